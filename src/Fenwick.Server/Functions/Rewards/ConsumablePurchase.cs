namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// Uses of a consumable, which the game pays for with a spend just before it collects them. The spend must be the
/// caller's last change of a balance, must not have paid for uses already, and must be their price at the item's level.
/// </summary>
internal sealed class ConsumablePurchase : RewardSource
{
    public const string ItemClass = "ConsumableWeapon";

    protected override IReadOnlyList<string> Names => ["PurchaseConsumable"];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var (line, account) = (Single(lines), call.Caller);
        var item = call.Catalog[line.ItemId];
        Refusal.Unless(item.ItemClass == ItemClass && line.Count > 0);
        var (currency, amount) = SpendJustBefore(call);
        // The game prices uses at the level that it read as it started, and a stack that comes or goes meanwhile is
        // at level 1 on one side and 0 on the other. Past 1, a level is always kept with the stack.
        var level = account.Inventory.Level(item.ItemId);
        int[] levels = level > 1 ? [level] : [0, 1];
        Refusal.Unless(
            UpgradeDocument
                .All(call)
                .SelectMany(document => levels.Select(at => UpgradeQuote.For(item, at, document)))
                .Any(quote =>
                    quote != null
                    && quote.Price.CurrencyCode == currency
                    && UpgradeDocument.AmountFor(call, quote.Price) is > 0 and var each
                    && (long)each * line.Count == amount
                ),
            CloudAnswers.NotAllowed
        );
    }
}
