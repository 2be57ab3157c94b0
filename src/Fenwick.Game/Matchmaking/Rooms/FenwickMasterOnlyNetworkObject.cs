namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>Marks an object that goes wherever the role of master goes. Its template must have <see cref="Ownership.Master"/>.</summary>
public sealed class FenwickMasterOnlyNetworkObject : NetBehaviour
{
    private static readonly List<FenwickMasterOnlyNetworkObject> MasterObjects = [];

    static FenwickMasterOnlyNetworkObject() => Runtime.Resetting += MasterObjects.Clear;

    /// <summary>The template of a master's object that has nothing but one behaviour.</summary>
    public static NetTemplate TemplateOf<T>(string id)
        where T : NetBehaviour, new() =>
        new(
            id,
            () => Template.Of<T>(behaviour => behaviour.Object.Add<FenwickMasterOnlyNetworkObject>()),
            Ownership.Master
        );

    /// <summary>Makes this client the master, once the relay has answered.</summary>
    public static void RequestAllOwnerships() => MasterObjects.ForEach(marked => marked.Net.RequestAuthority());

    protected override void OnSpawned()
    {
        MasterObjects.Add(this);
        Follow();
    }

    /// <summary>When two clients reach for the role at once, the room object decides and the rest follow it.</summary>
    protected override void OnAuthorityChanged()
    {
        if (LobbyHandler.Instance?.Net == Net)
            MasterObjects.ForEach(marked => marked.Follow());
    }

    protected override void OnDespawned() => MasterObjects.Remove(this);

    private void Follow()
    {
        if (LobbyHandler.Instance is { IsMaster: true })
            Net.RequestAuthority();
    }
}
