/*
 * Builds the consumable offer in code, in one of two variants, and stores each control that the
 * view later changes in its field. Texts start empty and optional parts start hidden, because
 * UpdateUI fills and shows them once Init has an item. Most fields are assigned inside the nested
 * dialog expression, so they can be used only after it has run.
 */
namespace Fenwick.Game.Economy.Offers.Consumables;

public sealed partial class PopupRenderViewMonoConsumableWeaponBuy
{
    /// <param name="beforeMatch">The offer before a match, which a player who never paid takes for an ad.</param>
    public static PopupRenderViewMonoConsumableWeaponBuy Build(bool beforeMatch) =>
        Ui.Build<PopupRenderViewMonoConsumableWeaponBuy>(view =>
        {
            // Set first, because OnCreate reads it to decide whether to wire the ad button, and
            // UpdateUI to choose between buying and watching.
            view._isGameBeforeOffer = beforeMatch;
            view._customBuyButton = BuyWithCurrencyButton.Build("FW_Button/Buy");
            // Made in both variants, though UpdateUI shows it only before a match and only to a
            // player who never paid. OnDestroy touches the button in both variants, so it has to
            // exist.
            view._watchAdButtonForGameBeforeOffer = Ui.Button(
                    "FW_ConsumableOffers/WatchAd",
                    null,
                    ButtonStyle.Action,
                    Icons.Video
                )
                .Hidden();
            // Both arrows stay hidden until UpdateUI finds that a match is running and that the
            // slot has more than one consumable.
            view._prevConsumableButton = Ui.IconButton(Icons.ChevronLeft, null, ButtonStyle.Quiet, 56).Hidden();
            view._nextConsumableButton = Ui.IconButton(Icons.ChevronRight, null, ButtonStyle.Quiet, 56).Hidden();
            // The assignments inside the tree catch each control as it is placed. AsObject hands
            // out the whole row, so the lock and its text, or the shortage caption, are shown and
            // hidden as one by SetActive. In the bottom row both buttons may grow, so the one left
            // visible can take the width.
            var dialog = Ui.Dialog(
                    beforeMatch ? "FW_ConsumableOffers/BeforeMatchTitle" : "FW_ConsumableOffers/Title",
                    view.ClosePopup,
                    Ui.Row(
                            view._prevConsumableButton,
                            Ui.Stack(
                                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                                    view._render = Ui.Picture(Icons.Grenade, 200, 200).At(Anchor.Centre, 0, -16),
                                    view._buyAmount = Ui.Number("", TextSize.Title, Palette.Gold)
                                        .At(Anchor.BottomRight, 16, 12),
                                    // What the player has, beside what he buys: both counts read "x" and a number.
                                    Ui.Row(
                                            Ui.Caption("FW_ConsumableOffers/Owned"),
                                            view._currentAmountText = Ui.Number("", TextSize.Body)
                                        )
                                        .Gap(8)
                                        .Pad(10, 4)
                                        .Back(Palette.Dim)
                                        .At(Anchor.TopLeft, 12, 12)
                                )
                                .Size(300, 260),
                            Ui.Column(
                                    view._displayName = Ui.Title("", TextSize.Heading),
                                    Ui.Paragraph(
                                        beforeMatch
                                            ? "FW_ConsumableOffers/BeforeMatchText"
                                            : "FW_ConsumableOffers/Text",
                                        TextSize.Small,
                                        Palette.Quiet
                                    ),
                                    Ui.Row(
                                            Ui.Icon(Icons.Lock, 28, Palette.Bad),
                                            view._requirementText = Ui.Paragraph("", TextSize.Small, Palette.Bad).Grow()
                                        )
                                        .Gap(8)
                                        .AsObject(out view._requirementParent)
                                        .Hidden(),
                                    Ui.Caption("FW_ConsumableOffers/NotEnough", Palette.Bad)
                                        .AsObject(out view._notEnoughCurrency)
                                        .Hidden()
                                )
                                .Gap(12)
                                .Grow(),
                            view._nextConsumableButton
                        )
                        .Gap(24),
                    Ui.Row(view._customBuyButton.Rect.Grow(), view._watchAdButtonForGameBeforeOffer.Grow()).Gap(16)
                )
                .Width(900);
            // The dialog makes its own close button from the ClosePopup callback given above, so
            // the view can take hold of it only once the dialog is built.
            view._closeButton = dialog.CloseButton;
            return Ui.Modal(dialog);
        });
}
