/*
 * Builds the scoreboard row and ties its two icon buttons to the friend and report handlers. Both
 * buttons start hidden, and Init decides whether this player gets them.
 */
namespace Fenwick.Game.Progression.AfterMatch;

public sealed partial class MatchRewardScoreboardItem
{
    /// <summary>
    /// The number cells share one fixed width while the name takes the space left over, which keeps
    /// the columns in line from row to row.
    /// </summary>
    private const float CellWidth = 76;

    /// <summary>
    /// Without the weapon level the field stays null and Init passes over it, so the choice is
    /// settled when the row is built.
    /// </summary>
    public static MatchRewardScoreboardItem Build(bool withWeaponLevel = false) =>
        Ui.Build<MatchRewardScoreboardItem>(row =>
            Ui.Row(
                    row._localPlayerIndicator = Ui.Box(Palette.Bright, Shapes.Chip).Fill(),
                    row._flagImage = Ui.Picture(null, 36, 24),
                    row._nameText = Ui.Name().Width(0).Grow(),
                    Ui.IconButton(Icons.AddFriend, row._SendFriendRequest, ButtonStyle.Quiet, 36)
                        .Named("Add friend")
                        .Hidden()
                        .AsObject(out row._addFriendIcon),
                    Ui.IconButton(Icons.Flag, row._ReportPlayer, ButtonStyle.Quiet, 36)
                        .Named("Report")
                        .Hidden()
                        .AsObject(out row._reportIcon),
                    row._weaponLevelText = withWeaponLevel ? Cell().Tint(Palette.Gold) : null,
                    row._killText = Cell(),
                    row._deathText = Cell(),
                    row._assistText = Cell()
                )
                .Gap(8)
                .Pad(16, 0)
                .Height(52)
                .Back(Palette.Well)
                .Named("Scoreboard row")
                .Clickable()
                .With(button => button.ShowsState = false)
        );

    private static Label Cell() => Ui.Number("", TextSize.Body).Centred().Width(CellWidth);
}
