/*
 * Builds the default vibration table and names the keys that look it up. CreateAsset ties each key
 * to a preset pattern, gives every menu button the same light tick, and adds two steady vibrations
 * for the airstrike. The constants in VibrationKey are the dictionary keys themselves, so callers,
 * this table and a remote table have to agree on their exact text. A key that a table lacks makes
 * no vibration.
 */
namespace Fenwick.Game.Presentation.Audio;

public sealed partial class VibrationSettings
{
    /// <summary>
    /// Fills the default table alone. The current table, which the Vibrate methods read, stays
    /// empty until OnInitilaztionComplete points it at this one or LoadRemoteValues replaces it.
    /// The pause of 0.08 seconds is shared by all entries, so two moments closer together than that
    /// give one vibration.
    /// </summary>
    public static VibrationSettings CreateAsset() =>
        new()
        {
            _defaultVibrationDataContainer = new()
            {
                IsVibrationOnByDefault = true,
                VibrationTimeCheckDuration = 0.08f,
                SingleVibrationDataDictionary = new()
                {
                    [VibrationKey.TutorialStepComplete] = Preset(HapticPreset.Success),
                    [VibrationKey.MatchResultVictory] = Preset(HapticPreset.Success),
                    [VibrationKey.MatchmakingFinish] = Preset(HapticPreset.Success),
                    [VibrationKey.UpgradeItem] = Preset(HapticPreset.Success),
                    [VibrationKey.UpgradeTier] = Preset(HapticPreset.Success),
                    [VibrationKey.ActiveAbilityReady] = Preset(HapticPreset.Success),
                    [VibrationKey.MatchResultDraw] = Preset(HapticPreset.Warning),
                    [VibrationKey.LocalPlayerTakeDamageLowHealth] = Preset(HapticPreset.Warning),
                    [VibrationKey.MatchResultDefeat] = Preset(HapticPreset.Failure),
                    [VibrationKey.LocalPlayerDeath] = Preset(HapticPreset.Failure),
                    [VibrationKey.LocalPlayerDealDamage] = Preset(HapticPreset.LightImpact),
                    [VibrationKey.LocalPlayerMinigunShoot] = Preset(HapticPreset.LightImpact),
                    [VibrationKey.LocalPlayerAbilityBombCarJump] = Preset(HapticPreset.LightImpact),
                    [VibrationKey.LocalPlayerTakeDamageNormalHealth] = Preset(HapticPreset.MediumImpact),
                    [VibrationKey.LocalPlayerDealDamageWithMelee] = Preset(HapticPreset.MediumImpact),
                    [VibrationKey.LocalPlayerAbilityBombCarHit] = Preset(HapticPreset.MediumImpact),
                    [VibrationKey.LocalPlayerAbilityAirstrikeLaunched] = Preset(HapticPreset.MediumImpact),
                    [VibrationKey.LocalPlayerFallDamage] = Preset(HapticPreset.HeavyImpact),
                    [VibrationKey.OnGrenadeExplode] = Preset(HapticPreset.HeavyImpact),
                    [VibrationKey.LocalPlayerAbilityAirstrikeExplode] = Preset(HapticPreset.HeavyImpact),
                    [VibrationKey.LocalPlayerAbilityBombCarExplode] = Preset(HapticPreset.HeavyImpact),
                    [VibrationKey.LocalPlayerAbilityCloneExplode] = Preset(HapticPreset.HeavyImpact),
                    [VibrationKey.LocalPlayerAbilityTurretExplode] = Preset(HapticPreset.HeavyImpact),
                    [VibrationKey.LocalPlayerKillEnemy] = Preset(HapticPreset.RigidImpact),
                    [VibrationKey.LocalPlayerSpawn] = Preset(HapticPreset.SoftImpact),
                    [VibrationKey.LocalPlayerFallJump] = Preset(HapticPreset.SoftImpact),
                },
                VibratingButtonDataDictionary = Enum.GetValues<VibratingButtonType>()
                    .ToDictionary(button => button, _ => Preset(HapticPreset.Selection)),
                VibratingChestDataDictionary = new()
                {
                    [VibratingChestOpenType.Kick] = Preset(HapticPreset.MediumImpact),
                    [VibratingChestOpenType.Reveal] = Preset(HapticPreset.Success),
                },
                ContinuousVibrationDataDictionary = new()
                {
                    [VibrationKey.LocalPlayerAbilityAirstrikeMovingNormal] = new(0.3f, 0.3f),
                    [VibrationKey.LocalPlayerAbilityAirstrikeMovingFast] = new(0.6f, 0.5f),
                },
            },
        };

    /// <summary>
    /// Stores the preset's number, which is also its index in Presets. Success is 1, for example,
    /// and plays as intensity 0.6 and sharpness 0.5 for 0.2 seconds. Intensity and sharpness stay 0
    /// in the entry, as they are read only for an emphasis of its own.
    /// </summary>
    private static SingleVibrationData Preset(HapticPreset preset) => new((int)preset);

    /// <summary>The moments that can be felt, as the table names them.</summary>
    public static class VibrationKey
    {
        /// <summary>
        /// Asked for by VibrationSettings itself at each EventTutorialChanged. As nameof gives the
        /// key its text, renaming a constant also renames the entry, and a remote table with the
        /// old name would no longer match.
        /// </summary>
        public const string TutorialStepComplete = nameof(TutorialStepComplete);
        /// <summary>
        /// The three match results are asked for by SoundSettings.OnGameEnd, together with the
        /// result's sound.
        /// </summary>
        public const string MatchResultVictory = nameof(MatchResultVictory);
        public const string MatchmakingFinish = nameof(MatchmakingFinish);
        public const string UpgradeItem = nameof(UpgradeItem);
        public const string UpgradeTier = nameof(UpgradeTier);
        public const string ActiveAbilityReady = nameof(ActiveAbilityReady);
        public const string MatchResultDraw = nameof(MatchResultDraw);
        /// <summary>
        /// Has a stronger and longer pattern than damage at normal health: 0.7 for 0.25 seconds
        /// against 0.6 for 0.08 seconds.
        /// </summary>
        public const string LocalPlayerTakeDamageLowHealth = nameof(LocalPlayerTakeDamageLowHealth);
        public const string MatchResultDefeat = nameof(MatchResultDefeat);
        /// <summary>
        /// Uses Failure, the longest preset at 0.4 seconds. The shared pause counts from the start,
        /// so another moment can follow before it has run out.
        /// </summary>
        public const string LocalPlayerDeath = nameof(LocalPlayerDeath);
        public const string LocalPlayerDealDamage = nameof(LocalPlayerDealDamage);
        /// <summary>
        /// Fast fire is thinned out by the shared pause. With shots every 0.05 seconds and a pause
        /// of 0.08, the shot at 0 is felt, the one at 0.05 is dropped and the one at 0.10 is felt
        /// again.
        /// </summary>
        public const string LocalPlayerMinigunShoot = nameof(LocalPlayerMinigunShoot);
        public const string LocalPlayerAbilityBombCarJump = nameof(LocalPlayerAbilityBombCarJump);
        public const string LocalPlayerTakeDamageNormalHealth = nameof(LocalPlayerTakeDamageNormalHealth);
        /// <summary>
        /// Medium where other dealt damage is light, so a melee hit lasts 0.08 seconds instead of
        /// 0.04.
        /// </summary>
        public const string LocalPlayerDealDamageWithMelee = nameof(LocalPlayerDealDamageWithMelee);
        public const string LocalPlayerAbilityBombCarHit = nameof(LocalPlayerAbilityBombCarHit);
        public const string LocalPlayerAbilityAirstrikeLaunched = nameof(LocalPlayerAbilityAirstrikeLaunched);
        public const string LocalPlayerFallDamage = nameof(LocalPlayerFallDamage);
        /// <summary>
        /// Explosions share HeavyImpact, the one preset at full intensity, for 0.16 seconds.
        /// </summary>
        public const string OnGrenadeExplode = nameof(OnGrenadeExplode);
        public const string LocalPlayerAbilityAirstrikeExplode = nameof(LocalPlayerAbilityAirstrikeExplode);
        public const string LocalPlayerAbilityBombCarExplode = nameof(LocalPlayerAbilityBombCarExplode);
        public const string LocalPlayerAbilityCloneExplode = nameof(LocalPlayerAbilityCloneExplode);
        public const string LocalPlayerAbilityTurretExplode = nameof(LocalPlayerAbilityTurretExplode);
        /// <summary>
        /// RigidImpact is the sharpest preset and lasts 0.04 seconds, which sets a kill apart from
        /// the softer tap of dealt damage. If the damage of the same shot was felt first, the
        /// shared pause drops this one.
        /// </summary>
        public const string LocalPlayerKillEnemy = nameof(LocalPlayerKillEnemy);
        /// <summary>
        /// SoftImpact has sharpness 0, so a spawn or a jump is felt as a dull push.
        /// </summary>
        public const string LocalPlayerSpawn = nameof(LocalPlayerSpawn);
        public const string LocalPlayerFallJump = nameof(LocalPlayerFallJump);
        /// <summary>
        /// The two moving keys belong to the continuous dictionary and have to go through
        /// VibrateContinuously, with a duration from the caller. Vibrate with this text finds no
        /// entry in the default table.
        /// </summary>
        public const string LocalPlayerAbilityAirstrikeMovingNormal = nameof(LocalPlayerAbilityAirstrikeMovingNormal);
        public const string LocalPlayerAbilityAirstrikeMovingFast = nameof(LocalPlayerAbilityAirstrikeMovingFast);

        // Named in the table's document, though nothing asks for them yet.
        public const string ClassicRewardShow = nameof(ClassicRewardShow);
        public const string ClassicRewardShowMoneyEarn = nameof(ClassicRewardShowMoneyEarn);
        /// <summary>
        /// The default table has no entry for this key, so Vibrate finds null and returns without
        /// using up the pause. A remote table can add one.
        /// </summary>
        public const string LocalPlayerAbilityDroneTurretExplode = nameof(LocalPlayerAbilityDroneTurretExplode);
        public const string LocalPlayerAbilityInvisibilityExplode = nameof(LocalPlayerAbilityInvisibilityExplode);
        public const string LocalPlayerAbilityRageExplode = nameof(LocalPlayerAbilityRageExplode);
        public const string LocalPlayerAbilityShieldExplode = nameof(LocalPlayerAbilityShieldExplode);

        /// <summary>The button entries, as the document names them.</summary>
        public static class VibratingButtonType
        {
            /// <summary>
            /// These texts carry the type name as a prefix and are not keys of the default table.
            /// Its button entries are keyed by the enum and reached through the Vibrate overload
            /// that takes it.
            /// </summary>
            public const string MenuWindowButton = "VibratingButtonType.MenuWindowButton";
            public const string AttachmentWindowButton = "VibratingButtonType.AttachmentWindowButton";
            public const string ArsenalWindowButton = "VibratingButtonType.ArsenalWindowButton";
            public const string StoreWindowButton = "VibratingButtonType.StoreWindowButton";
            public const string LeagueWindowButton = "VibratingButtonType.LeagueWindowButton";
            public const string MissionsWindowButton = "VibratingButtonType.MissionsWindowButton";
            public const string LeaderboardWindowButton = "VibratingButtonType.LeaderboardWindowButton";
            public const string SocializeWindowButton = "VibratingButtonType.SocializeWindowButton";
        }

        /// <summary>The chest entries, as the document names them.</summary>
        public static class VibratingChestOpenType
        {
            /// <summary>
            /// As with the buttons, the default table keys the chest steps by the enum, not by this
            /// text.
            /// </summary>
            public const string Kick = "VibratingChestOpenType.Kick";
            public const string Reveal = "VibratingChestOpenType.Reveal";
        }
    }
}
