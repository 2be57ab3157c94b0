namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The scoreboard of two teams, with the local player's on the left in blue.</summary>
public sealed class ScoreBoardCanvasTeamBased : AbstractScoreboardCanvas
{
    private const int RowsPerSide = 10;

    private ScoreBoardUIItem[] _scoreItemsBlueTeam = [],
        _scoreItemsRedTeam = [];

    public static ScoreBoardCanvasTeamBased? Instance => Current as ScoreBoardCanvasTeamBased;

    public static ScoreBoardCanvasTeamBased Build() =>
        Ui.Build<ScoreBoardCanvasTeamBased>(board =>
            board.Frame(
                1560,
                Ui.Row(
                        Side("FW_Hud/YourTeam", Palette.OwnTeam, out board._scoreItemsBlueTeam),
                        Side("FW_Hud/EnemyTeam", Palette.EnemyTeam, out board._scoreItemsRedTeam)
                    )
                    .Gap(24)
                    .Align(Anchor.Top)
            )
        );

    protected override void ShowPlayers(List<PlayerStats> players)
    {
        var (own, other) =
            LocalPlayer?.PlayerTeamValue == PlayerTeam.BlueTeam
                ? (PlayerTeam.BlueTeam, PlayerTeam.RedTeam)
                : (PlayerTeam.RedTeam, PlayerTeam.BlueTeam);
        FillRows(_scoreItemsBlueTeam, players.FindAll(player => player.PlayerTeamValue == own));
        FillRows(_scoreItemsRedTeam, players.FindAll(player => player.PlayerTeamValue == other));
    }

    private static UiRect Side(string title, Color color, out ScoreBoardUIItem[] rows) =>
        Ui.Column(
                ScoreBoardUIItem.BuildHeadings(title, color),
                rows = Ui.Repeat(RowsPerSide, _ => ScoreBoardUIItem.Build())
            )
            .Gap(4)
            .Width(744);
}
