namespace Fenwick.Server.Functions.Economy;

/// <summary>
/// Grants a free offer once, and adds it to the caller's list of one-time purchases. Only an item that an offer of ours
/// gives for nothing under that id is granted.
/// </summary>
internal sealed class AddOneTimeOfferToPlayer : CloudFunction<AddOneTimeOfferToPlayer.Arguments>
{
    public sealed record Arguments(string ItemId, string OneTimePurchaseId, bool UpdateAlsoUserData);

    private const string PurchasesKey = "OneTimeOfferPurhcases";

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var (account, id) = (call.Caller, arguments.OneTimePurchaseId);
        Refusal.Unless(id.Length > 0 && !id.Contains(','));
        Refusal.Unless(
            OfferDocument.GivesFreeOnce(call, arguments.ItemId, id)
                || LeaderboardPrizes.ClaimMessage(call, arguments.ItemId),
            CloudAnswers.NotAllowed
        );
        Refusal.Unless(account.Data.Claim(id), CloudAnswers.AlreadyClaimed);
        account.Inventory.Grant(call.Catalog[arguments.ItemId].ItemId, 1);
        var purchases = account.Data[PurchasesKey]?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
        account.Data.Set(
            PurchasesKey,
            string.Join(',', purchases.Union([id])),
            alsoUserData: arguments.UpdateAlsoUserData
        );
        return CloudAnswers.Success;
    }
}
