namespace Fenwick.Server.Functions.Notices;

/// <summary>
/// Tells another player of something that concerns him, in the caller's words. It goes through only where the kind of
/// notice names a relation that holds between the two, with a bounded text, and at a bounded rate, so that no player
/// can write to strangers.
/// </summary>
internal sealed class RequestPushNotification : CloudFunction<RequestPushNotification.Arguments>
{
    public sealed record Arguments(string TargetId, string Message, string Title, string? Icon, int Badge, string Kind);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(
            arguments
                is {
                    Title.Length: <= PushNotice.MaxTitleLength,
                    Message.Length: > 0 and <= PushNotice.MaxMessageLength,
                    Icon: null or { Length: <= PushNotice.MaxIconLength },
                    Badge: >= 0 and <= PushNotice.MaxBadge,
                }
        );
        Refusal.Unless(arguments.TargetId != call.Session.AccountId, CloudAnswers.NotAllowed);
        var target = call.Find(arguments.TargetId);
        Refusal.Unless(NoticeRelations.Hold(call, arguments.Kind, target.Id), CloudAnswers.NotAllowed);
        NoticeRate.Take(call, target.Id, arguments.Kind);
        Notices.Deliver(
            call,
            target,
            arguments.Kind,
            StripControls(arguments.Title),
            StripControls(arguments.Message),
            arguments.Icon ?? "",
            arguments.Badge
        );
        return true;
    }

    /// <summary>A line break or escape in a toast could only be meant to mislead.</summary>
    private static string StripControls(string text) =>
        string.Concat(text.Where(character => !char.IsControl(character)));
}
