namespace Fenwick.Game.Startup.Config;

/// <summary>The values that the operator changes without a new build: by title data, A/B test or campaign.</summary>
public sealed partial class RemoteConfigSettings : AbstractScriptableManager<RemoteConfigSettings>
{
    /// <summary>No campaign was known in time, so none applies for the rest of this run.</summary>
    public static bool LockedCampaing;

    public OfferConfigData OfferConfigData = new();
    public ControllingData ControllingData = new();
    public Dictionary<string, CampaingBaseData>? CampaingBaseDataDictionary;
    public WeaponAimAssistSettings[] WeaponAimAssists = WeaponAimAssistSettings.CreatePresets();
    public int CurrentAimAssistSettingsIndex = 1;
    public int CurrentGamePlayTest;

    /// <summary>The movement presets that a gameplay test chooses among.</summary>
    private AssetRef<FPSControllerSettings>[] _gamePlayFPSControllerSettingsArray = [];
    private VersionData _activeVersionData = new();

    static RemoteConfigSettings() => Runtime.Resetting += () => LockedCampaing = false;

    public int MatchmakingVersion => _activeVersionData.MatchmakingVersion;
    public float AimAssistMultiplier => ControllingData.AimAssistMultiplier;
    public int GamePlayFPSControllerSettingsArrayLength => _gamePlayFPSControllerSettingsArray.Length;
    public WeaponAimAssistSettings CurrentAimAssistSettings =>
        WeaponAimAssists[Math.Clamp(CurrentAimAssistSettingsIndex, 0, WeaponAimAssists.Length - 1)];

    /// <summary>The most specific entry for the advertisement that led to this install. Paying players have none.</summary>
    public CampaingBaseData? CurrentCampaing
    {
        get
        {
            if (
                LockedCampaing
                || CampaingBaseDataDictionary is not { } table
                || PlayfabDataManager.Instance?.LocalPlayerData?.TotalValueToDateInUSD > 0
            )
                return null;
            var (campaign, group, creative) = Attribution;
            return string.IsNullOrEmpty(campaign)
                ? null
                : table.GetValueOrDefault($"{campaign}_{group}_{creative}")
                    ?? table.GetValueOrDefault($"{campaign}_{group}")
                    ?? table.GetValueOrDefault(campaign);
        }
    }

    /// <summary>The install's campaign; while it has none, a test campaign that the debug settings turn on.</summary>
    private static (string? Campaign, string? Group, string? Creative) Attribution =>
        AdSettings.Instance is { CurrentCampaign.Length: > 0 } ads
            ? (ads.CurrentCampaign, ads.CurrentAttribution.Adgroup, ads.CurrentAttribution.Creative)
        : DebugSettings.Instance is { EnableTestCampaing: true } debug
            ? (debug.CurentTestingCampaingName, debug.CurentTestingAdgroup, debug.CurentTestingCreative)
        : default;

    /// <summary>The value in force, or the default while there is none.</summary>
    public static string GetVersion(string key, string defaultValue)
    {
        if (IsLoaded && Instance._activeVersionData.VersionDictionary.TryGetValue(key, out var value))
            return value;
        if (DebugSettings.LogsActive)
            Log.Error("Key not found in remote config : " + key);
        return defaultValue;
    }

    public void OverrideVersion(string key, string value)
    {
        if (_activeVersionData.VersionDictionary.ContainsKey(key))
            _activeVersionData.VersionDictionary[key] = value;
    }

    /// <summary>Gives every mode and weapon the chosen preset, and names it. An index without a preset leaves the movement as it is.</summary>
    public string ApplyGamePlayTestAbTest()
    {
        var preset = _gamePlayFPSControllerSettingsArray.ElementAtOrDefault(CurrentGamePlayTest)?.Value;
        if (preset != null)
            GameModeSettings.Instance.AllGameModeDetails.ForEach(mode => mode.SetMovementControllerSettings(preset));
        foreach (var weapon in InventorySettings.Instance.AllWeaponData)
            weapon.ApplyABTestGamePlayTest(CurrentGamePlayTest);
        return preset?.Name ?? "";
    }
}
