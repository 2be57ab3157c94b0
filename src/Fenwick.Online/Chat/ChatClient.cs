namespace Fenwick.Online.Chat;

/// <summary>The game's line to the chat service: channels, private messages and presence. For the main thread only.</summary>
public sealed class ChatClient(IChatListener listener) : IDisposable
{
    private readonly Dictionary<string, List<string>> _subscribers = [];
    private ChatLink? _link;
    private string _accountId = "";
    private bool _announceConnecting;

    /// <summary>Connection attempts and orders, of all clients in this process, that the server has not dealt with yet.</summary>
    public static int InFlight => ChatLink.InFlight;

    public ChatState State { get; private set; }
    public bool CanChat => State == ChatState.Connected;

    /// <summary>Logs in with the backend's session. Only clients of the same version hear each other.</summary>
    public void Connect(BackendClient backend, string version)
    {
        if (State is ChatState.Connecting or ChatState.Connected)
            return;
        _accountId = backend.AccountId ?? "";
        _link = new ChatLink(new Uri(backend.Address, Routes.Chat), backend.SessionToken, version);
        State = ChatState.Connecting;
        _announceConnecting = true;
    }

    /// <summary>What was sent before still goes out. The listener hears of the end in a later service step.</summary>
    public void Disconnect() => _link?.Close();

    public void Dispose() => Disconnect();

    /// <param name="publishSubscribers">Whether to be told who is in the channel, who joins and who leaves.</param>
    public bool Subscribe(string channel, bool publishSubscribers) =>
        Send(new(ChatOrderKind.Subscribe, channel, Number: publishSubscribers ? 1 : 0));

    public bool Unsubscribe(string channel) => Send(new(ChatOrderKind.Unsubscribe, channel));

    /// <summary>The channel need not be subscribed.</summary>
    public bool Publish(string channel, byte[] payload) => Send(new(ChatOrderKind.Publish, channel, [.. payload]));

    public bool SendPrivateMessage(string accountId, byte[] payload) =>
        Send(new(ChatOrderKind.Whisper, accountId, [.. payload]));

    /// <summary>To others, an account that has set no status, or has left, reads 0.</summary>
    public bool SetOnlineStatus(int status) => Send(new(ChatOrderKind.SetStatus, Number: status));

    /// <summary>Asks for the status of these accounts, now and whenever it changes.</summary>
    public bool Watch(IEnumerable<string> accountIds) =>
        accountIds.Chunk(ChatWire.MaxWatchedPerOrder).All(ids => Send(new(ChatOrderKind.Watch, Accounts: ids)));

    /// <summary>Who is in a subscribed channel, this client included, or null for a channel that is not subscribed.</summary>
    public IReadOnlyList<string>? SubscribersOf(string channel) => _subscribers.GetValueOrDefault(channel);

    /// <summary>The name under which private messages with this account are delivered.</summary>
    public string PrivateChannelName(string accountId) => $"{_accountId}:{accountId}";

    /// <summary>Delivers what has arrived, in order.</summary>
    public void Service()
    {
        if (_link is not { } link)
            return;
        if (_announceConnecting)
        {
            _announceConnecting = false;
            listener.OnChatStateChange(ChatState.Connecting);
        }

        // Read first, so that nothing which arrived before the end is left behind.
        var ending = link.Ending;
        for (var waiting = link.Notices.Count; waiting > 0 && link.Notices.TryDequeue(out var notice); waiting--)
            Deliver(notice, link);
        if (ending == null)
            return;

        _link = null;
        _subscribers.Clear();
        if (ending.Length > 0)
            listener.DebugReturn(ChatDebugLevel.Warning, ending);
        Enter(ChatState.Disconnected);
    }

    private bool Send(ChatOrder order)
    {
        if (order.Payload?.Length > ChatWire.MaxPayloadBytes || order.Target.Length > ChatWire.MaxNameLength)
        {
            listener.DebugReturn(ChatDebugLevel.Error, $"A chat order of the kind {order.Kind} is too large to send.");
            return false;
        }
        return CanChat && _link!.Send(order);
    }

    private void Enter(ChatState state)
    {
        State = state;
        listener.OnChatStateChange(state);
    }

    private void Deliver(ChatNotice notice, ChatLink link)
    {
        var channel = notice.Channel;
        switch (notice.Kind)
        {
            case ChatNoticeKind.Welcome:
                Enter(ChatState.Connected);
                break;
            case ChatNoticeKind.Subscribed:
                _subscribers[channel] = [.. notice.Subscribers ?? []];
                listener.OnSubscribed([channel], [true]);
                break;
            case ChatNoticeKind.SubscriptionRefused:
                listener.OnSubscribed([channel], [false]);
                break;
            case ChatNoticeKind.Unsubscribed:
                _subscribers.Remove(channel);
                listener.OnUnsubscribed([channel]);
                break;
            case ChatNoticeKind.Joined:
                _subscribers.GetValueOrDefault(channel)?.Add(notice.Account);
                listener.OnUserSubscribed(channel, notice.Account);
                break;
            case ChatNoticeKind.Left:
                _subscribers.GetValueOrDefault(channel)?.Remove(notice.Account);
                listener.OnUserUnsubscribed(channel, notice.Account);
                break;
            case ChatNoticeKind.Message:
                List<ChatNotice> run = [notice];
                while (
                    link.Notices.TryPeek(out var next)
                    && next.Kind == notice.Kind
                    && next.Channel == channel
                    && link.Notices.TryDequeue(out _)
                )
                    run.Add(next);
                listener.OnGetMessages(channel, [.. run.Select(m => m.Account)], [.. run.Select(m => m.Payload!)]);
                break;
            case ChatNoticeKind.Whisper:
                listener.OnPrivateMessage(notice.Account, notice.Payload!, PrivateChannelName(channel));
                break;
            case ChatNoticeKind.Status:
                listener.OnStatusUpdate(notice.Account, notice.Status);
                break;
            case ChatNoticeKind.Push when notice.Payload is { } payload:
                listener.OnPush(payload);
                break;
        }
    }
}
