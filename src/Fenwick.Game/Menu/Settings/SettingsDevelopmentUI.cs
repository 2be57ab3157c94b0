namespace Fenwick.Game.Menu.Settings;

/// <summary>A developer's tab: two memory preferences, and match rules that last until the game is closed.</summary>
public sealed class SettingsDevelopmentUI : SettingsTab
{
    private const string CollectTimeKey = "Dev_IncrementalCollectTime";
    private const string CollectResourcesKey = "Dev_CollectResourcese";
    private const int MostKills = 100;
    private const int MostRounds = 30;
    private const int LongestFuseSeconds = 120;
    private const int LongestMatchSeconds = 900;

    private readonly List<(SliderUIItem Slider, Func<int> Read, Action<int> Write)> _rules = [];
    private SliderUIItem _garbageCollectionInterval = null!;
    private ToggleUIItem _resourceCollectionActive = null!;

    public static SettingsDevelopmentUI Build() =>
        Ui.Build<SettingsDevelopmentUI>(tab =>
            Rows(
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
                            if (frames > 0)
                                Clock.TargetFrameRate = frames;
                        }
                    )
                ),
                tab.RaceRules(GameModeIdConverting.TeamDeathMatch),
                tab.RaceRules(GameModeIdConverting.DeathMatch),
                tab.BombRules()
            )
        );

    public override void UpdateUI()
    {
        _garbageCollectionInterval.Initialize(
            Prefs.Plain.GetFloat(CollectTimeKey, 1),
            seconds => Prefs.Plain.SetFloat(CollectTimeKey, seconds)
        );
        _resourceCollectionActive.Initialize(
            Prefs.Plain.GetInt(CollectResourcesKey, 1) == 1,
            isOn => Prefs.Plain.SetInt(CollectResourcesKey, isOn ? 1 : 0)
        );
        foreach (var (slider, read, write) in _rules)
            slider.Initialize(read(), value => write((int)value));
    }

    private UiRect? RaceRules(GameModeIdConverting mode) =>
        GameModeSettings
            .Instance.AllGameModeDetails.Find(details => details.Id == mode)
            ?.GetState<GameModeTimedKillBaseState>()
            is { } race
            ? Ui.Column(
                    Ui.Section(mode.ToLocalizedName()),
                    Rule("Kill limit", MostKills, () => race.KillLimit, kills => race.KillLimit = kills),
                    Rule("Seconds", LongestMatchSeconds, () => race.Duration, seconds => race.Duration = seconds)
                )
                .Gap(8)
            : null;

    private UiRect BombRules()
    {
        var mode = GameModeSettings.Instance.GetGameMode(GameModeIdConverting.Defuse)!;
        var (result, round, fuse) = (
            mode.GetState<GameModeDefuseMatchResultCalculateState>()!,
            mode.GetState<GameModeRoundKillState>()!,
            mode.GetState<GameModeBombPlantedState>()!
        );
        return Ui.Column(
                Ui.Section(mode.Id.ToLocalizedName()),
                Rule("Rounds", MostRounds, () => result.RoundCount, rounds => result.RoundCount = rounds),
                Rule("Seconds", LongestMatchSeconds, () => round.Duration, seconds => round.Duration = seconds),
                Rule("Fuse", LongestFuseSeconds, () => fuse.Duration, seconds => fuse.Duration = seconds)
            )
            .Gap(8);
    }

    private SliderUIItem Rule(string text, int most, Func<int> read, Action<int> write) =>
        SliderUIItem.Build(text, 1, most, showExactValue: true).With(slider => _rules.Add((slider, read, write)));
}
