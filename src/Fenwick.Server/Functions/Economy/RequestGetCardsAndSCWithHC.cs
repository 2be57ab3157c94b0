/*
 * Charges hard currency for a bundle of cards and soft currency, priced by the upgrade document
 * that the title key names, then credits both to the caller.
 */
namespace Fenwick.Server.Functions.Economy;

/// <summary>Sells the cards and the soft currency for several levels of an item, for hard currency.</summary>
internal sealed class RequestGetCardsAndSCWithHC : CloudFunction<RequestGetCardsAndSCWithHC.Arguments>
{
    public sealed record Arguments(string ItemId, ItemRarity Rarity, int Amount, int SCAmount, string TitleKey);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var offers = UpgradeDocument.Read(call, arguments.TitleKey).UpgradeOfferSettingsData;
        // Checked before pricing, so a rarity without an offer ends as a refusal.
        Refusal.Unless(offers.UpgradeOfferPrices.ContainsKey(arguments.Rarity));
        var account = call.Caller;
        // A Refusal thrown here or later makes FunctionRunner undo the call's changes, so payment
        // and goods stand or fall together.
        account.Wallet.Spend(Wallet.Hard, offers.PackagePrice(arguments.Rarity, arguments.Amount, arguments.SCAmount));
        account.Wallet.Add(Wallet.Soft, arguments.SCAmount);
        account.Inventory.Grant(call.Catalog[arguments.ItemId].ItemId, arguments.Amount);
        return CloudAnswers.Success;
    }
}
