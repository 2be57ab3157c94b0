using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Fenwick.Server.Functions.LuckyBoard;

/// <summary>
/// Spins the board: takes the price of the spin that comes next, draws one of the prizes not yet won by their weights,
/// grants it and answers its place on the board. Each spin costs the next price, so a board gives each prize once.
/// </summary>
internal sealed class RequestSpinLuckyLoons : CloudFunction<RequestSpinLuckyLoons.Arguments>
{
    private const string Currency = "LD";

    public sealed record Arguments;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var board = LuckyBoardDocument.Read(call);
        Refusal.Unless(call.Now < board.EndTime, CloudAnswers.Ended);
        var won = LuckyBoardDocument.Won(call, board);
        var left = Enumerable.Range(0, board.ContentArray.Length).Except(won.CollectedItemIndex).ToList();
        Refusal.Unless(won.CollectedItemIndex.Count < board.SpinPriceArray.Length && left.Count > 0);

        var account = call.Caller;
        account.Wallet.Spend(Currency, board.SpinPriceArray[won.CollectedItemIndex.Count]);
        var index = Draw(board, left, Ticket(account.Id, board.ID, won.CollectedItemIndex.Count));
        var prize = board.ContentArray[index];
        account.Inventory.Grant(prize.ID, prize.Count);
        won.CollectedItemIndex.Add(index);
        account.Data.Set(LuckyBoardDocument.RecordKey, WireJson.Write(won), alsoUserData: true);
        return index;
    }

    /// <summary>The prize at a point in 0..1 of the weights of those left, in board order.</summary>
    public static int Draw(LuckyBoardDocument.Board board, IReadOnlyList<int> left, double ticket)
    {
        var weights = left.Select(index => Math.Max(0, board.ContentArray[index].DropRate)).ToList();
        var point = ticket * weights.Sum();
        for (var place = 0; place < left.Count; place++)
        {
            point -= weights[place];
            if (point < 0)
                return left[place];
        }
        return left[^1];
    }

    /// <summary>
    /// A point in 0..1 that nobody can choose: it follows from who spins, on which board and for the how-manieth time,
    /// so that a spin sent again draws what it drew the first time.
    /// </summary>
    private static double Ticket(string accountId, string boardId, int spin)
    {
        var hash = SHA256.HashData(
            Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{accountId}/{boardId}/{spin}"))
        );
        return (BitConverter.ToUInt64(hash, 0) >> 11) / (double)(1UL << 53);
    }
}
