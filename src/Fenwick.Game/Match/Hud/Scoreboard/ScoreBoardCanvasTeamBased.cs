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

    /// <summary>While sides change, the board stands as it did before: everybody keeps his column until the change is over.</summary>
    protected override void ShowPlayers(List<PlayerStats> players)
    {
        var registry = PlayerStatManager.Instance;
        var (own, other) =
            LocalPlayer is { } local && registry.ShownSide(local) == PlayerTeam.BlueTeam
                ? (PlayerTeam.BlueTeam, PlayerTeam.RedTeam)
                : (PlayerTeam.RedTeam, PlayerTeam.BlueTeam);
        FillRows(_scoreItemsBlueTeam, players.FindAll(player => registry.ShownSide(player) == own), ally: true);
        FillRows(_scoreItemsRedTeam, players.FindAll(player => registry.ShownSide(player) == other), ally: false);
    }

    private static UiRect Side(string title, Color color, out ScoreBoardUIItem[] rows) =>
        Ui.Column(
                ScoreBoardUIItem.BuildHeadings(title, color),
                rows = Ui.Repeat(RowsPerSide, _ => ScoreBoardUIItem.Build())
            )
            .Gap(4)
            .Width(744);
}
