/*
 * Builds a featured store card whose picture comes from a URL and whose price is kept by a nested
 * PlayfabStorePriceUpdateUI. Build records the item, currency and purchase kind on the entry, then
 * makes the controls. The entry keeps the ImageFromURL component for the picture and borrows the
 * price label from the nested component, so both write to controls made here.
 */
namespace Fenwick.Game.Economy.Store.Panels;

public sealed partial class PlayfabStoreItemUI
{
    public const float Width = 300;
    /// <summary>
    /// The stack and the picture share this size, so the space is held from the start and the card
    /// does not shift when the smaller placeholder, 120 wide, gives way.
    /// </summary>
    private const float PictureWidth = 240,
        PictureHeight = 192;

    /// <param name="placeholder">Stands in the picture's place until it has come, and stays should it never come.</param>
    public static PlayfabStoreItemUI Build(
        string itemId,
        CurrencyTypes currency,
        Sprite placeholder,
        int rank,
        bool isOneTimePurchase = false
    ) =>
        Ui.Build<PlayfabStoreItemUI>(entry =>
        {
            (entry.ItemId, entry._currencyType, entry._isOneTimePurchase) = (itemId, currency, isOneTimePurchase);
            // Only SoftCurrency maps to its own category; every other currency, not just the hard
            // one, falls to HardCurrency.
            entry._storeCategoryInError =
                currency == CurrencyTypes.SoftCurrency ? StoreCategory.SoftCurrency : StoreCategory.HardCurrency;
            var ink = Palette.On(Palette.Action);
            var rarity = Palette.Rarity(rank);
            // An item missing from the store list, or one without a display name, is headed by its
            // id.
            var name = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(itemId)?.DisplayName ?? itemId;
            // The picture starts hidden with no sprite, under a visible placeholder. ImageFromURL
            // is added in With, after the stack's children exist, because it needs both _itemImage
            // and the placeholder object that AsObject hands out as loading.
            return Ui.Card(
                    rarity,
                    Ui.Column(
                            Ui.Caption("FW_StoreWindow/Featured", Palette.Quiet).Centred(),
                            Ui.Heading(name, TextSize.Body).Centred(),
                            Ui.Stack(
                                    Ui.Icon(placeholder, 120, rarity)
                                        .At(Anchor.Centre)
                                        .Named("Picture placeholder")
                                        .AsObject(out var loading),
                                    entry._itemImage = Ui.Picture(null, PictureWidth, PictureHeight)
                                        .At(Anchor.Centre)
                                        .Named("Picture")
                                        .Hidden()
                                )
                                .Size(PictureWidth, PictureHeight)
                                .With(picture =>
                                    entry._imageFromURL = picture.Object.Add(
                                        new ImageFromURL
                                        {
                                            _targetImage = entry._itemImage,
                                            _loadingImage = loading,
                                            _renderAtAwake = false,
                                        }
                                    )
                                ),
                            Ui.Spacer(),
                            entry._buyButton = Ui.Button(
                                    ButtonStyle.Action,
                                    null,
                                    PlayfabStorePriceUpdateUI
                                        .Build(itemId, currency, ink)
                                        .With(price => entry._priceText = price.PriceText)
                                )
                                .Named($"Buy {itemId}")
                        )
                        .Gap(12)
                        .Align(Anchor.Centre)
                        .Pad(StoreBlocks.CardPadding)
                        .Fill()
                )
                .Size(Width, StoreBlocks.CardHeight);
        });
}
