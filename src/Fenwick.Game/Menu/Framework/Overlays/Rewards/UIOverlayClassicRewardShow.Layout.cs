/*
 * Builds the overlay's screen with its backdrop and gives it the templates of the three displayers
 * it can choose from.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayClassicRewardShow
{
    public static UIOverlayClassicRewardShow Build() =>
        Ui.Build<UIOverlayClassicRewardShow>(overlay =>
        {
            // FindDisplayer matches the exact type that Of takes from each Build's return type, so
            // every Build here must return its concrete class.
            overlay._uiOverlayClassicRewardShowDisplayers =
            [
                Prefab<UIOverlayClassicRewardShowDisplayer>.Of(UIOverlayClassicRewardShowCurrencyDisplayer.Build),
                Prefab<UIOverlayClassicRewardShowDisplayer>.Of(UIOverlayClassicRewardShowSubscriptionDisplayer.Build),
                Prefab<UIOverlayClassicRewardShowDisplayer>.Of(UIOverlayClassicRewardShowArsenalDisplayer.Build),
            ];
            return Ui.Screen(UIOverlayRewardShow.SortOrder, Ui.Backdrop().Appears());
        });
}
