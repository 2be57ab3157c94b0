namespace Fenwick.Server.Functions.LuckyBoard;

/// <summary>Turns all of the retired board currency into the current one, at the board's ratio, rounding down.</summary>
internal sealed class RequestLuckyLoonsCompensation : CloudFunction<RequestLuckyLoonsCompensation.Arguments>
{
    private const string Retired = "LL";
    private const string Current = "LD";

    public sealed record Arguments;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var board = LuckyBoardDocument.Read(call);
        Refusal.Unless(board.CompensationRatio > 0, CloudAnswers.NotAllowed);
        var wallet = call.Caller.Wallet;
        var old = wallet[Retired];
        var converted = old / board.CompensationRatio;
        wallet.Spend(Retired, old);
        wallet.Add(Current, converted);
        return converted;
    }
}
