using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Fenwick.Online.Transport;

/// <summary>Why a client is no longer in a room, or never got in.</summary>
public enum ShutdownReason
{
    Ok,
    Unreachable,
    ConnectionLost,
    BadTicket,
    WrongVersion,
    RoomFull,
    Expelled,
}

/// <summary>One client's line to the relay. The socket has threads of its own, so a long frame does not time it out.</summary>
public sealed class RelayConnection
{
    private const int PacketBytes = 8 * 1024;
    private static readonly TimeSpan FarewellLimit = TimeSpan.FromMilliseconds(RelayLimits.SilenceLimitMilliseconds);

    /// <summary>
    /// The transport can leave a reliable packet queued until the next one on its channel: one that is queued just as the
    /// socket's thread finds the channel idle, here or at the relay. So a connection that has sent nothing reliable for a
    /// while knocks with an echo: sending it moves what stands here, and the relay's answer moves what stands there. An empty
    /// packet will not do, since the transport drops whatever it packs into the same datagram behind one.
    /// </summary>
    private static readonly TimeSpan KnockInterval = TimeSpan.FromMilliseconds(100);

    private static readonly byte[] EchoPacket = new RelayMessage.Echo().WriteTo(new WireWriter()).Written.ToArray();

    /// <summary>Stands in the queue of echoes for a knock, whose answer nobody awaits.</summary>
    private static readonly TaskCompletionSource Knocked = new();

    private readonly Inbox<RelayMessage> _inbox = new();

    /// <summary>What the transport's thread reads, kept for the next packet.</summary>
    private readonly WireReader _packet = new([]);

    private readonly List<RelayMessage.Received> _received = [];
    private readonly ConcurrentQueue<TaskCompletionSource> _echoes = new();

    /// <summary>Echoes are answered in the order sent, so each is queued and sent under this lock.</summary>
    private readonly Lock _echoing = new();
    private readonly ConcurrentQueue<byte[]> _held = new();
    private readonly WireWriter _reliable = new();
    private readonly WireWriter _unreliable = new();
    private readonly ConnectGate _gate = new();
    private readonly NetManager _net;
    private readonly IDisposable _listed;
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lazy<Task> _joining;
    private volatile NetPeer? _peer;
    private volatile bool _isDown;
    private bool _isClosed;
    private int _hasSent;

    /// <summary>The last thing in the inbox of a connection that has ended.</summary>
    public sealed record Ended(ShutdownReason Reason) : RelayMessage;

    public RelayConnection(DnsEndPoint relay, JoinRequest join)
    {
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += peer => _peer = peer;
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.NetworkReceiveEvent += (_, reader, _, _) => Receive(reader.GetRemainingBytesSegment());
        events.PeerDisconnectedEvent += (_, info) => End(ReasonOf(info));
        _net = new NetManager(events, _gate)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = RelayLimits.SilenceLimitMilliseconds,
        };
        _listed = Traffic.Register(this);
        _joining = new(() => Join(relay, join));

        // On a stepped clock even the joining waits its turn, so that players get the same ids every time.
        if (!Traffic.Stepped)
            _ = _joining.Value;
    }

    public double RoundTripSeconds => (_peer?.RoundTripTime ?? 0) / 1000.0;

    public bool HasUnsent => !_held.IsEmpty || !_joining.IsValueCreated;

    public bool TryReceive(out RelayMessage message) => _inbox.TryDequeue(out message!);

    /// <summary>Queues a message for the next <see cref="Send"/>. Only <see cref="RelayMessage.Motion"/> may go unreliably.</summary>
    public void Post(RelayMessage message, bool reliable = true) => message.WriteTo(Outgoing(reliable));

    /// <inheritdoc cref="Post(RelayMessage, bool)"/>
    public void Post(in RelayMessage.MotionSample motion, bool reliable = true) => motion.WriteTo(Outgoing(reliable));

    /// <summary>Queues a <see cref="RelayMessage.State"/> of these slots.</summary>
    public void PostState(uint id, ReadOnlySpan<StateSlot> slots) => RelayMessage.WriteState(Outgoing(true), id, slots);

    /// <summary>The buffer that a message goes into, sent first if the message might not fit.</summary>
    private WireWriter Outgoing(bool reliable)
    {
        // On a stepped clock nothing is lost, and an echo vouches only for what shares its channel.
        if (reliable || Traffic.Stepped)
        {
            if (_reliable.Length > PacketBytes)
                SendReliable();
            return _reliable;
        }

        if (_unreliable.Length > RelayLimits.MaxUnreliableBytes - Snapshots.MaxMessageBytes)
            SendUnreliable();
        return _unreliable;
    }

    public void Send()
    {
        if (_reliable.Length + _unreliable.Length == 0)
            return;
        SendReliable();
        SendUnreliable();
        if (!Traffic.Stepped)
            _net.TriggerUpdate();
    }

    /// <summary>Completes once the relay has handled everything sent so far, and everything it sent before that is in the inbox.</summary>
    public Task Flush()
    {
        if (_peer is not { } peer)
            return _joining.Value;
        var echo = new TaskCompletionSource();
        lock (_echoing)
        {
            while (_held.TryDequeue(out var packet))
                peer.Send(packet, DeliveryMethod.ReliableOrdered);
            AskEcho(peer, echo);
        }
        _net.TriggerUpdate();
        return _isDown ? Task.CompletedTask : echo.Task;
    }

    /// <summary>Leaves once everything posted has reached the relay, without holding up the caller.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The task that says farewell ends the traffic.")]
    public void Close()
    {
        if (_isClosed)
            return;
        _isClosed = true;
        Send();
        _listed.Dispose();
        var leaving = Traffic.Begin();
        _ = Task.Run(async () =>
        {
            using (leaving)
            {
                await _joining.Value;
                await Task.WhenAny(Flush(), Task.Delay(FarewellLimit));

                // Stopping joins the socket's threads, so it must not run on the one that delivered the echo.
                await Task.Yield();
                _net.Stop();
                End(ShutdownReason.Ok);
            }
        });
    }

    private async Task Join(DnsEndPoint relay, JoinRequest join)
    {
        using var request = Traffic.Begin();
        await Task.Run(() => Connect(relay, join)).ConfigureAwait(false);
        _ = KnockWhileOpen();
        await _answered.Task.ConfigureAwait(false);
    }

    private async Task KnockWhileOpen()
    {
        while (!_isDown)
        {
            await Task.Delay(KnockInterval).ConfigureAwait(false);
            if (Interlocked.Exchange(ref _hasSent, 0) == 0)
                Knock();
        }
    }

    /// <summary>Sends an echo that nobody waits for.</summary>
    internal void Knock()
    {
        if (_peer is not { } peer || _isDown)
            return;
        lock (_echoing)
            AskEcho(peer, Knocked);
    }

    private void AskEcho(NetPeer peer, TaskCompletionSource answer)
    {
        _echoes.Enqueue(answer);
        peer.Send(EchoPacket, DeliveryMethod.ReliableOrdered);
        Volatile.Write(ref _hasSent, 1);
    }

    private async Task Connect(DnsEndPoint relay, JoinRequest join)
    {
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(relay.Host, AddressFamily.InterNetwork);
            if (
                addresses is [var address, ..]
                && _net.Start(IPAddress.IsLoopback(address) ? IPAddress.Loopback : IPAddress.Any, IPAddress.IPv6Any, 0)
            )
            {
                using (_gate.Shut())
                    _net.Connect(Traffic.Route(new IPEndPoint(address, relay.Port)), join.ToBytes().AsSpan());
                return;
            }
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            // A name that does not resolve is one more way of being out of reach.
        }
        End(ShutdownReason.Unreachable);
    }

    private void SendReliable()
    {
        if (_reliable.Length == 0)
            return;
        if (Traffic.Stepped)
            _held.Enqueue(_reliable.Written.ToArray());
        else if (_peer is { } peer)
        {
            peer.Send(_reliable.Written, DeliveryMethod.ReliableOrdered);
            Volatile.Write(ref _hasSent, 1);
        }
        _reliable.Clear();
    }

    private void SendUnreliable()
    {
        if (_unreliable.Length > 0)
            _peer?.Send(_unreliable.Written, DeliveryMethod.Unreliable);
        _unreliable.Clear();
    }

    /// <summary>Where the connection stands, for a report on one that has gone quiet.</summary>
    public override string ToString() =>
        $"{(_joining.IsValueCreated ? _joining.Value.Status : "not joining")}, peer {_peer?.ConnectionState.ToString() ?? "none"}"
        + $"{(_isDown ? ", down" : "")}{(_isClosed ? ", closed" : "")}, {_echoes.Count} echoes and {_held.Count} packets waiting, "
        + $"{_inbox.Count} messages in";

    /// <summary>The packet is the transport's, and only what goes to the inbox is copied out of it.</summary>
    private void Receive(ArraySegment<byte> packet)
    {
        lock (_received)
        {
            try
            {
                _packet.Reset(packet);
                RelayMessage.ReadPacket(_packet, _received);
                foreach (var message in _received)
                {
                    if (message.Record is not RelayMessage.Echo)
                        _inbox.Enqueue(message.ToRecord());
                    else if (_echoes.TryDequeue(out var echo))
                        echo.TrySetResult();
                }
                _answered.TrySetResult();
            }
            catch (InvalidDataException)
            {
                End(ShutdownReason.WrongVersion);
            }
            finally
            {
                _received.Clear();
                _packet.Reset(ArraySegment<byte>.Empty);
            }
        }
    }

    private void End(ShutdownReason reason)
    {
        _isDown = true;
        _inbox.Enqueue(new Ended(reason));
        while (_echoes.TryDequeue(out var echo))
            echo.TrySetResult();
        _answered.TrySetResult();
    }

    private static ShutdownReason ReasonOf(DisconnectInfo info)
    {
        if (info.AdditionalData is not { IsNull: false, AvailableBytes: > 0 } said)
            return info.Reason == DisconnectReason.ConnectionFailed
                ? ShutdownReason.Unreachable
                : ShutdownReason.ConnectionLost;
        return (RelayRefusal)said.GetByte() switch
        {
            RelayRefusal.BadTicket => ShutdownReason.BadTicket,
            RelayRefusal.WrongVersion => ShutdownReason.WrongVersion,
            RelayRefusal.RoomFull => ShutdownReason.RoomFull,
            _ => ShutdownReason.Expelled,
        };
    }
}
