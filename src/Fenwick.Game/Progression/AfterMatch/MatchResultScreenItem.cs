/*
 * Turns one player's stats into a finished line: Init marks the local player, picks one colour for
 * the name and both counts, then writes the flag and the texts.
 */
namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>A player's line of the match's result: his flag and name, his kills and deaths, in his side's colour.</summary>
public sealed partial class MatchResultScreenItem : PopulatedObjectBase<PlayerStats>
{
    private SceneObject _localPlayerIndicator = null!;
    private Image _flagImage = null!;
    private Label _nameText = null!,
        _killText = null!,
        _deathText = null!;

    public override void Init(PlayerStats details)
    {
        base.Init(details);
        _localPlayerIndicator.SetActive(details.IsLocal);
        var colors = VFXSettings.Instance;
        // Without teams the local player is blue and the others red. In a team game the real side
        // decides, so a local player on the red team is red.
        var blue = RunningMatch.Mode.IsTeamGame ? details.PlayerTeamValue == PlayerTeam.BlueTeam : details.IsLocal;
        _nameText.Color = _killText.Color = _deathText.Color = blue ? colors.BlueTeamColor : colors.RedTeamColor;
        _flagImage.Sprite = FlagSettings.Instance.GetCountryFlag(details.PlayfabData?.CustomFlagCode);
        _nameText.Text = details.Name.AsPlayerName();
        _killText.Text = $"{details.KillCount}";
        _deathText.Text = $"{details.DeathCount}";
    }
}
