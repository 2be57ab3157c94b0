namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
    /// <summary>The least that is logged; the diagnostics of every area come with the lowest level.</summary>
    public LogKind LoggerType { get; set; } = LogKind.Error;

    private bool _showFpsPanel;

    /// <summary>Also unlocks the debug buttons and lets a party start a locked mode.</summary>
    public bool ShowFPSPanel
    {
        get => _showFpsPanel;
        set => _showFpsPanel = value;
    }
    public bool ShowRAM { get; set; }
    public bool ShowScale { get; set; } = true;
    public bool ShowMatchmakingPanel { get; set; }

    /// <summary>Scoreboard rows show ids, ratings and the raw ping.</summary>
    public bool ShowInGameInfos { get; set; }
    public bool ShowMegacoolPoint;

    /// <summary>Keeps this build apart from players' builds on the network.</summary>
    public bool DebugCanvasPro;
    public bool FPSPanelClosesUI = true;

    // Read through FusionLogsActive, VFXLogsActive, SoundLogsActive, ShowShootGizmos and ShowImpactGizmos; all but the
    // first count only while the general logs are on.
    internal bool _fusionLogs;
    internal bool _vfxLogsActive;
    internal bool _soundLogsActive;
    internal bool _showShootGizmos;
    internal bool _showImpactGizmos;

    public bool LogPlayfabEvents;
    public bool SubscriptonTimeLogging;
    public bool HideOfferPopups;

    /// <summary>Without a party, matchmaking goes straight to bots.</summary>
    public bool InstantMM;
    public bool AIKillLimiToSmallAmount;
    public bool EnableTestCampaing;
    public bool ThirdPersonPlayForTesting = true;
    public bool LocalMapTesting = true;
    public bool BypassFriendCheckForAIPlayerCaching;
    public bool BypassCreatingAIFromCachedPlayers;
    public bool IsLogsActiveCreatingAIFromCachedPlayers;
    public bool RecordModeActive;
    public bool RecordMode_StartMapDirectly;

    // Keep the remote values on screen in the menu; the difficulty test counts only with them.
    internal bool _abTestingUIActive;
    internal bool _difficultyTesting;
    internal Func<ABTestingUI> _aBTestingUI = ABTestingUI.Build;

    public bool ABTestingUIActive => _abTestingUIActive;
    public string BUILD_NAME = "";
    public string CurentTestingCampaingName = "";
    public string CurentTestingAdgroup = "";
    public string CurentTestingCreative = "";
    public Vector3 ThirdPersonCameraPosition = new(0.5f, 0, -1);
    public RecordModeScenarioTypes RecordModeScenario;

    /// <summary>The map that record mode films.</summary>
    public MapSettings? RecordMode_Map;
}
