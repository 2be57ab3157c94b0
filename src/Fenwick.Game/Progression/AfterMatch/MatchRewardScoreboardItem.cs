/*
 * Fills a scoreboard row from a player's stats and answers the presses on it. Init colours the
 * row, writes the numbers and decides which icon buttons are offered; the handlers later read the
 * same player from Details. Opening the profile and reporting do nothing while Details is null.
 * The friend button is worked out again on Init and whenever the row is enabled, while the report
 * button depends on IsReported.
 */
namespace Fenwick.Game.Progression.AfterMatch;

/// <summary>
/// One player's row on the scoreboard of the reward window. A press opens his profile; his row offers to ask him as a
/// friend and to report him, once.
/// </summary>
public sealed partial class MatchRewardScoreboardItem : PopulatedObjectBase<PlayerStats>
{
    private const int BotIdLength = 3;

    private Image _localPlayerIndicator = null!,
        _flagImage = null!;
    private Label _nameText = null!,
        _killText = null!,
        _deathText = null!,
        _assistText = null!;
    private Label? _weaponLevelText;
    private SceneObject _addFriendIcon = null!,
        _reportIcon = null!;

    private Color _blueTeamColorText = Palette.OwnTeam,
        _redTeamColorText = Palette.EnemyTeam,
        _noneTeamColorText = Palette.Text;
    private float _localPlayerIndicatorAlpha = 0.35f;

    /// <summary>
    /// Init reads this but does not clear it, so filling the row again does not bring the report
    /// button back.
    /// </summary>
    public bool IsReported;

    public override void Init(PlayerStats details)
    {
        base.Init(details);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Z = 0 };
        _localPlayerIndicator.Enabled = details.IsLocal;
        // In a team game the colour is relative to the local player: if he is on the red team, his
        // red teammates get _blueTeamColorText. Without teams everyone gets the neutral colour.
        var color = RunningMatch.Mode.IsTeamGame
            ? details.PlayerTeamValue == RunningMatch.LocalPlayer?.PlayerTeamValue
                ? _blueTeamColorText
                : _redTeamColorText
            : _noneTeamColorText;
        _nameText.Color = _killText.Color = _assistText.Color = _deathText.Color = color;
        _localPlayerIndicator.Color = color.WithAlpha(_localPlayerIndicatorAlpha);
        _flagImage.Sprite = FlagSettings.Instance.GetCountryFlag(details.PlayfabData?.CustomFlagCode);
        _nameText.Text = details.Name.AsPlayerName();
        _killText.Text = $"{details.KillCount}";
        // Both kinds of assist are added into one number: 3 and 2 read as 5.
        _assistText.Text = $"{details.AssistCount + details.CriticalAssistCount}";
        if (_weaponLevelText is { } level)
        {
            // The level counts from zero, so 0 is shown as 1.
            level.Text = $"{details.PlayerWeaponLevel + 1}";
            level.Color = details.PlayerTeamValue == PlayerTeam.BlueTeam ? _blueTeamColorText : _redTeamColorText;
        }
        _deathText.Text = $"{details.DeathCount}";
        _reportIcon.SetActive(!details.IsLocal && !IsReported);
        UpdateFriendIcon();
    }

    public override void OnClick() => _OpenProfile();

    /// <summary>A bot with no account of his own gets a profile made up for him; anyone else's is asked for.</summary>
    public void _OpenProfile()
    {
        if (Details is { } player)
            PlayerProfileWindow.Show(player);
    }

    public void _ReportPlayer()
    {
        if (Details is not { } player)
            return;
        if (IsReported)
        {
            SystemMessagePopUp.Show(
                Loc.Text("FW_MainCanvas/NameChangePopupMessages/Error"),
                "You can't report player more than one"
            );
            return;
        }
        // Opening the pop-up does not mark the player as reported; within this class only
        // HideReportIcon does that.
        PopupRenderViewMonoReportPlayer.Show(this, player);
    }

    /// <summary>A bot is told nothing: he only seems to be asked.</summary>
    public void _SendFriendRequest()
    {
        // Hidden before the request goes out, so a second press cannot send it twice.
        // UpdateFriendIcon may show it again later if the name is still not among the friends.
        _addFriendIcon.SetActive(false);
        if (Details is not { } player)
            return;
        var friends = PlayfabSocializeSettings.Instance;
        // An AI player counts as a bot if he has no account data or his id has at most three
        // characters. With an id of four or more he is asked through the account, like a person.
        if (player.IsAI && player.PlayfabData is not { PlayFabId.Length: > BotIdLength })
            friends.SendFriendRequestToBot(player.Name);
        else if (player.PlayfabData is { } account)
            friends.SendFriendRequest(
                account.PlayFabId,
                OnFriendRequestSent,
                ScoreBoardUIItem.OnSendFriendRequestError,
                player.Name
            );
    }

    private void OnFriendRequestSent() => ScoreBoardUIItem.ShowFriendRequestSent(Details?.Name);

    /// <summary>A player is reported once from his row.</summary>
    public void HideReportIcon()
    {
        IsReported = true;
        _reportIcon.SetActive(false);
    }

    /// <summary>
    /// This may run before Init has supplied a player; UpdateFriendIcon then returns and leaves the
    /// button as it is.
    /// </summary>
    protected override void OnEnable() => UpdateFriendIcon();

    private void UpdateFriendIcon()
    {
        if (Details is not { } player)
            return;
        // The order matters: IsLoaded is tested before Instance is touched, and the friend list is
        // searched only once the other tests have passed.
        _addFriendIcon.SetActive(
            !player.IsLocal
                && PlayfabSocializeSettings.IsLoaded
                && PlayfabSocializeSettings.Instance.IsEnabled
                && PlayerFriendData.FindWithDisplayName(player.Name) is null
        );
    }
}
