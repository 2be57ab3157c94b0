namespace Fenwick.Server.Chat;

/// <summary>
/// Channels, private messages and presence, with no history. Each version of the game is a world of its own.
/// One lock gives every client the same order of events. Instances that share a Redis keep channels and presence there,
/// and pass every event through it, so that all of them hear the same events in the same order; when one dies, another
/// tells the rest that its members left.
/// </summary>
internal sealed class ChatService
{
    private const int MaxChannelsPerMember = 256;
    private const int MaxWatchedPerMember = 2048;

    private readonly Lock _lock = new();
    private readonly TimeProvider _clock;
    private readonly SharedChat? _shared;
    private readonly Dictionary<(string Version, string Account), ChatMember> _members = [];
    private readonly Dictionary<(string Version, string Name), List<ChatMember>> _channels = [];

    public ChatService(TimeProvider clock, SharedChat? shared = null)
    {
        (_clock, _shared) = (clock, shared);
        shared?.Listen(happening =>
        {
            lock (_lock)
                Deliver(happening);
        });
        // Members of an instance that died never said goodbye: one of the others says it for them.
        shared?.OnBeat(wasTakenForGone =>
        {
            if (wasTakenForGone)
                Return();
            if (shared.ClearLapsed() is not { Count: > 0 } left)
                return;
            lock (_lock)
                left.ForEach(Raise);
        });
    }

    /// <summary>
    /// The others took this instance for gone and cleared away its members, who are still here: Redis holds them
    /// again, and their friends see them online again. Those who heard them leave a channel hear of them there when
    /// they next subscribe, since a second join would list them twice for those who never heard them leave.
    /// </summary>
    private void Return()
    {
        lock (_lock)
            foreach (var member in _members.Values)
            {
                foreach (var channel in member.Channels.Keys)
                    _shared!.Join(member.Version, channel, member.AccountId);
                if (member.Status == 0)
                    continue;
                _shared!.SetPresence(member.Version, member.AccountId, member.Status);
                Raise(new(ChatEventKind.Status, member.Version, member.AccountId, Status: member.Status));
            }
    }

    /// <summary>Notices that clients have not yet confirmed, and events on their way through Redis.</summary>
    public long Unconfirmed
    {
        get
        {
            lock (_lock)
                return _members.Values.Sum(member => member.Unconfirmed) + (_shared?.InFlight ?? 0);
        }
    }

    /// <summary>An account's new connection replaces its old one, which may be dead without anyone knowing yet.</summary>
    public ChatMember Enter(string accountId, string version, Action abort)
    {
        lock (_lock)
        {
            if (_members.TryGetValue((version, accountId), out var old))
                Leave(old);
            var member = _members[(version, accountId)] = new ChatMember(accountId, version, abort);
            member.Tell(new(ChatNoticeKind.Welcome));
            // Also on the other instances.
            _shared?.Publish(new(ChatEventKind.Replaced, version, accountId, Connection: member.Connection));
            return member;
        }
    }

    public void Leave(ChatMember member)
    {
        lock (_lock)
        {
            if (!IsPresent(member))
                return;
            _members.Remove((member.Version, member.AccountId));
            foreach (var channel in member.Channels.Keys.ToList())
                Unsubscribe(member, channel);
            // A connection that took this one's place on another instance has its own presence.
            if (_shared == null)
                SetStatus(member, 0);
            else if (_shared.ClearPresence(member.Version, member.AccountId) && member.Status != 0)
                Raise(new(ChatEventKind.Status, member.Version, member.AccountId, Status: 0));
            member.Abort();
        }
    }

    /// <summary>While closed, the chat sends everyone away and takes nobody in, as in maintenance.</summary>
    public bool IsOpen
    {
        get;
        set
        {
            lock (_lock)
            {
                field = value;
                if (!value)
                    _members.Values.ToList().ForEach(Leave);
            }
        }
    } = true;

    /// <summary>Hands a notice from the server to every connection of the account, on every instance; one that is not connected gets nothing.</summary>
    public void Push(string accountId, byte[] payload)
    {
        lock (_lock)
            Raise(new(ChatEventKind.Push, "", accountId, Payload: payload));
    }

    /// <summary>Ends the account's connections on every instance.</summary>
    public void Expel(string accountId)
    {
        lock (_lock)
            Raise(new(ChatEventKind.Expelled, "", accountId));
    }

    /// <summary>Orders that are malformed, too large or too many are dropped.</summary>
    public void Obey(ChatMember member, ChatOrder?[] orders)
    {
        lock (_lock)
        {
            foreach (var order in orders)
            {
                if (!IsPresent(member) || order is not { Target.Length: <= ChatWire.MaxNameLength })
                    continue;
                if (order.Kind == ChatOrderKind.Acknowledge)
                    member.Confirm(order.Number);
                else if (member.MayOrder(_clock.GetUtcNow()))
                    Obey(member, order);
            }
        }
    }

    private bool IsPresent(ChatMember member) =>
        _members.GetValueOrDefault((member.Version, member.AccountId)) == member;

    private void Obey(ChatMember member, ChatOrder order)
    {
        switch (order)
        {
            case { Kind: ChatOrderKind.Subscribe }:
                Subscribe(member, order.Target, order.Number != 0);
                break;
            case { Kind: ChatOrderKind.Unsubscribe }:
                Unsubscribe(member, order.Target);
                member.Tell(new(ChatNoticeKind.Unsubscribed, order.Target));
                break;
            case { Kind: ChatOrderKind.Publish, Payload.Length: <= ChatWire.MaxPayloadBytes }:
                Raise(new(ChatEventKind.Message, member.Version, member.AccountId, order.Target, order.Payload));
                break;
            case { Kind: ChatOrderKind.Whisper, Payload.Length: <= ChatWire.MaxPayloadBytes }:
                // Each end knows the conversation by the other's id.
                member.Tell(new(ChatNoticeKind.Whisper, order.Target, member.AccountId, order.Payload));
                if (order.Target != member.AccountId)
                    Raise(new(ChatEventKind.Whisper, member.Version, member.AccountId, order.Target, order.Payload));
                break;
            case { Kind: ChatOrderKind.SetStatus }:
                SetStatus(member, (int)order.Number);
                break;
            case { Kind: ChatOrderKind.Watch, Accounts: { Length: <= ChatWire.MaxWatchedPerOrder } accounts }:
                foreach (
                    var account in accounts.Where(id =>
                        id is { Length: <= ChatWire.MaxNameLength } && member.Watched.Count < MaxWatchedPerMember
                    )
                )
                {
                    member.Watched.Add(account);
                    member.Tell(
                        new(ChatNoticeKind.Status, Account: account, Status: StatusOf(member.Version, account))
                    );
                }
                break;
        }
    }

    private int StatusOf(string version, string account) =>
        _shared?.Presence(version, account) ?? _members.GetValueOrDefault((version, account))?.Status ?? 0;

    private void Subscribe(ChatMember member, string name, bool wantsSubscribers)
    {
        var isNew = !member.Channels.ContainsKey(name);
        if (name.Length == 0 || (isNew && member.Channels.Count >= MaxChannelsPerMember))
        {
            member.Tell(new(ChatNoticeKind.SubscriptionRefused, name));
            return;
        }
        if (!_channels.TryGetValue((member.Version, name), out var channel))
            _channels[(member.Version, name)] = channel = [];
        if (isNew)
        {
            Raise(new(ChatEventKind.Joined, member.Version, member.AccountId, name));
            channel.Add(member);
            _shared?.Join(member.Version, name, member.AccountId);
        }
        member.Channels[name] = wantsSubscribers;
        member.Tell(
            new(
                ChatNoticeKind.Subscribed,
                name,
                Subscribers: !wantsSubscribers ? [member.AccountId]
                    : _shared != null ? _shared.Subscribers(member.Version, name)
                    : [.. channel.Select(other => other.AccountId)]
            )
        );
    }

    private void Unsubscribe(ChatMember member, string name)
    {
        if (!member.Channels.Remove(name))
            return;
        var channel = _channels[(member.Version, name)];
        channel.Remove(member);
        if (channel.Count == 0)
            _channels.Remove((member.Version, name));
        _shared?.Leave(member.Version, name, member.AccountId);
        Raise(new(ChatEventKind.Left, member.Version, member.AccountId, name));
    }

    private void SetStatus(ChatMember member, int status)
    {
        if (member.Status == status)
            return;
        member.Status = status;
        _shared?.SetPresence(member.Version, member.AccountId, status);
        Raise(new(ChatEventKind.Status, member.Version, member.AccountId, Status: status));
    }

    /// <summary>Alone, an event is delivered at once; shared, once Redis has put it in its place among the others.</summary>
    private void Raise(ChatEvent happening)
    {
        if (_shared != null)
            _shared.Publish(happening);
        else
            Deliver(happening);
    }

    /// <summary>Tells the members on this instance what concerns them.</summary>
    private void Deliver(ChatEvent happening)
    {
        var (version, account, target) = (happening.Version, happening.Account, happening.Target);
        switch (happening.Kind)
        {
            case ChatEventKind.Message:
                var message = new ChatNotice(ChatNoticeKind.Message, target, account, happening.Payload);
                _channels.GetValueOrDefault((version, target))?.ForEach(member => member.Tell(message));
                break;
            case ChatEventKind.Joined or ChatEventKind.Left:
                var kind = happening.Kind == ChatEventKind.Joined ? ChatNoticeKind.Joined : ChatNoticeKind.Left;
                foreach (
                    var member in _channels
                        .GetValueOrDefault((version, target))
                        ?.Where(member => member.Channels[target] && member.AccountId != account)
                        ?? []
                )
                    member.Tell(new(kind, target, account));
                break;
            case ChatEventKind.Whisper:
                _members
                    .GetValueOrDefault((version, target))
                    ?.Tell(new(ChatNoticeKind.Whisper, account, account, happening.Payload));
                break;
            case ChatEventKind.Status:
                foreach (
                    var watcher in _members.Values.Where(other =>
                        other.Version == version && other.Watched.Contains(account)
                    )
                )
                    watcher.Tell(new(ChatNoticeKind.Status, Account: account, Status: happening.Status));
                break;
            case ChatEventKind.Replaced:
                if (_members.GetValueOrDefault((version, account)) is { } old && old.Connection != happening.Connection)
                    Leave(old);
                break;
            case ChatEventKind.Expelled:
                _members.Values.Where(member => member.AccountId == account).ToList().ForEach(Leave);
                break;
            case ChatEventKind.Push:
                foreach (var member in _members.Values.Where(member => member.AccountId == account))
                    member.Tell(new(ChatNoticeKind.Push, Account: account, Payload: happening.Payload));
                break;
        }
    }
}
