namespace Fenwick.Game.Presentation.Audio;

public sealed partial class SoundSettings
{
    public AudioComponent? MenuMusic { get; init; } = AudioComponent.Of("music/menu");
    public AudioComponent? LoadingSceneMusic { get; init; } = AudioComponent.Of("music/loading");
    public AudioComponent? TutorialLoadingSceneMusic { get; init; } = AudioComponent.Of("music/loading");
    public AudioComponent? TutorialMapSpawnMusic { get; init; } = AudioComponent.Of("music/spawn");
    public AudioComponent? FpSpawnMusic { get; init; } = AudioComponent.Of("music/spawn");
    public AudioComponent? FpSpawnSound { get; init; } = AudioComponent.Of("player/spawn");
    public AudioComponent? FpReloadVoices { get; init; } = AudioComponent.Of("voice/character");
    public AudioComponent? TdmVoice { get; init; } = AudioComponent.Of("match/start");
    public AudioComponent? FfaVoice { get; init; } = AudioComponent.Of("match/start");
    public AudioComponent? TpHitSound { get; init; } = AudioComponent.Of("hit/body");
    public AudioComponent? HeadShotSound { get; init; } = AudioComponent.Of("hit/head");
    public AudioComponent? VictorySound { get; init; } = AudioComponent.Of("match/victory");
    public AudioComponent? DefeatSound { get; init; } = AudioComponent.Of("match/defeat");
    public AudioComponent? DrawSound { get; init; } = AudioComponent.Of("match/draw");
    public AudioComponent? TakeLeadSound { get; init; } = AudioComponent.Of("match/lead-taken");
    public AudioComponent? LostLeadSound { get; init; } = AudioComponent.Of("match/lead-lost");
    public AudioComponent? ConsumableReadySound { get; init; } = AudioComponent.Of("match/ready");
    public AudioComponent? AbilityReadySound { get; init; } = AudioComponent.Of("match/ability-ready");
    public AudioComponent? VampireHealLocalSound { get; init; } = AudioComponent.Of("player/heal");
    public AudioComponent? HelmetKillSound { get; init; } = AudioComponent.Of("voice/helmet");
    public AudioComponent? HelmetDeathSound { get; init; } = AudioComponent.Of("voice/helmet");
    public AudioComponent? TutorialStepCompleteSound { get; init; } = AudioComponent.Of("ui/confirm");
    public AudioComponent? SceneChangeHelperSoundStopper { get; init; } = AudioComponent.Of("ui/open");
    public AudioComponent? CharacterReadyVoices { get; init; } = AudioComponent.Of("voice/character");
    public AudioComponent? ButtonSounds { get; init; } = AudioComponent.Of("ui/button");
    public AudioComponent? FpWalkSound { get; init; } = AudioComponent.Of("step/fp");
    public AudioComponent? TpWalkSound { get; init; } = AudioComponent.Of("step/tp");
    public AudioComponent? TPSprintSounds { get; init; } = AudioComponent.Of("step/sprint");
    public AudioComponent? SprintCanvasSfx { get; init; } = AudioComponent.Of("player/sprint");
    public AudioComponent? DroneTurretShoot { get; init; } = AudioComponent.Of("gadget/rocket");
    public AudioComponent? RoomLoadingCanvasSfx { get; init; } = AudioComponent.Of("ui/confirm");
    public AudioComponent? loginStreakLostBeatSfx { get; init; } = AudioComponent.Of("player/heartbeat");
    public AudioComponent? loginStreakLostPopupSfx { get; init; } = AudioComponent.Of("match/rank-down");
    public AudioComponent? LeagueUpPopupItemSfx { get; init; } = AudioComponent.Of("match/rank-up");
    public AudioComponent? UIOverlayUnlockedSfx { get; init; } = AudioComponent.Of("ui/unlock");
    public AudioComponent? GoldCurrencyAnimationSfx { get; init; } = AudioComponent.Of("ui/coins");
    public AudioComponent? DiamondCurrencyAnimationSfx { get; init; } = AudioComponent.Of("ui/gems");
    public AudioComponent? BatltePassXPAnimationSfx { get; init; } = AudioComponent.Of("ui/fill");
    public AudioComponent? UpgradableAnimationSfx { get; init; } = AudioComponent.Of("ui/reward");
    public AudioComponent? ProgressItemFillsfx { get; init; } = AudioComponent.Of("ui/fill");
    public AudioComponent? BonusEffectAnimationSfx { get; init; } = AudioComponent.Of("ui/reward");
    public AudioComponent? WeapoUpgradeSfx { get; init; } = AudioComponent.Of("ui/upgrade");
    public AudioComponent? WeaponCharacterUpgradeSfx { get; init; } = AudioComponent.Of("ui/upgrade");
    public AudioComponent? IncreaseTierSfx { get; init; } = AudioComponent.Of("ui/unlock");

    public string PopupOfferSnapshot { get; init; } = "snapshot:/popup";

    /// <summary>Radio calls are offered. The match network does not carry them, so this ships off.</summary>
    public bool TriggerSystemIsEnable { get; init; }
    public bool PlayCharacterSoundIsEnable { get; init; } = true;
    public bool PlayHelmetDataVoicesSoundIsEnable { get; init; } = true;
    public bool TpReloadVoiceIsEnable { get; init; }
    public bool LocalReloadVoiceIsEnable { get; init; }

    // Radio timing, in seconds of game time.
    public float MinDelayBetweenPlayingsRadioVoices { get; init; } = 10;
    public float MinDelayBetweenPlayingsSkinnableRadioVoices { get; init; } = 10;
    public float MinDelayBetweenPlayingsSniperRadioVoice { get; init; } = 20;
    public float LastPlayedTimeSniper { get; set; }
    public bool DynamicSniperRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsSniperRadioVoice <= Clock.Time - LastPlayedTimeSniper;
    public float MinDelayBetweenPlayingsNeedBackUpRadioVoice { get; init; } = 20;
    public float LastPlayedNeedBackUp { get; set; }
    public bool DynamicNeedBackUpRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsNeedBackUpRadioVoice <= Clock.Time - LastPlayedNeedBackUp;
    public float MinDelayBetweenPlayingsEnemyDownRadioVoice { get; init; } = 20;
    public float LastPlayedTimeEnemyDown { get; set; }
    public bool DynamicEnemyDownRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsEnemyDownRadioVoice <= Clock.Time - LastPlayedTimeEnemyDown;
    public float MinDelayBetweenPlayingsEnemySpottedRadioVoice { get; init; } = 20;
    public float LastPlayedTimeEnemySpotted { get; set; }
    public bool DynamicEnemySpottedRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsEnemySpottedRadioVoice <= Clock.Time - LastPlayedTimeEnemySpotted;

    public static SoundSettings CreateAsset() => new();
}
