/*
 * Holds the fixed choices of the sound manager: the event behind each game sound, the switches for
 * some voices, and the limits on repeating radio calls. The sounds are fetched through
 * AudioComponent.Of while the object is built, and properties hand many of them to other code.
 * Each radio limit pairs a delay with a last-played time, and a property compares the two with
 * Clock.Time. Those properties only read, so whoever plays a call must also write its time, or the
 * limit does not take hold.
 */
namespace Fenwick.Game.Presentation.Audio;

public sealed partial class SoundSettings
{
    /// <summary>
    /// Of does not check the name. A misspelt one still gives a component, and the mistake shows
    /// only when Load logs an error and leaves EventDescription null.
    /// </summary>
    private readonly AudioComponent? _menuMusic = AudioComponent.Of("music/menu");
    private readonly AudioComponent? _loadingSceneMusic = AudioComponent.Of("music/loading");
    /// <summary>
    /// Of returns one shared object per name, so this is the same component as _loadingSceneMusic.
    /// The sound manager tells sounds apart by component and sees one sound here; the same holds
    /// wherever a name is repeated below.
    /// </summary>
    private readonly AudioComponent? _tutorialLoadingSceneMusic = AudioComponent.Of("music/loading");
    private readonly AudioComponent? _tutorialMapSpawnMusic = AudioComponent.Of("music/spawn");
    private readonly AudioComponent? _fpSpawnMusic = AudioComponent.Of("music/spawn");
    private readonly AudioComponent? _fpSpawnSound = AudioComponent.Of("player/spawn");
    private readonly AudioComponent? _fpReloadVoices = AudioComponent.Of("voice/character");
    private readonly AudioComponent? _tdmVoice = AudioComponent.Of("match/start");
    private readonly AudioComponent? _ffaVoice = AudioComponent.Of("match/start");
    private readonly AudioComponent? _tpHitSound = AudioComponent.Of("hit/body");
    private readonly AudioComponent? _headShotSound = AudioComponent.Of("hit/head");
    private readonly AudioComponent? _victorySound = AudioComponent.Of("match/victory");
    private readonly AudioComponent? _defeatSound = AudioComponent.Of("match/defeat");
    private readonly AudioComponent? _drawSound = AudioComponent.Of("match/draw");
    private readonly AudioComponent? _takeLeadSound = AudioComponent.Of("match/lead-taken");
    private readonly AudioComponent? _lostLeadSound = AudioComponent.Of("match/lead-lost");
    private readonly AudioComponent? _consumableReadySound = AudioComponent.Of("match/ready");
    private readonly AudioComponent? _abilityReadySound = AudioComponent.Of("match/ability-ready");
    private readonly AudioComponent? _vampireHealLocalSound = AudioComponent.Of("player/heal");
    private readonly AudioComponent? _helmetKillSound = AudioComponent.Of("voice/helmet");
    /// <summary>
    /// Holds the same component as _helmetKillSound, so a kill and a death cannot be told apart by
    /// the component alone.
    /// </summary>
    private readonly AudioComponent? _helmetDeathSound = AudioComponent.Of("voice/helmet");
    /// <summary>
    /// Unlike the readonly sounds around it, this one can be replaced or set to null by other code,
    /// so read it afresh at each use.
    /// </summary>
    public AudioComponent? TutorialStepCompleteSound = AudioComponent.Of("ui/confirm");
    private readonly AudioComponent? _sceneChangeNotificationHelper = AudioComponent.Of("ui/open");
    /// <summary>
    /// Shares "voice/character" with _fpReloadVoices; giving one of them a new event leaves the
    /// other on the old one.
    /// </summary>
    private readonly AudioComponent? _characterReadyVoices = AudioComponent.Of("voice/character");
    private readonly AudioComponent? _buttonSounds = AudioComponent.Of("ui/button");
    private readonly AudioComponent? _fpWalkSound = AudioComponent.Of("step/fp");
    private readonly AudioComponent? _tpWalkSound = AudioComponent.Of("step/tp");
    private readonly AudioComponent? _tpSprintSounds = AudioComponent.Of("step/sprint");
    private readonly AudioComponent? _sprintCanvasSfx = AudioComponent.Of("player/sprint");
    private readonly AudioComponent? _droneTurretShoot = AudioComponent.Of("gadget/rocket");
    private readonly AudioComponent? _roomLoadingCanvasSfx = AudioComponent.Of("ui/confirm");
    private readonly AudioComponent? _loginStreakLostBeatSfx = AudioComponent.Of("player/heartbeat");
    private readonly AudioComponent? _loginStreakLostPopupSfx = AudioComponent.Of("match/rank-down");
    private readonly AudioComponent? _leagueUpPopupItemSfx = AudioComponent.Of("match/rank-up");
    private readonly AudioComponent? _uiOverlayUnlockedSfx = AudioComponent.Of("ui/unlock");
    private readonly AudioComponent? _goldCurrencyAnimationSfx = AudioComponent.Of("ui/coins");
    private readonly AudioComponent? _diamondCurrencyAnimationSfx = AudioComponent.Of("ui/gems");
    private readonly AudioComponent? _batltePassXpAnimationSfx = AudioComponent.Of("ui/fill");
    private readonly AudioComponent? _upgradableAnimationSfx = AudioComponent.Of("ui/reward");
    private readonly AudioComponent? _progressItemFillsfx = AudioComponent.Of("ui/fill");
    private readonly AudioComponent? _bonusEffectAnimationSfx = AudioComponent.Of("ui/reward");
    private readonly AudioComponent? _weaponUpgradeSfx = AudioComponent.Of("ui/upgrade");
    private readonly AudioComponent? _weaponCharacterUpgradeSfx = AudioComponent.Of("ui/upgrade");
    private readonly AudioComponent? _increaseTierSfx = AudioComponent.Of("ui/unlock");

    public AudioComponent? MenuMusic => _menuMusic;
    public AudioComponent? LoadingSceneMusic => _loadingSceneMusic;
    public AudioComponent? TutorialLoadingSceneMusic => _tutorialLoadingSceneMusic;
    public AudioComponent? HelmetKillSound => _helmetKillSound;
    /// <summary>
    /// Returns the component of "ui/open" and stops nothing by itself.
    /// </summary>
    public AudioComponent? SceneChangeHelperSoundStopper => _sceneChangeNotificationHelper;
    public AudioComponent? CharacterReadyVoices => _characterReadyVoices;
    /// <summary>
    /// One event serves every kind of button: ButtonAudioPlayer passes it to PlayUISound together
    /// with its ButtonData value.
    /// </summary>
    public AudioComponent? ButtonSounds => _buttonSounds;
    public AudioComponent? FpWalkSound => _fpWalkSound;
    public AudioComponent? TpWalkSound => _tpWalkSound;
    public AudioComponent? TPSprintSounds => _tpSprintSounds;
    public AudioComponent? SprintCanvasSfx => _sprintCanvasSfx;
    public AudioComponent? DroneTurretShoot => _droneTurretShoot;
    public AudioComponent? RoomLoadingCanvasSfx => _roomLoadingCanvasSfx;
    public AudioComponent? LoginStreakLostBeatSfx => _loginStreakLostBeatSfx;
    public AudioComponent? LoginStreakLostPopupSfx => _loginStreakLostPopupSfx;
    public AudioComponent? LeagueUpPopupItemSfx => _leagueUpPopupItemSfx;
    public AudioComponent? UIOverlayUnlockedSfx => _uiOverlayUnlockedSfx;
    public AudioComponent? GoldCurrencyAnimationSfx => _goldCurrencyAnimationSfx;
    public AudioComponent? DiamondCurrencyAnimationSfx => _diamondCurrencyAnimationSfx;
    public AudioComponent? BatltePassXPAnimationSfx => _batltePassXpAnimationSfx;
    public AudioComponent? UpgradableAnimationSfx => _upgradableAnimationSfx;
    public AudioComponent? ProgressItemFillsfx => _progressItemFillsfx;
    public AudioComponent? BonusEffectAnimationSfx => _bonusEffectAnimationSfx;
    public AudioComponent? WeapoUpgradeSfx => _weaponUpgradeSfx;
    public AudioComponent? WeaponCharacterUpgradeSfx => _weaponCharacterUpgradeSfx;
    public AudioComponent? IncreaseTierSfx => _increaseTierSfx;

    /// <summary>
    /// Written with its full prefix because it does not go through Of, which would turn it into
    /// "event:/snapshot:/popup".
    /// </summary>
    private readonly string _popupOfferSnapshot = "snapshot:/popup";

    // Radio calls are offered. The match network does not carry them, so this ships off.
    private readonly bool _triggerSystemIsEnable = false;
    /// <summary>
    /// The switches are readonly and have no setters, so they hold for the life of the object and
    /// are changed only by editing the values here.
    /// </summary>
    private readonly bool _playCharacterSoundIsEnable = true;
    private readonly bool _tpDeathReloadVoiceIsEnable = false;
    private readonly bool _localReloadVoiceIsEnable = false;
    private readonly bool _playHelmetDataVoicesSoundIsEnable = true;
    private readonly float _minDelayBetweenPlayingsRadioVoices = 10;
    /// <summary>
    /// Separate from the delay above although the numbers match; changing one leaves the other at
    /// 10.
    /// </summary>
    private readonly float _minDelayBetweenPlayingsSkinnableRadioVoices = 10;

    public string PopupOfferSnapshot => _popupOfferSnapshot;
    public bool TriggerSystemIsEnable => _triggerSystemIsEnable;
    /// <summary>
    /// Reports _tpDeathReloadVoiceIsEnable, so it is false; _localReloadVoiceIsEnable has no effect
    /// on it.
    /// </summary>
    public bool TpReloadVoiceIsEnable => _tpDeathReloadVoiceIsEnable;
    public float MinDelayBetweenPlayingsRadioVoices => _minDelayBetweenPlayingsRadioVoices;
    public float MinDelayBetweenPlayingsSkinnableRadioVoices => _minDelayBetweenPlayingsSkinnableRadioVoices;

    // Radio timing, in seconds of game time.
    public float MinDelayBetweenPlayingsSniperRadioVoice = 20;
    /// <summary>
    /// Starts at 0, so with a delay of 20 the first call has to wait until Clock.Time reaches 20,
    /// unless other code writes an earlier time.
    /// </summary>
    public float LastPlayedTimeSniper;
    public float MinDelayBetweenPlayingsNeedBackUpRadioVoice = 20;
    public float LastPlayedNeedBackUp;
    public float MinDelayBetweenPlayingsEnemyDownRadioVoice = 20;
    public float LastPlayedTimeEnemyDown;
    public float MinDelayBetweenPlayingsEnemySpottedRadioVoice = 20;
    public float LastPlayedTimeEnemySpotted;

    /// <summary>
    /// The limit is inclusive: after a call at 30, the next is refused at 49, since 19 is less than
    /// 20, and allowed at 50.
    /// </summary>
    public bool DynamicSniperRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsSniperRadioVoice <= Clock.Time - LastPlayedTimeSniper;
    /// <summary>
    /// Each kind of call has its own delay and time, so a sniper call just made does not hold back
    /// a call for backup.
    /// </summary>
    public bool DynamicNeedBackUpRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsNeedBackUpRadioVoice <= Clock.Time - LastPlayedNeedBackUp;
    public bool DynamicEnemyDownRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsEnemyDownRadioVoice <= Clock.Time - LastPlayedTimeEnemyDown;
    /// <summary>
    /// The delay is read at each check, so a new value counts at once: raised to 30 after a call at
    /// 45, it blocks the next until 75.
    /// </summary>
    public bool DynamicEnemySpottedRadiovoiceIsPlayable =>
        MinDelayBetweenPlayingsEnemySpottedRadioVoice <= Clock.Time - LastPlayedTimeEnemySpotted;

    /// <summary>
    /// Each call gives a new object whose last-played times are 0 again. The components are shared
    /// with earlier objects until Runtime.Resetting clears the table behind Of; an object kept
    /// across that reset holds components that equal the new ones but are different objects.
    /// </summary>
    public static SoundSettings CreateAsset() => new();
}
