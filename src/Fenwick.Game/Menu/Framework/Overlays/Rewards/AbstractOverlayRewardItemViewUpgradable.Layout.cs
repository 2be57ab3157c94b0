/*
 * Builds the view for a concrete pair of view and card types: the arsenal card with a "new" badge
 * over its top right corner, both inside one parent. Reveal and pulse animations move that parent,
 * so card and badge scale and fade together.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public abstract partial class AbstractOverlayRewardItemViewUpgradable<T>
{
    protected static TView Build<TView, TCard>()
        where TView : AbstractOverlayRewardItemViewUpgradable<T>, new()
        where TCard : AbstractArsenalCard<T>, new() =>
        Ui.Build<TView>(view =>
            Ui.Stack(
                    view._arsenalCardParent = Ui.Stack(
                            (view._arsenalCard = AbstractArsenalCard<T>.Build<TCard>()).Rect,
                            view._newItemPanel = Ui.Badge("FW_General/New").At(Anchor.TopRight, -12, -12).Rect
                        )
                        .With(card => view._arsenalCardParentCanvasGroup = card.Object.Group)
                )
                .With(_ =>
                {
                    // By now the stack's arguments have been evaluated, so the badge and parent
                    // fields read here are set.
                    view._newItemPanelCanvasGroup = view._newItemPanel.Object.Group;
                    view._arsenalCardSliderParent = view._arsenalCardParent;
                })
        );
}
