/*
 * Builds the league popup's tree and the clip that shrinks its emblem into place. Build stores the
 * labels, the card row, the animator and the colour adjuster in the view's fields, and Init then
 * fills and triggers them. The card row lives in a scroll whose size follows the number of cards,
 * through the intervals of CardRowSizes. The animation finds its target by name, so the clip and
 * the emblem's stack share one constant.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

public sealed partial class PopupRenderViewMonoLeagueUp
{
    /// <summary>More cards than fit drift by, so that all of them are seen.</summary>
    private const float CardDrift = 80;
    private const float CardGap = 16;
    private const float RowHeight = LeagueWindowItemCard.Height + 16;
    private const float DialogWidth = 1120;
    private const int CardsInView = 4;
    private const float DialogPadding = 32;
    /// <summary>
    /// Both the clip and the stack around the emblem use this name; if they differed, the clip
    /// would have nothing to scale.
    /// </summary>
    private const string Emblem = "Emblem";
    private const float RevealSeconds = 0.45f;
    /// <summary>
    /// The scale runs from 1.6 + (1 - 1.6) * 0 = 1.6 to 1.6 + (1 - 1.6) * 1 = 1. OutBack overshoots
    /// 1 on its way, so the emblem dips a little under its full size before it settles.
    /// </summary>
    private const float RevealStartScale = 1.6f;

    /// <summary>Room for just the cards, up to as many as fit; beyond that, the whole width of the popup.</summary>
    private static IEnumerable<UISizeAdjusterByChildCount.ConditionInterval> CardRowSizes()
    {
        // Gaps stand only between cards, so three cards take three card widths and 2 * 16 = 32 of
        // gaps. No interval covers zero, because SetupLeagueItems hides the row when a league
        // opens no items.
        for (var cards = 1; cards <= CardsInView; cards++)
            yield return new(cards, cards, new(cards * LeagueWindowItemCard.Width + (cards - 1) * CardGap, RowHeight));
        // From five cards on, the width stays at 1120 - 2 * 32 = 1056, which is the dialog less
        // its padding on both sides.
        yield return new(CardsInView + 1, int.MaxValue, new(DialogWidth - 2 * DialogPadding, RowHeight));
    }

    /// <summary>The league's emblem comes in large and settles.</summary>
    private static AnimatorGraph Reveal() =>
        new AnimatorGraph("League up").Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip(h_reveal, RevealSeconds).Scale(
                        Emblem,
                        time => RevealStartScale + (1 - RevealStartScale) * Ease.OutBack.Evaluate(time / RevealSeconds)
                    )
                )
                .Any(h_reveal, 0, When.Trigger(h_reveal))
                .Then(h_reveal, "Rest")
        );

    public static PopupRenderViewMonoLeagueUp Build() =>
        Ui.Build<PopupRenderViewMonoLeagueUp>(view =>
        {
            // The picture starts without a sprite and is handed to the LeagueColorAdjuster below,
            // which Init calls with the league.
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
                        .Named(Emblem),
                    view._leagueText = Ui.Title("", TextSize.Title)
                        .Centred()
                        .With(title => TextMeshMaterialApplier.On(title, Palette.Action.WithAlpha(0.6f))),
                    view._rewardText = Ui.Heading("", TextSize.Body, Palette.Good).Centred(),
                    Ui.ScrollRow()
                        .With(scroll => view._itemParent = scroll.Content.Gap(CardGap))
                        .With(scroll => ScrollRectAutoScroller.On(scroll, CardDrift, (1, 0), startDelay: 2))
                        .Height(RowHeight)
                        // A few cards stand together in the middle; only a long row spans the popup and drifts.
                        .With(scroll =>
                            view._cardRowSize = scroll.Object.Add(
                                new UISizeAdjusterByChildCount
                                {
                                    _conditions =
                                    [
                                        new()
                                        {
                                            // The cards are counted in the scroll's content, where
                                            // SetupLeagueItems puts them, and not in the scroll
                                            // itself. The field is set by an earlier step of this
                                            // chain, so that step has to stay ahead of this one.
                                            _parent = view._itemParent.Transform,
                                            _conditionIntervals = [.. CardRowSizes()],
                                        },
                                    ],
                                }
                            )
                        )
                        .AsObject(out view._items),
                    Ui.Actions(BackButton.On(Ui.Button("FW_Rewards/Continue", view.ClosePopup, ButtonStyle.Action)))
                )
                .Width(DialogWidth);
            // The animator sits on the dialog, above the named emblem stack, and waits in Rest
            // until Init sets the trigger.
            view._animator = dialog.Object.Add(new Animator { Controller = Reveal() });
            view.LeagueColorAdjuster = dialog.Object.Add(
                new LeagueColorAdjuster { _colorChangeArray = [ring], _iconArray = [emblem] }
            );
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
