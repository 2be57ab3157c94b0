/*
 * Lets a developer change memory preferences, the frame rate and the rules of three game modes.
 * The memory values go to Prefs.Plain, while the rules are written straight into the state objects
 * of the modes and are not saved here. Build looks the modes up and lays out the sliders;
 * UpdateUI, run on each enable and after a revert, reads the current values back from the
 * preferences and the mode states. Each handler then writes one value to the place it was read
 * from.
 */
namespace Fenwick.Game.Menu.Settings;

/// <summary>A developer's tab: two memory preferences, and match rules that last until the game is closed.</summary>
public sealed class SettingsDevelopmentUI : SettingsTab
{
    /// <summary>
    /// Both strings are the names under which values are stored, so after a change of either the
    /// old value is no longer found and the default of 1 applies.
    /// </summary>
    private const string CollectTimeKey = "Dev_IncrementalCollectTime";
    private const string CollectResourcesKey = "Dev_CollectResourcese";
    /// <summary>
    /// The upper ends of the rule sliders; Rule sets the lower end to 1.
    /// </summary>
    private const int MostKills = 100;
    private const int MostRounds = 30;
    private const int LongestFuseSeconds = 120;
    private const int LongestMatchSeconds = 900;

    private SliderUIItem _garbageCollectionInterval = null!;
    private ToggleUIItem _resourceCollectionActive = null!;
    /// <summary>
    /// Set in Build before any row is made. The state properties below depend on them, so those
    /// properties can't be used earlier.
    /// </summary>
    private GameModeData _defuse = null!,
        _tdm = null!,
        _ffa = null!;
    private SliderUIItem _defuseModeRoundCount = null!,
        _defuseModeRoundTime = null!,
        _defuseModeC4Time = null!,
        _tdmKillCount = null!,
        _tdmRoundDuration = null!,
        _ffaKillCount = null!,
        _ffaRoundDuration = null!;

    /// <summary>
    /// Looked up again at each use, so reads and writes go to the state that the mode returns at
    /// that moment. The mode must have a state of this type, since the callers use the result
    /// without a null check.
    /// </summary>
    private GameModeDefuseMatchResultCalculateState DefuseResult =>
        _defuse.GetState<GameModeDefuseMatchResultCalculateState>()!;
    private GameModeRoundKillState DefuseRound => _defuse.GetState<GameModeRoundKillState>()!;
    private GameModeBombPlantedState DefuseBomb => _defuse.GetState<GameModeBombPlantedState>()!;
    /// <summary>
    /// Both kill races ask for the same state type, and just the mode tells them apart: a team
    /// handler must go through TdmRace and a free-for-all handler through FfaRace.
    /// </summary>
    private GameModeTimedKillBaseState TdmRace => _tdm.GetState<GameModeTimedKillBaseState>()!;
    private GameModeTimedKillBaseState FfaRace => _ffa.GetState<GameModeTimedKillBaseState>()!;

    public static SettingsDevelopmentUI Build() =>
        Ui.Build<SettingsDevelopmentUI>(tab =>
        {
            // The modes have to be assigned before the rows are built, because the section titles
            // below read their Id.
            var modes = GameModeSettings.Instance;
            (tab._defuse, tab._tdm, tab._ffa) = (
                modes.GetGameMode(GameModeIdConverting.Defuse)!,
                modes.GetGameMode(GameModeIdConverting.TeamDeathMatch)!,
                modes.GetGameMode(GameModeIdConverting.DeathMatch)!
            );
            return Rows(
                Ui.Setting("States", Ui.Button("Open", DebugSettings.OpenStatePanel, ButtonStyle.Quiet)),
                tab._garbageCollectionInterval = SliderUIItem.Build("Collection interval", 1, 60, showExactValue: true),
                tab._resourceCollectionActive = ToggleUIItem.Build("Collect resources"),
                // Until the next start, or until the video settings set it again.
                TextValueButton.Build(
                    "Apply",
                    new TextValueButtonFieldProperty(
                        "Frame rate",
                        frames =>
                        {
                            // Zero and negative entries are ignored, and the frame rate stays as
                            // it was.
                            if (frames > 0)
                                Clock.TargetFrameRate = frames;
                        }
                    )
                ),
                Ui.Column(
                        Ui.Section(tab._tdm.Id.ToLocalizedName()),
                        tab._tdmKillCount = Rule("Kill limit", MostKills),
                        tab._tdmRoundDuration = Rule("Seconds", LongestMatchSeconds)
                    )
                    .Gap(8),
                Ui.Column(
                        Ui.Section(tab._ffa.Id.ToLocalizedName()),
                        tab._ffaKillCount = Rule("Kill limit", MostKills),
                        tab._ffaRoundDuration = Rule("Seconds", LongestMatchSeconds)
                    )
                    .Gap(8),
                Ui.Column(
                        Ui.Section(tab._defuse.Id.ToLocalizedName()),
                        tab._defuseModeRoundCount = Rule("Rounds", MostRounds),
                        tab._defuseModeRoundTime = Rule("Seconds", LongestMatchSeconds),
                        tab._defuseModeC4Time = Rule("Fuse", LongestFuseSeconds)
                    )
                    .Gap(8)
            );
        });

    public override void UpdateUI()
    {
        _garbageCollectionInterval.Initialize(
            Prefs.Plain.GetFloat(CollectTimeKey, 1),
            OnGarbageCollectionIntervalChange
        );
        // The switch is stored as a number: 1 is on and any other value is off. A missing key
        // reads as 1, so collection shows as on until it is switched off.
        _resourceCollectionActive.Initialize(Prefs.Plain.GetInt(CollectResourcesKey, 1) == 1, OnResourceCollection);
        _defuseModeRoundCount.Initialize(DefuseResult.RoundCount, OnDefuseRoundCountChange);
        _defuseModeRoundTime.Initialize(DefuseRound.Duration, OnDefuseRoundTimeChange);
        _defuseModeC4Time.Initialize(DefuseBomb.Duration, OnDefuseC4TimeChange);
        _tdmKillCount.Initialize(TdmRace.KillLimit, OnTDMKillCountChange);
        _tdmRoundDuration.Initialize(TdmRace.Duration, OnTDMRoundTimeChange);
        _ffaKillCount.Initialize(FfaRace.KillLimit, OnFFAKillCountChange);
        _ffaRoundDuration.Initialize(FfaRace.Duration, OnFFARoundTimeChange);
    }

    public void OnGarbageCollectionIntervalChange(float seconds) => Prefs.Plain.SetFloat(CollectTimeKey, seconds);

    public void OnResourceCollection(bool isOn) => Prefs.Plain.SetInt(CollectResourcesKey, isOn ? 1 : 0);

    /// <summary>
    /// The sliders hand over floats while the rules are whole numbers, and the cast drops the
    /// fraction: 12.9 becomes 12. As the slider's range starts at 1, the result doesn't fall to 0.
    /// The other rule handlers convert in the same way.
    /// </summary>
    public void OnDefuseRoundCountChange(float value) => DefuseResult.RoundCount = (int)value;

    public void OnDefuseRoundTimeChange(float value) => DefuseRound.Duration = (int)value;

    public void OnDefuseC4TimeChange(float value) => DefuseBomb.Duration = (int)value;

    public void OnTDMKillCountChange(float value) => TdmRace.KillLimit = (int)value;

    public void OnTDMRoundTimeChange(float value) => TdmRace.Duration = (int)value;

    public void OnFFAKillCountChange(float value) => FfaRace.KillLimit = (int)value;

    public void OnFFARoundTimeChange(float value) => FfaRace.Duration = (int)value;

    /// <summary>
    /// Gives the rules a common range from 1 to the given limit, with the exact number shown.
    /// </summary>
    private static SliderUIItem Rule(string text, int most) => SliderUIItem.Build(text, 1, most, showExactValue: true);
}
