/*
 * Shows the players of a match without teams in one column of twenty rows. Build creates the rows,
 * Init gives them their colours and hides them, and AddPlayerToBoard fills the row at
 * _nonTeamIndex and moves the index on. HideAllScoreBoardItems has to run before a new round of
 * adding, since nothing else sets the index back to 0.
 */
namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The scoreboard of the modes in which everyone fights for himself.</summary>
public sealed class ScoreBoardCanvasNonTeamBased : AbstractScoreboardCanvas
{
    private const int Rows = 20;

    private ScoreBoardUIItem[] _scoreItemsAllTeamList = [],
        _scoreItemsNonTeam = [];
    private int _nonTeamIndex;

    /// <summary>
    /// Null while the current scoreboard is of another kind, as well as when there is none.
    /// </summary>
    public static ScoreBoardCanvasNonTeamBased? Instance => Current as ScoreBoardCanvasNonTeamBased;

    public static ScoreBoardCanvasNonTeamBased Build() =>
        Ui.Build<ScoreBoardCanvasNonTeamBased>(board =>
        {
            // Where weapons cannot be dropped, they are earned level by level.
            var levels = !RunningMatch.Mode.GamemodeDataInventory.WeaponsDrop;
            // Rows and headings take the same flag, or the level column would stand above the
            // wrong figures.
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

    protected override void Init()
    {
        // Both names now stand for one array, so hiding the whole list also clears the rows that
        // get filled.
        _scoreItemsAllTeamList = _scoreItemsNonTeam;
        var colors = VFXSettings.Instance;
        foreach (var row in _scoreItemsAllTeamList)
        {
            row.ChangeSprites(colors.LocalPlayerScoreboardColor, colors.DefaultScoreboardColor);
            row.Hide();
        }
    }

    /// <summary>Players beyond the twentieth are not shown.</summary>
    protected override void AddPlayerToBoard(PlayerStats player)
    {
        if (player.Disabled || _isTeamGame)
            return;
        if (_nonTeamIndex < _scoreItemsNonTeam.Length)
            PlayerStatsToScoreBoardItem(player, _scoreItemsNonTeam[_nonTeamIndex]);
        _nonTeamIndex++;
    }

    protected override void HideAllScoreBoardItems()
    {
        _nonTeamIndex = 0;
        foreach (var row in _scoreItemsAllTeamList)
            row.Hide();
    }
}
