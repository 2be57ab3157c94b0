namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>
/// The window of the lucky board. The first time in a run of the game the board fades in after a short entrance; later
/// it is there at once. It plays the board's own music while it is open.
/// </summary>
public sealed partial class LuckyLoonsWindow : WindowBase
{
    public static bool AnimationPlayed { get; set; }

    static LuckyLoonsWindow() => Runtime.Resetting += () => AnimationPlayed = false;

    private LuckyLoonsUIControllerMono _luckyLoonsUIControllerMono = null!;
    private UiGroup[] _canvasGroupToFadeInAfterAnimationArray = [];
    private UiRect _animationStartedHideParent = null!;
    private SoundInstance? _waiting;

    public float _animationTime { get; set; } = 0.6f;
    public float _fadeInTime { get; set; } = 0.5f;
    public string _squareSpinEventAnimationWaitForStart { get; set; } = "music/loading";

    public LuckyLoonsUIControllerMono LuckyLoonsUIControllerMono => _luckyLoonsUIControllerMono;

    /// <summary>Set while the popup that converts the retired tokens is open.</summary>
    public bool CompensationEnabled { get; set; }

    /// <summary>The board's music follows a spin: at 0 while the light runs and at 1 once it has found the prize.</summary>
    public void PlayEventMusic(float stage)
    {
        if (_waiting is null)
            PlayWaitingMusic();
        _waiting?.SetParameter("SquareSpinMusic", stage);
        if (stage >= 1)
            Ui.Play("ui/reward");
    }

    public void StopEventMusic() => _waiting?.SetParameter("SquareSpinMusic", 0);

    public void OnShowRewardIsEnabled(EventOverlayRewardShow shown)
    {
        if (shown.RewardScreenisShowing)
        {
            StopWaitingMusic();
        }
        else
            PlayWaitingMusic();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _luckyLoonsUIControllerMono.Window = this;
        SoundSettings.Instance.StopMainMenuMusic();
    }

    /// <summary>The board opens afresh each time the window does.</summary>
    protected override void OnEnable()
    {
        SoundSettings.Instance.StopMainMenuMusic();
        PlayWaitingMusic();
        if (AnimationPlayed)
        {
            _animationStartedHideParent.Transform.LocalScale = Vector3.One;
            foreach (var group in _canvasGroupToFadeInAfterAnimationArray)
                group.Alpha = 1;
            _luckyLoonsUIControllerMono.Init();
            return;
        }
        AnimationPlayed = true;
        _animationStartedHideParent.Transform.LocalScale = Vector3.Zero;
        Routine.Start(Intro(), owner: this);
    }

    protected override void OnDisable()
    {
        StopWaitingMusic();
        SoundSettings.Instance.RunMainMenuMusic();
    }

    private void PlayWaitingMusic()
    {
        StopWaitingMusic();
        if (!AssetLibrary.Has(_squareSpinEventAnimationWaitForStart))
            return;
        _waiting = Sounds.CreateInstance(_squareSpinEventAnimationWaitForStart);
        _waiting.Start();
    }

    private void StopWaitingMusic()
    {
        _waiting?.Stop(fadeOut: true);
        _waiting?.Release();
        _waiting = null;
    }

    private IEnumerable<Wait> Intro()
    {
        foreach (var group in _canvasGroupToFadeInAfterAnimationArray)
            group.Alpha = 0;
        yield return Wait.Seconds(_animationTime);
        _luckyLoonsUIControllerMono.Init();
        yield return Wait.Frame;
        foreach (var group in _canvasGroupToFadeInAfterAnimationArray)
            Tween.Fade(group, 1, _fadeInTime);
        Tween.Scale(_animationStartedHideParent.Transform, 1, _fadeInTime);
        yield return Wait.Seconds(_fadeInTime);
    }
}
