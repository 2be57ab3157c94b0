namespace Fenwick.Game.Social.Clans.Screens.Bank;

/// <summary>Takes back what the bank was given or charged before the server refused it.</summary>
public static class ClanBankChange
{
    /// <summary>
    /// Puts the bank back as it was before a change of <paramref name="change"/>; a refused gift also leaves the clan's
    /// donated total. The leader's next broadcast then carries the true balance.
    /// </summary>
    public static void Undo(ClanData clan, CurrencyTypes currency, int change)
    {
        clan.ClanBank[currency] = clan.ClanBank.GetValueOrDefault(currency) - change;
        if (change > 0 && currency == CurrencyTypes.HardCurrency)
            clan.DonatedHC -= change;
        else if (change > 0 && currency == CurrencyTypes.SoftCurrency)
            clan.DonatedSC -= change;
        clan.OnClanBankUpdated.OnNext(Unit.Default);
        clan.SendBankUpdateEvent(currency);
    }
}
