using System.Net;

namespace Fenwick.Online.Replication;

/// <summary>One client's stay in one room: its players, its networked objects and their ticks. Everything happens on the main thread.</summary>
public sealed partial class NetRunner
{
    public const float TickSeconds = 1f / RelayLimits.TicksPerSecond;

    private const int MaxTicksPerFrame = 4;

    private readonly OrderedDictionary<uint, NetObject> _objects = [];
    private readonly OrderedDictionary<int, string> _accounts = [];
    private readonly List<NetObject> _walked = [];

    /// <summary>What this frame has to say, in order. A spawn stands here as its object, to be described when the frame ends.</summary>
    private readonly List<object> _outbox = [];

    private RelayConnection? _connection;
    private IDisposable[] _framePhases = [];
    private Action<bool>? _onStarted;
    private uint _lastObjectId;
    private double _nextTick;
    private bool _hasTicked;

    public event Action<int>? PlayerJoined;
    public event Action<int>? PlayerLeft;

    /// <summary>Raised once, however the stay ends, just before the objects are despawned.</summary>
    public event Action<ShutdownReason>? ShutDown;

    public string RoomName { get; private set; } = "";
    public string Region { get; private set; } = "";

    /// <summary>From 1 to <see cref="RelayLimits.MaxPlayers"/>; 0 until the room has answered.</summary>
    public int LocalPlayer { get; private set; }

    /// <summary>The player who has been in the room longest, and who inherits <see cref="Ownership.Master"/> objects.</summary>
    public int Master { get; private set; }

    public bool IsMaster => LocalPlayer != 0 && LocalPlayer == Master;
    public bool IsRunning => LocalPlayer != 0 && !IsShutDown;
    public bool IsShutDown { get; private set; }

    /// <summary>Why the stay ended, once it has.</summary>
    public ShutdownReason? Outcome { get; private set; }

    /// <summary>The ids of everyone in the room, in order of arrival.</summary>
    public IReadOnlyCollection<int> Players => _accounts.Keys;

    public IReadOnlyCollection<NetObject> Objects => _objects.Values;
    public double RoundTripSeconds => _connection?.RoundTripSeconds ?? 0;

    /// <summary>The moment that copies of other players' objects show, on this client's clock.</summary>
    public float RemoteRenderTime => (float)(Now - RenderDelay);

    private static double Now => Clock.PreciseUnscaledTime;

    /// <summary>The account with which a player signed in, on the relay's word; null if he is not here.</summary>
    public string? AccountOf(int player) => _accounts.GetValueOrDefault(player);

    /// <summary>Joins a room, making it if need be; an empty name only learns the <see cref="Region"/>.</summary>
    /// <param name="onStarted">Hears whether it got in, after the objects already there have spawned.</param>
    public void Start(DnsEndPoint relay, string ticket, string room, int capacity, Action<bool>? onStarted = null)
    {
        if (_connection is not null || IsShutDown)
            throw new InvalidOperationException("A runner starts only once.");
        (RoomName, _onStarted, _nextTick) = (room, onStarted, Now);
        _connection = new RelayConnection(relay, new JoinRequest(ticket, room, capacity));
        _framePhases = [Runtime.On(FramePhase.Network, BeginFrame), Runtime.On(FramePhase.NetworkSend, EndFrame)];
        Runtime.Resetting += Disconnect;
        Runtime.Quitting += Disconnect;
    }

    /// <summary>
    /// Leaves the room but keeps its objects standing, still, until <see cref="Shutdown"/>. Whatever happens to them from now
    /// on stays on this client.
    /// </summary>
    public void Disconnect()
    {
        EndFrame();
        IsShutDown = true;
        Runtime.Resetting -= Disconnect;
        Runtime.Quitting -= Disconnect;
        foreach (var phase in _framePhases)
            phase.Dispose();
        _connection?.Close();
    }

    public void Shutdown(ShutdownReason reason = ShutdownReason.Ok)
    {
        if (Outcome is not null)
            return;
        Outcome = reason;
        Disconnect();
        Log.Guard(() => ShutDown?.Invoke(reason));
        foreach (var net in _objects.Values.Reverse().ToArray())
            Remove(net);
        _accounts.Clear();
        ReportStart(false);
    }

    /// <summary>Builds an object that this client holds, and runs its spawned hooks. The others get it as it is when the frame ends.</summary>
    public T Spawn<T>(NetTemplate template, Vector3 position = default, Quaternion? rotation = null)
        where T : class
    {
        if (!IsRunning)
            throw new InvalidOperationException($"{template.Id} cannot be spawned outside a room.");
        var net = NetObject.Create(
            this,
            template,
            ++_lastObjectId,
            LocalPlayer,
            position,
            rotation ?? Quaternion.Identity,
            []
        );
        _outbox.Add(net);
        Add(net);
        return net.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{template.Id} has no {typeof(T).Name}.");
    }

    /// <inheritdoc cref="Spawn{T}"/>
    public NetObject Spawn(NetTemplate template, Vector3 position = default, Quaternion? rotation = null) =>
        Spawn<NetObject>(template, position, rotation);

    internal void Post(RelayMessage message) => _outbox.Add(message);

    /// <summary>Ends an object here, and everywhere if that is this client's to say.</summary>
    internal void Remove(NetObject net, bool tell = true)
    {
        if (!net.IsSpawned)
            return;
        tell &= net.MayDespawn && !IsShutDown;
        _objects.Remove(net.Id);
        net.End();
        if (tell)
            Post(new RelayMessage.Despawn(net.Id));
    }

    private void Add(NetObject net)
    {
        _objects.Add(net.Id, net);
        net.Start();
    }

    private void ReportStart(bool joined)
    {
        var onStarted = _onStarted;
        _onStarted = null;
        Log.Guard(() => onStarted?.Invoke(joined));
    }

    private void BeginFrame()
    {
        ReceiveAll();
        if (!IsRunning)
            return;

        // A quarter of a tick of slack keeps the beat even when the frame rate is a multiple of the tick rate.
        _nextTick = Math.Max(_nextTick, Now - (MaxTicksPerFrame - 1) * TickSeconds);
        for (; _nextTick <= Now + TickSeconds / 4; _nextTick += TickSeconds)
        {
            _hasTicked = true;
            Walk(static net => net.Each(static behaviour => behaviour.OnTick()));
        }
        Walk(static net =>
        {
            net.RaiseChanges();
            net.Each(static behaviour => behaviour.OnRender());
        });
    }

    private void EndFrame()
    {
        if (!IsRunning || _connection is not { } connection || (!_hasTicked && _outbox.Count == 0))
            return;
        if (_hasTicked && Runtime.Phase == FramePhase.NetworkSend)
        {
            Walk(static net =>
            {
                if (net.HasAuthority)
                    net.Each(static behaviour => behaviour.OnBeforeSend());
            });
        }

        // State goes first, so that a call finds the properties that were written before it.
        foreach (var net in _objects.Values)
        {
            if (!net.HasAuthority || !net.IsAnnounced)
                continue;
            net.SendChanges(connection);
            if (_hasTicked)
                net.SendMotion(connection, (uint)(Now * 1000));
        }
        foreach (var item in _outbox)
        {
            if (item is NetObject spawned)
                spawned.IsAnnounced = true;
            connection.Post(item as RelayMessage ?? ((NetObject)item).Describe());
        }
        _outbox.Clear();
        _hasTicked = false;
        connection.Send();
    }

    /// <summary>Visits a copy of the list, since hooks spawn and despawn.</summary>
    private void Walk(Action<NetObject> visit)
    {
        _walked.Clear();
        _walked.AddRange(_objects.Values);
        foreach (var net in _walked)
        {
            // An object that was never active is destroyed without a hook.
            if (!net.Exists())
                Remove(net);
            else if (net.IsSpawned)
                visit(net);
        }
        // The runner outlives its room: the copy would keep the room's last objects and all that hangs on them.
        _walked.Clear();
    }
}
