/*
 * Lays out one day of a milestone track and hands the parts to fields inherited from
 * MilestoneUIItem. The Collect button, the tick and the lock lie over one another in a single
 * stack, and each goes alone into the array for its state: finished, collected or in progress.
 * Nothing in this class switches between them; it only supplies the parts and passes the button's
 * click to the inherited _Collect.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>One day of the daily reward's track: its day, its reward, and Collect once the day has come.</summary>
public sealed class DailyRewardDayCell : MilestoneUIItem
{
    public const float Width = 160;
    public const float Height = 260;

    public Button CollectButton { get; private set; } = null!;

    public static DailyRewardDayCell Build() =>
        Ui.Build<DailyRewardDayCell>(cell =>
        {
            var collect = cell.CollectButton = Ui.Button("FW_Chests/Collect", cell._Collect, ButtonStyle.Action)
                .Named("Day collect");
            var done = Ui.Icon(Icons.Check, 40, Palette.Good);
            var locked = Ui.Icon(Icons.Lock, 32, Palette.Faint);
            Label day = null!;
            var root = Ui.Column(
                    Ui.Row(Ui.Caption("FW_Chests/DayShort"), day = Ui.Number("", TextSize.Body))
                        .Gap(6)
                        .Align(Anchor.Centre),
                    Ui.Stack().Size(MilestoneRewardCell.Size).Named("Reward").As(out UiRect parent),
                    Ui.Stack(collect.Rect.Fill(), done, locked).Size(Width - 16, 56)
                )
                .Gap(10)
                .Align(Anchor.Top)
                .Pad(8, 12)
                .Size(Width, Height)
                .Back(Palette.Raised, Shapes.Cut)
                .Edge();
            cell._neededProgress = day;
            cell._itemParent = parent;
            // The day's number is both the needed progress and the only text in this array, so a
            // change made through either field lands on the same label.
            cell._itemTextArray = [day];
            cell._finishedItemViewArray = [collect.Object];
            cell._collectedItemViewArray = [done.Object];
            cell._inProgressItemViewArray = [locked.Object];
            return root;
        });
}
