/*
 * Keeps a pool of audio sources and sends the play methods through Play, which reuses an idle
 * source of the same component or adds a new one. The public overloads differ in the parameters
 * they attach, such as character, helmet, button or weapon animation, and in whether they wait for
 * the sound banks. A source stays in the pool until StopSound or ClearSound removes it. Menu music
 * and the mixer snapshot are each tracked in fields, so that one can be replaced or ended later.
 * OnInitilaztionComplete must run first, as it empties the pool and subscribes the event handlers.
 */
using Fenwick.Art.Sound;

namespace Fenwick.Game.Presentation.Audio;

/// <summary>Plays every sound of the game, on an idle source of that sound when there is one. A null component plays nothing.</summary>
public sealed partial class SoundSettings : AbstractScriptableManager<SoundSettings>
{
    public const string WEAPON_ANIMATION_TYPE_PARAMETER = "WeaponAnimationIndex";
    public const string WEAPON_ATTACHMENT_PARAMETER_ID = "AttachmentId";
    public const string UPGRADE_PARAMETER_ID = "UpgradeItemName";
    public const string MATCH_RESULT_PARAMETER_ID = "MatchResult";
    public const string GAME_LOADING_ROOM_ID = "LoadingScene";
    public const int LOADING_MUSIC_COUNT = 3;

    /// <summary>
    /// Holds busy and idle sources alike, oldest first, and may hold several of one component when
    /// its sounds overlap. Code that stops sources in a loop must walk a copy.
    /// </summary>
    private readonly List<PoolableAudioSource> _poolableAudioSources = [];
    private bool _isInGame;
    private AudioComponent? _currentMenuMusic;
    /// <summary>
    /// Stays within 0 to LOADING_MUSIC_COUNT - 1 and picks the variant that PlayLoadingMusic asks
    /// for.
    /// </summary>
    private int _loadingMusicIndex;
    /// <summary>
    /// Empty when no snapshot is active. It changes together with _currentSnapshotInstance, and
    /// ChangeSnapshot relies on the two agreeing.
    /// </summary>
    private string _currentSnapshot = "";
    private SoundInstance? _currentSnapshotInstance;

    public int SourceCount => _poolableAudioSources.Count;

    /// <summary>
    /// Both groups of sounds must be in, as the overloads without a position serve the menu and the
    /// match alike.
    /// </summary>
    private static bool IsReady => InitialSceneMono.MAIN_MENU_SOUNDS_READY && InitialSceneMono.IN_GAME_SOUNDS_READY;

    /// <summary>
    /// A request made before the banks are ready is dropped, not queued, so a caller that needs the
    /// sound has to wait, as StartMenuMusic does.
    /// </summary>
    public PoolableAudioSource? PlaySound(AudioComponent? component) => IsReady ? Play(component, null) : null;

    public PoolableAudioSource? PlaySound(AudioComponent? component, string parameter, float value) =>
        IsReady ? Play(component, null, (parameter, value)) : null;

    /// <summary>
    /// Does not ask IsReady, unlike the overloads without a position.
    /// </summary>
    public PoolableAudioSource? PlaySound(AudioComponent? component, Vector3 position) => Play(component, position);

    /// <summary>For a placed sound that a parameter picks, such as a step by its surface.</summary>
    public PoolableAudioSource? PlaySound(AudioComponent? component, Vector3 position, string parameter, float value) =>
        Play(component, position, (parameter, value));

    public PoolableAudioSource? PlaySound(AudioComponent? component, Transform target)
    {
        var source = PlaySound(component);
        source?.AttachTransform(target);
        return source;
    }

    /// <summary>
    /// A missing character plays with parameter 0. Without a position this waits for IsReady, while
    /// the placed overload below goes straight to Play.
    /// </summary>
    public PoolableAudioSource? PlayCharacterSound(AudioComponent? component, CharacterData? character) =>
        _playCharacterSoundIsEnable
            ? PlaySound(component, CharacterData.CHARACTER_PARAMETER_ID, character?.CharacterVoiceParameterId ?? 0)
            : null;

    public PoolableAudioSource? PlayCharacterSound(
        AudioComponent? component,
        Vector3 position,
        CharacterData? character
    ) =>
        _playCharacterSoundIsEnable
            ? Play(
                component,
                position,
                (CharacterData.CHARACTER_PARAMETER_ID, character?.CharacterVoiceParameterId ?? 0)
            )
            : null;

    /// <summary>
    /// Goes straight to Play even without a position, so IsReady is not asked here.
    /// </summary>
    public PoolableAudioSource? PlayHelmetSound(
        AudioComponent? component,
        HelmetData helmet,
        Vector3? position = null
    ) =>
        _playHelmetDataVoicesSoundIsEnable
            ? Play(component, position, (HelmetData.HELMET_PARAMETER_ID, helmet._helmetDataID))
            : null;

    public PoolableAudioSource? PlayMenuMusic(AudioComponent? component)
    {
        if (!IsReady)
            return null;
        // Remembered only once the banks are ready. Otherwise RunMainMenuMusic would take the
        // music as already running and not try again.
        _currentMenuMusic = component;
        return PlaySound(component, MATCH_RESULT_PARAMETER_ID, (int)LocalMatchResult);
    }

    public PoolableAudioSource? PlayLoadingMusic(AudioComponent? component) =>
        PlaySound(component, GAME_LOADING_ROOM_ID, _loadingMusicIndex);

    public PoolableAudioSource? PlayUISound(AudioComponent? component, ButtonData button) =>
        PlaySound(component, ButtonAudioPlayer.BUTTON_PARAMETER_ID, (int)button);

    /// <summary>
    /// Works out the barrel parameter from the weapon item. PlayLocalWeaponSound takes it ready
    /// made, for callers that have the weapon data and no item.
    /// </summary>
    public PoolableAudioSource? PlayLocalWeaponSoundGeneric(
        PlayerWeaponItem weapon,
        WeaponAnimationIndexTypes type,
        Vector3 position
    ) => PlayLocalWeaponSound(weapon.WeaponData, BarrelSound(weapon, type), type, position);

    public PoolableAudioSource? PlayRemoteWeaponSoundGeneric(
        PlayerWeaponItem weapon,
        WeaponAnimationIndexTypes type,
        Vector3 position
    ) => PlayRemoteWeaponSound(weapon.WeaponData, BarrelSound(weapon, type), type, position);

    public PoolableAudioSource? PlayLocalWeaponSound(
        WeaponData weapon,
        byte attachmentId,
        WeaponAnimationIndexTypes type,
        Vector3 position
    ) => PlayWeaponSound(weapon.WeaponSoundsFP, attachmentId, type, position);

    public PoolableAudioSource? PlayRemoteWeaponSound(
        WeaponData weapon,
        byte attachmentId,
        WeaponAnimationIndexTypes type,
        Vector3 position
    ) => PlayWeaponSound(weapon.WeaponSoundsTP, attachmentId, type, position);

    /// <summary>
    /// First-person and third-person sounds differ in the component alone. One component covers all
    /// animations of a weapon, and the animation index picks the sound within it.
    /// </summary>
    private PoolableAudioSource? PlayWeaponSound(
        AudioComponent? sounds,
        byte attachmentId,
        WeaponAnimationIndexTypes type,
        Vector3 position
    ) =>
        Play(
            sounds,
            position,
            (WEAPON_ATTACHMENT_PARAMETER_ID, attachmentId),
            (WEAPON_ANIMATION_TYPE_PARAMETER, (int)type)
        );

    /// <summary>Stops the first source of the sound only.</summary>
    public void StopSound(AudioComponent? component) => StopSound(First(component));

    public void StopSound(PoolableAudioSource? source)
    {
        if (source is null)
            return;
        // The source leaves the pool as well, so the next play of this component needs another
        // idle source or a new one.
        source.StopSound();
        _poolableAudioSources.Remove(source);
    }

    /// <summary>Lets a source play out and never uses it again.</summary>
    public void ClearSound(PoolableAudioSource source)
    {
        source.Release();
        _poolableAudioSources.Remove(source);
    }

    /// <summary>
    /// A component without a source gives null, which differs from false and so counts as
    /// available. With several sources, the first one decides.
    /// </summary>
    public bool IsAvailableToPlay(AudioComponent? component) => First(component)?.IsAvailableToReplay() != false;

    /// <summary>The animation index that the weapon last sounded, or -1.</summary>
    public float GetActiveParameterWeapon(PlayerWeaponItem weapon) =>
        First(weapon.WeaponData.WeaponSoundsFP)?.GetActiveParameter(WEAPON_ANIMATION_TYPE_PARAMETER) ?? -1;

    /// <summary>
    /// Stops the first source if it is busy. An idle one is kept in the pool for the next shot.
    /// </summary>
    public void StopWeaponSound(PlayerWeaponItem weapon)
    {
        if (!IsAvailableToPlay(weapon.WeaponData.WeaponSoundsFP))
            StopSound(weapon.WeaponData.WeaponSoundsFP);
    }

    public void ChangeParameterAudiocomponent(AudioComponent? component, string parameter, float value)
    {
        // Reaches every source of the component, unlike StopSound, so overlapping sounds change
        // together.
        foreach (var source in _poolableAudioSources)
            if (source.AudioComponent == component)
                source.SetParameterToInstanceByName(parameter, value);
    }

    public void StopAllEvents()
    {
        // Leaves the pool as it is, so the sources stay listed and can be found again.
        if (IsReady)
            Sounds.StopAll();
    }

    public void RunMainMenuMusic()
    {
        // Several events can ask for the menu music, and this keeps a second request from
        // restarting it or moving the loading index on.
        if (_currentMenuMusic is not null)
            return;
        _isFirstSpawn = true;
        ChangeSnapshot(null);
        StopSound(LoadingSceneMusic);
        PlayMenuMusic(MenuMusic);
        // Each start of the menu music moves on to the next loading variant: 0, 1, 2, then 0
        // again.
        _loadingMusicIndex = (_loadingMusicIndex + 1) % LOADING_MUSIC_COUNT;
    }

    public void StopMainMenuMusic()
    {
        // Looks the source up by the remembered component, so the field may be cleared only
        // afterwards. With no music remembered, nothing is found and nothing stops.
        StopSound(_currentMenuMusic);
        _currentMenuMusic = null;
    }

    /// <summary>Makes a snapshot, such as "snapshot:/popup", the only active one. Null or empty switches it off.</summary>
    public void ChangeSnapshot(string? path)
    {
        // The same path again passes both checks untouched, so the running snapshot is not
        // restarted. Going from one path to another stops the first and empties the fields here,
        // then starts the second below.
        if (_currentSnapshot.Length > 0 && path != _currentSnapshot)
        {
            _currentSnapshotInstance?.Stop();
            (_currentSnapshotInstance, _currentSnapshot) = (null, "");
        }
        if (!string.IsNullOrEmpty(path) && path != _currentSnapshot)
            (_currentSnapshotInstance, _currentSnapshot) = (Sounds.PlayOneShot(path), path);
    }

    public void SkipUpdateTextSound() => SpriteParticleUtility.WaitForOtherEffects = false;

    protected override void OnInitilaztionComplete()
    {
        // One known snapshot stands for the whole library: if it is missing, the sounds are
        // registered before any handler can ask for one.
        if (!AssetLibrary.Has(PopupOfferSnapshot))
            SoundLibrary.Register();
        _poolableAudioSources.Clear();
        Listen();
    }

    protected override void OnDestroyComplete()
    {
        StopAllEvents();
        // Stops the sources directly rather than through this class's StopSound, which would
        // change the list during ForEach and make it throw.
        _poolableAudioSources.ForEach(source => source.StopSound());
        _poolableAudioSources.Clear();
    }

    /// <summary>
    /// The barrel matters for the two shooting animations alone. Any other animation, or a weapon
    /// without a barrel attachment, gives 0.
    /// </summary>
    private static byte BarrelSound(PlayerWeaponItem weapon, WeaponAnimationIndexTypes type) =>
        type is WeaponAnimationIndexTypes.Shoot or WeaponAnimationIndexTypes.ShootAds
            ? weapon.CachedBarrelAttachment?.CatalogItemData.AttachmentData.SoundParameter ?? 0
            : (byte)0;

    /// <summary>
    /// Returns the oldest match. With idleOnly, busy sources are passed over, which is how
    /// overlapping sounds get a source each.
    /// </summary>
    private PoolableAudioSource? First(AudioComponent? component, bool idleOnly = false)
    {
        foreach (var source in _poolableAudioSources)
            if (source.AudioComponent == component && (!idleOnly || source.IsAvailableToReplay()))
                return source;
        return null;
    }

    private PoolableAudioSource? Play(
        AudioComponent? component,
        Vector3? position,
        params ReadOnlySpan<(string, float)> parameters
    )
    {
        if (component is null)
            return null;
        // A busy source is not cut off: if a component is asked for again while it sounds, a
        // second source joins the pool.
        if (First(component, idleOnly: true) is not { } source)
            _poolableAudioSources.Add(source = new(component));
        // Without a position the source is not moved here, so a reused one keeps the place it had.
        if (position is { } at)
            source._position = at;
        // The source has one overload for each number of parameters, so the span is unpacked by
        // its length.
        switch (parameters)
        {
            case []:
                source.PlaySound(component, _isInGame);
                break;
            case [var (name, value)]:
                source.PlaySound(component, _isInGame, name, value);
                break;
            case [var (name, value), var (second, secondValue)]:
                source.PlaySound(component, _isInGame, name, value, second, secondValue);
                break;
            default:
                // Reached with three pairs or more. The first three are passed on, and a fourth
                // would be ignored.
                var (third, thirdValue) = parameters[2];
                source.PlaySound(
                    component,
                    _isInGame,
                    parameters[0].Item1,
                    parameters[0].Item2,
                    parameters[1].Item1,
                    parameters[1].Item2,
                    third,
                    thirdValue
                );
                break;
        }
        return source;
    }
}
