namespace Fenwick.Game.Economy.Offers;

public sealed partial class TripleOfferResourcesUIItem
{
    private const float Width = 280;
    private const float Height = 380;

    /// <param name="height">A store page gives its cells the height of its other cards.</param>
    public static TripleOfferResourcesUIItem Build(int amount, int fakeAmount = 0, float height = Height) =>
        Ui.Build<TripleOfferResourcesUIItem>(pack =>
        {
            (pack._productAmount, pack._fakeAmount) = (amount, fakeAmount > 0 ? fakeAmount : amount);
            pack._buyWithCurrencyButton = BuyWithCurrencyButton.Build();
            return Ui.Card(
                    Palette.Rarity(2),
                    pack._weaponPointLocalization = Ui.Heading("", TextSize.Body).Centred(),
                    Ui.Stack(
                            pack._iapIcon = Ui.Icon(Icons.UpgradeCard, 140),
                            pack._icon = Ui.Icon(Icons.UpgradeCard, 56).At(Anchor.BottomRight, 8, 8)
                        )
                        .Size(170),
                    pack._productAmountText = Ui.Number("", TextSize.Title, Palette.Gold).Centred(),
                    Ui.Caption("FW_Offers/Packs/Popular", Palette.Good).Centred().AsObject(out var free).Hidden(),
                    Ui.Spacer(),
                    pack._buyWithCurrencyButton.Rect,
                    Ui.Badge("FW_Store/BestValue", Palette.Good)
                        .At(Anchor.Top, 0, -16)
                        .AsObject(out var special)
                        .Hidden(),
                    Ui.Box(Palette.Action.WithAlpha(0.35f), Shapes.ChipEdge).Fill().AsObject(out var call).Hidden()
                )
                // The margins of the store's other cards, so that a pack's name and button line up with theirs
                // whether it wears the badge, which stands over the edge, or not.
                .Pad(StoreBlocks.CardPadding)
                .Size(Width, height)
                .With(_ => (pack._freeAmount, pack._specialOffer, pack._callToAction) = (free, special, call))
                .Hidden();
        });
}
