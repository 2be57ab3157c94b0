/*
 * Turns match and menu events into sounds. Listen subscribes the handlers, and each handler weighs
 * the local player, the game mode and a few flags before it hands a component to PlaySound or one
 * of its relatives. The flags carry state from one event to the next: a game end or the menu music
 * arms _isFirstSpawn, and the next local spawn uses it up. Leaving a match clears _isInGame and
 * starts a coroutine that waits for the sound banks before it starts the menu music.
 */
namespace Fenwick.Game.Presentation.Audio;

// What is heard when something happens in a match or the menu.
public sealed partial class SoundSettings
{
    /// <summary>
    /// Seconds to wait after a lead sound. The check is inclusive, so a change exactly 3 seconds
    /// later is still dropped.
    /// </summary>
    private const float LeadSoundPause = 3;

    /// <summary>
    /// Armed by OnGameEnd and RunMainMenuMusic and cleared by the next local spawn, so the map
    /// music and the mode's voice are not repeated at a respawn.
    /// </summary>
    private bool _isFirstSpawn;
    private bool _spawnMusicCanPlay = true;
    /// <summary>
    /// Holds the ability sound back once it has played, until the ability is used up or the local
    /// player dies.
    /// </summary>
    private bool _abilityActivePlayed;

    /// <summary>The master banks were seen in once, and the player's levels then reached the mixer.</summary>
    private bool _loadedBanks;
    private float _lastLeadPlayTime;
    private readonly RadioVoiceComponent _enemySpottedCall = new()
    {
        RadiovoiceComponent = RadiovoiceComponent.EnemySpotted,
        LocalizedName = $"FW_Radio/{RadiovoiceComponent.EnemySpotted}",
        MessageType = MessageTypes.Team,
        LastPlayedTime = float.NegativeInfinity,
    };

    /// <summary>
    /// Reads as None while the manager is not loaded, which lets PlayMenuMusic ask for a result
    /// before there has been a match.
    /// </summary>
    private static MatchResult LocalMatchResult =>
        PlayerStatManager.IsLoaded ? PlayerStatManager.Instance.LocalMatchResult : MatchResult.None;
    /// <summary>
    /// Null without a manager or a local player. An id compared with LocalPlayer?.PlayerId then
    /// matches nobody, so the handlers treat no one as local.
    /// </summary>
    private static PlayerStats? LocalPlayer =>
        PlayerStatManager.Instance is { IsLocalPlayerNull: false } players ? players.LocalPlayerStats : null;
    private static GameModeData? Mode => GameModeSettings.Instance?.SelectedGameMode;
    private static CharacterData? LocalCharacter => LocalPlayer?.EquippedCharacterItem?.CharacterData;

    /// <summary>
    /// Runs at the end of OnInitilaztionComplete, after the source list has been emptied. The
    /// subscriptions tied to Compositedisposable end when it is disposed.
    /// </summary>
    private void Listen()
    {
        Handle<EventSceneChange>(OnSceneChange);
        Handle<EventMapLoadingStart>(_ => SilenceMenu());
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventRaycastHit>(OnRaycastHit);
        Handle<EventPlayerDamaged>(OnPlayerDamaged);
        Handle<EventLocalPlayerTryReload>(OnReload);
        Handle<EventLocalPlayerAimChange>(OnAimChange);
        Handle<EventConsumableReady>(OnConsumableReady);
        Handle<EventLeadTeamChange>(OnLeadTeamChange);
        Handle<EventLast45SecondsMusicControl>(music => _spawnMusicCanPlay = !music.Last45SecondsMusicPlaying);
        Handle<EventPlayerHealVampire>(heal => PlaySound(heal.ShooterStats.IsLocal ? _vampireHealLocalSound : null));
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMatchLeft()).AddTo(Compositedisposable);
        // The victory pose already counts as having left the match, so the menu music may start
        // while it is shown.
        MessageBroker.Subscribe<EventVictoryPoseStart>(_ => OnMatchLeft()).AddTo(Compositedisposable);
        MessageBroker
            .Subscribe<EventTutorialChanged>(_ => PlaySound(TutorialStepCompleteSound))
            .AddTo(Compositedisposable);
        MessageBroker.Subscribe<GameEndCanvas>(_ => OnGameEnd()).AddTo(Compositedisposable);
    }

    private void OnSceneChange(EventSceneChange change)
    {
        // Play hands this flag to the source with each sound, so it has to be right before the new
        // scene makes itself heard.
        _isInGame = change.Scene.IsMapScene();
        SilenceMenu();
    }

    private void SilenceMenu()
    {
        StopMainMenuMusic();
        StopSound(MenuMusic);
    }

    private void OnMatchLeft()
    {
        // Must be cleared before the coroutine gets to its check, as StartMenuMusic starts no
        // music while this is true.
        _isInGame = false;
        Run(StartMenuMusic());
        // FindAll returns a new list, so StopSound can remove sources from the pool during the
        // walk. In-game sources that are still busy are left to play.
        _poolableAudioSources
            .FindAll(source => source.IsInGameSound && source.IsAvailableToReplay())
            .ForEach(StopSound);
        PlaySound(SceneChangeHelperSoundStopper);
    }

    private IEnumerable<Wait> StartMenuMusic()
    {
        // The menu can be up before the last bank is, and would then stay silent.
        do yield return Wait.Frame;
        while (!IsReady);
        // A map scene may have loaded during the wait, and the menu music would then play over the
        // match.
        if (!_isInGame)
            RunMainMenuMusic();
        if (_loadedBanks)
            yield break;
        while (!Sounds.HaveMasterBanksLoaded)
            yield return Wait.Frame;
        _loadedBanks = true;
        if (QualityManager.Instance is { GameplaySettings: { } settings })
            settings.SetSoundLevels();
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (spawn.PlayerSpawnData.PlayerID != LocalPlayer?.PlayerId)
            return;
        var mode = Mode?.Id;
        if (mode == GameModeIdConverting.TutorialMap)
        {
            PlaySound(_tutorialMapSpawnMusic);
            // SilenceMenu does not cover this music, so the tutorial has to end it here.
            StopSound(TutorialLoadingSceneMusic);
        }
        else if (mode != GameModeIdConverting.Defuse && _spawnMusicCanPlay)
        {
            // An unknown mode is null, which differs from Defuse, so it gets this music too. The
            // same component is asked for twice, first plain and then with the character's voice
            // parameter.
            PlaySound(_fpSpawnMusic);
            PlayCharacterSound(_fpSpawnMusic, LocalCharacter);
        }
        if (_isFirstSpawn)
        {
            _isFirstSpawn = false;
            SilenceMenu();
            PlaySound(GameModeSettings.Instance?.SelectedMapSettings?.LocalMapSpawnMusic);
            PlaySound(
                mode switch
                {
                    GameModeIdConverting.TeamDeathMatch or GameModeIdConverting.TutorialTeamDeatchMatchAI => _tdmVoice,
                    GameModeIdConverting.DeathMatch => _ffaVoice,
                    _ => null,
                }
            );
        }
        PlaySound(_fpSpawnSound);
    }

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        // Tested before the killer, so a player who caused their own death gets the death branch
        // alone.
        if (kill.VictimID == LocalPlayer?.PlayerId)
        {
            StopSound(_fpReloadVoices);
            StopSound(_fpSpawnMusic);
            StopSound(_fpSpawnSound);
            // A loop that began in this very frame must stay listed, or nothing could stop it.
            _poolableAudioSources
                .FindAll(source => source.IsAvailableToReplay() && !source.IsStarting)
                .ForEach(ClearSound);
            // Lets the ability be announced again in the next life.
            _abilityActivePlayed = false;
            RingHelmet(_helmetDeathSound, kill.KillerID);
        }
        else if (kill.KillerID == LocalPlayer?.PlayerId)
            RingHelmet(HelmetKillSound, kill.VictimID);
    }

    /// <summary>
    /// Rings for the other player's helmet: the killer's when the local player dies, the victim's
    /// when the local player kills. It is silent if the wearer is not found or wears no helmet.
    /// </summary>
    private void RingHelmet(AudioComponent? sound, int wearerId)
    {
        if (PlayerStatManager.Instance.TryFind(wearerId)?.EquippedHelmetItem?.CatalogItemData.HelmetData is { } helmet)
            PlayHelmetSound(sound, helmet);
    }

    private void OnRaycastHit(EventRaycastHit hit)
    {
        var shot = hit.HitData.ShootData;
        if (!shot.IsShootEffectLocal || shot.ShooterID != LocalPlayer?.PlayerId)
            return;
        // Each enemy part in the list sounds for itself: a head and one other part give two hit
        // sounds and one headshot sound.
        foreach (var target in hit.HitData.RaycastTriggerList)
        {
            // Ends the walk at the first target that does not exist, so the entries after it are
            // not looked at.
            if (!target.Exists())
                break;
            if (target.GetBodyProfile() is not { } body || body.AimAssistTarget.IsFriend(shot.ShooterTeam))
                continue;
            PlaySound(_tpHitSound);
            if (body.BodyPart == BodyParts.Head)
                PlaySound(_headShotSound);
        }
    }

    /// <summary>
    /// The radio call does not ask who fired. Damage to anyone but the local player will do, as
    /// long as an enemy is in the crosshair and the time windows allow it.
    /// </summary>
    private void OnPlayerDamaged(EventPlayerDamaged damage)
    {
        if (damage.ShooterPlayerId == LocalPlayer?.PlayerId)
            PlaySound(damage.Weapon?.WeaponData.WeaponHitSound);
        // The reload voice's enemy-down window also holds the call back.
        if (
            _triggerSystemIsEnable
            && DynamicEnemySpottedRadiovoiceIsPlayable
            && damage.VictimPlayerId != LocalPlayer?.PlayerId
            && Stage.Find<FPSCrosshairController>() is { IsEnemyInCrossHair: true }
            && !DynamicEnemyDownRadiovoiceIsPlayable
        )
        {
            LastPlayedTimeEnemySpotted = Clock.Time;
            FenwickNetworkManager.Instance?.SendRadioVoice(_enemySpottedCall);
        }
    }

    private void OnReload(EventLocalPlayerTryReload reload)
    {
        if (_localReloadVoiceIsEnable && reload.IsStart && !DynamicEnemyDownRadiovoiceIsPlayable)
            PlayCharacterSound(_fpReloadVoices, LocalCharacter);
    }

    private void OnAimChange(EventLocalPlayerAimChange change)
    {
        // Skipped while the weapon's first-person source is busy, so a change of aim does not
        // sound over a shot.
        if (LocalPlayer?.Inventory.EquippedWeapon is { } weapon && IsAvailableToPlay(weapon.WeaponData.WeaponSoundsFP))
            PlayLocalWeaponSoundGeneric(weapon, WeaponAnimationIndexTypes.AdsChange, Vector3.Zero);
    }

    /// <summary>
    /// Ready events may repeat, so the ability sounds on the first one alone. Ready with 2 uses
    /// plays, ready again is silent, not ready with 0 uses resets the flag, and the next ready
    /// plays. Not ready with 1 use left keeps the flag set.
    /// </summary>
    private void OnConsumableReady(EventConsumableReady ready)
    {
        if (ready is { ConsumableReady: true, AbilityReady: false, RemainingUses: > 0 })
            PlaySound(_consumableReadySound);
        else if (ready is { AbilityReady: true, RemainingUses: > 0 } && !_abilityActivePlayed)
        {
            PlaySound(_abilityReadySound);
            _abilityActivePlayed = true;
        }
        else if (ready is { AbilityReady: false, RemainingUses: 0 })
            _abilityActivePlayed = false;
    }

    private void OnLeadTeamChange(EventLeadTeamChange change)
    {
        // A missing mode fails the pattern as well, so nothing is heard without a selected team
        // mode.
        if (
            Mode
                is not {
                    IsTeamGame: true,
                    Id: not (
                        GameModeIdConverting.TutorialMap
                        or GameModeIdConverting.Defuse
                        or GameModeIdConverting.ControlPoint
                        or GameModeIdConverting.ArmsRace
                    )
                }
            || Clock.Time - _lastLeadPlayTime <= LeadSoundPause
        )
            return;
        // Any leader but the local team counts as a lost lead, even if the local team did not hold
        // it before.
        PlaySound(change.NewLeaderTeam == LocalPlayer?.PlayerTeamValue ? _takeLeadSound : _lostLeadSound);
        // Dropped changes do not move this time. After a sound at 10 s, a change at 12 s is silent
        // and one at 13.5 s is heard.
        _lastLeadPlayTime = Clock.Time;
    }

    private void OnGameEnd()
    {
        // Armed here as well as in the menu, so a match that follows without a visit to the menu
        // still gets its opening sounds.
        _isFirstSpawn = true;
        var (sound, vibration) = LocalMatchResult switch
        {
            MatchResult.Victory => (_victorySound, VibrationSettings.VibrationKey.MatchResultVictory),
            MatchResult.Defeat => (_defeatSound, VibrationSettings.VibrationKey.MatchResultDefeat),
            MatchResult.Draw => (_drawSound, VibrationSettings.VibrationKey.MatchResultDraw),
            _ => (null, ""),
        };
        PlaySound(sound);
        VibrationSettings.Instance?.Vibrate(vibration);
    }
}
