namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

public sealed partial class PopupRenderViewMonoLeagueUp
{
    /// <summary>More cards than fit drift by, so that all of them are seen.</summary>
    private const float CardDrift = 80;

    public static PopupRenderViewMonoLeagueUp Build() =>
        Ui.Build<PopupRenderViewMonoLeagueUp>(view =>
        {
            var emblem = Ui.Picture(null, 220, 220);
            var ring = Ui.Box(Palette.Action.WithAlpha(0.2f), Shapes.Rays).Size(520).Spins(10);
            var dialog = Ui.Dialog(
                    "FW_League/LeagueUp",
                    null,
                    Ui.Stack(
                            ring.At(Anchor.Centre),
                            // The emblem turns in the hand like a medal.
                            Ui.Stack(emblem)
                                .At(Anchor.Centre)
                                .With(medal => RotatableUIElement.On(medal, Vector3.Zero, autoRotate: false))
                        )
                        .Height(240)
                        .AsObject(out view._reveal),
                    view._leagueText = Ui.Title("", TextSize.Title).Centred(),
                    view._rewardText = Ui.Heading("", TextSize.Body, Palette.Good).Centred(),
                    Ui.ScrollRow()
                        .With(scroll => view._itemParent = scroll.Content.Gap(16))
                        .With(scroll => ScrollRectAutoScroller.On(scroll, CardDrift, (1, 0), startDelay: 2))
                        .Height(LeagueWindowItemCard.Height + 16)
                        .AsObject(out view._items),
                    Ui.Actions(BackButton.On(Ui.Button("FW_Rewards/Continue", view.ClosePopup, ButtonStyle.Action)))
                )
                .Width(1120);
            view.LeagueColorAdjuster = dialog.Object.Add(
                new LeagueColorAdjuster { _colorChangeArray = [ring], _iconArray = [emblem] }
            );
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
