/*
 * Shows a team match's result as a word over two scores, the left in the own team's colour and the
 * right in the enemy's. Build creates the labels with a 0 in them, and FinalizeResult fills them
 * when the result is shown. Subclasses keep that flow and override GetTeamScore to count something
 * else, or LeftTeam to fix the sides.
 */
namespace Fenwick.Game.Match.Hud.Ending;

/// <summary>The result of two teams: a word, and the kills of each with the local player's on the left.</summary>
public class TeamDeathmatchGameEndResultUIController : AbstractGameEndResultUIController
{
    /// <summary>
    /// These stand for positions: the blue label is the left one and the red label the right one,
    /// whichever team's score they hold.
    /// </summary>
    private Label _blueTeamScoreText = null!,
        _redTeamScoreText = null!;

    /// <summary>
    /// Anything other than Blue, not just Red, puts Red on the left.
    /// </summary>
    protected virtual PlayerTeam LeftTeam =>
        RunningMatch.LocalPlayer.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.BlueTeam : PlayerTeam.RedTeam;

    public static T Build<T>()
        where T : TeamDeathmatchGameEndResultUIController, new() =>
        Ui.Build<T>(panel =>
            panel.Frame(
                60,
                Ui.Row(
                        Score(Palette.OwnTeam, out panel._blueTeamScoreText),
                        Score(Palette.EnemyTeam, out panel._redTeamScoreText)
                    )
                    .Gap(4)
            )
        );

    protected virtual int GetTeamScore(PlayerTeam team) =>
        PlayerStatManager.Instance.RecalculateAndGetTeamTotalKillScore(team);

    protected override void FinalizeResult(Label title, MatchResult result)
    {
        // The result's name is part of the text key, as in FW_General/Victory, so renaming a
        // MatchResult value changes which text is looked up.
        title.Term = $"FW_General/{result}";
        // Comes before the scores are read, so that they are taken from updated data.
        PlayerStatManager.Instance.ForceUpdateScoreboardData();
        // For a local player in Red, LeftTeam is Red: the left label gets Red's score and the
        // right one Blue's.
        _blueTeamScoreText.Text = $"{GetTeamScore(LeftTeam)}";
        _redTeamScoreText.Text =
            $"{GetTeamScore(LeftTeam == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam)}";
    }

    private static UiRect Score(Color color, out Label text) =>
        Ui.Stack(text = Ui.Number("0", TextSize.Banner).Shadowed())
            .Size(220, 104)
            .Back(color.Shade(0.85f), Shapes.Slant);
}

/// <summary>Counts rounds won in place of kills.</summary>
public sealed class RoundBaseGameEndResultUIController : TeamDeathmatchGameEndResultUIController
{
    /// <summary>
    /// Only the source of the number changes; the sides still follow the local player.
    /// </summary>
    protected override int GetTeamScore(PlayerTeam team) => PlayerStatManager.Instance.GetTeamRoundScore(team);
}

/// <summary>Shows each team's progress, always with Blue on the left.</summary>
public sealed class ControlPointGameEndResultUIController : TeamDeathmatchGameEndResultUIController
{
    protected override PlayerTeam LeftTeam => PlayerTeam.BlueTeam;

    /// <summary>
    /// Without the control point state both teams read 0.
    /// </summary>
    protected override int GetTeamScore(PlayerTeam team) =>
        RunningMatch.Mode.GetState<GameModeTimedControlPointState>() is not { } fight ? 0
        : team == PlayerTeam.BlueTeam ? fight.BlueTeamProgress
        : fight.RedTeamProgress;
}
