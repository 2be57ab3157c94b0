namespace Fenwick.Game.Progression.AfterMatch;

public sealed partial class MatchRewardScoreboardItem
{
    private const float CellWidth = 76;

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

    /// <summary>The names of the columns, to stand above the rows.</summary>
    public static UiRect BuildHeadings(string title, Color color, bool withWeaponLevel = false) =>
        Ui.Row(
                Ui.Box(color).Height(3).Along(Anchor.Bottom),
                Ui.Heading(title, TextSize.Body, color).Grow(),
                withWeaponLevel ? Heading("FW_Hud/LevelShort") : null,
                Heading("FW_Hud/KillsShort"),
                Heading("FW_Hud/DeathsShort"),
                Heading("FW_Hud/AssistsShort")
            )
            .Gap(8)
            .Pad(16, 0)
            .Height(48)
            .Back(color.WithAlpha(0.16f), Shapes.Solid);

    private static Label Cell() => Ui.Number("", TextSize.Body).Centred().Width(CellWidth);

    private static Label Heading(string term) => Ui.Caption(term).Centred().Width(CellWidth);
}
