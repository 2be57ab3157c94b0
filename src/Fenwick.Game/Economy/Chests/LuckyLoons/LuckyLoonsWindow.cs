namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>
/// The window of the lucky board. The first time in a run of the game the board fades in after a short entrance; later
/// it is there at once. It plays the board's own music while it is open.
/// </summary>
public sealed partial class LuckyLoonsWindow : WindowBase
{
    public static bool AnimationPlayed;

    static LuckyLoonsWindow() => Runtime.Resetting += () => AnimationPlayed = false;

    private LuckyLoonsUIControllerMono _luckyLoonsUIControllerMono = null!;
    private UiGroup[] _canvasGroupToFadeInAfterAnimationArray = [];
    private UiRect _animationStartedHideParent = null!;
    private PoolableAudioSource? _waiting;

    public float _animationTime = 3;
    public float _fadeInTime = 0.5f;
    public AudioComponent _squareSpinEventAnimationWaitForStart = AudioComponent.Of("music/lucky-board-wait");

    /// <summary>The music of offer popups, which gives way to the board's own when the window opens.</summary>
    public AudioComponent[] _popupOfferMusicArray = [];

    public LuckyLoonsUIControllerMono LuckyLoonsUIControllerMono => _luckyLoonsUIControllerMono;

    /// <summary>Set while the popup that converts the retired tokens is open.</summary>
    public bool CompensationEnabled;

    protected override void OnCreate()
    {
        base.OnCreate();
        _luckyLoonsUIControllerMono.Window = this;
        SoundSettings.Instance.StopMainMenuMusic();
    }

    /// <summary>The board opens afresh each time the window does.</summary>
    protected override void OnEnable()
    {
        foreach (var music in _popupOfferMusicArray)
            SoundSettings.Instance.StopSound(music);
        SoundSettings.Instance.ChangeSnapshot(null);
        SoundSettings.Instance.StopMainMenuMusic();
        PlayWaitingMusic();
        if (AnimationPlayed)
        {
            _animationStartedHideParent.Transform.LocalScale = Vector3.One;
            ShowMainMenu();
            foreach (var group in _canvasGroupToFadeInAfterAnimationArray)
                group.Alpha = 1;
            _luckyLoonsUIControllerMono.Init();
            return;
        }
        AnimationPlayed = true;
        _animationStartedHideParent.Transform.LocalScale = Vector3.Zero;
        MainMenuCanvasView.CanvasGroup?.Alpha = 0;
        Routine.Start(Intro(), owner: this);
    }

    /// <summary>Closed in the middle of its entrance or of an inspection, the window still gives the top bar back whole.</summary>
    protected override void OnDisable()
    {
        ResumeMainMenuMusic();
        ShowMainMenu();
    }

    protected override void OnDestroy()
    {
        ResumeMainMenuMusic();
        ShowMainMenu();
        base.OnDestroy();
    }

    public bool PlaysWaitingMusic => _waiting is not null;

    public void PlayWaitingMusic()
    {
        StopWaitingMusic();
        _waiting = SoundSettings.Instance.PlaySound(_squareSpinEventAnimationWaitForStart);
    }

    public void StopWaitingMusic()
    {
        SoundSettings.Instance.StopSound(_waiting);
        _waiting = null;
    }

    /// <summary>The board's tunes end and the menu's own comes back; the game's sound may already be gone when it closes.</summary>
    private void ResumeMainMenuMusic()
    {
        if (!SoundSettings.IsLoaded)
            return;
        StopWaitingMusic();
        _luckyLoonsUIControllerMono.StopBoardMusic();
        SoundSettings.Instance.RunMainMenuMusic();
    }

    private static void ShowMainMenu()
    {
        if (MainMenuCanvasView.CanvasGroup is not { } menu)
            return;
        Tween.Kill(menu);
        (menu.Alpha, menu.Interactable, menu.BlocksInput) = (1, true, true);
    }

    private IEnumerable<Wait> Intro()
    {
        foreach (var group in _canvasGroupToFadeInAfterAnimationArray)
            group.Alpha = 0;
        yield return Wait.Seconds(_animationTime);
        _luckyLoonsUIControllerMono.Init();
        yield return Wait.Frame;
        if (MainMenuCanvasView.CanvasGroup is { } menu)
        {
            menu.Alpha = 0;
            Tween.Fade(menu, 1, _fadeInTime);
        }
        foreach (var group in _canvasGroupToFadeInAfterAnimationArray)
            Tween.Fade(group, 1, _fadeInTime);
        Tween.Scale(_animationStartedHideParent.Transform, 1, _fadeInTime);
        yield return Wait.Seconds(_fadeInTime);
    }
}
