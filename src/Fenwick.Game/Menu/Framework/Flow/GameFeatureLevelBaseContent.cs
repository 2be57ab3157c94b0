/*
 * Shows either a menu entry or, in its place, a locked row with a note that explains the lock.
 * Build puts them in one column and keeps the references that the other methods toggle.
 * UpdateGameFeatureLock chooses between entry and lock on enabling and after each
 * EventPlayerLevelUp. ShowLockInfo and HideLockInfo run the note, and OnUpdate watches for the
 * press that closes it.
 */
namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>Covers an entry of the menu with a lock until the player's league opens it, and says why on a click.</summary>
public sealed class GameFeatureLevelBaseContent : Component
{
    private const string LockTerm = "FW_Requirements/FeatureLock/";
    private const float DefaultLockHeight = 76;

    private GameFeatures _gameFeature;
    private bool _isFeatureAvailable;
    private Component _unlockedObject = null!;
    private Component _lockedObject = null!;
    private Button _lockButton = null!;
    private UiRect _lockInfo = null!;
    private Label _lockInfoText = null!;
    private Label _gameFeatureText = null!;
    private bool _isLockInfoActive;
    private int _lockInfoActiveFrame;

    /// <param name="lockHeight">The lock stands in the entry's place, and is as tall as the entry.</param>
    public static GameFeatureLevelBaseContent Build(
        GameFeatures feature,
        Component unlocked,
        bool isFeatureAvailable = true,
        float lockHeight = DefaultLockHeight
    ) =>
        Ui.Build<GameFeatureLevelBaseContent>(gate =>
        {
            (gate._gameFeature, gate._unlockedObject, gate._isFeatureAvailable) = (
                feature,
                unlocked,
                isFeatureAvailable
            );
            // The lock row is held twice: as _lockedObject it is hidden or shown, as _lockButton
            // it is made clickable or not. The note starts hidden and gets its text from
            // UpdateGameFeatureLock.
            return Ui.Column(
                    unlocked,
                    gate._lockedObject = gate._lockButton =
                        Ui.Row(
                                Ui.Icon(Icons.Lock, 36, Palette.Faint),
                                gate._gameFeatureText = Ui.Heading(feature.ToLocalizedName(), color: Palette.Faint)
                            )
                            .Gap(20)
                            .Pad(24, 0)
                            .Height(lockHeight)
                            .Back(Palette.Well)
                            .Clickable(gate.ShowLockInfo),
                    gate._lockInfo = Ui.Tile(gate._lockInfoText = Ui.Paragraph(size: TextSize.Small).Grow()).Hidden()
                )
                .Gap(4);
        });

    public void UpdateGameFeatureLock()
    {
        var needed = LevelBaseContentSettings.Instance.GetGameFeatureLeague(_gameFeature);
        // Both conditions must hold. A league equal to the needed one is enough, and a feature
        // without an entry in the settings needs only League_1.
        var isOpen = _isFeatureAvailable && MonetizationSettings.Instance.CurrentLeague >= needed;
        _unlockedObject.Hidden(!isOpen);
        _lockedObject.Hidden(isOpen);
        _gameFeatureText.Text = _gameFeature.ToLocalizedName();
        if (isOpen)
            return;
        // The term ends in the feature's enum name, and the marks in its text are filled here. A
        // feature switched off by the flag gets the shared NotAvailable term, whatever the league.
        _lockInfoText.Text = _isFeatureAvailable
            ? Loc.Text(LockTerm + _gameFeature)
                .Replace("[LEAGUE]", needed.ToLocalizedName())
                .Replace("[FEATURE]", _gameFeature.ToLocalizedName())
            : Loc.Text(LockTerm + "NotAvailable");
    }

    protected override void OnEnable()
    {
        // The level-up handler is registered only while enabled, so a league gained in the
        // meantime is picked up here.
        UpdateGameFeatureLock();
        HideLockInfo();
        EventManager.RegisterHandler<EventPlayerLevelUp>(OnPlayerLevelUp);
    }

    protected override void OnDisable() => EventManager.UnregisterHandler<EventPlayerLevelUp>(OnPlayerLevelUp);

    /// <summary>The press that showed the note never hides it; any later one does.</summary>
    protected override void OnUpdate()
    {
        // A note opened in frame 100 ignores a press in frame 100, as 100 > 100 fails, and closes
        // on one in frame 101.
        if (_isLockInfoActive && Input.WasPressed(Key.MouseLeft) && Clock.Frame > _lockInfoActiveFrame)
            HideLockInfo();
    }

    private void OnPlayerLevelUp(EventPlayerLevelUp _) => UpdateGameFeatureLock();

    private void ShowLockInfo()
    {
        if (_isLockInfoActive)
            return;
        _lockInfo.Hidden(false);
        (_isLockInfoActive, _lockInfoActiveFrame) = (true, Clock.Frame);
        _lockButton.Interactable = false;
    }

    private void HideLockInfo()
    {
        _lockInfo.Hidden();
        _isLockInfoActive = false;
        _lockButton.Interactable = true;
    }
}
