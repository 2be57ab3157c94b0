namespace Fenwick.Game.Matchmaking.Rooms;

// TODO(Matchmaking/Rooms): everything beyond what other areas already name.
/// <summary>The room's networked lobby.</summary>
public sealed class LobbyHandler : NetBehaviour
{
    public static LobbyHandler? Instance { get; set; }
    public bool IsMaster => false;

    public LobbyPlayerDataNetworkBehaviour? GetPlayerNetworkBehaviourWithId(int playerId) => null;
}
