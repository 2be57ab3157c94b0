namespace Fenwick.Game.DevTools;

/// <summary>
/// The switches that a developer turns on for a run, by name: <c>--dev ShowFPSPanel,ShowRAM</c>. A player's build is
/// started without any, so every one of them is off.
/// </summary>
public static class DeveloperSwitches
{
    /// <summary>Five a side; start-up films on the chosen mode's own copy of the map, with the mode's limit.</summary>
    private const int FilmedPlayers = 10;

    private static readonly Dictionary<string, Action<DebugSettings>> Switches = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(DebugSettings.ShowFPSPanel)] = settings => settings.ShowFPSPanel = true,
        [nameof(DebugSettings.ShowRAM)] = settings => settings.ShowRAM = true,
        [nameof(DebugSettings.ShowMatchmakingPanel)] = settings => settings.ShowMatchmakingPanel = true,
        [nameof(DebugSettings.ShowInGameInfos)] = settings => settings.ShowInGameInfos = true,
        [nameof(DebugSettings.ShowMegacoolPoint)] = settings => settings.ShowMegacoolPoint = true,
        [nameof(DebugSettings.DebugCanvasPro)] = settings => settings.DebugCanvasPro = true,
        ["NetworkLogs"] = settings => settings._fusionLogs = true,
        // These three count only with the general logs, so they come with "Logs".
        [nameof(DebugSettings.VFXLogsActive)] = settings => settings._vfxLogsActive = true,
        [nameof(DebugSettings.SoundLogsActive)] = settings => settings._soundLogsActive = true,
        [nameof(DebugSettings.ShowImpactGizmos)] = settings => settings._showImpactGizmos = true,
        [nameof(DebugSettings.LogPlayfabEvents)] = settings => settings.LogPlayfabEvents = true,
        [nameof(DebugSettings.InstantMM)] = settings => settings.InstantMM = true,
        [nameof(DebugSettings.HideOfferPopups)] = settings => settings.HideOfferPopups = true,
        [nameof(DebugSettings.ABTestingUIActive)] = settings => settings._abTestingUIActive = true,
        [nameof(DebugSettings.RecordModeActive)] = settings => settings.RecordModeActive = true,
        [nameof(DebugSettings.RecordMode_StartMapDirectly)] = settings => settings.RecordMode_StartMapDirectly = true,
        ["Logs"] = settings => settings.LoggerType = LogKind.Info,
    };

    /// <summary>The switches that take a value, as <c>Name=Value</c>.</summary>
    private static readonly Dictionary<string, Func<DebugSettings, string, bool>> Settings = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        [nameof(DebugSettings.RecordModeScenario)] = (settings, value) =>
        {
            var known = Enum.TryParse<RecordModeScenarioTypes>(value, ignoreCase: true, out var scenario);
            settings.RecordModeScenario = known && Enum.IsDefined(scenario) ? scenario : settings.RecordModeScenario;
            return known && Enum.IsDefined(scenario);
        },
        [nameof(DebugSettings.RecordMode_Map)] = (settings, value) =>
        {
            var map = Array.Find(MapCatalog.MatchMaps(FilmedPlayers), map => map.Scene == value);
            settings.RecordMode_Map = map ?? settings.RecordMode_Map;
            return map is not null;
        },
    };

    /// <summary>The names asked for; they apply to the settings that each start-up makes.</summary>
    public static IReadOnlyList<string> Requested { get; set; } = [];

    public static IEnumerable<string> Known => Switches.Keys.Concat(Settings.Keys.Select(name => name + "=..."));

    /// <summary>Turns on what was asked for; a name that is no switch is reported, and nothing else changes.</summary>
    public static DebugSettings Apply(DebugSettings settings)
    {
        foreach (var name in Requested)
            if (Switches.TryGetValue(name.Trim(), out var turnOn))
                turnOn(settings);
            else if (name.Split('=', 2) is [var key, var value] && Settings.TryGetValue(key.Trim(), out var set))
            {
                if (!set(settings, value.Trim()))
                    Log.Warning($"The developer switch {key} cannot be {value}.");
            }
            else
                Log.Warning($"There is no developer switch named {name}. Known: {string.Join(", ", Known)}");
        return settings;
    }
}
