/*
 * Builds the item panel in two shapes, a full card with title and picture, and a bare button for a
 * tile that draws the item itself. Both fill the same fields, because InitializeValues and
 * UpdateRemainingUsage write to the price label, ad mark and held count without null checks
 * whichever shape was built. Prices and counts start as placeholders and are filled in on enable,
 * or earlier through SetId or SetCurrencyType.
 */
namespace Fenwick.Game.Economy.Store.Panels;

public sealed partial class PlayfabStoreItemBuyPanel
{
    public const float Width = 260;

    /// <summary>A purchase, or an ad watched for it, gives one of the item.</summary>
    private const int PurchasedCount = 1;

    /// <summary>
    /// Title, picture and rarity colour are fixed here. A later SetId refreshes the price, ad mark
    /// and held count but does not redraw those.
    /// </summary>
    public static PlayfabStoreItemBuyPanel Build(
        string itemId,
        CurrencyTypes currency,
        Sprite picture,
        int rank,
        Placements adPlacement = Placements.NONE
    ) =>
        Ui.Build<PlayfabStoreItemBuyPanel>(panel =>
        {
            (panel._itemId, panel._currencyType, panel._targetAdPlacement) = (itemId, currency, adPlacement);
            var ink = Palette.On(Palette.Action);
            var rarity = Palette.Rarity(rank);
            var data = StoreSettings.Instance.GetCatalogItemDataById(itemId);
            // Second choice for the title: the heading takes the catalog data's name first, then
            // this store name, and last the bare item id, so an item unknown to both still gets a
            // readable card.
            var name = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(itemId)?.DisplayName ?? itemId;
            // Assigned inside the tree below and put into _currencyImages after it, since that
            // field is an array rather than a single image.
            Image icon;
            var card = Ui.Card(
                    rarity,
                    Ui.Column(
                            Ui.Heading(data?.DisplayName.ToString() ?? name, TextSize.Body).Centred(),
                            // What a purchase gives, and apart from it what the player holds: both read "x" and a
                            // number, so the held count is named, where alone on the picture it read as the amount sold.
                            Ui.Stack(
                                    Ui.Icon(picture, 150, rarity),
                                    Ui.Number("x" + PurchasedCount, TextSize.Title, Palette.Gold)
                                        .Outlined()
                                        .At(Anchor.BottomRight, 0, 0)
                                        .Named("Bought"),
                                    Ui.Row(
                                            Ui.Caption("FW_ConsumableOffers/Owned"),
                                            panel._remainingUsageCountText = Ui.Number("", TextSize.Body)
                                        )
                                        .Gap(8)
                                        .Pad(10, 4)
                                        .Back(Palette.Dim)
                                        .At(Anchor.TopLeft, 0, 0)
                                        .Hidden()
                                        .AsObject(out panel._remainingUsageExistParent)
                                        .Named("Owned")
                                )
                                .Size(200, 180),
                            Ui.Spacer(),
                            panel._buyButton = Ui.Button(
                                    ButtonStyle.Action,
                                    null,
                                    Ui.Row(
                                            Ui.Icon(Icons.Play, 26, ink),
                                            Ui.Heading("FW_StoreWindow/ForAnAd", TextSize.Body, ink)
                                        )
                                        .Gap(8)
                                        .Hidden()
                                        .AsObject(out panel._adMark),
                                    icon = Ui.Icon(Icons.Coin, 30),
                                    panel._priceText = Ui.Number("0", TextSize.Body, ink)
                                )
                                .Named($"Buy {itemId}")
                        )
                        .Gap(16)
                        .Align(Anchor.Centre)
                        .Pad(StoreBlocks.CardPadding)
                        .Fill()
                )
                .Size(Width, StoreBlocks.CardHeight);
            // InitializeValues loops over this array to set the currency's sprite and to hide the
            // icon for an ad offer. The field starts empty, so leaving this out would raise no
            // error, but the coin would stay in view whatever the currency.
            panel._currencyImages = [icon];
            return card;
        });

    /// <summary>Only the button, with a mark of what it buys, for a tile that shows what the item is for.</summary>
    public static PlayfabStoreItemBuyPanel BuildButton(string itemId, CurrencyTypes currency, Sprite mark) =>
        Ui.Build<PlayfabStoreItemBuyPanel>(panel =>
        {
            (panel._itemId, panel._currencyType) = (itemId, currency);
            var ink = Palette.On(Palette.Action);
            Image icon;
            // The item's mark shows in both states, while the ad row and the coin with its price
            // take turns. No placement is stored in this shape, so it stays at NONE until
            // InitializeValues asks AdPlacementFor about the price.
            panel._buyButton = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    Ui.Icon(mark, 24, ink),
                    Ui.Row(Ui.Icon(Icons.Play, 26, ink), Ui.Heading("FW_StoreWindow/ForAnAd", TextSize.Body, ink))
                        .Gap(8)
                        .Hidden()
                        .AsObject(out panel._adMark),
                    icon = Ui.Icon(Icons.Coin, 24),
                    panel._priceText = Ui.Number("0", TextSize.Body, ink)
                )
                .Named($"Buy {itemId}");
            // The coin is only the first sprite; SetCurrencyType reaches it through this array.
            panel._currencyImages = [icon];
            // The badge lies over the button's corner as its sibling. With takes its label for the
            // number, and AsObject takes the whole badge, so that at 0 uses the number and its
            // backing vanish together.
            return Ui.Stack(
                panel._buyButton,
                Ui.Badge("", Palette.Good)
                    .With(badge => panel._remainingUsageCountText = badge.Label)
                    .At(Anchor.TopRight, 0, 0)
                    .Hidden()
                    .AsObject(out panel._remainingUsageExistParent)
            );
        });
}
