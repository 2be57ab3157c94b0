/*
 * Shows two columns of ten rows, one for the local player's side and one for the other. "Blue" and
 * "red" in the row arrays and their indices mean the left and the right column, not the real team:
 * AddPlayerToBoard first works out which side is the local player's and then picks the column.
 * Each added player takes the next row of his column, so HideAllScoreBoardItems must reset both
 * indices before the players are added again.
 */
namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The scoreboard of two teams, with the local player's on the left in blue.</summary>
public sealed class ScoreBoardCanvasTeamBased : AbstractScoreboardCanvas
{
    private const int RowsPerSide = 10;

    private ScoreBoardUIItem[] _scoreItemsAllTeamList = [],
        _scoreItemsBlueTeam = [],
        _scoreItemsRedTeam = [];
    private int _blueTeamIndex,
        _redTeamIndex;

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

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        base.SetCanvasActive(isActive, permanent);
        if (!isActive)
            return;
        // The indices must be back at 0 before the stats are refreshed, or players added then
        // would land below the earlier ones.
        HideAllScoreBoardItems();
        UpdatePlayerStats();
    }

    protected override void Init()
    {
        // Needs the rows that Build has made: joined any earlier, the list would be empty and no
        // row would get its colours or be hidden.
        _scoreItemsAllTeamList = [.. _scoreItemsBlueTeam, .. _scoreItemsRedTeam];
        var colors = VFXSettings.Instance;
        foreach (var row in _scoreItemsAllTeamList)
        {
            row.ChangeSprites(colors.LocalPlayerScoreboardColor, colors.DefaultScoreboardColor);
            row.Hide();
        }
    }

    /// <summary>While sides change, the board stands as it did before: everybody keeps his column until the change is over.</summary>
    protected override void AddPlayerToBoard(PlayerStats player)
    {
        var registry = PlayerStatManager.Instance;
        var side = registry.ShownSide(player);
        if (player.Disabled || side is not (PlayerTeam.BlueTeam or PlayerTeam.RedTeam))
            return;
        // Without a local player, or with one on neither side, red counts as the own side. If he
        // is red, red players fill _scoreItemsBlueTeam and blue ones _scoreItemsRedTeam.
        var ownSide =
            LocalPlayer is { } local && registry.ShownSide(local) == PlayerTeam.BlueTeam
                ? PlayerTeam.BlueTeam
                : PlayerTeam.RedTeam;
        // An eleventh player of a side gets no row, though he is counted.
        if (side == ownSide)
        {
            // The ally flag comes from the same comparison as the column, so that a row's colours
            // cannot disagree with the side it stands on.
            if (_blueTeamIndex < _scoreItemsBlueTeam.Length)
                PlayerStatsToScoreBoardItem(player, _scoreItemsBlueTeam[_blueTeamIndex], ally: true);
            _blueTeamIndex++;
        }
        else
        {
            if (_redTeamIndex < _scoreItemsRedTeam.Length)
                PlayerStatsToScoreBoardItem(player, _scoreItemsRedTeam[_redTeamIndex], ally: false);
            _redTeamIndex++;
        }
    }

    protected override void HideAllScoreBoardItems()
    {
        (_blueTeamIndex, _redTeamIndex) = (0, 0);
        foreach (var row in _scoreItemsAllTeamList)
            row.Hide();
    }

    /// <summary>
    /// The rows are assigned inside the argument list, so the column on screen and the caller's
    /// array hold the same items.
    /// </summary>
    private static UiRect Side(string title, Color color, out ScoreBoardUIItem[] rows) =>
        Ui.Column(
                ScoreBoardUIItem.BuildHeadings(title, color),
                rows = Ui.Repeat(RowsPerSide, _ => ScoreBoardUIItem.Build())
            )
            .Gap(4)
            .Width(744);
}
