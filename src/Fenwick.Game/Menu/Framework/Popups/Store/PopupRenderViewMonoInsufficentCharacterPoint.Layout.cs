/*
 * Lays out the character's picture beside two ways to get cards: buying them directly, or through
 * epic chests. Build hands the labels, buttons and picture to the view's fields, and Init and the
 * update methods later decide what they show and which of them are active.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Store;

public sealed partial class PopupRenderViewMonoInsufficentCharacterPoint
{
    public static PopupRenderViewMonoInsufficentCharacterPoint Build() =>
        Ui.Build<PopupRenderViewMonoInsufficentCharacterPoint>(view =>
        {
            // Built ahead of the column because the column needs its Rect. Its price and click
            // action come later, from UpdatePriceAndRemainingCurrency.
            view._buyWithCurrencyButton = BuyWithCurrencyButton.Build();
            var direct = Ui.Column(
                    Ui.Row(
                            Ui.Icon(Icons.CharacterPoint, 48),
                            view._pointNeedsText = Ui.Number("", TextSize.Title, Palette.Gold)
                        )
                        .Gap(12)
                        .Align(Anchor.Centre),
                    view._buyWithCurrencyButton.Rect
                )
                .Gap(16)
                .Align(Anchor.Centre);
            // Both chest buttons stand in the same column, but UpdateChestParent leaves just one
            // active: the store's below one chest, the opening one from one chest up. The opener's
            // type has to match the chest that is counted there.
            var chests = Ui.Column(
                    Ui.Row(Ui.Icon(Icons.Chest, 48, Palette.Premium), view._chestCount = Ui.Number("", TextSize.Title))
                        .Gap(12)
                        .Align(Anchor.Centre),
                    Ui.Button("FW_Insufficient/GetChests", view.OpenChestStore, ButtonStyle.Plain, Icons.Store)
                        .AsObject(out view._openOfferPopupButton),
                    Ui.Button("FW_Chests/Open", null, ButtonStyle.Plain, Icons.Chest)
                        .Named("Open epic chest button")
                        .With(button =>
                            view._chestOpenButton = button.Object.Add<ChestOpenButton>(opener =>
                                opener.chestType = ChestTypes.EpicChest
                            )
                        )
                )
                .Gap(16)
                .Align(Anchor.Centre);
            var dialog = Ui.Dialog(
                    "",
                    null,
                    Ui.Row(
                            view._characterRender = Ui.Picture(null, 280, 340),
                            Ui.Column(Ui.Paragraph("FW_Insufficient/CharacterText"), Ui.Row(direct, chests).Gap(48))
                                .Gap(24)
                                .Grow()
                        )
                        .Gap(32)
                )
                .Width(1000);
            (view._title, view._closeButton) = (dialog.Title, dialog.CloseButton.Hidden(false));
            // Only the direct column is listed, so a character that isn't sold for hard currency
            // loses that column while the chests stay.
            view._directCharacterCardSellingObjectArray = [direct.Object];
            return Ui.Modal(dialog);
        });
}
