using System.Globalization;

namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// Home's way to the season's pass. Until the player has opened the window once in a season it wears the new season's
/// look: its badge and red dot, and a logo that swells and shrinks without end. Then it shows the way to the next level,
/// a reward to collect, or the pass completed. A copy with a canvas group stands in the reward window, where the
/// season's points fly into it and it counts them up level by level.
/// </summary>
public sealed partial class FenwickPassWindowButton : Component
{
    public const string FenwickPassPrefix = "FenwickPass_";
    public const string IsSeenSuffix = "_IsSeen";
    public const float PulseScale = 1.05f;
    public const float PulseSeconds = 0.5f;
    public const float FadeOutSeconds = 0.5f;
    public const float FoldSeconds = 0.25f;

    private static int _lastClickedFinishedItemCount;
    private Tween? _logoTween;
    private Tween? _battlePassTween;
    private Tween? _foldTween;

    /// <summary>What the reward window's copy shows, which its strip folds over.</summary>
    private UiRect _strip = null!;
    private bool _opening;
    private RoutineHandle _battlePassFadeoutRoutine;
    private int _currentBattlePassPoint;
    private int _lastFinishedItemCount;
    private bool _progressImageReference;

    static FenwickPassWindowButton() => Runtime.Resetting += () => _lastClickedFinishedItemCount = 0;

    public static FenwickPassWindowButton? ActivatedInstance { get; private set; }

    public Label? _currentProgressText;
    public Label? _neededProgressText;
    public Label? _milestoneNextLevelText;
    public ProgressBar? _progressSlider;
    public Image? _progressImage;
    public List<SceneObject> _newSeasonPanelsArray = [];
    public List<SceneObject> _progressPanelsArray = [];
    public List<SceneObject> _claimablePanelsArray = [];
    public List<SceneObject> _completedPanelsArray = [];
    public SceneObject? _redDotObj;
    public Transform? _logoTransform;
    public UiGroup? _canvasGroup;
    public AudioComponent? _newLevelAnimationSound = AudioComponent.Of("ui/reward");
    public AudioComponent? _uiIncreaseSfx = AudioComponent.Of("ui/tick");
    public float _newLevelAnimationDelay = 1;
    public UiRect? XPIcon;

    public bool AnimationActive { get; private set; }
    public bool forAnimation => _canvasGroup is not null;
    public int CurrentBattlePassPoint => _currentBattlePassPoint;

    public static string SeenKey => FenwickPassPrefix + MilestoneSettings.CurrentEventId + IsSeenSuffix;

    public bool IsNewSeason => Prefs.Plain.GetInt(SeenKey) == 0;
    public bool IsPulsing => _logoTween?.IsActive == true;

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;
    private static string Season => MilestoneSettings.CurrentEventId;
    private static bool HasSeason => MilestoneSettings.IsLoaded && Milestones.MilestoneData.ContainsKey(Season);

    /// <summary>Opens the pass; from then on the season is no longer new, and what waited there counts as seen.</summary>
    public void OnPointerClick()
    {
        if (HasSeason)
            _lastClickedFinishedItemCount = Milestones.GetFinishedItemStateCount(Season, _currentBattlePassPoint);
        WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
        if (IsNewSeason)
            Prefs.Plain.SetInt(SeenKey, 1);
        ShowLook();
    }

    public void PlayLogoAnimation(bool isPlaying)
    {
        _logoTween?.Kill();
        _logoTween = null;
        if (_logoTransform is not { } logo)
            return;
        logo.LocalScale = Vector3.One;
        if (!isPlaying)
            return;
        // The logo swells by about a pixel, shown in steps of the beat that home's other slow motions share.
        var beat = -1L;
        _logoTween = Tween
            .To(
                logo,
                () => logo.LocalScale,
                scale =>
                {
                    if (IdleBeat.MovedOn(ref beat))
                        logo.LocalScale = scale;
                },
                new Vector3(PulseScale),
                PulseSeconds
            )
            .SetLoops(-1, yoyo: true)
            .SetEase(Ease.InOutSine);
    }

    /// <summary>Shows the points held; true when a reached step waits to be collected.</summary>
    public bool UpdateMilestoneUI()
    {
        if (!HasSeason)
            return false;
        var points = _currentBattlePassPoint;
        var claimable = Milestones.IsThereFinishedAndNotCollectedItem(Season, points);
        var count = Milestones.GetFinishedItemStateCount(Season, points);
        var showClaim = claimable && count != _lastClickedFinishedItemCount;
        SetPanelActivity(_newSeasonPanelsArray, false);
        SetPanelActivity(_completedPanelsArray, false);
        SetPanelActivity(_progressPanelsArray, !showClaim);
        SetPanelActivity(_claimablePanelsArray, showClaim);
        _redDotObj?.SetActive(showClaim);
        PlayLogoAnimation(false);

        var steps = Milestones.MilestoneData[Season].ItemArray;
        var reached = Milestones.GetLastMilestoneItemID(Season, points)!;
        if (reached.MilestoneId == steps[^1].MilestoneId)
        {
            SetPanelActivity(_newSeasonPanelsArray, false);
            SetPanelActivity(_progressPanelsArray, false);
            SetPanelActivity(_completedPanelsArray, true);
            _milestoneNextLevelText?.Text = Number(reached.MilestoneId);
            _progressSlider?.Value = 1;
            return claimable;
        }
        // The way to the next level shows beside a reward that waits.
        SetPanelActivity(_progressPanelsArray, true);
        var next = steps[(reached.MilestoneId + 1) % steps.Length];
        var span = next.NeededProgress - reached.NeededProgress;
        _neededProgressText?.Text = Number(span);
        _milestoneNextLevelText?.Text = Number(next.MilestoneId);
        _currentProgressText?.Text = Number(points - reached.NeededProgress);
        _progressSlider?.Value = span == 0 ? 1 : (points - reached.NeededProgress) / (float)span;
        return claimable;
    }

    /// <summary>Shows the points counted so far of a count-up; a new level pauses it for its sound.</summary>
    public void UpdateMilestoneUI(int progress)
    {
        if (_uiIncreaseSfx is { } tick)
            SoundSettings.Instance?.PlaySound(tick);
        _currentBattlePassPoint = progress;
        if (!UpdateMilestoneUI())
            return;
        var count = Milestones.GetFinishedItemStateCount(Season, progress);
        if (count <= _lastFinishedItemCount)
            return;
        _lastFinishedItemCount = count;
        if (_battlePassTween is not { IsActive: true } tween)
            return;
        tween.IsPaused = true;
        if (_newLevelAnimationSound is { } sound)
            SoundSettings.Instance?.PlaySound(sound);
        Routine.Start(ResumeAfter(tween, _newLevelAnimationDelay), owner: this);
    }

    /// <summary>Counts up the points that have just flown in, over the given seconds.</summary>
    public void AnimatedBattlePassPoint(float time, int addedAmount)
    {
        ActivateBattlePassPointCanvas();
        _battlePassTween?.Complete();
        AnimationActive = true;
        var from = _currentBattlePassPoint;
        _battlePassTween = Tween
            .Value(this, from, from + addedAmount, time, value => UpdateMilestoneUI((int)MathF.Round(value)))
            .OnComplete(OnBattlePassTweenComplete);
        _battlePassFadeoutRoutine.Stop();
    }

    public void ActivateBattlePassPointCanvas()
    {
        if (_canvasGroup is not { } group)
            return;
        group.Alpha = 1;
        Unfold(group.Rect);
    }

    /// <summary>Whether the copy that counts points up takes no room in the window: until points fly in, and once faded out.</summary>
    public bool IsFolded => _canvasGroup is { Rect.Height: <= 0 } && _foldTween is not { IsActive: true };

    /// <summary>Whether the copy stands fully open.</summary>
    public bool IsOpen => _canvasGroup is { Rect.Height: > 0 } && _foldTween is not { IsActive: true };

    /// <summary>Takes back points that are about to fly in, so that the count-up starts where the player was.</summary>
    public void DecreaseBattlePassPoint(int amount)
    {
        _currentBattlePassPoint -= amount;
        UpdateMilestoneUI();
    }

    public void OnBattlePassTweenComplete()
    {
        AnimationActive = false;
        if (_canvasGroup is { } group)
            _battlePassFadeoutRoutine = Routine.Start(FadeOut(group), owner: this);
        UpdateMilestoneUI();
    }

    public static void SetPanelActivity(IEnumerable<SceneObject> objects, bool active) =>
        MilestoneUIItem.ShowObjectArray(objects, active);

    /// <summary>What the pass's entry does when clicked.</summary>
    public static void Open()
    {
        if (ActivatedInstance is { forAnimation: false } button)
            button.OnPointerClick();
        else
            WindowButton._OpenWindow(WindowTypes.BattlePassWindow);
    }

    protected override void OnEnable()
    {
        _progressImageReference = _progressImage is not null;
        if (_canvasGroup is { } group)
        {
            _foldTween?.Kill();
            group.Alpha = 0;
            group.Rect.ClipsChildren = true;
            group.Rect.Height = 0;
        }
        _battlePassTween?.Complete();
        AnimationActive = false;
        ActivatedInstance = this;
        ShowLook();
    }

    protected override void OnDisable()
    {
        PlayLogoAnimation(false);
        _battlePassTween?.Complete();
    }

    protected override void OnAfterLayout()
    {
        if (_progressImageReference && _progressSlider is { } slider)
            _progressImage!.FillAmount = slider.Value;
    }

    private void ShowLook()
    {
        if (!HasSeason)
        {
            // Without a season the entry only opens the window.
            foreach (
                var looks in new[]
                {
                    _newSeasonPanelsArray,
                    _progressPanelsArray,
                    _claimablePanelsArray,
                    _completedPanelsArray,
                }
            )
                SetPanelActivity(looks, false);
            return;
        }
        if (!forAnimation && IsNewSeason)
        {
            SetPanelActivity(_progressPanelsArray, false);
            SetPanelActivity(_claimablePanelsArray, false);
            SetPanelActivity(_completedPanelsArray, false);
            SetPanelActivity(_newSeasonPanelsArray, true);
            _redDotObj?.SetActive(true);
            PlayLogoAnimation(true);
            return;
        }
        _redDotObj?.SetActive(false);
        _currentBattlePassPoint = Milestones.GetUserMilestoneData(Season).CurrentProgress;
        _lastFinishedItemCount = Milestones.GetFinishedItemStateCount(Season, _currentBattlePassPoint);
        UpdateMilestoneUI();
    }

    private static IEnumerable<Wait> ResumeAfter(Tween tween, float seconds)
    {
        yield return Wait.Seconds(seconds);
        tween.IsPaused = false;
    }

    private IEnumerable<Wait> FadeOut(UiGroup group)
    {
        Tween.Fade(group, 0, FadeOutSeconds);
        yield return Wait.Seconds(FadeOutSeconds);
        // Faded out, the copy closes up, so that no empty strip stays where it counted.
        FoldTo(group.Rect, 0, opening: false);
        yield return Wait.Seconds(FoldSeconds);
    }

    /// <summary>
    /// Opens the copy as smoothly as it closes, so that what lies under it slides down rather than jump. It is laid out
    /// first, so that points flying in this frame find its medal where it will stand: the strip opens over content
    /// that keeps its height and its place at the top.
    /// </summary>
    private void Unfold(UiRect rect)
    {
        if (IsOpen || _foldTween is { IsActive: true } && _opening)
            return;
        rect.LayOutNow();
        FoldTo(rect, _strip.Height, opening: true);
    }

    private void FoldTo(UiRect rect, float height, bool opening)
    {
        _foldTween?.Kill();
        _opening = opening;
        _foldTween = Tween.To(this, () => rect.Height, value => rect.Height = value, height, FoldSeconds);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
