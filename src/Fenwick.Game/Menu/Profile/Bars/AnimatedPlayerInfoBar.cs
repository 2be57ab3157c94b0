/*
 * StartExpAnimation runs a chain of two routines under one tag. ExperienceRoutine waits for the
 * loading window to go, shows the values from before the rewards, slides the panel down and sends
 * the icons. Their arrival reaches OnCompleteSpriteAnimation, which starts CountUp, and that
 * finishes by sliding the panel away. The flag _isPanelDown ties the steps together: it is set as
 * the slide down is asked for, lets the count start, and is cleared when the panel is sent back or
 * the object is disabled.
 */
namespace Fenwick.Game.Menu.Profile.Bars;

/// <summary>
/// The player bar as it comes down after a match: experience icons fly into it, the match's experience counts up on
/// its bar a level at a time, a second for each, and then it goes back up.
/// </summary>
public sealed class AnimatedPlayerInfoBar : PlayerInfoBar
{
    /// <summary>
    /// Both the waiting routine and the count run under this tag, so one Stop ends whichever phase
    /// is under way.
    /// </summary>
    public const string EXP_ANIMATION_COROUTINE = "ExpAnimationCoroutine";
    private const int FlyingIcons = 5;
    private const float SlideSeconds = 0.3f;
    private const float LoadingPause = 0.5f;
    /// <summary>
    /// Slightly longer than SlideSeconds, so the slide has normally ended when this pause is over.
    /// </summary>
    private const float BeforeIcons = 0.35f;
    private const float ShownAtEnd = 0.5f;

    private const string h_slideDown = "SlideDown";
    private const string DownState = "Down";

    private UiRect _panel = null!;
    private Animator _playerPanelAnimator = null!;
    /// <summary>
    /// The panel's resting place, read once before the first slide moves it; null until then.
    /// </summary>
    private Vector2? _downPosition;
    /// <summary>
    /// The direction last asked for, not the position: it is true while the panel is still on its
    /// way down.
    /// </summary>
    private bool _isPanelDown;
    private bool _fromBelow;

    /// <summary>Down, and done coming down.</summary>
    public bool IsPanelDown => _isPanelDown && _playerPanelAnimator.StateName() == DownState;

    /// <summary>The experience that the bar shows now, for whoever watches it count.</summary>
    public int CountedExperience { get; private set; }

    /// <param name="fromBelow">It stands at the foot of the screen, and so comes up into place instead.</param>
    public static AnimatedPlayerInfoBar Build(bool fromBelow = false) =>
        Ui.Build<AnimatedPlayerInfoBar>(bar =>
        {
            bar._fromBelow = fromBelow;
            bar._panel = Ui.Panel(bar.Layout(null, withExperienceIcon: true)).Width(560);
            bar._playerPanelAnimator = bar._panel.Object.Add<Animator>(animator =>
                animator.Controller = bar.SlideGraph()
            );
            return bar._panel;
        });

    public void StartExpAnimation(UiRect from, Canvas canvas)
    {
        // Ends an earlier run first, so that two routines don't write to the same bar and texts.
        KillAnimationCoroutines();
        Routine.Start(ExperienceRoutine(from, canvas), EXP_ANIMATION_COROUTINE, this);
    }

    public static void KillAnimationCoroutines()
    {
        Routine.Stop(EXP_ANIMATION_COROUTINE);
        // A count that is stopped midway doesn't reach its own last line, which clears this flag,
        // so it is cleared here.
        SpriteParticleUtility.WaitForOtherEffects = false;
    }

    public void SlideProfilePanel(bool show)
    {
        _isPanelDown = show;
        _playerPanelAnimator.SetBool(h_slideDown, show);
    }

    /// <summary>
    /// "SlideDown" brings the panel from beyond its edge of the screen into its place, and takes it back out, where it
    /// hides itself.
    /// </summary>
    private AnimatorGraph SlideGraph() =>
        new AnimatorGraph("Player bar slide").Layer(layer =>
            layer
                .State(new AnimationClip("Up", SlideSeconds).Float(PlaceAt, _ => 0))
                .State(
                    new AnimationClip("Coming down", SlideSeconds).Float(
                        PlaceAt,
                        time => Ease.OutCubic.Evaluate(Num.Clamp01(time / SlideSeconds))
                    )
                )
                .State(new AnimationClip(DownState, SlideSeconds).Float(PlaceAt, _ => 1))
                .State(
                    new AnimationClip("Going up", SlideSeconds)
                        .Float(PlaceAt, time => 1 - Ease.InCubic.Evaluate(Num.Clamp01(time / SlideSeconds)))
                        .Event(nameof(_DisableObject), SlideSeconds, _DisableObject)
                )
                .Go("Up", "Coming down", 0, When.True(h_slideDown))
                .Then("Coming down", DownState)
                .Go("Coming down", "Going up", 0, When.False(h_slideDown))
                .Go(DownState, "Going up", 0, When.False(h_slideDown))
                .Then("Going up", "Up")
                .Go("Going up", "Coming down", 0, When.True(h_slideDown))
        );

    /// <summary>0 is beyond the screen's edge, 1 in its place.</summary>
    private void PlaceAt(float down)
    {
        // Later calls must use the stored place, because the line below has already moved the
        // panel and its current position is no longer the resting one.
        var place = _downPosition ??= _panel.AnchoredPosition;
        // With a height of 100 and a margin of 10, the panel waits 120 above its place, or 120
        // below it with _fromBelow.
        var away = place + new Vector2(0, (_panel.Height + Ui.Margin * 2) * (_fromBelow ? -1 : 1));
        _panel.AnchoredPosition = Vector2.Lerp(away, place, down);
    }

    public void OnCompleteSpriteAnimation()
    {
        // Reached from the icons' own callback and from OnParticlesCleared, which can fire for
        // other effects; nothing is counted unless the bar is down or coming down.
        if (_isPanelDown)
            Routine.Start(CountUp(), EXP_ANIMATION_COROUTINE, this);
    }

    /// <summary>
    /// The "Going up" clip calls this at its end, and disabling the object then runs OnDisable.
    /// </summary>
    public void _DisableObject() => Object.SetActive(false);

    /// <summary>It keeps what it showed until a match's animation runs.</summary>
    protected override void OnLocalLayerUpdate(EventLocalLayerDataUpdate update) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        SpriteParticleUtility.OnParticlesCleared.Add(OnCompleteSpriteAnimation);
    }

    protected override void OnDisable()
    {
        // Makes the next run load the values from before the rewards again instead of keeping the
        // old ones.
        _isPanelDown = false;
        SpriteParticleUtility.OnParticlesCleared.Remove(OnCompleteSpriteAnimation);
    }

    private IEnumerable<Wait> ExperienceRoutine(UiRect from, Canvas canvas)
    {
        // IsReadyStatic is tested first, so Instance is only read once it is loaded; with no menu
        // ready there is no wait.
        while (WindowSettings.IsReadyStatic && WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow))
            yield return Wait.Seconds(LoadingPause);
        yield return Wait.Frame;
        Object.SetActive(true);
        var local = PlayfabLocalLayer.Instance;
        // A bar that is already down keeps the figures it shows. Otherwise it starts from the same
        // values that CountUp starts from, so the number doesn't jump when counting begins.
        if (!_isPanelDown)
        {
            var (had, needed) = (local.ExperienceBeforeGrantRewards, local.ExperienceToNextLevelBeforeGrantRewards);
            // 80 of 100 gives 0.8; a need of zero shows an empty bar instead of dividing by it.
            _levelProgressBar.Value = needed > 0 ? (float)had / needed : 0;
            if (_playerMaxExperienceText is { } most)
            {
                _playerCurrentExperienceText.Text = had.ToCurrencyFormatString();
                most.Text = needed.ToCurrencyFormatString();
            }
            else
                _playerCurrentExperienceText.Text = $"{had.ToCurrencyFormatString()}/{needed.ToCurrencyFormatString()}";
            CountedExperience = had;
            _isPanelDown = true;
        }
        SlideProfilePanel(true);
        _playerExperienceObject.SetActive(true);
        _playerLevel.Text = LevelLine(local.CurrentLevelBeforeGrantRewards);
        yield return Wait.Seconds(BeforeIcons);
        // The pause alone is no proof of arrival, so the icons wait until the animator is really
        // in its Down state.
        yield return Wait.Until(() => IsPanelDown);
        SpriteParticleUtility.WaitForOtherEffects = false;
        SpriteParticleUtility.MoveFromTo(
            MatchRewardSettings.Instance.ExperienceIcon,
            from,
            _xpIconTransform,
            canvas,
            OnCompleteSpriteAnimation,
            FlyingIcons
        );
    }

    private IEnumerable<Wait> CountUp()
    {
        var local = PlayfabLocalLayer.Instance;
        var old = local.ExperienceBeforeGrantRewards;
        float current = old,
            from = old,
            t = 0;
        // At least 1, as the bar's value is divided by it.
        var need = Math.Max(1, local.ExperienceToNextLevelBeforeGrantRewards);
        var (level, levelNeed) = (local.CurrentLevelBeforeGrantRewards, need);
        // The target is on the old level's scale and may pass its need: 80 held plus 50 won gives
        // 130 of 100.
        float to = old + (int)local.lastMatchExp;
        while (current < to)
        {
            t += Clock.Delta;
            yield return Wait.Frame;
            // The yield stands before this block because C# allows no yield return in a try that
            // has a catch. Time is added outside it too, so a failed update is logged and the
            // count goes on.
            try
            {
                // The time is capped at 1, so each level takes a second whatever the amount, and
                // the rounded value lands on the target.
                current = MathF.Ceiling(from + (to - from) * Math.Min(t, 1));
                _levelProgressBar.Value = current / need;
                if (current >= need)
                {
                    // From 130 with a need of 100, 30 is left to count on the next level.
                    to = Math.Max(0, to - levelNeed);
                    // Going from level 4 to 6, the first crossing looks up the need of level 5;
                    // the second reaches the player's present level and takes the current values.
                    if (level + 1 != local.Level && level + 1 != LevelSystem.LevelCap)
                        levelNeed = LevelSystem.GetExperienceToLevel(++level);
                    else
                        (levelNeed, level) = (LevelSystem.ExperienceToNextLevel, local.Level);
                    // At the highest shown level the bar stays full: the target becomes the need,
                    // so the lines after the loop also write a full bar.
                    if (level >= HighestShownLevel)
                    {
                        _levelProgressBar.Value = 1;
                        to = need;
                        _playerLevel.Text = LevelLine(level);
                        current = to;
                        break;
                    }
                    _levelProgressBar.Value = 0;
                    // The next level counts from zero with a fresh second.
                    current = from = t = 0;
                    need = Math.Max(1, LevelSystem.ExperienceToNextLevel);
                    _playerLevel.Text = LevelLine(level);
                    _rankImage?.Sprite = RankSettings.Instance.GetRankImageWithLevel(level);
                    _playerMaxExperienceText?.Text = LevelSystem.ExperienceToNextLevel.ToCurrencyFormatString();
                }
                CountedExperience = (int)current;
                _playerCurrentExperienceText.Text = ((int)current).ToCurrencyFormatString();
            }
            catch (Exception error)
            {
                CrashlyticsEventSettings.Log("UpdateText Error While updating text");
                CrashlyticsEventSettings.LogException(error);
            }
        }
        // Written again after the loop, since a match that gave no experience never enters it.
        CountedExperience = (int)to;
        _levelProgressBar.Value = to / need;
        _playerCurrentExperienceText.Text = ((int)to).ToCurrencyFormatString();
        yield return Wait.Seconds(ShownAtEnd);
        SlideProfilePanel(false);
        SpriteParticleUtility.WaitForOtherEffects = false;
    }
}
