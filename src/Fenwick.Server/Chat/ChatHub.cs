/*
 * Carries a connection from its HTTP request into the chat. Admit leaves the account id in the
 * request's items; Listen takes it from there, enters the chat and keeps the ChatMember in the
 * connection's items, where Send and OnDisconnectedAsync find it. SignalR makes a new hub object
 * for each call, so this state cannot live in fields.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;

namespace Fenwick.Server.Chat;

/// <summary>Connects a client to the <see cref="ChatService"/> under the account of its session.</summary>
internal sealed class ChatHub(ChatService chat) : Hub
{
    /// <summary>
    /// Keys two separate dictionaries: the account id in the HTTP items, the ChatMember in the
    /// connection's items.
    /// </summary>
    private static readonly object AccountKey = new();

    /// <summary>Stands before the hub, and lets only a good session through.</summary>
    public static Task Admit(HttpContext http, SessionStore sessions, RequestDelegate next)
    {
        if (sessions.Find(ApiPipeline.TokenOf(http)) is not { } session)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return Task.CompletedTask;
        }
        http.Items[AccountKey] = session.AccountId;
        return next(http);
    }

    [HubMethodName(ChatWire.Listen)]
    public IAsyncEnumerable<ChatNotice> Listen(string? version, CancellationToken cancel)
    {
        if (version is not { Length: <= ChatWire.MaxNameLength } || Context.Items.ContainsKey(AccountKey))
            throw new HubException("A connection listens once, under a short version.");
        // A closed chat hangs up, as a server that is down would.
        if (!chat.IsOpen)
        {
            Context.Abort();
            return AsyncEnumerable.Empty<ChatNotice>();
        }
        var member = chat.Enter((string)Context.GetHttpContext()!.Items[AccountKey]!, version, Context.Abort);
        Context.Items[AccountKey] = member;
        // The stream ends when the member is aborted, which completes this channel.
        return member.Notices.Reader.ReadAllAsync(cancel);
    }

    [HubMethodName(ChatWire.Send)]
    public void Send(ChatOrder?[]? orders)
    {
        // Orders sent before Listen, and batches over the limit, are dropped without an error.
        if (Member is { } member && orders is { Length: <= ChatWire.MaxOrdersPerBatch })
            chat.Obey(member, orders);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        // A connection that never listened has no member; one already replaced is ignored by
        // Leave.
        if (Member is { } member)
            chat.Leave(member);
        return Task.CompletedTask;
    }

    private ChatMember? Member => Context.Items.TryGetValue(AccountKey, out var member) ? (ChatMember?)member : null;
}
