namespace Fenwick.Game.Matchmaking.Rooms;

public static class FenwickNetworkUtility
{
    /// <summary>Takes the behaviour's object for this client, once the relay has answered.</summary>
    public static void RequestOwnership(NetBehaviour behaviour)
    {
        behaviour.Net.RequestAuthority();
        NetworkEventManager.Trace(
            $"Ownership of {behaviour.Object.Name} ({behaviour.GetType().Name}) asked for player {behaviour.Runner.LocalPlayer}"
        );
    }
}
