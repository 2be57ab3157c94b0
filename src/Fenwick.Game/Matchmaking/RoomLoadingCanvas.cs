namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything beyond what other areas already name.
/// <summary>Covers the screen while a room and its map load.</summary>
public sealed partial class RoomLoadingCanvas : Component
{
    public static RoomLoadingCanvas? Instance => null;
}
