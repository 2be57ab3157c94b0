/*
 * Runs one chat connection in the background, from construction to a single end. Send puts orders
 * in a channel that Speak empties to the hub, while Listen puts the hub's notices in Notices for
 * the owner to take. Whichever of the two finishes first ends the link, and Run then records the
 * reason. Owe keeps the count of unsettled work, both for this link and for the whole process.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Fenwick.Online.Chat;

/// <summary>One connection to the chat hub, from its opening to its end, run off the main thread.</summary>
internal sealed class ChatLink
{
    private static readonly TimeSpan OpeningTimeout = TimeSpan.FromSeconds(15);
    private static int _inFlight;

    private readonly Channel<ChatOrder> _orders = Channel.CreateUnbounded<ChatOrder>();
    private readonly Lock _lock = new();
    private volatile string? _ending;
    private int _endingFrame;

    /// <summary>This link's share of <see cref="InFlight"/>, which is written off when it ends.</summary>
    private int _owed;

    public ChatLink(Uri hub, string? token, string version)
    {
        Owe(1);
        _ = Task.Run(() => Run(hub, token, version));
    }

    public static int InFlight => Volatile.Read(ref _inFlight);

    public Inbox<ChatNotice> Notices { get; } = new();

    /// <summary>Null while the link lives. Then the reason of its end, which is empty when it was asked for.</summary>
    public string? Ending => _ending is { } reason && Inbox<ChatNotice>.IsDue(_endingFrame) ? reason : null;

    public bool Send(ChatOrder order)
    {
        // Counted before it is written, or Speak could settle the order before it was owed.
        Owe(1);
        if (_orders.Writer.TryWrite(order))
            return true;
        Owe(-1);
        return false;
    }

    public void Close()
    {
        // Nothing settles this one singly: it stays owed until Run writes off the link's share.
        Owe(1);
        _orders.Writer.TryComplete();
    }

    private void Owe(int count)
    {
        lock (_lock)
        {
            // The share is already written off, so a later change would stay in the process-wide
            // count for good.
            if (_ending != null)
                return;
            _owed += count;
            Interlocked.Add(ref _inFlight, count);
        }
    }

    private async Task Run(Uri hub, string? token, string version)
    {
        var reason = "";
        try
        {
            await using var connection = new HubConnectionBuilder()
                .WithUrl(
                    hub,
                    HttpTransportType.WebSockets,
                    options =>
                    {
                        options.SkipNegotiation = true;
                        options.AccessTokenProvider = () => Task.FromResult(token);
                        if (hub.IsLoopback)
                            options.WebSocketConfiguration = socket => socket.Proxy = null;
                    }
                )
                .Build();
            using var opening = new CancellationTokenSource(OpeningTimeout);
            await connection.StartAsync(opening.Token);
            // The outer await rethrows the failure of the task that ended first. Speak returns
            // normally once the closed channel is drained, which leaves the reason empty.
            await await Task.WhenAny(Listen(connection, version), Speak(connection));
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        _orders.Writer.TryComplete();
        lock (_lock)
        {
            // Set before the volatile reason, so whoever sees the reason sees its frame too.
            _endingFrame = Clock.Frame;
            _ending = reason;
            Interlocked.Add(ref _inFlight, -_owed);
        }
    }

    private async Task Listen(HubConnection connection, string version)
    {
        long received = 0;
        await foreach (var notice in connection.StreamAsync<ChatNotice>(ChatWire.Listen, version))
        {
            Notices.Enqueue(notice);
            Send(new(ChatOrderKind.Acknowledge, Number: ++received));
            if (notice.Kind == ChatNoticeKind.Welcome)
                Owe(-1);
        }
        // Even an orderly end of the stream must give a reason, as an empty one means that Close
        // was called.
        throw new IOException("The chat service ended the connection.");
    }

    private async Task Speak(HubConnection connection)
    {
        while (await _orders.Reader.WaitToReadAsync())
        {
            List<ChatOrder> batch = [];
            var taken = 0;
            // Dropped acknowledgements count as taken: acknowledgement 1, a message and
            // acknowledgement 2 send two orders but settle three.
            for (; batch.Count < ChatWire.MaxOrdersPerBatch && _orders.Reader.TryRead(out var order); taken++)
            {
                // Acknowledgements count up, so the last says it all.
                if (order.Kind == ChatOrderKind.Acknowledge)
                    batch.RemoveAll(earlier => earlier.Kind == order.Kind);
                batch.Add(order);
            }
            await connection.InvokeAsync(ChatWire.Send, batch);
            Owe(-taken);
        }
    }
}
