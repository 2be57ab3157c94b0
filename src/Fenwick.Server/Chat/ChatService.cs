namespace Fenwick.Server.Chat;

/// <summary>
/// Channels, private messages and presence, with no history. Each version of the game is a world of its own.
/// One lock gives every client the same order of events.
/// </summary>
internal sealed class ChatService(TimeProvider clock)
{
    private const int MaxChannelsPerMember = 256;
    private const int MaxWatchedPerMember = 2048;

    private readonly Lock _lock = new();
    private readonly Dictionary<(string Version, string Account), ChatMember> _members = [];
    private readonly Dictionary<(string Version, string Name), List<ChatMember>> _channels = [];

    public long Unconfirmed
    {
        get
        {
            lock (_lock)
                return _members.Values.Sum(member => member.Unconfirmed);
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
            SetStatus(member, 0);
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

    public void Expel(string accountId)
    {
        lock (_lock)
            _members.Values.Where(member => member.AccountId == accountId).ToList().ForEach(Leave);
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
                else if (member.MayOrder(clock.GetUtcNow()))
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
                var message = new ChatNotice(ChatNoticeKind.Message, order.Target, member.AccountId, order.Payload);
                _channels.GetValueOrDefault((member.Version, order.Target))?.ForEach(other => other.Tell(message));
                break;
            case { Kind: ChatOrderKind.Whisper, Payload.Length: <= ChatWire.MaxPayloadBytes }:
                // Each end knows the conversation by the other's id.
                member.Tell(new(ChatNoticeKind.Whisper, order.Target, member.AccountId, order.Payload));
                if (order.Target != member.AccountId)
                    _members
                        .GetValueOrDefault((member.Version, order.Target))
                        ?.Tell(new(ChatNoticeKind.Whisper, member.AccountId, member.AccountId, order.Payload));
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
                        new(
                            ChatNoticeKind.Status,
                            Account: account,
                            Status: _members.GetValueOrDefault((member.Version, account))?.Status ?? 0
                        )
                    );
                }
                break;
        }
    }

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
            Announce(channel, new(ChatNoticeKind.Joined, name, member.AccountId));
            channel.Add(member);
        }
        member.Channels[name] = wantsSubscribers;
        member.Tell(
            new(
                ChatNoticeKind.Subscribed,
                name,
                Subscribers: wantsSubscribers ? [.. channel.Select(other => other.AccountId)] : [member.AccountId]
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
        Announce(channel, new(ChatNoticeKind.Left, name, member.AccountId));
    }

    private static void Announce(List<ChatMember> channel, ChatNotice notice)
    {
        foreach (var member in channel.Where(member => member.Channels[notice.Channel]))
            member.Tell(notice);
    }

    private void SetStatus(ChatMember member, int status)
    {
        if (member.Status == status)
            return;
        member.Status = status;
        foreach (
            var watcher in _members.Values.Where(other =>
                other.Version == member.Version && other.Watched.Contains(member.AccountId)
            )
        )
            watcher.Tell(new(ChatNoticeKind.Status, Account: member.AccountId, Status: status));
    }
}
