/*
 * Carries the splash object across scene changes, starts the loading music once the menu's sound
 * bank is ready, and ends both. The main menu being added or a map scene loading starts the exit,
 * and _isLeaving lets only the first of them start the music fade. That fade ends by destroying
 * the object, and OnDestroy then undoes what OnStart set up.
 */
namespace Fenwick.Game.Startup.Boot;

/// <summary>Keeps the splash and its music up until the menu or a map is there, and then takes both away.</summary>
public sealed class InitialLoadingVisuals : Component
{
    private const string MusicPath = "event:/music/loading";

    private readonly float _destroyTime = 0.5f;
    private Image _blackOverlay = null!;
    private SceneObject _destroyObjectSplash = null!;
    private SoundInstance? _audioSource;
    private RoutineHandle _musicFade;
    private bool _isLeaving;

    /// <summary>On the splash's own object, which it keeps through the scene changes until it goes.</summary>
    public static InitialLoadingVisuals Attach(InitialSceneMono splash) =>
        splash.Object.Add<InitialLoadingVisuals>(visuals =>
            (visuals._blackOverlay, visuals._destroyObjectSplash) = (splash.BlackOverlay, splash.SplashContent.Object)
        );

    protected override void OnStart()
    {
        GameConfig.HighlightCanBeActivated = false;
        Object.DontDestoryOnLoadWithParenting();
        EventManager.RegisterHandler<EventSceneChange>(OnSceneChange);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMainMenuAdded()).AddTo(this);
    }

    protected override void OnUpdate()
    {
        // The music's bank loads after the splash is up.
        if (_audioSource != null || _isLeaving || !InitialSceneMono.MAIN_MENU_SOUNDS_READY)
            return;
        _audioSource = Sounds.CreateInstance(MusicPath);
        _audioSource.Start();
    }

    protected override void OnDestroy()
    {
        GameConfig.HighlightCanBeActivated = true;
        _musicFade.Stop();
        EventManager.UnregisterHandler<EventSceneChange>(OnSceneChange);
        _audioSource?.Stop();
        _audioSource?.Release();
    }

    private void OnMainMenuAdded()
    {
        // The overlay is opaque after 0.25 s and the content goes at 0.5 s, so its removal happens
        // under cover.
        Tween.Fade(_blackOverlay.Group, 1, _destroyTime / 2);
        _destroyObjectSplash.Destroy(_destroyTime);
        StartMusicFade();
    }

    private void OnSceneChange(EventSceneChange change)
    {
        // No overlay here: the splash stays until the music fade destroys the whole object.
        if (change.Scene.IsMapScene())
            StartMusicFade();
    }

    private void StartMusicFade()
    {
        if (_isLeaving)
            return;
        // Also keeps OnUpdate from starting the music if its bank only becomes ready during the
        // exit.
        _isLeaving = true;
        _musicFade = Routine.Start(MusicFade(), owner: this);
    }

    private IEnumerable<Wait> MusicFade()
    {
        var volume = 1f;
        while (volume > 0)
        {
            // At 0.02 s a frame the volume drops by 0.04, so silence takes about 25 frames. The
            // loop runs even when no music started, because the destruction below waits for it.
            volume -= Clock.Delta / _destroyTime;
            _audioSource?.Volume = MathF.Max(volume, 0);
            yield return Wait.Frame;
        }
        Object.Destroy(_destroyTime);
    }
}
