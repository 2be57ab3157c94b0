/*
 * Fills one row of the mode list and passes its clicks on. Init writes the texts and icons and
 * weighs the mode's limits against the player's league and points. A click hands the mode to the
 * callback, and the owner answers through SetSelected, which lights the strip and reports to the
 * UISelector. The selector then colours the strips through Clear and Select. A league or point
 * lock leaves the row clickable, so its mode can still be looked at; only "coming soon" disables
 * it.
 */
namespace Fenwick.Game.Matchmaking.Screens;

/// <summary>One mode of the mode window, with its lock by league or league points, or its "coming soon".</summary>
public sealed partial class GameModeInfoButton : Component, ISelectable
{
    private Label _modeText = null!,
        _singleMapName = null!,
        _leaguePointLockText = null!,
        _leagueLockText = null!;
    private Image _modeImage = null!,
        _selected = null!,
        _leagueLockImage = null!;
    private Button _button = null!;
    private UiRect _randomMapsPanel = null!,
        _comingSoonPanel = null!,
        _leagueLockPanel = null!,
        _leaguePointLockPanel = null!;
    private GameModeData? _gameModeData;
    private Action<GameModeData>? _onButtonClick;
    private UISelector? _selector;

    /// <summary>
    /// Null until Init has run, whatever the type says.
    /// </summary>
    public GameModeData GameModeData => _gameModeData!;

    /// <summary>Locks are not shown inside a private room, where every mode may be played.</summary>
    private static bool ShowsLocks =>
        !(
            WindowSettings.Instance.IsWindowExistInHistory(WindowTypes.LobbyWindow)
            && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup?.LobbyGroupType == LobbyGroupType.PrivateRoom
        );

    protected override void OnCreate() => _button.Clicked.Add(OnButtonClick);

    protected override void OnDestroy() => _button.Clicked.Remove(OnButtonClick);

    /// <summary>
    /// League, points and room are read once, here, so a later change to them shows only after
    /// another Init.
    /// </summary>
    public void Init(GameModeData mode, Action<GameModeData> onClick)
    {
        (_gameModeData, _onButtonClick) = (mode, onClick);
        Object.Name = "Mode info " + mode.Id;
        var unlock = mode.UnlockDetail;
        _modeText.Text = mode.LocalizedName.ToString().ToUpperInvariant();
        _modeImage.Sprite = mode.NormalGameModeIcon;
        _leagueLockImage.Sprite = MonetizationSettings.Instance.GetLeagueIcon(unlock.LeagueLimit);
        _leagueLockText.Text = unlock.LeagueLimit.ToLocalizedName().ToUpperInvariant();
        _leaguePointLockText.Text = unlock.LeaguePointLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var leagueMet = MonetizationSettings.Instance.CurrentLeague >= unlock.LeagueLimit;
        var pointsMet = PlayfabLocalLayer.Instance.TotalLeaguePoint >= unlock.LeaguePointLimit;
        // Limits are inclusive and judged apart: with the league met but 400 points against a
        // limit of 500, only the point panel shows.
        _leagueLockPanel.Object.SetActive(ShowsLocks && !unlock.ComingSoon && !leagueMet);
        _leaguePointLockPanel.Object.SetActive(ShowsLocks && !unlock.ComingSoon && !pointsMet);
        _comingSoonPanel.Object.SetActive(unlock.ComingSoon);
        // This branch must return, or the lines below would enable the button again and could
        // bring back the image.
        if (unlock.ComingSoon)
        {
            _modeImage.Object.SetActive(false);
            _randomMapsPanel.Object.SetActive(false);
            _singleMapName.Object.SetActive(false);
            _button.Interactable = false;
            return;
        }
        _button.Interactable = true;
        _modeImage.Object.SetActive(leagueMet && pointsMet);
        // No maps counts as single too: the label is shown with an empty text.
        var single = mode.Maps.Length <= 1;
        _singleMapName.Object.SetActive(single);
        _randomMapsPanel.Object.SetActive(!single);
        if (single)
            _singleMapName.Text = mode.Maps.FirstOrDefault()?.Name.ToUpperInvariant() ?? "";
    }

    public void SetSelected(bool selected)
    {
        _selected.Object.SetActive(selected);
        if (selected)
            Notify();
    }

    /// <summary>
    /// Does nothing until Initialize has supplied a selector.
    /// </summary>
    public void Notify() => _selector?.SetSelected(this);

    /// <summary>The window's selector keeps one strip lit, in its own colour.</summary>
    public void Initialize(UISelector selector) => _selector = selector;

    public void Clear() => _selected.Color = Palette.Raised;

    public void Select(Color color) => _selected.Color = color;

    public void OnButtonClick()
    {
        if (_gameModeData != null && _onButtonClick != null)
            _onButtonClick(_gameModeData);
    }
}
