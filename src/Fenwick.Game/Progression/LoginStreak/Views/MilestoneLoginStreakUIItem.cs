using System.Globalization;

namespace Fenwick.Game.Progression.LoginStreak.Views;

/// <summary>
/// A day of the daily or the streak track, or a month's tab. A day reached and not collected bounces until it is
/// taken; a lost streak darkens the day that it would have reached.
/// </summary>
public sealed partial class MilestoneLoginStreakUIItem : MilestoneUIItem
{
    public const string h_isIdle = "isIdle";
    private const float LostFadeSeconds = 0.2f;
    private const float LostPunchSeconds = 0.5f;
    private const float LostPunch = 0.2f;
    private const float FirstCellLostPunch = 0.1f;

    private MilestoneItemState _currentState;

    public LoginStreakRewardType _loginStreakRewardType;
    public UiGroup? _canvasGroup;
    public SceneObject? _glowObject;
    public UIRarityBackground? _uiRarityBackground;
    public Label? _countText;
    public Label? _dayText;
    public Animator? _rewardsAnimator;
    public float _animationStartDelayDuration = 0.3f;
    public Image? _currencyIcon;
    public List<SceneObject> _shadowObjects = [];
    public SceneObject? _selected;
    public UiGroup? _lostStreakGroup;
    public SceneObject? _redDot;
    public Action<int>? OnClickButton;
    public int PageIndex;

    /// <summary>The step that the cell belongs to.</summary>
    public int MilestoneId { get; set; }

    public Button? CollectButton { get; private set; }
    public bool IsSelected => _selected?.ActiveSelf == true;
    public bool IsBouncing => _rewardsAnimator?.GetBool(h_isIdle) == false;
    public float LostAlpha => _lostStreakGroup?.Alpha ?? 0;

    private bool IsTab => _loginStreakRewardType == LoginStreakRewardType.MonthlyLogin;
    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;

    public override void Init(MilestoneItem step, MilestoneItemState state, Action<MilestoneUIItem>? collect)
    {
        base.Init(step, state, collect);
        var shown = MilestoneItem!;
        if (IsTab)
        {
            _redDot?.SetActive(Streaks.HasCollectableItem(shown.MilestoneId));
            // A tab may have been marked before it knew its month, and would then call for a month with nothing to take.
            UpdateAnimationState();
        }
        _dayText?.Text = IsTab
            ? Loc.Text("FW_LoginStreak/Month", ("month", shown.MilestoneId + 1))
            : Loc.Text("FW_LoginStreak/Day", ("day", shown.NeededProgress));
        if (StoreSettings.Instance.GetCatalogItemDataById(shown.ItemId) is { } data)
            SetupUI(data);
        else if (InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(shown.ItemId) is { } upgradable)
            SetupUI(upgradable);
    }

    /// <summary>
    /// A reward that the store describes, such as gold or a chest: its rarity, its count, and the boost's own name for
    /// the streak's boost.
    /// </summary>
    public void SetupUI(PlayfabCatalogItemData item)
    {
        _uiRarityBackground?.Init(item.Rarity);
        var boost = item.ItemId == DailyLoginStreakSettings.DamageBoostItemId;
        ShowCount(shown: !boost);
        _typeNameText?.Text = boost ? Streaks.LoginStreakBoostRewardDisplayName : item.DisplayName.ToString();
        if (_currencyIcon is not null)
        {
            _currencyIcon.Object.SetActive(item.ItemClass == Keys.ItemClass.Currency);
            if (item.ItemClass == Keys.ItemClass.Currency && item.Icon is { } icon)
                _currencyIcon.Sprite = icon;
        }
        _glowObject?.SetActive(item.ItemClass == Keys.ItemClass.Chest);
    }

    /// <summary>A weapon, a character or a piece of armour: its rarity, its count and its name.</summary>
    public void SetupUI(IUpgradableItem item)
    {
        _uiRarityBackground?.Init(item.RaritySettings);
        ShowCount(shown: true);
        _typeNameText?.Text = item.DisplayName;
    }

    /// <summary>The count in the cell's own words, in place of the reward card's.</summary>
    private void ShowCount(bool shown)
    {
        if (_countText is null)
            return;
        _abstractPlayfabUIItem?.CountParent?.Object.SetActive(false);
        _countText.Text = "x" + MilestoneItem!.ItemCount.ToCurrencyFormatString();
        _countText.Object.SetActive(shown);
    }

    public override void UpdateState(MilestoneItemState state)
    {
        base.UpdateState(state);
        _currentState = state;
        ShowObjectArray(_shadowObjects, state != MilestoneItemState.Finished);
        _canvasGroup?.Enabled = state == MilestoneItemState.Collected;
        CheckAnimationState();
    }

    /// <summary>Takes the day, and tells the other views that the road has collected it.</summary>
    public override void _Collect()
    {
        if (_currentState != MilestoneItemState.Finished || MilestoneItem is not { } step)
            return;
        base._Collect();
        EventManager.Send(
            EventMilestoneCollected.Create(step, MilestoneType.DailyRewards, IsPremium, MilestoneCollectSource.Road)
        );
    }

    /// <summary>A day to take bounces after a moment; any other rests.</summary>
    public void CheckAnimationState()
    {
        if (IsTab || _rewardsAnimator is not { } animator)
            return;
        Routine.StopOwnedBy(this, h_isIdle);
        var idle = _currentState != MilestoneItemState.Finished;
        if (idle)
            animator.SetBool(h_isIdle, true);
        else
            Routine.After(_animationStartDelayDuration, () => animator.SetBool(h_isIdle, idle), h_isIdle, this);
    }

    /// <summary>A tab that is not shown but holds a day to take calls for attention.</summary>
    public void UpdateAnimationState()
    {
        var calling = _redDot?.ActiveSelf == true && !IsSelected;
        _rewardsAnimator?.SetBool(h_isIdle, !calling);
        _finishedItemViewArray.FirstOrDefault()?.SetActive(calling);
    }

    public void _OnClickAction() => OnClickButton?.Invoke(PageIndex);

    public void SetSelected(bool value)
    {
        _selected?.SetActive(value);
        UpdateAnimationState();
    }

    public void PlayStreakLostAnimation(Action onComplete)
    {
        ShowObjectArray(_collectedItemViewArray, false);
        Routine.Start(StreakLost(onComplete), owner: this);
    }

    public void ResetUI() => _lostStreakGroup?.Alpha = 0;

    protected override void OnEnable() => CheckAnimationState();

    private IEnumerable<Wait> StreakLost(Action onComplete)
    {
        if (_lostStreakGroup is { } group)
            Tween.Value(group, group.Alpha, 1, LostFadeSeconds, value => group.Alpha = value);
        yield return Wait.Seconds(LostFadeSeconds);
        var punch = Transform.SiblingIndex == 0 ? FirstCellLostPunch : LostPunch;
        Tween.PunchScale(Transform, punch, LostPunchSeconds, swings: 1);
        SoundSettings.Instance?.PlaySound(SoundSettings.Instance.LoginStreakLostBeatSfx);
        onComplete();
    }
}
