/*
 * Reads and changes one account's balances through the call's database context. Add and Spend take
 * amounts of 0 or more and hand a signed change to Change, which checks it, updates the balance
 * and adds the ledger row; a broken rule ends the call with a Refusal.
 */
namespace Fenwick.Server.Accounts;

/// <summary>An account's currencies. No balance goes below 0, and every change is written to the ledger.</summary>
public sealed class Wallet(CallContext call, string accountId)
{
    public const string Hard = "HC";
    public const string Soft = "SC";
    public static readonly IReadOnlyList<string> Currencies = [Hard, Soft, "ST", "GT", "DT", "LL", "LD"];

    public int this[string currency] => call.Db.Balances.Find(accountId, currency)?.Amount ?? 0;

    public Dictionary<string, int> All() => Currencies.ToDictionary(currency => currency, currency => this[currency]);

    public void Add(string currency, long amount)
    {
        Refusal.Unless(amount >= 0);
        Change(currency, amount);
    }

    public void Spend(string currency, long amount)
    {
        // Without this, spending -5 would add 5.
        Refusal.Unless(amount >= 0);
        Change(currency, -amount);
    }

    private void Change(string currency, long change)
    {
        Refusal.Unless(Currencies.Contains(currency));
        if (change == 0)
            return;
        // Find also returns a row added earlier in this call and not yet saved, so repeated
        // changes share one row.
        var row =
            call.Db.Balances.Find(accountId, currency)
            ?? call.Db.Add(new BalanceRow { AccountId = accountId, Currency = currency }).Entity;
        // With a balance of 30, -30 passes and -31 is refused.
        Refusal.Unless(change >= -row.Amount, CloudAnswers.NotEnoughCurrency);
        Refusal.Unless(change <= int.MaxValue - row.Amount);
        row.Amount += (int)change;
        call.Db.Add(
            new LedgerRow
            {
                AccountId = accountId,
                Currency = currency,
                Change = (int)change,
                Reason = call.Name,
                At = call.Now,
            }
        );
    }
}
