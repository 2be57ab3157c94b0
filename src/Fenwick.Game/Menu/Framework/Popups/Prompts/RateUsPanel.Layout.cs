/*
 * Lays out the rating prompt, as a bare panel through Build or inside a dialog through BuildPopup,
 * which adds the popup's closing to the same send button that the panel listens to. Build fills
 * the fields for the stars, the send button and the idle motion that the panel's click handling
 * relies on.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Prompts;

public sealed partial class RateUsPanel
{
    private const float StarSize = 96;

    /// <summary>The rating prompt as a popup; sending closes it.</summary>
    public static PopupRenderViewMono BuildPopup() =>
        Ui.Build<PopupRenderViewMono>(view =>
            Ui.Dialog(
                "FW_Rating/Title",
                null,
                Ui.Paragraph("FW_Rating/Text"),
                Build().With(panel => panel._sendButton.Clicked.Add(view.ClosePopup).AddTo(panel)).Rect
            )
        );

    public static RateUsPanel Build() =>
        Ui.Build<RateUsPanel>(panel =>
        {
            // The position in this array is the index passed to _StarClick, so the order must stay
            // left to right: the third star has index 2 and is named Star 3.
            panel._stars = Ui.Repeat(
                AllStars,
                index =>
                    Ui.Button(ButtonStyle.Quiet, () => panel._StarClick(index), Ui.Icon(Icons.Star, 64, Palette.Gold))
                        .Pad(0)
                        .Size(StarSize)
                        .Named($"Star {index + 1}")
            );
            // The pulse sits on the row, so the stars move together until UpdateStarInfo switches
            // it off.
            return Ui.Column(
                    Ui.Row(panel._stars)
                        .Gap(8)
                        .Align(Anchor.Centre)
                        .With(row => panel._animator = row.Object.Add<IdleMotion>(motion => motion.Pulse = 0.04f)),
                    panel._sendButton = Ui.Button("FW_Rating/Send", style: ButtonStyle.Action)
                )
                .Gap(24)
                .Align(Anchor.Centre);
        });
}
