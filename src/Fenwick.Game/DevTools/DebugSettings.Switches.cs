namespace Fenwick.Game.DevTools;

public sealed partial class DebugSettings
{
    /// <summary>The least that is logged; the diagnostics of every area come with the lowest level.</summary>
    public LogKind LoggerType { get; set; }

    private bool _showFpsPanel;

    /// <summary>Also unlocks the debug buttons and lets a party start a locked mode.</summary>
    public bool ShowFPSPanel
    {
        get => _showFpsPanel;
        set => _showFpsPanel = value;
    }
    public bool ShowRAM { get; set; }
    public bool ShowScale { get; set; }
    public bool ShowMatchmakingPanel { get; set; }

    /// <summary>Scoreboard rows show ids, ratings and the raw ping.</summary>
    public bool ShowInGameInfos { get; set; }
    public bool ShowMegacoolPoint { get; set; }

    /// <summary>Keeps this build apart from players' builds on the network.</summary>
    public bool DebugCanvasPro { get; set; }
    public bool FPSPanelClosesUI { get; set; }

    // Read through FusionLogsActive, VFXLogsActive, SoundLogsActive, ShowShootGizmos and ShowImpactGizmos; all but the
    // first count only while the general logs are on.
    internal bool _fusionLogs;
    internal bool _vfxLogsActive;
    internal bool _soundLogsActive;
    internal bool _showShootGizmos;
    internal bool _showImpactGizmos;

    public bool LogPlayfabEvents { get; set; }
    public bool SubscriptonTimeLogging { get; set; }
    public bool HideOfferPopups { get; set; }

    /// <summary>Without a party, matchmaking goes straight to bots.</summary>
    public bool InstantMM { get; set; }
    public bool AIKillLimiToSmallAmount { get; set; }
    public bool EnableTestCampaing { get; set; }
    public bool ThirdPersonPlayForTesting { get; set; }
    public bool LocalMapTesting { get; set; }
    public bool BypassFriendCheckForAIPlayerCaching { get; set; }
    public bool BypassCreatingAIFromCachedPlayers { get; set; }
    public bool IsLogsActiveCreatingAIFromCachedPlayers { get; set; }
    public bool RecordModeActive { get; set; }
    public bool RecordMode_StartMapDirectly { get; set; }

    // Keep the remote values on screen in the menu; the difficulty test counts only with them.
    internal bool _abTestingUIActive;
    internal bool _difficultyTesting;
    internal Func<ABTestingUI> _aBTestingUI = ABTestingUI.Build;

    public bool ABTestingUIActive => _abTestingUIActive;
    public string BUILD_NAME { get; set; } = "";
    public string CurentTestingCampaingName { get; set; } = "";
    public string CurentTestingAdgroup { get; set; } = "";
    public string CurentTestingCreative { get; set; } = "";
    public Vector3 ThirdPersonCameraPosition { get; set; }
    public RecordModeScenarioTypes RecordModeScenario { get; set; }

    /// <summary>The scene that record mode films.</summary>
    public string? RecordMode_Map { get; set; }
}
