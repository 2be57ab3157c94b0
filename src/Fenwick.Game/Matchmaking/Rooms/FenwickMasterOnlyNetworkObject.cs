namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>Marks an object that goes wherever the role of master goes. Its template must have <see cref="Ownership.Master"/>.</summary>
public sealed class FenwickMasterOnlyNetworkObject : NetBehaviour
{
    private static readonly List<FenwickMasterOnlyNetworkObject> _masterObjects = [];

    private bool _active;

    static FenwickMasterOnlyNetworkObject() => Runtime.Resetting += _masterObjects.Clear;

    /// <summary>The template of a master's object that has nothing but one behaviour.</summary>
    public static NetTemplate TemplateOf<T>(string id)
        where T : NetBehaviour, new() =>
        new(
            id,
            () => Template.Of<T>(behaviour => behaviour.Object.Add<FenwickMasterOnlyNetworkObject>()),
            Ownership.Master
        );

    /// <summary>Makes this client the master, once the relay has answered.</summary>
    public static void RequestAllOwnerships() => _masterObjects.ForEach(FenwickNetworkUtility.RequestOwnership);

    protected override void OnSpawned()
    {
        _masterObjects.Add(this);
        Follow();
        _active = true;
    }

    /// <summary>When two clients reach for the role at once, the room object decides and the rest follow it.</summary>
    protected override void OnAuthorityChanged()
    {
        if (_active && LobbyHandler.Instance?.Net == Net)
            _masterObjects.ForEach(marked => marked.Follow());
    }

    protected override void OnDespawned()
    {
        _masterObjects.Remove(this);
        _active = false;
    }

    private void Follow()
    {
        if (LobbyHandler.Instance is { IsMaster: true })
            FenwickNetworkUtility.RequestOwnership(this);
    }
}
