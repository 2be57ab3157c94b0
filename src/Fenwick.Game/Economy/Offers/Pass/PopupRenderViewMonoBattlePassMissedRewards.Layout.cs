/*
 * Builds the missed-rewards popup: the earned reward stands on the left, a scrolling row of
 * premium rewards on the right, and the collect button below. Build fills the fields that the
 * other half of the class uses without null checks, so they must be set before OnCreate and Init
 * run. PassPopup wraps a view factory in the handler that opens it, and the level purchase popup
 * uses it too.
 */
namespace Fenwick.Game.Economy.Offers.Pass;

public sealed partial class PopupRenderViewMonoBattlePassMissedRewards
{
    private const float CellSize = 150;

    public static PopupRenderViewMonoBattlePassMissedRewards Build() =>
        Ui.Build<PopupRenderViewMonoBattlePassMissedRewards>(view =>
        {
            // Kept as a factory because the number of panels is known only in Init, which makes
            // one for each missed reward.
            view._panelTemplate = () => Ui.Stack().Size(CellSize).Back(Palette.Premium.WithAlpha(0.18f), Shapes.Chip);
            view._collectFreeRewardButton = Ui.Button("FW_PassPopups/CollectFree", null, ButtonStyle.Action);
            // The scroll row is four cells and their gaps wide: 4 * (150 + 12) = 648. Further
            // rewards are reached by scrolling.
            var dialog = Ui.Dialog(
                    "FW_PassPopups/MissedTitle",
                    null,
                    Ui.Row(
                            Ui.Column(
                                    Ui.Caption("FW_PassPopups/YourReward"),
                                    Ui.Stack().Size(CellSize, CellSize + 24).As(out view._earnedRewardParent)
                                )
                                .Gap(8)
                                .Align(Anchor.Top),
                            Ui.Column(
                                    Ui.Caption("FW_PassPopups/PremiumWouldGive", Palette.Premium),
                                    Ui.ScrollRow()
                                        .Size(4 * (CellSize + 12), CellSize + 16)
                                        .With(scroll => view._rewardsContentParent = scroll.Content.Gap(12))
                                )
                                .Gap(8)
                        )
                        .Gap(32),
                    Ui.Actions(view._collectFreeRewardButton)
                )
                .Width(1000);
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });

    /// <summary>The popup that the pass road opens with its cell.</summary>
    public static PopupDataHandler Handler() => PassPopup("BattlePassMissedRewards", Build);

    /// <summary>
    /// One name serves as the handler's name, the popup's name and its analytic name, so renaming a
    /// popup changes all three.
    /// </summary>
    internal static PopupDataHandler PassPopup(string name, Func<PopupRenderViewMono> view) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = view,
            },
        };
}
