namespace Fenwick.Game.Social.Clans;

/// <summary>How the clan screens read the server's answer to a purchase or a gift.</summary>
public static class ClanAnswers
{
    private static readonly HashSet<string> Refusals =
    [
        CloudAnswers.NotEnoughCurrency,
        CloudAnswers.NotEnoughItems,
        CloudAnswers.NotAllowed,
        CloudAnswers.InvalidArgument,
        CloudAnswers.UnknownItem,
        CloudAnswers.UnknownAccount,
        CloudAnswers.AlreadyClaimed,
    ];

    /// <summary>Whether the server refused: nothing it was asked for happened.</summary>
    public static bool IsRefusal(string answer) => Refusals.Contains(answer);
}
