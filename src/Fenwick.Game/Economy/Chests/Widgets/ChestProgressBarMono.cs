/*
 * Shows an amount growing towards a maximum. Init sets the icons and calls Begin, which works out
 * the final text and fill before anything moves, then either writes the current amount or starts
 * the FillProgress routine. The routine waits, flies the icons, then steps the text and slider up.
 * Skip can cut in at any moment because the final values are already stored; it stops the motion
 * and writes them. _animationEnd links the two paths: it ends the wait for the flight and makes a
 * later start go straight to the result.
 */
namespace Fenwick.Game.Economy.Chests.Widgets;

/// <summary>
/// A bar that receives an addition: icons fly into it, then it fills in steps with a tick and a punch on each, and
/// says that it is ready when the addition fills it.
/// </summary>
public sealed partial class ChestProgressBarMono : Component
{
    /// <summary>
    /// Sets the punch, the slider tween, the pause between steps and the "Fill" clip alike, so that
    /// they stay in step when it changes.
    /// </summary>
    private const float INCREASE_INTERVAL = 0.15f;
    private const float ANIMATION_DELAY = 1.0f;
    private static readonly Vector3 INCREASE_PUNCH_SCALE = new(0.05f, 0.05f, 0.05f);

    private Slider _currentProgressBar = null!;
    private Image _currentProgressBarImage = null!;
    private Image _mainIcon = null!;
    private Image[] _iconTargetArray = [];
    private UiRect _effectStart = null!;
    private UiRect _effectEnd = null!;
    private Label _additionText = null!;
    private Label _progressBarText = null!;
    private SceneObject _readyText = null!;
    private Animator _sliderAnimator = null!;
    private UiGroup[] _canvasGroupsToAdjustAlpha = [];
    private string _progressBarFinalText = "";
    /// <summary>
    /// The final ratio, not limited to 1: 8 plus 4 out of 10 gives 1.2. WriteFinal limits it for
    /// the slider, and Skip tests it for a full bar.
    /// </summary>
    private float _newProgressBarFinalFillAmountValue;
    private bool _showReadyText;
    private bool _animationEnd;
    private RoutineHandle _fillProgressBarCoroutineHandle;
    private Tween? _progressBarFillTween;

    public Color _defaultFillSprite = Palette.Info;
    public Color _fullFillSprite = Palette.Good;
    public AudioComponent? _increaseSound = AudioComponent.Of("ui/tick");
    public AudioComponent? _completeSound = AudioComponent.Of("ui/unlock");

    public string ProgressText => _progressBarText.Text;
    public bool ShowsReady => _readyText.ActiveSelf;
    public float Fill => _currentProgressBar.Value;

    public void Init(Sprite icon, float addition, float currentAmount, float maxAmount, bool fillProgressBar)
    {
        foreach (var target in _iconTargetArray)
            target.Sprite = icon;
        _mainIcon.Sprite = icon;
        Begin(addition, currentAmount, maxAmount, fillProgressBar);
    }

    /// <summary>
    /// The routine reads the sprite from the main icon only after its delay, and leaves out the
    /// flight if none is there by then.
    /// </summary>
    public void Init(string icon, float addition, float currentAmount, float maxAmount, bool fillProgressBar)
    {
        foreach (var target in _iconTargetArray)
            target.LoadSpriteInto(icon);
        _mainIcon.LoadSpriteInto(icon);
        Begin(addition, currentAmount, maxAmount, fillProgressBar);
    }

    public void StartFillProgress(float addition, float currentAmount, float maxAmount)
    {
        if (currentAmount >= maxAmount)
            _sliderAnimator.SetFloat("pre_filled", 1);
        // Stops an earlier run first, or two routines would write to the same text and slider.
        _fillProgressBarCoroutineHandle.Stop();
        // Set by Skip or by the end of an earlier flight. The final values are then written at
        // once, without a routine.
        if (_animationEnd)
        {
            WriteFinal();
            return;
        }
        _progressBarText.Text = $"{currentAmount}/{maxAmount}";
        _fillProgressBarCoroutineHandle = Routine.Start(FillProgress(addition, currentAmount, maxAmount), owner: this);
    }

    public void Skip()
    {
        if (_showReadyText)
        {
            _readyText.SetActive(true);
            SoundSettings.Instance?.PlaySound(_completeSound);
        }
        _animationEnd = true;
        SpriteParticleUtility.ClearAllEffects();
        // The tween must die before WriteFinal, or it would go on moving the slider away from the
        // final value.
        _progressBarFillTween?.Kill();
        WriteFinal();
        if (_newProgressBarFinalFillAmountValue >= 1)
        {
            _currentProgressBarImage.Color = _fullFillSprite;
            _sliderAnimator.SetFloat("pre_filled", 1);
        }
        _fillProgressBarCoroutineHandle.Stop();
        foreach (var group in _canvasGroupsToAdjustAlpha)
            group.Alpha = 0;
        // The routine clears this flag on its last line, which it never reaches once stopped, so
        // Skip has to clear it as well.
        SpriteParticleUtility.WaitForOtherEffects = false;
    }

    /// <summary>
    /// Passed to the icon flight as its callback; it releases the waiting loop in FillProgress.
    /// </summary>
    public void OnEndAnimation() => _animationEnd = true;

    protected override void OnDestroy() => _fillProgressBarCoroutineHandle.Stop();

    private void Begin(float addition, float current, float max, bool fill)
    {
        // True only when this addition crosses the maximum: 3 plus 7 out of 10 does, while 10 plus
        // 2 out of 10 was full already.
        _showReadyText = current < max && max <= current + addition;
        _readyText.SetActive(false);
        _additionText.Text = $"{addition}";
        _progressBarFinalText = $"{current + addition}/{max}";
        _newProgressBarFinalFillAmountValue = (current + addition) / max;
        _currentProgressBar.SetSilently(current >= max ? 1 : current / max);
        _currentProgressBarImage.Color = current >= max ? _fullFillSprite : _defaultFillSprite;
        if (fill)
            StartFillProgress(addition, current, max);
        else
            _progressBarText.Text = $"{current}/{max}";
        // Clears leftover effects. The icons of a fill started just above are unharmed, since they
        // fly only after ANIMATION_DELAY.
        SpriteParticleUtility.ClearAllEffects();
    }

    private void WriteFinal()
    {
        _progressBarText.Text = _progressBarFinalText;
        _currentProgressBar.SetSilently(Math.Min(1, _newProgressBarFinalFillAmountValue));
    }

    private IEnumerable<Wait> FillProgress(float addition, float current, float max)
    {
        _animationEnd = false;
        yield return Wait.Seconds(ANIMATION_DELAY);
        // One icon flies for each whole unit of the addition, so 2.9 sends two.
        var flight = _mainIcon.Sprite is { } sprite
            ? SpriteParticleUtility.MoveFromTo(
                sprite,
                _effectStart,
                _effectEnd,
                ChestControllerSettings.IsLoaded ? ChestControllerSettings.Instance.CurrentChest?.Canvas : null,
                OnEndAnimation,
                (int)addition
            )
            : default;
        // Ends on the callback or when the flight stops running, so a flight that ends without
        // calling back cannot hold up the fill.
        while (!_animationEnd && flight.IsRunning)
            yield return Wait.Frame;
        OnEndAnimation();
        _currentProgressBar.SetSilently(current / max);
        var wasBelow = current < max;
        // Aims at about five steps. An addition of 10 gives a step of 2 and six passes, from 0 to
        // 10, in 0.9 seconds. The minimum of 1 matters for small additions: 3 / 5 would be cut to
        // 0 and the loop would never end.
        var step = (int)MathF.Max(addition / 5, 1);
        for (var i = 0; i <= addition; i += step)
        {
            _progressBarText.Text = $"{current + i}/{max}";
            Tween.Punch(
                _progressBarText.Transform,
                () => _progressBarText.Transform.LocalScale,
                scale => _progressBarText.Transform.LocalScale = scale,
                INCREASE_PUNCH_SCALE,
                INCREASE_INTERVAL,
                1
            );
            _sliderAnimator.SetTrigger("fill");
            // Starts from wherever the slider stands and stops at 1 even if the text runs past the
            // maximum. The tween is kept so that Skip can kill it.
            _progressBarFillTween = Tween.Value(
                _currentProgressBar,
                _currentProgressBar.Value,
                Math.Min(1, (current + i) / max),
                INCREASE_INTERVAL,
                _currentProgressBar.SetSilently
            );
            SoundSettings.Instance?.PlaySound(_increaseSound);
            yield return Wait.Seconds(INCREASE_INTERVAL);
        }
        // The sound plays whenever the total reaches the maximum, but the glow and the ready text
        // need a bar that began below it.
        if (max <= current + addition)
        {
            SoundSettings.Instance?.PlaySound(_completeSound);
            if (wasBelow)
            {
                _sliderAnimator.SetTrigger("filled");
                _readyText.SetActive(true);
            }
        }
        SpriteParticleUtility.WaitForOtherEffects = false;
    }
}
