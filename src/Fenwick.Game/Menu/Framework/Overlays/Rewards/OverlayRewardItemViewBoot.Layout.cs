namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class OverlayRewardItemViewBoot
{
    /// <summary>An offer's large cell, brought down to the width of an arsenal card.</summary>
    private const float CellScale = 0.75f;

    public static OverlayRewardItemViewBoot Build() =>
        Ui.Build<OverlayRewardItemViewBoot>(view =>
            Ui.Stack(
                view._cellParent = Ui.Stack(
                        // The cell sets its own scale as it fades in, so the holder around it makes it smaller.
                        Ui.Stack(view._cell = PlayfabUIItem_CustomBoot.Build(main: true))
                            .With(holder => holder.Transform.LocalScale = new(CellScale))
                    )
                    .With(cell => view._cellParentCanvasGroup = cell.Object.Group)
            )
        );
}
