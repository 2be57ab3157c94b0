namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>Places a match's effects.</summary>
public sealed partial class EffectManager : Component
{
    public static EffectManager? Instance => null;

    public void CreateSprayOnWall(byte sprayId, int playerId, Vector3 position, Vector3 direction, byte colorIndex) { }
}
