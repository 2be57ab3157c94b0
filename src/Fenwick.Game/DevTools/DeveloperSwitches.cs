namespace Fenwick.Game.DevTools;

/// <summary>
/// The switches that a developer turns on for a run, by name: <c>--dev ShowFPSPanel,ShowRAM</c>. A player's build is
/// started without any, so every one of them is off.
/// </summary>
public static class DeveloperSwitches
{
    private static readonly Dictionary<string, Action<DebugSettings>> Switches = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(DebugSettings.ShowFPSPanel)] = settings => settings.ShowFPSPanel = true,
        [nameof(DebugSettings.ShowRAM)] = settings => settings.ShowRAM = true,
        [nameof(DebugSettings.ShowMatchmakingPanel)] = settings => settings.ShowMatchmakingPanel = true,
        [nameof(DebugSettings.ShowInGameInfos)] = settings => settings.ShowInGameInfos = true,
        [nameof(DebugSettings.ShowMegacoolPoint)] = settings => settings.ShowMegacoolPoint = true,
        [nameof(DebugSettings.DebugCanvasPro)] = settings => settings.DebugCanvasPro = true,
        [nameof(DebugSettings.NetworkLogs)] = settings => settings.NetworkLogs = true,
        [nameof(DebugSettings.InstantMM)] = settings => settings.InstantMM = true,
        [nameof(DebugSettings.HideOfferPopups)] = settings => settings.HideOfferPopups = true,
        [nameof(DebugSettings.ABTestingUIActive)] = settings => settings.ABTestingUIActive = true,
        [nameof(DebugSettings.RecordModeActive)] = settings => settings.RecordModeActive = true,
        [nameof(DebugSettings.RecordMode_StartMapDirectly)] = settings => settings.RecordMode_StartMapDirectly = true,
        ["Logs"] = settings => settings.LoggerType = LogKind.Info,
    };

    /// <summary>The names asked for; they apply to the settings that each start-up makes.</summary>
    public static IReadOnlyList<string> Requested { get; set; } = [];

    public static IEnumerable<string> Known => Switches.Keys;

    /// <summary>Turns on what was asked for; a name that is no switch is reported, and nothing else changes.</summary>
    public static DebugSettings Apply(DebugSettings settings)
    {
        foreach (var name in Requested)
            if (Switches.TryGetValue(name.Trim(), out var turnOn))
                turnOn(settings);
            else
                Log.Warning($"There is no developer switch named {name}. Known: {string.Join(", ", Known)}");
        return settings;
    }
}
