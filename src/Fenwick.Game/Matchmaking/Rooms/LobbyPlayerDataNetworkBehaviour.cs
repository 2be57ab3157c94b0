namespace Fenwick.Game.Matchmaking.Rooms;

// TODO(Matchmaking/Rooms): everything beyond what other areas already name.
/// <summary>One player's entry in the lobby.</summary>
public sealed class LobbyPlayerDataNetworkBehaviour : NetBehaviour
{
    public string DisplayName => "";
    public string[] SquadPlayerList => [];
}
