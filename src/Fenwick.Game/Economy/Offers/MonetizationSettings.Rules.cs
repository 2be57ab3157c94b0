namespace Fenwick.Game.Economy.Offers;

public sealed partial class MonetizationSettings
{
    // TODO(Economy/Offers): the presets, and a configured copy of the template rule that the entry names.
    public static OnBoardCheckBase? CreateOnBoard(OfferOnboardData entry, AbstractOfferData? offer) => null;
}
