namespace Fenwick.Server.Functions.Economy;

/// <summary>Unlocks an item or raises it by a level, taking what the game has already taken.</summary>
internal sealed class RequestUpgradeItem : CloudFunction<RequestUpgradeItem.Arguments>
{
    private const string BenefitsDocument = "SubscriberBenefits";

    public sealed record Arguments(string ItemId, string TitleKey, UpgradePayment Payment, float? PriceMultiplier);

    private sealed record Benefits(float? WeaponUpgradeCostReduce);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var (account, item) = (call.Caller, call.Catalog[arguments.ItemId]);
        var multiplier = arguments.PriceMultiplier ?? 1;
        Refusal.Unless(
            item.ItemClass is "Weapon" or "Armor" or "Helmet" or "BootArmor" or "Character"
                && multiplier is >= 0 and <= 1
                && Enum.IsDefined(arguments.Payment)
        );
        var level = account.Inventory.Level(item.ItemId);
        if (UpgradeQuote.For(item, level, UpgradeDocument.Read(call, arguments.TitleKey)) is not { } quote)
            return CloudAnswers.Success;

        if (arguments.Payment != UpgradePayment.Free)
        {
            Refusal.Unless(quote.Price.Amount != UpgradePrice.NotSold, CloudAnswers.NotAllowed);
            var amount = quote.Price.Reduced(
                account.IsSubscriber ? call.Content.Title<Benefits>(BenefitsDocument)?.WeaponUpgradeCostReduce ?? 1 : 1
            );
            if (arguments.Payment == UpgradePayment.Instant)
            {
                var instant = UpgradePrice.Instant(
                    amount,
                    quote.Price.IsPaidInHard,
                    quote.Price.Cards,
                    (int)call.Catalog.Price(quote.CardItemId, Wallet.Hard)
                );
                account.Wallet.Spend(Wallet.Hard, UpgradePrice.Scale(instant, multiplier));
            }
            else
            {
                TakeCards(account.Inventory, item.ItemId, quote, isUnlock: level == 0);
                account.Wallet.Spend(quote.Price.CurrencyCode, UpgradePrice.Scale(amount, multiplier));
            }
        }
        account.Inventory.SetLevel(item.ItemId, quote.Level);
        return CloudAnswers.Success;
    }

    private static void TakeCards(Inventory inventory, string itemId, UpgradeQuote quote, bool isUnlock)
    {
        var cards = quote.Price.Cards;
        if (quote.CardItemId == itemId && cards > 0)
        {
            // One use of the stack is the item itself, and an unlock counts it towards the price.
            cards -= isUnlock ? 1 : 0;
            Refusal.Unless(inventory.Count(itemId) > cards, CloudAnswers.NotEnoughItems);
        }
        inventory.Consume(quote.CardItemId, cards);
    }
}
