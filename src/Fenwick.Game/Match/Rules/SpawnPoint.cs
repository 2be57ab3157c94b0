namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything beyond what other areas already name.
/// <summary>A place where players enter the map.</summary>
public sealed class SpawnPoint : Component
{
    public byte ID { get; set; }
    public Transform PointTransform => Transform;
}
