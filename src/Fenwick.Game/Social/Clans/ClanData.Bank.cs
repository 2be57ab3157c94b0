namespace Fenwick.Game.Social.Clans;

public sealed partial class ClanData
{
    private const float BankBroadcastDelay = 1;

    /// <summary>
    /// Changes the bank by an amount, negative when the clan spends. The item type and id say what the money went to.
    /// A donation also raises the clan's totals here; the server keeps its own sum of them.
    /// </summary>
    public void ModifyBank(CurrencyTypes currency, int addition, ResourceEventItemTypes itemType, string itemId)
    {
        ClanBank[currency] = ClanBank.GetValueOrDefault(currency) + addition;
        OnClanBankUpdated.OnNext(Unit.Default);
        SendBankUpdateEvent(currency);
        if (addition < 1)
            return;
        if (currency == CurrencyTypes.SoftCurrency)
            DonatedSC += addition;
        else if (currency == CurrencyTypes.HardCurrency)
            DonatedHC += addition;
    }

    /// <summary>A second later, a client that may spend the bank tells the others what it holds then.</summary>
    public void SendBankUpdateEvent(CurrencyTypes currency) =>
        Routine.After(
            BankBroadcastDelay,
            () =>
            {
                if (
                    LocalPlayerAsMember is { } local
                    && ClanUtility.CanUpgradeOrAddTimeToSkills(RoleOf(local))
                    && PlayfabClanSettings.IsLoaded
                )
                    PlayfabClanSettings.SendClanBankUpdate(currency, ClanBank.GetValueOrDefault(currency));
            }
        );
}
