namespace Fenwick.Game.Economy.Offers.Store;

public sealed partial class WeaponPointOfferCreator
{
    /// <param name="amount">The cards in each pack: one of the sizes that the title's values price.</param>
    public static WeaponPointOfferCreator Build(int amount, params ItemUpgradeCardTypes[] types) =>
        Ui.Build<WeaponPointOfferCreator>(creator =>
        {
            (creator._productAmount, creator._typesToCreateList) = (amount, [.. types]);
            return Ui.Row()
                .Gap(24)
                .Align(Anchor.TopLeft)
                .Named("Card packs")
                .With(row => creator._parent = row.Transform);
        });
}
