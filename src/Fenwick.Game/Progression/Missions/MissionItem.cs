/*
 * Fills a mission cell from its data and handles the claim of its reward. Init is the entry point
 * and may run again on the same cell, so it resets what an earlier mission left: rewards, link
 * button, click handlers and the claim guard. A click on collect goes to _CollectReward, which
 * either collects directly or opens a popup whose three choices call back into this cell and end
 * in CollectAndClose. The cell does not refresh itself after a collection; its owner has to call
 * Init again or replace it.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Missions;

/// <summary>One mission in a list: what to do, how far the player is, what it pays, and the button that fits.</summary>
public sealed partial class MissionItem : Component
{
    /// <summary>The state that a collected mission's cell shows, dimmed.</summary>
    public const string RewardCollectedState = "is_reward_collected";

    /// <summary>
    /// Opacity of the whole row once its reward is collected; a waiting mission uses 1.
    /// </summary>
    private const float CollectedAlpha = 0.6f;
    /// <summary>
    /// Serves as both the length of each look's clip and the duration of the change between the two
    /// looks.
    /// </summary>
    private const float StateSeconds = 0.2f;

    /// <summary>
    /// Made on the first read of Graph and then reused by later cells; the current state is kept by
    /// each cell's Animator.
    /// </summary>
    private static AnimatorGraph? _graph;

    /// <summary>
    /// Taken from the mission without copying, and handed to the claim popup as its item data.
    /// </summary>
    private List<MissionReward> _missionRewards = [];
    private readonly List<MissionItemReward> _instantiatedMissionItems = [];
    /// <summary>
    /// Stops a second click from claiming again while the first is being handled. Init and the
    /// closing of a popup clear it.
    /// </summary>
    private bool _isClaimButtonClicked;

    private Label? _missionDetails;
    private Label? _progressionValue;
    private Label? _targetValue = null;
    private Label? _sliderValueText = null;
    private Label? _rewardText = null;
    /// <summary>
    /// The fields marked null! are used without a check, so Build must assign them; the nullable
    /// ones are passed over when a layout leaves them out.
    /// </summary>
    private Label _requiredLeagueText = null!;
    private ProgressBar? _progressionSlider;
    private SceneObject _finishedPanel = null!;
    private SceneObject? _progressionParent;
    private SceneObject _rewardCollectedPanel = null!;
    private SceneObject? _lockObject;
    private Button? _actionButton;
    private Label? _actionText;
    private Button? _battlepassLockButton;
    private Button _collectButton = null!;
    private UiRect _linkSlot = null!;
    /// <summary>
    /// Belongs to the mission shown now: ShowState destroys it and, for an uncollected link
    /// mission, builds a new one.
    /// </summary>
    private TimeBasedMissionButton? _linkButton;
    private Func<MissionItemReward>? _missionItemRewardTemplate;
    private UiRect? _missionItemRewardParent;
    private Animator? _animator;

    public LocalizedStringMarrow _requiredLoc = "FW_General/UnlocksAt";
    public LocalizedStringMarrow _leagueLoc = "FW_Missions/HigherLeague";

    /// <summary>
    /// Null until the first Init. MissionPanel relies on that to keep an unfilled link cell hidden.
    /// </summary>
    public MissionDataBase Mission { get; private set; } = null!;

    /// <summary>The cell's look, which dims a collected mission while it reads <see cref="RewardCollectedState"/>.</summary>
    public static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(MissionItem)).Layer(layer =>
            layer
                .State(Look("Waiting", 1))
                .State(Look("Collected", CollectedAlpha))
                .Go("Waiting", "Collected", StateSeconds, When.True(RewardCollectedState))
                .Go("Collected", "Waiting", StateSeconds, When.False(RewardCollectedState))
        );

    /// <summary>
    /// Shows the given mission, replacing what the cell showed before. ShowRequirements has to
    /// follow ShowState, because it may hide the go button that ShowState has just turned on; in
    /// the other order a locked mission would get its button back.
    /// </summary>
    public void Init(MissionDataBase mission)
    {
        Mission = mission;
        _isClaimButtonClicked = false;
        Object.Name = mission.MissionID;
        _lockObject?.SetActive(!mission.IsCollectable);
        InitRewards(mission);
        _missionDetails?.Text = mission.Description;
        if (_rewardText is not null && mission.MissionRewardsList is [var first, ..])
            _rewardText.Text = MissionSettings.Instance.GetLocalizedRewardString(first.RewardId.ItemToRewardTypes());

        var target = mission.TargetValue;
        // A target of zero or less gives an empty bar and avoids the division. Otherwise the share
        // is clamped: 3 of 4 gives 0.75, and 5 of 4 gives 1 rather than running past the end.
        _progressionSlider?.Value = target > 0 ? Math.Clamp((float)mission.CurrentProgress / target, 0, 1) : 0;
        var counted = mission.CurrentProgress.ToFormatStringWithK() + "/" + target.ToFormatStringWithK();
        _sliderValueText?.Text = counted;
        _progressionValue?.Text = counted;
        _targetValue?.Text = target.ToString(CultureInfo.InvariantCulture);
        _progressionSlider?.Fill.Color = mission.IsFinished ? Palette.Good : Palette.Action;

        ShowState(mission);
        ShowRequirements(mission);
        _animator?.SetBool(RewardCollectedState, mission.RewardCollected);
    }

    /// <summary>
    /// A day's or a season's mission offers its reward three ways: as it is, multiplied for an ad, or more with Premium.
    /// Any other collects at once.
    /// </summary>
    public void _CollectReward()
    {
        // Repeated clicks end here until the guard is cleared, so one press cannot collect twice
        // or open two claim popups.
        if (_isClaimButtonClicked)
            return;
        _isClaimButtonClicked = true;
        // Collects straight away for a main or custom mission, for one that may not show the
        // popup, or when no popup data is set. The last test also makes it valid for
        // InitNotSubscriberMissionRewardWindow to use that data unchecked.
        if (
            Mission.MissionType is MissionTypes.Main or MissionTypes.Custom
            || !Mission.CanShowRewardedPopup
            || PopupSettings.Instance.MissionClaimRewardPopup?.PopupData is null
        )
        {
            MissionSettings.Instance.CollectReward(Mission, MissionRewardBonusType.NoBonus);
            return;
        }
        InitNotSubscriberMissionRewardWindow();
    }

    /// <summary>
    /// The argument is ignored in these three handlers; it is there to fit the signature of the
    /// popup's actions.
    /// </summary>
    public void CollectRewardWithoutReward(object? _) => CollectAndClose(MissionRewardBonusType.NoBonus);

    public void CollectRewardWithReward(object? _) => CollectAndClose(MissionRewardBonusType.RewardedVideo);

    /// <summary>Premium is for subscribers; anyone else is offered it, and the choice comes back after the offer.</summary>
    public void CollectRewardWithPremiumBonus(object? _)
    {
        if (PlayfabLocalLayer.Instance.IsSubscriber)
        {
            CollectAndClose(MissionRewardBonusType.Premium);
            return;
        }
        // The order matters: the offer is queued first, then the claim popup is queued again while
        // it can still be read as the current one, and at last the current popup is closed to make
        // way. Closing first would lose the reference to the claim.
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        popups.EnqueuePopup(PopupSettings.Instance.SubscriptionPopup?.PopupData);
        if (popups.CurrentPopupData is { } claim)
        {
            // The highest possible order places the claim behind the offer just queued.
            claim.Order = int.MaxValue;
            popups.EnqueuePopup(claim);
        }
        popups._CloseCurrentPopup();
    }

    /// <summary>
    /// Both handlers are attached here and not in Init, since Init can run many times and would
    /// stack them up. The event subscription is tied to this component, and it reacts to the
    /// closing of any popup, so a player who dismisses the claim can press collect again.
    /// </summary>
    protected override void OnCreate()
    {
        EventManager.Subscribe<EventPopupClosed>(_ => _isClaimButtonClicked = false).AddTo(this);
        _battlepassLockButton?.Clicked.Add(() => MainMenuFlowSettings.Instance.OpenEventPassPopup());
    }

    /// <summary>
    /// Requires the popup data that _CollectReward has checked. The actions are bound to this cell,
    /// so the choice applies to the Mission held when it is made. Their order is plain, rewarded
    /// video, premium.
    /// </summary>
    private void InitNotSubscriberMissionRewardWindow()
    {
        var claim = PopupSettings.Instance.MissionClaimRewardPopup!.PopupData;
        claim.ItemData = _missionRewards;
        claim.ActionsToFill = [CollectRewardWithoutReward, CollectRewardWithReward, CollectRewardWithPremiumBonus];
        PopupWindow.Show(claim, increaseCounter: false);
    }

    /// <summary>
    /// Stores the list before the early return, so the claim popup gets its rewards even if the
    /// layout has no place for reward cells. Old cells are destroyed before the list is cleared, as
    /// it holds the references needed to destroy them.
    /// </summary>
    private void InitRewards(MissionDataBase mission)
    {
        _missionRewards = mission.MissionRewardsList;
        if (_missionItemRewardTemplate is null || _missionItemRewardParent is null)
            return;
        foreach (var cell in _instantiatedMissionItems)
            cell.Object.Destroy();
        _instantiatedMissionItems.Clear();
        foreach (var reward in _missionRewards)
        {
            var cell = _missionItemRewardTemplate();
            _missionItemRewardParent.Holding(cell);
            cell.Init(reward.RewardId, reward.Amount);
            _instantiatedMissionItems.Add(cell);
        }
    }

    /// <summary>A link mission has its own button in place of the go button; the others go, collect or are done.</summary>
    private void ShowState(MissionDataBase mission)
    {
        // Three things are needed: the target reached, the reward not yet taken, and a mission
        // that may be collected. A finished mission that fails the last keeps its lock, set in
        // Init, and gets no collect button.
        var collectable = mission.IsFinished && !mission.RewardCollected && mission.IsCollectable;
        _finishedPanel.SetActive(collectable);
        _collectButton.Object.Name = $"Collect {mission.MissionID}";
        // A second Init would otherwise leave the previous mission's link button in the slot.
        _linkButton?.Object.Destroy();
        _linkButton = null;
        // An unfinished mission without an action text gets no go button, as there would be
        // nothing to write on it.
        var go = !mission.IsFinished && mission.ActionString.Length > 0;
        if (mission is TimeBasedMission link && !mission.RewardCollected)
        {
            _linkSlot.Holding(
                _linkButton = TimeBasedMissionButton.Build(link, MissionSettings.Instance.SocialPageLink)
            );
            go = false;
        }
        _actionButton?.Object.SetActive(go);
        if (go && _actionButton is not null)
        {
            // Emptied first, or a reused cell would also run the action of the mission it showed
            // before.
            _actionButton.Clicked.Clear();
            _actionButton.Clicked.Add(mission.MissionAction);
            _actionText?.Text = mission.ActionString;
        }
        // This condition and the next are exact opposites, so the caption and the progress row
        // never show together. A collected daily mission shows the caption; a collected main
        // mission keeps its progress row.
        _rewardCollectedPanel.SetActive(mission.RewardCollected && mission.MissionType != MissionTypes.Main);
        _progressionParent?.SetActive(!mission.RewardCollected || mission.MissionType == MissionTypes.Main);
    }

    /// <summary>A mission for a mode that the player's league has not opened, or above his level, waits for it.</summary>
    private void ShowRequirements(MissionDataBase mission)
    {
        // Require can only show the text, so a requirement left from an earlier Init is cleared
        // here.
        _requiredLeagueText.Object.SetActive(false);
        // A mission without a target mode, settings not yet loaded or an unknown mode all count as
        // no league requirement.
        if (
            mission.TargetGameMode is { } mode
            && GameModeSettings.IsLoaded
            && GameModeSettings.Instance.GetGameMode(mode) is { } data
            && MonetizationSettings.Instance.CurrentLeague < data.UnlockDetail.LeagueLimit
        )
            Require(
                Loc.IsRightToLeft
                    ? _leagueLoc.ToString() + " " + _requiredLoc.ToString()
                    : _requiredLoc.ToString() + " " + _leagueLoc.ToString()
            );
        // A LevelControl of -1 means no level limit. With a limit of 8, level 7 is held back and
        // level 8 is not. If the league requirement applies too, this text replaces it.
        if (mission.LevelControl != -1 && PlayfabLocalLayer.Instance.Level < mission.LevelControl)
            Require(
                _requiredLoc.ToString()
                    + " "
                    + _leagueLoc.ToString()
                    + " "
                    + mission.LevelControl.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>
    /// Hides the go button along with showing the text; the collect and link buttons are left as
    /// ShowState set them.
    /// </summary>
    private void Require(string text)
    {
        _requiredLeagueText.Text = text;
        _requiredLeagueText.Object.SetActive(true);
        _actionButton?.Object.SetActive(false);
    }

    /// <summary>
    /// The alpha ignores the clip's time, so a look holds one value throughout and the fade comes
    /// from the transition between the two.
    /// </summary>
    private static AnimationClip Look(string name, float alpha) =>
        new AnimationClip(name, StateSeconds).Float<UiGroup>("", (group, shown) => group.Alpha = shown, _ => alpha);

    /// <summary>
    /// Collects before closing, while the popup is still open; with no popup open the second step
    /// does nothing.
    /// </summary>
    private void CollectAndClose(MissionRewardBonusType bonus)
    {
        MissionSettings.Instance.CollectReward(Mission, bonus);
        PopupWindow.Current?._CloseCurrentPopup();
    }
}
