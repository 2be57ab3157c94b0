using System.Threading.Channels;

namespace Fenwick.Server.Chat;

/// <summary>One connected account. Only touched under the lock of the <see cref="ChatService"/>.</summary>
internal sealed class ChatMember(string accountId, string version, Action abort)
{
    /// <summary>A client this far behind is dropped, so that it cannot fill the server's memory.</summary>
    private const int MaxUnconfirmed = 4096;
    private const double OrdersPerSecond = 30;
    private const double OrderBurst = 200;

    private long _sent;
    private long _confirmed;
    private double _allowance = OrderBurst;
    private DateTimeOffset _lastOrder;

    public string AccountId => accountId;
    public string Version => version;

    /// <summary>Tells this connection from a newer one of the same account, which may be on another instance.</summary>
    public string Connection { get; } = Guid.NewGuid().ToString("N");
    public int Status { get; set; }
    public Channel<ChatNotice> Notices { get; } = Channel.CreateUnbounded<ChatNotice>();

    /// <summary>The subscribed channels, each with whether this member wants to hear who comes and goes.</summary>
    public Dictionary<string, bool> Channels { get; } = [];
    public HashSet<string> Watched { get; } = [];
    public long Unconfirmed => _sent - _confirmed;

    public void Tell(ChatNotice notice)
    {
        if (Unconfirmed >= MaxUnconfirmed)
            Abort();
        else if (Notices.Writer.TryWrite(notice))
            _sent++;
    }

    public void Confirm(long count) => _confirmed = Math.Clamp(count, _confirmed, _sent);

    /// <summary>Counts an order against the flood limit.</summary>
    public bool MayOrder(DateTimeOffset now)
    {
        _allowance = Math.Min(OrderBurst, _allowance + Math.Max(0, (now - _lastOrder).TotalSeconds) * OrdersPerSecond);
        _lastOrder = now;
        if (_allowance < 1)
            return false;
        _allowance--;
        return true;
    }

    public void Abort()
    {
        if (Notices.Writer.TryComplete())
            abort();
    }
}
