namespace Fenwick.Server.Functions.Economy;

/// <summary>Unlocks an item or raises it by a level, taking what the game has already taken.</summary>
internal sealed class RequestUpgradeItem : CloudFunction<RequestUpgradeItem.Arguments>
{
    public sealed record Arguments(string ItemId, string TitleKey, UpgradePayment Payment, float? PriceMultiplier);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var (account, item) = (call.Caller, call.Catalog[arguments.ItemId]);
        Refusal.Unless(
            item.ItemClass is "Weapon" or "Armor" or "Helmet" or "BootArmor" or "Character"
                && Enum.IsDefined(arguments.Payment)
        );
        // No document of ours grants a level for nothing; a discount only where an offer sells the item at it.
        var multiplier = arguments.PriceMultiplier ?? 1;
        Refusal.Unless(
            arguments.Payment != UpgradePayment.Free
                && (multiplier == 1 || OfferDocument.DiscountsLevel(call, item, multiplier)),
            CloudAnswers.NotAllowed
        );
        var level = account.Inventory.Level(item.ItemId);
        if (UpgradeQuote.For(item, level, UpgradeDocument.Read(call, arguments.TitleKey)) is not { } quote)
            return CloudAnswers.Success;

        Refusal.Unless(quote.Price.Amount != UpgradePrice.NotSold, CloudAnswers.NotAllowed);
        var amount = UpgradePrice.Scale(UpgradeDocument.AmountFor(call, quote.Price), multiplier);
        if (arguments.Payment == UpgradePayment.Instant)
            account.Wallet.Spend(
                Wallet.Hard,
                UpgradePrice.Instant(
                    amount,
                    quote.Price.IsPaidInHard,
                    quote.Price.Cards,
                    (int)call.Catalog.Price(quote.CardItemId, Wallet.Hard)
                )
            );
        else
        {
            TakeCards(account.Inventory, item.ItemId, quote, isUnlock: level == 0);
            account.Wallet.Spend(quote.Price.CurrencyCode, amount);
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
