namespace Fenwick.Game.Progression.Missions;

/// <summary>
/// One mission that moved: its bar fills from where it was shown last to where it is now, once, and a mission that
/// reached its target turns to the colours of one to collect. Alone over the menu it then goes; in a list it stays.
/// </summary>
public sealed partial class MissionProgressItem : Component
{
    public const string IsMissionFinished = "is_mission_finished";
    public const string Increasing = "increasing";
    public const string FinishedLoop = "Finished Loop";
    public const string StillInProgressLoop = "Still In Progress Loop";
    public const string DestroyObject = "destroy_object";
    public const string StillInProgress = "still_in_progress";
    public const float FillSeconds = 1;
    private const float AppearSeconds = 0.2f;
    private const float ShownSeconds = 1;

    private Label? _missionDetailsText;
    private Label? _rewardValueText;
    private Label? _progressionValueText;
    private Label? _progressDifferenceCounterText;
    private ProgressBar? _progressionSlider;
    private Image _rewardImage = null!;
    private Image? _backgroundImage;
    private Image? _rewardBackgroundImage;
    private Label[] _textsToColorArray = [];
    private UiGroup _group = null!;
    private bool _isProgressAnimationAlreadyPlayed;
    private bool _isProgressAnimationAlreadyFinished;
    private bool _opening;

    public bool _destroyOnFinish { get; set; } = true;
    public ItemRaritySettings _claimableRaritySettings { get; init; } = Colours(Palette.Good);
    public ItemRaritySettings _inProgressRaritySettings { get; init; } = Colours(Palette.Action);

    public MissionDataBase Mission { get; private set; } = null!;
    public Action<MissionDataBase>? OnClose { get; set; }

    /// <summary>The cell's state as its animation would name it: the last trigger or loop that it reached.</summary>
    public string State { get; private set; } = "";

    /// <summary>Whether the bar is filling now.</summary>
    public bool IsIncreasing { get; private set; }

    public bool IsProgressAnimationAlreadyFinished => _isProgressAnimationAlreadyFinished;

    public void Init(MissionDataBase mission)
    {
        Mission = mission;
        var first = mission.MissionRewardsList.FirstOrDefault();
        _missionDetailsText?.Text = mission.Description;
        _rewardImage.Sprite = MissionItemReward.Of(first?.RewardId.ItemToRewardTypes() ?? RewardTypes.SoftCurrency);
        _progressDifferenceCounterText?.Text =
            "+" + (mission.CurrentProgress - mission.PreviousProgress).ToFormatStringWithK();
        _rewardValueText?.Text = (first?.Amount ?? 0).ToCurrencyFormatString();
        var target = Math.Max(mission.TargetValue, 1);
        _progressionSlider?.Value = Math.Clamp((float)mission.PreviousProgress / target, 0, 1);
        _progressionValueText?.Text =
            mission.CurrentProgress.ToFormatStringWithK() + "/" + mission.TargetValue.ToFormatStringWithK();
        SetMissionColors(mission.IsFinished ? _claimableRaritySettings : _inProgressRaritySettings);
        if (Object.ActiveInHierarchy)
            StartOpening();
    }

    public void PlayProgressAnimation()
    {
        var target = Math.Max(Mission.TargetValue, 1);
        var (from, to) = (
            Math.Clamp((float)Mission.PreviousProgress / target, 0, 1),
            Math.Clamp((float)Mission.CurrentProgress / target, 0, 1)
        );
        _progressionSlider?.Value = from;
        IsIncreasing = true;
        Tween
            .Value(this, from, to, FillSeconds, value => _progressionSlider?.Value = value)
            .OnComplete(OnProgressAnimationOver);
        Mission.PreviousProgress = Mission.CurrentProgress;
        if (SoundSettings.IsLoaded)
            SoundSettings.Instance.PlaySound(SoundSettings.Instance.ProgressItemFillsfx);
    }

    public void OnProgressAnimationOver()
    {
        _isProgressAnimationAlreadyPlayed = true;
        _isProgressAnimationAlreadyFinished = Mission.CurrentProgress >= Mission.TargetValue;
        IsIncreasing = false;
        if (_isProgressAnimationAlreadyFinished)
            SetMissionColors(_claimableRaritySettings);
        State = _destroyOnFinish ? DestroyObject : StillInProgress;
        if (_destroyOnFinish)
            Routine.Start(Closing(), owner: this);
    }

    public void SetMissionColors(ItemRaritySettings rarity)
    {
        foreach (var text in _textsToColorArray)
            text.Color = rarity.DefaultTextColor;
        _backgroundImage?.Color = rarity.Color;
        _rewardBackgroundImage?.Color = rarity.ShadowColor;
    }

    public void _Close()
    {
        if (_destroyOnFinish)
            Object.Destroy();
        OnClose?.Invoke(Mission);
    }

    /// <summary>A cell shown again after its bar has filled starts where it ended.</summary>
    protected override void OnEnable()
    {
        if (!_isProgressAnimationAlreadyPlayed)
        {
            if (Mission is not null)
                StartOpening();
            return;
        }
        State = _isProgressAnimationAlreadyFinished ? FinishedLoop : StillInProgressLoop;
        _group.Alpha = 1;
        var target = Math.Max(Mission.TargetValue, 1);
        _progressionSlider?.Value = Math.Clamp((float)Mission.CurrentProgress / target, 0, 1);
        OnProgressAnimationOver();
    }

    /// <summary>A cell comes in and fills the first time that it is shown with its mission.</summary>
    private void StartOpening()
    {
        if (_opening)
            return;
        _opening = true;
        Routine.Start(Opening(), owner: this);
    }

    private IEnumerable<Wait> Opening()
    {
        _group.Alpha = 0;
        Tween.Fade(_group, 1, AppearSeconds);
        yield return Wait.Seconds(AppearSeconds);
        PlayProgressAnimation();
    }

    private IEnumerable<Wait> Closing()
    {
        yield return Wait.Seconds(ShownSeconds);
        Tween.Fade(_group, 0, AppearSeconds);
        yield return Wait.Seconds(AppearSeconds);
        _Close();
    }

    private static ItemRaritySettings Colours(Color color) =>
        new()
        {
            Color = color.WithAlpha(0.16f),
            ShadowColor = color.WithAlpha(0.3f),
            DefaultTextColor = Palette.Text,
        };
}
