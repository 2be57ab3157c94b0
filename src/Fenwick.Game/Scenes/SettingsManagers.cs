namespace Fenwick.Game.Scenes;

/// <summary>
/// Every settings manager, in the order of initialisation: each may rely on those before it and on nothing else.
/// Both lists make fresh assets, so nothing of the last run outlives a restart.
/// </summary>
public static class SettingsManagers
{
    /// <summary>Initialised when the loading scene opens.</summary>
    public static List<AbstractScriptableManagerBase> Start() =>
        [
            // Diagnostics
            DebugSettings.CreateAsset(),
            CrashlyticsEventSettings.CreateAsset(),
            AnalyticsSettings.CreateAsset(),
            // Configuration and assets
            RemoteConfigSettings.CreateAsset(),
            AddressablesLoadSettings.CreateAsset(),
            // Sound and haptics
            SoundSettings.CreateAsset(),
            VibrationSettings.CreateAsset(),
            // Ads and support
            AdSettings.CreateAsset(),
        ];

    /// <summary>Initialised after the start list, a few each frame.</summary>
    public static List<AbstractScriptableManagerBase> Main()
    {
        // One gold rush: a shortfall at the store starts its day, and the offers hand it out again when the day is over.
        var goldRush = MonetizationSettings.GoldRushOffer();
        return
        [
            // Core
            ScriptableEventSettings.CreateAsset(),
            ThreadSettings.CreateAsset(),
            RaycastSettings.CreateAsset(),
            // Items
            InventorySettings.CreateAsset(),
            ItemUpgradePointSettings.CreateAsset(),
            // Presentation
            VFXSettings.CreateAsset(),
            UI3DRenderManager.CreateAsset(),
            // Backend
            FacebookLoginSettings.CreateAsset(),
            // Startup
            AIRemoteConfigSettings.CreateAsset(),
            AssetBundleSettings.CreateAsset(),
            // Combat
            LocalShootingSettings.CreateAsset(),
            ShootingSettings.CreateAsset(),
            // Gadgets
            AbilitySettings.CreateAsset(),
            //
            // Bots
            ItemTrialSettings.CreateAsset(),
            // Matchmaking
            NetworkLobbySettings.CreateAsset(),
            EloSettings.CreateAsset(),
            GameModeSettings.CreateAsset(),
            MatchMakingSettings.CreateAsset(),
            // Store
            StoreSettings.CreateAsset(goldRush),
            PlayfabStoreSettings.CreateAsset(),
            RentingSystem.CreateAsset(),
            SubscriptionSettings.CreateAsset(),
            CompensationSettings.CreateAsset(),
            // Offers
            MonetizationSettings.CreateAsset(goldRush),
            TimerHandlerSettings.CreateAsset(),
            DailyOfferSettings.CreateAsset(),
            // Chests
            ChestContentSettings.CreateAsset(),
            StoreChestSettings.CreateAsset(),
            ChestControllerSettings.CreateAsset(),
            TimedItemsSettings.CreateAsset(),
            CardGameSystem.CreateAsset(),
            // Progression
            PlayerProfileSettings.CreateAsset(),
            MatchRewardSettings.CreateAsset(),
            MissionSettings.CreateAsset(),
            MilestoneSettings.CreateAsset(),
            DailyLoginStreakSettings.CreateAsset(),
            // Chat and friends
            PlayfabSocializeSettings.CreateAsset(),
            LeaderboardSettings.CreateAsset(),
            InboxSettings.CreateAsset(),
            // Clans
            PlayfabClanSettings.CreateAsset(),
            // Menu
            PopupSettings.CreateAsset(),
            MainMenuFlowSettings.CreateAsset(),
            LevelBaseContentSettings.CreateAsset(),
            RankSettings.CreateAsset(),
            RedDotSettings.CreateAsset(),
            UIOverlayRewardShowSettings.CreateAsset(),
            // Arsenal
            WeaponSkinSettings.CreateAsset(),
            FlagSettings.CreateAsset(),
            // Tutorial
            TutorialSettings.CreateAsset(),
            // Services
            BrambleNotificationManager.CreateAsset(),
            NotificationSettings.CreateAsset(),
            BrambleDynamicLinkManager.CreateAsset(),
            ShareSystemSettings.CreateAsset(),
            BRHelpshiftManager.CreateAsset(),
        ];
    }
}
