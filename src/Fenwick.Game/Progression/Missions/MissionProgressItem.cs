/*
 * Plays the progress of one mission as a small animated sequence. After Init, the opening clip
 * calls PlayProgressAnimation, which tweens the bar and ends in OnProgressAnimationOver. That
 * method sets the animator's flag and then a trigger, leading either to a resting loop or to the
 * closing clip, whose last event calls _Close. _destroyOnFinish picks between the two endings and
 * must be set before the bar has filled. The two progress flags let a cell that is enabled again
 * skip the fill.
 */
namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// One mission that moved: its bar fills from where it was shown last to where it is now, once, and a mission that
/// reached its target turns to the colours of one to collect. Alone over the menu it then goes; in a list it stays.
/// </summary>
public sealed partial class MissionProgressItem : Component
{
    /// <summary>
    /// Chooses between the two loops when the StillInProgress trigger fires, so it must hold its
    /// new value before that trigger is set.
    /// </summary>
    public const string IsMissionFinished = "is_mission_finished";
    public const string Increasing = "increasing";
    /// <summary>
    /// A state name, used by the graph's transitions and also played directly from OnEnable.
    /// </summary>
    public const string FinishedLoop = "Finished Loop";
    public const string StillInProgressLoop = "Still In Progress Loop";
    /// <summary>
    /// A trigger that leads to the closing clip from any state, with no further condition.
    /// </summary>
    public const string DestroyObject = "destroy_object";
    public const string StillInProgress = "still_in_progress";
    public const float FillSeconds = 1;
    private const float AppearSeconds = 0.2f;
    /// <summary>
    /// How long the closing clip stays fully visible before it fades. With a fade of 0.2 the clip
    /// lasts 1.2 seconds: the alpha is 1 up to second 1, 0.5 at 1.1 and 0 at 1.2, when _Close is
    /// called.
    /// </summary>
    private const float ShownSeconds = 1;
    private const string Opening = "Opening";
    private const string Closing = "Closing";

    /// <summary>
    /// Created on first use and shared by the cells; flags and triggers are set on each cell's own
    /// Animator.
    /// </summary>
    private static AnimatorGraph? _graph;

    /// <summary>
    /// The cell comes in and starts its bar; once the bar has filled it rests in one of its loops, or, over the menu,
    /// stays a moment and goes.
    /// </summary>
    public static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(MissionProgressItem)).Layer(layer =>
            layer
                .State(
                    Looks(Opening, AppearSeconds, time => time / AppearSeconds)
                        .Event<MissionProgressItem>(
                            nameof(PlayProgressAnimation),
                            AppearSeconds,
                            cell => cell.PlayProgressAnimation()
                        )
                )
                .State(Looks(StillInProgressLoop, AppearSeconds, _ => 1, loop: true))
                .State(Looks(FinishedLoop, AppearSeconds, _ => 1, loop: true))
                .State(
                    Looks(
                            Closing,
                            ShownSeconds + AppearSeconds,
                            time => time < ShownSeconds ? 1 : 1 - (time - ShownSeconds) / AppearSeconds
                        )
                        .Event<MissionProgressItem>(nameof(_Close), ShownSeconds + AppearSeconds, cell => cell._Close())
                )
                .Any(Closing, 0, When.Trigger(DestroyObject))
                .Any(FinishedLoop, 0, When.Trigger(StillInProgress), When.True(IsMissionFinished))
                .Any(StillInProgressLoop, 0, When.Trigger(StillInProgress), When.False(IsMissionFinished))
        );

    private Label? _missionDetailsText;
    private Label? _rewardValueText;
    private Label? _progressionValueText;
    private Label? _progressDifferenceCounterText;
    private ProgressBar? _progressionSlider;
    private Image _rewardImage = null!;
    private Image? _backgroundImage;
    private Image? _rewardBackgroundImage;
    private Label[] _textsToColorArray = [];
    private Animator _animator = null!;
    /// <summary>
    /// Turns true when the bar has filled, not when it starts. OnEnable uses it to tell a first
    /// showing from a later one.
    /// </summary>
    private bool _isProgressAnimationAlreadyPlayed;
    /// <summary>
    /// True if the target had been reached when the bar filled; it selects the loop to rest in.
    /// </summary>
    private bool _isProgressAnimationAlreadyFinished;

    /// <summary>
    /// True lets the cell close and destroy itself after the fill; false keeps it resting in a
    /// loop, as a list needs.
    /// </summary>
    public bool _destroyOnFinish = true;
    public ItemRaritySettings _claimableRaritySettings = Colours(Palette.Good);
    public ItemRaritySettings _inProgressRaritySettings = Colours(Palette.Action);

    public MissionDataBase Mission { get; private set; } = null!;
    /// <summary>
    /// Called from _Close with the mission, after the cell's object has been told to destroy
    /// itself, so a handler should work with the mission and not the cell.
    /// </summary>
    public Action<MissionDataBase>? OnClose { get; set; }

    public Animator Animator => _animator;
    public bool IsProgressAnimationAlreadyPlayed => _isProgressAnimationAlreadyPlayed;
    public bool IsProgressAnimationAlreadyFinished => _isProgressAnimationAlreadyFinished;

    /// <summary>
    /// Prepares the cell for the fill: the bar stands at the previous progress, while the count and
    /// the gain already show the current one. From 4 to 7 the gain is 3.
    /// </summary>
    public void Init(MissionDataBase mission)
    {
        Mission = mission;
        // Shows the first reward and no others. A mission without rewards falls back to the soft
        // currency image and an amount of 0.
        var first = mission.MissionRewardsList.FirstOrDefault();
        _missionDetailsText?.Text = mission.Description;
        _rewardImage.Sprite = MissionItemReward.Of(first?.RewardId.ItemToRewardTypes() ?? RewardTypes.SoftCurrency);
        _progressDifferenceCounterText?.Text =
            "+" + (mission.CurrentProgress - mission.PreviousProgress).ToFormatStringWithK();
        _rewardValueText?.Text = (first?.Amount ?? 0).ToCurrencyFormatString();
        // At least 1, to avoid dividing by zero. The count label below uses the mission's own
        // target, so a target of 0 is still written as such.
        var target = Math.Max(mission.TargetValue, 1);
        _progressionSlider?.Value = Math.Clamp((float)mission.PreviousProgress / target, 0, 1);
        _progressionValueText?.Text =
            mission.CurrentProgress.ToFormatStringWithK() + "/" + mission.TargetValue.ToFormatStringWithK();
        SetMissionColors(mission.IsFinished ? _claimableRaritySettings : _inProgressRaritySettings);
    }

    public void PlayProgressAnimation()
    {
        // Both ends are worked out before PreviousProgress is overwritten below. Going from 2 to 5
        // with a target of 10 moves the bar from 0.2 to 0.5; progress beyond the target stops at
        // 1.
        var target = Math.Max(Mission.TargetValue, 1);
        var (from, to) = (
            Math.Clamp((float)Mission.PreviousProgress / target, 0, 1),
            Math.Clamp((float)Mission.CurrentProgress / target, 0, 1)
        );
        _progressionSlider?.Value = from;
        _animator.SetBool(Increasing, true);
        Tween
            .Value(this, from, to, FillSeconds, value => _progressionSlider?.Value = value)
            .OnComplete(OnProgressAnimationOver);
        // Marks the gain as shown as soon as the fill starts, so another cell for this mission
        // begins from here and does not play the same gain again. Moving this above the reading of
        // the two ends would leave the bar still.
        Mission.PreviousProgress = Mission.CurrentProgress;
        if (SoundSettings.IsLoaded)
            SoundSettings.Instance.PlaySound(SoundSettings.Instance.ProgressItemFillsfx);
    }

    /// <summary>
    /// Runs when the tween completes, and again from OnEnable for a cell whose bar has already
    /// filled.
    /// </summary>
    public void OnProgressAnimationOver()
    {
        _isProgressAnimationAlreadyPlayed = true;
        // Compares the numbers themselves, so reaching the target exactly counts as finished.
        _isProgressAnimationAlreadyFinished = Mission.CurrentProgress >= Mission.TargetValue;
        _animator.SetBool(IsMissionFinished, _isProgressAnimationAlreadyFinished);
        _animator.SetBool(Increasing, false);
        if (_isProgressAnimationAlreadyFinished)
            SetMissionColors(_claimableRaritySettings);
        // Comes last because the transitions to the loops test the finished flag together with
        // this trigger.
        _animator.SetTrigger(_destroyOnFinish ? DestroyObject : StillInProgress);
    }

    /// <summary>
    /// Applies one set of colours to the listed texts, the cell's back and the reward's back, which
    /// takes the stronger shadow tint.
    /// </summary>
    public void SetMissionColors(ItemRaritySettings rarity)
    {
        foreach (var text in _textsToColorArray)
            text.Color = rarity.DefaultTextColor;
        _backgroundImage?.Color = rarity.Color;
        _rewardBackgroundImage?.Color = rarity.ShadowColor;
    }

    /// <summary>
    /// Called by the last event of the closing clip. OnClose is invoked even if the cell is kept.
    /// </summary>
    public void _Close()
    {
        if (_destroyOnFinish)
            Object.Destroy();
        OnClose?.Invoke(Mission);
    }

    /// <summary>A cell shown again after its bar has filled starts where it ended.</summary>
    protected override void OnEnable()
    {
        // On a first showing the opening clip starts the bar, so there is nothing to restore.
        if (!_isProgressAnimationAlreadyPlayed)
            return;
        // Goes straight to the resting loop; passing through the opening clip would call
        // PlayProgressAnimation again.
        _animator.Play(_isProgressAnimationAlreadyFinished ? FinishedLoop : StillInProgressLoop, 0);
        var target = Math.Max(Mission.TargetValue, 1);
        _progressionSlider?.Value = Math.Clamp((float)Mission.CurrentProgress / target, 0, 1);
        // Sets the flags, colours and trigger again. With _destroyOnFinish true this sends the
        // cell into its closing clip instead of leaving it in the loop.
        OnProgressAnimationOver();
    }

    /// <summary>
    /// Turns a function of clip time into the alpha of the cell's group. The loops pass a constant
    /// 1, the opening rises from 0 to 1, and the closing holds before it falls.
    /// </summary>
    private static AnimationClip Looks(string name, float seconds, Func<float, float> alpha, bool loop = false) =>
        new AnimationClip(name, seconds, loop).Float<UiGroup>("", (group, shown) => group.Alpha = shown, alpha);

    /// <summary>
    /// Derives a faint tint for the cell's back and a stronger one for the reward's back from one
    /// colour, and leaves the text in the normal text colour.
    /// </summary>
    private static ItemRaritySettings Colours(Color color) =>
        new()
        {
            Color = color.WithAlpha(0.16f),
            ShadowColor = color.WithAlpha(0.3f),
            DefaultTextColor = Palette.Text,
        };
}
