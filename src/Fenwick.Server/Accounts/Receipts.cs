using Microsoft.EntityFrameworkCore;

namespace Fenwick.Server.Accounts;

/// <summary>Makes a request take effect once, however often it is sent.</summary>
public static class Receipts
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(7);

    /// <summary>Gives the answer that this request had before, or does the work and keeps its answer in the same transaction.</summary>
    public static string Once(CallContext call, Guid requestId, Func<string> work)
    {
        if (call.Db.Receipts.Find(call.Session.AccountId, requestId) is { } receipt)
            return receipt.Answer;
        var answer = work();
        call.Db.Add(
            new ReceiptRow
            {
                AccountId = call.Session.AccountId,
                RequestId = requestId,
                Answer = answer,
                At = call.Now,
            }
        );
        return answer;
    }

    /// <summary>Age counts from the account's last request: a game may send that one again however long it stays closed.</summary>
    public static void ForgetOld(CallContext call, string accountId)
    {
        if (call.Db.Receipts.Where(row => row.AccountId == accountId).Max(row => (DateTime?)row.At) is not { } newest)
            return;
        var limit = newest - KeptFor;
        call.Db.Receipts.Where(row => row.AccountId == accountId && row.At < limit).ExecuteDelete();
    }
}
