/*
 * Shows the window, quality and effect settings and passes each choice to Screen or
 * QualityManager. Build makes the rows, with one button for each offered size, level and rate, and
 * the refresh methods pair those buttons by position with the arrays they came from. Enabling the
 * tab refreshes everything, while a revert or a quality event refreshes just the parts it
 * concerns. The other part of the class supplies test controls, whose fields stay null when Build
 * leaves them out; OnCreate and OnEnable allow for that.
 */
namespace Fenwick.Game.Menu.Settings;

/// <summary>Graphics. While quality is automatic, the level and the frame rate are shown but locked.</summary>
public sealed partial class SettingsVideoUI : SettingsTab
{
    private const float LockedAlpha = 0.5f;
    private const float ChoiceWidth = 640;
    private const float WideChoiceWidth = 760;

    /// <summary>
    /// Keep these in ascending order with distinct widths. The first is the fallback when none
    /// fits, OnClickSize finds a size by its width alone, and the ascending order makes the fitting
    /// sizes a run from the start, which keeps buttons and sizes paired.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (1280, 720),
        (1600, 900),
        (1920, 1080),
        (2560, 1440),
    ];
    private int[] _fpsArray = [30, 60, 90, 120];
    private Qualities[] _qualityArray = [Qualities.Low, Qualities.Medium, Qualities.High, Qualities.Ultra];
    /// <summary>
    /// Each array has the order of its source, because the refresh methods join the two with Zip.
    /// Reordering one alone would mark the wrong button.
    /// </summary>
    private TabViewUIItem[] _fpsButtonArray = [],
        _qualityButtonArray = [],
        _sizeButtonArray = [];
    private ToggleUIItem _fullScreen = null!,
        _autoQuality = null!,
        _bloodEffect = null!,
        _damagePopup = null!;
    /// <summary>
    /// Holds the quality and frame rate rows together, so that one group setting locks or frees
    /// both.
    /// </summary>
    private UiRect _manual = null!;
    private Button _debugOpenButton = null!;

    /// <summary>
    /// Decided once, when the tab is built: a tab built outside a match doesn't gain the test
    /// controls later.
    /// </summary>
    public static SettingsVideoUI Build() => Build(HasTestControls);

    /// <param name="withTestControls">Whether the layout holds the controls for trying weapons and presets in a match.</param>
    internal static SettingsVideoUI Build(bool withTestControls) =>
        Ui.Build<SettingsVideoUI>(tab =>
            Rows(
                tab._fullScreen = ToggleUIItem.Build("FW_Settings/FullScreen"),
                Choice(
                    "FW_Settings/WindowSize",
                    tab._sizeButtonArray = [
                        .. FittingSizes()
                            .Select(size => Option($"{size.Width}×{size.Height}", size.Width, tab.OnClickSize)),
                    ],
                    WideChoiceWidth
                ),
                tab._autoQuality = ToggleUIItem.Build("FW_Settings/AutoQuality"),
                tab._manual = Ui.Column(
                        Choice(
                            "FW_Settings/Quality",
                            tab._qualityButtonArray = [
                                .. tab._qualityArray.Select(level =>
                                    Option($"FW_Settings/Quality/{level}", (int)level, tab.OnClickQualityButton)
                                ),
                            ]
                        ),
                        Choice(
                            "FW_Settings/FrameRate",
                            tab._fpsButtonArray = [
                                .. tab._fpsArray.Select(rate => Option($"{rate}", rate, tab.OnClickFpsButton)),
                            ]
                        )
                    )
                    .Gap(8),
                tab._bloodEffect = ToggleUIItem.Build("FW_Settings/BloodEffect"),
                tab._damagePopup = ToggleUIItem.Build("FW_Settings/DamagePopup"),
                // For developers only, as the developer tab is.
                Ui.Setting("States", tab._debugOpenButton = Ui.Button("Open", null, ButtonStyle.Quiet))
                    .Hidden(DebugSettings.Instance is not { DebugCanvasPro: true }),
                withTestControls ? tab.TestControls() : null
            )
        );

    public override void UpdateUI()
    {
        _fullScreen.Initialize(
            Screen.FullScreen,
            isOn =>
            {
                // The full refresh is needed because the window sizes are locked and unmarked in
                // full screen.
                Screen.FullScreen = isOn;
                UpdateUI();
            }
        );
        foreach (var (button, size) in _sizeButtonArray.Zip(FittingSizes()))
        {
            // The mark needs an exact match of width and height, so a window of another size, such
            // as 1300×720, leaves every size unmarked.
            button.ChangeActivity(!Screen.FullScreen && size == (Screen.Width, Screen.Height));
            button.Object.Group.Interactable = !Screen.FullScreen;
        }
        UpdateOtherToggleItems();
        UpdateQualityUI();
        UpdateFps();
    }

    public void UpdateFps()
    {
        // A saved rate that isn't offered, such as 75, leaves all the buttons unmarked.
        foreach (var (button, rate) in _fpsButtonArray.Zip(_fpsArray))
            button.ChangeActivity(rate == Saved.TargetFrameRate);
    }

    /// <summary>The level chosen now; while quality is automatic the levels and the rates are shown but locked.</summary>
    public void UpdateQualityUI()
    {
        (_manual.Object.Group.Interactable, _manual.Object.Group.Alpha) = Quality.IsAutoQualityActive
            ? (false, LockedAlpha)
            : (true, 1);
        foreach (var (button, level) in _qualityButtonArray.Zip(_qualityArray))
            button.ChangeActivity(level == Quality.CurrentQuality);
    }

    public void UpdateOtherToggleItems()
    {
        _autoQuality.Initialize(Quality.IsAutoQualityActive, OnClickAutoQuality);
        _bloodEffect.Initialize(Saved.BloodEffectEnabled, OnClickBloodEffect);
        _damagePopup.Initialize(Saved.DamagePopupEnabled, OnClickDamagePopup);
    }

    public void OnClickFpsButton(int rate)
    {
        Quality.ChangeFrameRate(rate);
        // Marks the clicked rate itself instead of reading the saved one back.
        foreach (var (button, offered) in _fpsButtonArray.Zip(_fpsArray))
            button.ChangeActivity(offered == rate);
    }

    /// <summary>
    /// The id is the level's own number, set in Build, so the cast restores the level. No mark
    /// moves here; that is left to UpdateQualityUI, which OnQualityChange calls.
    /// </summary>
    public void OnClickQualityButton(int level) => Quality.ChangeQualityLevel((Qualities)level);

    public void OnClickAutoQuality(bool state)
    {
        Quality.SetAutoQuality(state);
        UpdateQualityUI();
    }

    public void OnClickBloodEffect(bool state) => Quality.ChangeBloodEffectEnable(state);

    public void OnClickDamagePopup(bool state) => Quality.ChangeDamagePopupEnable(state);

    /// <summary>
    /// Replaces the base's full refresh and leaves out full screen and window size, which come from
    /// Screen and not from the saved settings.
    /// </summary>
    public override void OnRevertSettings(RevertSettingsButton message)
    {
        UpdateFps();
        UpdateQualityUI();
        UpdateOtherToggleItems();
    }

    public void OnQualityChange(EventQualityChange change)
    {
        UpdateFps();
        UpdateQualityUI();
    }

    protected override void OnCreate()
    {
        // Subscribes to the revert message; without this call OnRevertSettings would not be
        // reached.
        base.OnCreate();
        _debugOpenButton.Clicked.Add(DebugSettings.OpenStatePanel).AddTo(this);
        _changeGameplayButton?.Clicked.Add(OnClickGameplayButton).AddTo(this);
        _controllingDataButton?.Clicked.Add(OnClickControllingData).AddTo(this);
        // TestControls sets these three together, so they are either all present or all null.
        if (_nextWeapon is not null && _prevWeapon is not null && _refreshButton is not null)
        {
            _nextWeapon.Clicked.Add(OnClickNextWeapon).AddTo(this);
            _prevWeapon.Clicked.Add(OnClickPrevWeapon).AddTo(this);
            _refreshButton.Clicked.Add(OnClickRefresh).AddTo(this);
        }
        EventManager.Subscribe<EventQualityChange>(OnQualityChange).AddTo(this);
        // Subscribed even without the test controls. No weapons have been remembered then, so the
        // restore after a spawn hands out nothing.
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowTestState();
    }

    /// <summary>
    /// The id is what the click handler receives: a width, a frame rate or the number of a quality
    /// level.
    /// </summary>
    private static TabViewUIItem Option(string text, int id, Action<int> onClick) =>
        TabViewUIItem.Build(text, null).Pad(0).With(option => option.Initialize(id, onClick));

    /// <summary>
    /// Uses as many columns as options, which puts them all in a single row.
    /// </summary>
    private static UiRect Choice(string text, TabViewUIItem[] options, float width = ChoiceWidth) =>
        Ui.Setting(text, Ui.Grid(options.Length, options).Gap(0).Width(width).Back(Palette.Well, Shapes.Solid));

    /// <summary>The sizes that fit on the monitor, and the smallest whatever the monitor.</summary>
    private static IEnumerable<(int Width, int Height)> FittingSizes() =>
        WindowSizes
            .Where(size => size.Width <= Screen.MonitorSize.Width && size.Height <= Screen.MonitorSize.Height)
            .DefaultIfEmpty(WindowSizes[0]);

    private void OnClickSize(int width)
    {
        // First throws if no size has this width, so the ids must come from WindowSizes, as they
        // do in Build.
        Screen.WantedWindowSize = WindowSizes.First(size => size.Width == width);
        foreach (var (button, size) in _sizeButtonArray.Zip(FittingSizes()))
            button.ChangeActivity(size.Width == width);
    }
}
