/*
 * Builds the item popup's widget tree once and hands its parts to the view's fields. Those fields
 * are declared as null!, so PreInit, Init and the render callback can only work on a view that
 * came from Build. Parts that depend on the item start empty or hidden here, and PreInit fills
 * them later.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Info;

public sealed partial class PopupRenderViewMonoItemInfo
{
    /// <summary>
    /// The fields are assigned inside the layout expression, as each widget is created. A field
    /// whose assignment is dropped from the tree stays null and fails only when PreInit or the
    /// callback first touches it.
    /// </summary>
    public static PopupRenderViewMonoItemInfo Build() =>
        Ui.Build<PopupRenderViewMonoItemInfo>(view =>
        {
            // Held in a local because it is used three times: in the bottom row, in _buttonsToFill
            // and for the click handler.
            var close = Ui.Button("FW_Rewards/Continue", style: ButtonStyle.Action).Width(320);
            // The width holds both columns: 520 for the picture, a gap of 32 and 560 for the text
            // make 1112 of 1220. In the text column the name stops at 420, which keeps room for
            // the power icon and number on the same row.
            var dialog = Ui.Dialog(
                    "FW_ItemInfo/Title",
                    null,
                    Ui.Row(
                            Ui.Stack(
                                    view._tileImage = Ui.Box(Palette.Raised.WithAlpha(0.6f), Shapes.Stripes).Fill(),
                                    view._render = Ui.Picture(null, 360, 240),
                                    (view._renderRawImage = UI3DRenderRawImage.Build()).Size(520, 400)
                                )
                                .Size(520, 400)
                                .Clipped(),
                            Ui.Column(
                                    Ui.Row(
                                            view._nameText = Ui.Title(size: TextSize.Heading).AtMost(420),
                                            Ui.Spacer(),
                                            Ui.Icon(Icons.Power, 28, Palette.Quiet),
                                            view._powerText = Ui.Number("", TextSize.Heading)
                                        )
                                        .Gap(8),
                                    Ui.Row(
                                            view._rarityText = Ui.Heading(size: TextSize.Small, color: Palette.Quiet),
                                            Ui.Spacer(),
                                            (view._upgradableItemStarUI = UpgradableItemStarUIMono.Build()).Rect
                                        )
                                        .Gap(8),
                                    Ui.Row(
                                            Ui.Icon(Icons.Lock, 32, Palette.Action),
                                            view._lockText = Ui.Paragraph().Grow()
                                        )
                                        .Gap(12)
                                        .Pad(16, 12)
                                        .Back(Palette.Action.WithAlpha(0.14f))
                                        .AsObject(out view._lockNote)
                                        .Hidden(),
                                    Ui.Stack(
                                            view._statsPanelBackground = Ui.Box(Palette.Rarity(0).WithAlpha(0.12f))
                                                .Fill(),
                                            view._statsPanelContent = Ui.Column().Gap(4).Pad(12)
                                        )
                                        .AsObject(out view._statsPanel),
                                    view._abilitiesPanel = Ui.Column().Gap(8)
                                )
                                .Gap(16)
                                .Width(560)
                        )
                        .Gap(32),
                    Ui.Row(close).Align(Anchor.Centre)
                )
                .Width(1220);
            (view._closeButton, view._buttonsToFill) = (dialog.CloseButton.Hidden(false), [close]);
            // The subscription is tied to the view by AddTo, so it needs no removal by hand.
            close.Clicked.Add(view.ClosePopup).AddTo(view);
            return Ui.Modal(dialog);
        });
}
