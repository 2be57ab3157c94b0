using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Relay;

/// <summary>Routes the messages of every match, remembers objects for late joiners and vouches for who sent what.</summary>
public sealed class RelayServer : IDisposable
{
    private const int MaxFragments = 128;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Room> _rooms = [];
    private readonly Dictionary<string, RoomMember> _playing = [];
    private readonly NetManager _net;
    private readonly string _region;
    private readonly Func<string, string?> _accountOfTicket;
    private readonly TimeProvider _time;
    private readonly ILogger _log;
    private readonly IDisposable _transportLog;

    /// <summary>Read under the lock, each packet where the transport received it.</summary>
    private readonly WireReader _packet = new([]);

    private readonly List<RelayMessage.Received> _messages = [];

    /// <summary>Starts listening; port 0 takes a free one.</summary>
    /// <exception cref="IOException">The port is in use.</exception>
    public RelayServer(
        IPEndPoint listen,
        string region,
        Func<string, string?> accountOfTicket,
        TimeProvider time,
        ILogger log
    )
    {
        (_region, _accountOfTicket, _time, _log) = (region, accountOfTicket, time, log);
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += Admit;
        events.NetworkReceiveEvent += (peer, reader, _, method) =>
            Receive(peer, reader.GetRemainingBytesSegment(), method);
        events.PeerDisconnectedEvent += (peer, _) => Remove(peer);
        _net = new NetManager(events)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            MaxFragmentsCount = MaxFragments,
            DisconnectTimeout = RelayLimits.SilenceLimitMilliseconds,
        };
        EnsureFree(listen);
        if (!_net.Start(listen.Address, IPAddress.IPv6Any, listen.Port))
            throw PortInUse(listen);
        _transportLog = TransportLog.Attach(log, time);
    }

    public int Port => _net.LocalPort;

    public int RoomCount
    {
        get
        {
            lock (_gate)
                return _rooms.Count;
        }
    }

    public void Dispose()
    {
        _net.Stop();
        _transportLog.Dispose();
    }

    private static IOException PortInUse(IPEndPoint listen) =>
        new($"The match relay cannot listen on UDP {listen}: the port is in use.");

    /// <summary>The transport would print a stack trace of its own on finding the port taken.</summary>
    private static void EnsureFree(IPEndPoint listen)
    {
        try
        {
            new UdpClient(listen).Dispose();
        }
        catch (SocketException)
        {
            throw PortInUse(listen);
        }
    }

    private void Admit(ConnectionRequest request)
    {
        JoinRequest join;
        try
        {
            join = JoinRequest.Read(new WireReader(request.Data.GetRemainingBytes()));
        }
        catch (InvalidDataException)
        {
            request.RejectForce();
            return;
        }

        if (join.Version != RelayLimits.Version)
            Refuse(request, RelayRefusal.WrongVersion);
        else if (_accountOfTicket(join.Ticket) is not { } account)
            Refuse(request, RelayRefusal.BadTicket);
        else
            Seat(request, join, account);
    }

    private static void Refuse(ConnectionRequest request, RelayRefusal why) => request.Reject([(byte)why]);

    private void Seat(ConnectionRequest request, JoinRequest join, string account)
    {
        // A probe has a room to itself and a place beside the account's match connection, which it must not put out.
        var isProbe = join.Room.Length == 0;
        RoomMember? earlier;
        lock (_gate)
            earlier = _playing.GetValueOrDefault(PlaceOf(account, join.Room));
        if (earlier is not null)
            Expel(earlier.Peer, RelayRefusal.Replaced);

        bool isFull;
        lock (_gate)
            isFull = _rooms.GetValueOrDefault(join.Room) is { } known && !known.Admits(account);
        if (isFull)
        {
            Refuse(request, RelayRefusal.RoomFull);
            return;
        }

        // Requests are handled one at a time, so the room cannot have filled up meanwhile.
        if (request.Accept() is not { } peer)
            return;
        lock (_gate)
        {
            var room = _rooms.GetValueOrDefault(join.Room) ?? new Room(join.Room, join.Capacity);
            if (!isProbe)
                _rooms[room.Name] = room;
            var member = new RoomMember(peer, account, room, _time.GetUtcNow());
            peer.Tag = _playing[PlaceOf(account, room.Name)] = member;
            room.Add(member, _region);
        }
        _net.TriggerUpdate();
    }

    private static string PlaceOf(string account, string room) => room.Length == 0 ? $"{account}/probe" : account;

    /// <summary>The packet is the transport's, and is read before this returns.</summary>
    private void Receive(NetPeer peer, ArraySegment<byte> packet, DeliveryMethod method)
    {
        RelayRefusal? offence;
        lock (_gate)
            offence = peer.Tag is RoomMember member ? Route(member, packet, method) : null;
        if (offence is { } why)
            Expel(peer, why);
        _net.TriggerUpdate();
    }

    private RelayRefusal? Route(RoomMember from, ArraySegment<byte> packet, DeliveryMethod method)
    {
        if (!from.TryCharge(packet.Count, _time.GetUtcNow()) || from.IsSwamped)
            return RelayRefusal.Flood;
        var isReliable = method == DeliveryMethod.ReliableOrdered;
        try
        {
            // The whole packet is read before any of it is handled, so that a malformed one has no effect.
            _packet.Reset(packet);
            RelayMessage.ReadPacket(_packet, _messages);
            if (!isReliable && (packet.Count > RelayLimits.MaxUnreliableBytes || !AreAllMotion(_messages)))
                return RelayRefusal.BadPacket;
            foreach (var message in _messages)
            {
                if (message.Record is { } record)
                    from.Room.Handle(from, record);
                else if (message.Motion is { } motion)
                    from.Room.Handle(from, motion);
                else if (message.State is { } state)
                    from.Room.Handle(from, state);
                else if (message.Call is { } call)
                    from.Room.Handle(from, call);
            }
            return null;
        }
        catch (InvalidDataException)
        {
            return RelayRefusal.BadPacket;
        }
        finally
        {
            // Neither the records nor the transport's buffer are kept until the next packet.
            _messages.Clear();
            _packet.Reset(ArraySegment<byte>.Empty);
            from.Room.Flush(isReliable ? method : DeliveryMethod.Unreliable);
        }
    }

    private static bool AreAllMotion(List<RelayMessage.Received> messages)
    {
        foreach (var message in messages)
            if (message.Motion is null)
                return false;
        return true;
    }

    /// <summary>Never called under the lock: the transport raises its events while holding locks of its own.</summary>
    private void Expel(NetPeer peer, RelayRefusal why)
    {
        _log.LogInformation("Put {Peer} out of his room: {Reason}", peer.ToString(), why);
        Remove(peer);
        peer.Disconnect(new[] { (byte)why });
    }

    private void Remove(NetPeer peer)
    {
        lock (_gate)
        {
            if (peer.Tag is not RoomMember member)
                return;
            peer.Tag = null;
            _playing.Remove(PlaceOf(member.AccountId, member.Room.Name));
            member.Room.Remove(member);
            if (member.Room.Members.Count == 0)
                _rooms.Remove(member.Room.Name);
        }
        _net.TriggerUpdate();
    }
}
