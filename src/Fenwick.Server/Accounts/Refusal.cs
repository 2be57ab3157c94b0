namespace Fenwick.Server.Accounts;

/// <summary>
/// Ends a cloud function with this text as its result, and undoes what it has done. The game sends a failed call
/// again without end, so a call that can never succeed must be answered and not failed.
/// </summary>
public sealed class Refusal(string answer) : Exception(answer)
{
    public static void Unless(
        [System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition,
        string answer = CloudAnswers.InvalidArgument
    )
    {
        if (!condition)
            throw new Refusal(answer);
    }
}
