namespace Fenwick.Server.Functions.LuckyBoard;

/// <summary>The board of prizes that runs now, and what the caller has won on it.</summary>
internal static class LuckyBoardDocument
{
    public const string Key = "v0.310_LuckyLoonsContentSettings";
    public const string RecordKey = "UserLuckyLoonsData";

    public sealed record Prize(string ID, float DropRate, int Count);

    public sealed record Board(
        DateTime EndTime,
        string ID,
        int CompensationRatio,
        int[] SpinPriceArray,
        Prize[] ContentArray
    );

    public sealed record Record(string ID, List<int> CollectedItemIndex);

    public static Board Read(CallContext call) =>
        call.Content.Title<Board>(Key) ?? throw new Refusal(CloudAnswers.NotAllowed);

    /// <summary>The caller's prizes of this board; those of an earlier board count for nothing.</summary>
    public static Record Won(CallContext call, Board board) =>
        call.Caller.Data.Read<Record>(RecordKey) is { } kept && kept.ID == board.ID ? kept : new(board.ID, []);
}
