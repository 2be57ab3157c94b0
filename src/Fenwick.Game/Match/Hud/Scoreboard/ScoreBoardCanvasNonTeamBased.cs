namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The scoreboard of the modes in which everyone fights for himself.</summary>
public sealed class ScoreBoardCanvasNonTeamBased : AbstractScoreboardCanvas
{
    private const int Rows = 20;

    private ScoreBoardUIItem[] _scoreItemsNonTeam = [];

    public static ScoreBoardCanvasNonTeamBased? Instance => Current as ScoreBoardCanvasNonTeamBased;

    public static ScoreBoardCanvasNonTeamBased Build() =>
        Ui.Build<ScoreBoardCanvasNonTeamBased>(board =>
        {
            // Where weapons cannot be dropped, they are earned level by level.
            var levels = !RunningMatch.Mode.GamemodeDataInventory.WeaponsDrop;
            board._scoreItemsNonTeam = Ui.Repeat(Rows, _ => ScoreBoardUIItem.Build(levels).Height(40));
            return board.Frame(
                1000,
                Ui.Column(
                        ScoreBoardUIItem.BuildHeadings("FW_Hud/Players", Palette.Quiet, levels),
                        board._scoreItemsNonTeam
                    )
                    .Gap(2)
            );
        });

    protected override void ShowPlayers(List<PlayerStats> players) => FillRows(_scoreItemsNonTeam, players);
}
