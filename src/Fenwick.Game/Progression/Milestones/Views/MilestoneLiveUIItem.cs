using System.Globalization;

namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// One step of a live road, taken the step's own way: a collect button, an ad, a wait that survives restarts, a price
/// in a currency or a real-money purchase.
/// </summary>
public sealed partial class MilestoneLiveUIItem : MilestoneUIItem
{
    private const int WeaponTextSize = 18;
    private const string RealMoneyClass = "IAP";

    private IDisposable? _purchases;
    private RoutineHandle _countdownRoutine;
    private bool _canCollect;
    private bool _isValidating;

    public UiRect Rect { get; private set; } = null!;
    public BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    public BrambleIAPButton _iapButton = null!;
    public SceneObject _timerObject = null!;
    public Label _remainingTimeText = null!;
    public List<SceneObject> _reddotObjectArray = [];
    public UiGroup _canvasGroup = null!;
    public float _canvasGroupClaimedAlpha = 0.8f;

    /// <summary>The control that takes the step for each way of taking it.</summary>
    private Dictionary<int, SceneObject> _takeButtons = [];

    public bool CanCollect => _canCollect;

    /// <summary>The control that takes this step its way.</summary>
    public Button? TakeButton =>
        _takeButtons.Values.FirstOrDefault(button => button.ActiveSelf)?.GetInChildren<Button>(includeInactive: true);
    public bool IsCountingDown => _countdownRoutine.IsRunning;

    public const string h_progressionType = "progression_type";

    /// <summary>The look that each way of taking a step wears.</summary>
    public static float LookOf(LiveMilestoneProgressionTypes kind) =>
        kind switch
        {
            LiveMilestoneProgressionTypes.Rewarded => 0,
            LiveMilestoneProgressionTypes.Free => 1,
            LiveMilestoneProgressionTypes.IAP => 2,
            LiveMilestoneProgressionTypes.BuyWithHC or LiveMilestoneProgressionTypes.BuyWithSC => 4,
            LiveMilestoneProgressionTypes.NONE => 99,
            _ => 3,
        };

    /// <summary>How long a timed step waits once it is reached; 0 for the others.</summary>
    public static int WaitOf(LiveMilestoneProgressionTypes kind) =>
        kind switch
        {
            LiveMilestoneProgressionTypes.Hours24 => 86400,
            LiveMilestoneProgressionTypes.Hours12 => 43200,
            LiveMilestoneProgressionTypes.Hours6 => 21600,
            LiveMilestoneProgressionTypes.Hours2 => 7200,
            LiveMilestoneProgressionTypes.Hours1 => 3600,
            _ => 0,
        };

    public override void UpdateContent(MilestoneContent content)
    {
        base.UpdateContent(content);
        _countdownRoutine.Stop();
        var step = content.MilestoneItem;
        var state = _isPass ? content.PassState : content.State;
        _canCollect = state == MilestoneItemState.Finished;
        var dots = _canCollect;
        var kind = step.LiveEventProgressionType;
        ShowTakeButton(kind);
        _timerObject.SetActive(false);
        switch (kind)
        {
            case LiveMilestoneProgressionTypes.IAP:
                _iapButton.UpdateProduct(step.ItemId);
                break;
            case LiveMilestoneProgressionTypes.BuyWithHC or LiveMilestoneProgressionTypes.BuyWithSC:
                _buyWithCurrencyButton.Init(
                    new(CurrencyOf(kind), PriceOf(step, kind)),
                    PurchaseItem,
                    showSubscriberBenefits: false,
                    activateInsufficientColor: true
                );
                break;
            case var timed when WaitOf(timed) is > 0 and var seconds:
                dots = ShowWait(step, state, seconds) && dots;
                break;
        }
        ShowDots(dots);
        if (TakeButton is { } take)
        {
            take.Interactable = _canCollect;
            take.Object.SetActive(!_timerObject.ActiveSelf);
        }
        _canvasGroup.Alpha = state == MilestoneItemState.Collected ? _canvasGroupClaimedAlpha : 1;
    }

    public override void Init(MilestoneItem step, MilestoneItemState state, Action<MilestoneUIItem>? collect)
    {
        base.Init(step, state, collect);
        if (AbstractPlayfabUIItem is not { } card || MilestoneItem is not { } shown)
            return;
        if (card.ItemClass != RealMoneyClass)
            card.SetCount(shown.ItemCount);
        if (
            !int.TryParse(shown.ItemId, NumberStyles.None, CultureInfo.InvariantCulture, out var weaponId)
            || InventorySettings.Instance.GetWeapon(weaponId) is not { } weapon
        )
            return;
        if (card is MilestoneRewardCell reward)
            reward.ShowCountText(Loc.Text("FW_Info/UnlocksWeaponID") + weapon.ID, WeaponTextSize);
    }

    public override void _Collect()
    {
        if (!_canCollect)
            return;
        if (MilestoneItem?.LiveEventProgressionType == LiveMilestoneProgressionTypes.Rewarded)
        {
            AdSettings.Instance.ShowPlacement(
                Placements.FreeRewards,
                result =>
                {
                    if (result == AdResultTypes.Finished)
                        base._Collect();
                }
            );
            return;
        }
        base._Collect();
    }

    /// <summary>Buys a step priced in a currency. The purchase grants the step's item, so taking the step then only records it.</summary>
    public void PurchaseItem()
    {
        if (!_canCollect || MilestoneItem is not { } step)
            return;
        var kind = step.LiveEventProgressionType;
        var (currency, amount) = (CurrencyOf(kind), PriceOf(step, kind));
        var catalog = StoreSettings.Instance.GetCatalogItemById(step.ItemId);
        var local = PlayfabLocalLayer.Instance;
        if (local.PlayerCurrencies.GetValueOrDefault(currency) < amount)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(currency, amount),
                new AnalyticParameter("ItemName", catalog?.DisplayName ?? step.ItemId)
            );
            return;
        }
        local.ModifyCurrency(currency, -amount, true);
        EventManager.Send(
            EventSourceChange.Create(
                "MilestoneLiveBuy",
                currency.ToString(),
                -amount,
                ResourceEventItemTypes.PlayfabPurchase
            )
        );
        PlayfabItemContent[] contents = [new(step.ItemId, 1)];
        PlayfabDataManager.Instance.BuyItemWithCurrency(currency, amount, contents);
        MilestoneSettings.GrantAndShow(contents);
        _Collect();
    }

    /// <summary>A real-money purchase of the step has begun; its completion takes the step.</summary>
    public void _WaitIAPValidation()
    {
        _isValidating = true;
        ResourceAnalytics.IgnoreFirstPurchaseValidate = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _purchases = EventManager.Subscribe<EventPurchaseCompleted>(OnPurchaseCompleted);
    }

    protected override void OnDestroy()
    {
        _purchases?.Dispose();
        base.OnDestroy();
    }

    private void OnPurchaseCompleted(EventPurchaseCompleted completed)
    {
        if (!_isValidating)
            return;
        _Collect();
        _isValidating = false;
    }

    private static CurrencyTypes CurrencyOf(LiveMilestoneProgressionTypes kind) =>
        kind == LiveMilestoneProgressionTypes.BuyWithSC ? CurrencyTypes.SoftCurrency : CurrencyTypes.HardCurrency;

    private static int PriceOf(MilestoneItem step, LiveMilestoneProgressionTypes kind)
    {
        var code = kind == LiveMilestoneProgressionTypes.BuyWithSC ? Keys.Currency.SC : Keys.Currency.HC;
        return (int)(
            StoreSettings.Instance.GetCatalogItemById(step.ItemId)?.VirtualCurrencyPrices.GetValueOrDefault(code) ?? 0
        );
    }

    /// <summary>
    /// The wait of a timed step: the whole period before it is reached, then what is left of the timer saved when it
    /// was first shown reached. True when the step may be taken now.
    /// </summary>
    private bool ShowWait(MilestoneItem step, MilestoneItemState state, int seconds)
    {
        switch (state)
        {
            case MilestoneItemState.InProgress:
                _timerObject.SetActive(true);
                _remainingTimeText.Text = ((float)seconds).GetHHMMSSTimeFormat();
                return true;
            case MilestoneItemState.Collected:
                return true;
        }
        var prefix = MilestoneLiveUIController.ActiveLiveMilestone?.TimerPrefix ?? "";
        var timer = CountdownTimer.RetrieveCountdownTimer(seconds, prefix + step.ItemId);
        if (timer.IsTimerOver || timer.EndTime <= Clock.Now)
            return true;
        _canCollect = false;
        _countdownRoutine = Routine.Start(Countdown(timer.EndTime), owner: this);
        return false;
    }

    /// <summary>Ticks each second, reading what is left from the saved end, so that time the game was away counts too.</summary>
    private IEnumerable<Wait> Countdown(DateTime end)
    {
        _timerObject.SetActive(true);
        while (Clock.Now < end)
        {
            _remainingTimeText.Text = MathF.Ceiling((float)(end - Clock.Now).TotalSeconds).GetHHMMSSTimeFormat();
            yield return Wait.Seconds(1);
        }
        _canCollect = true;
        _timerObject.SetActive(false);
        ShowDots(true);
        ShowTakeButton(LiveMilestoneProgressionTypes.Hours1);
        TakeButton?.Interactable = true;
    }

    /// <summary>
    /// The kind's look, through the animator when the cell has one, at once. A kind that the game does not know keeps
    /// the look the cell had.
    /// </summary>
    private void ShowTakeButton(LiveMilestoneProgressionTypes kind)
    {
        if (!Enum.IsDefined(kind))
            return;
        if (_animator is not { } animator)
        {
            ShowTakeLook((int)LookOf(kind));
            return;
        }
        animator.SetFloat(h_progressionType, LookOf(kind));
        animator.Step(0);
    }

    private void ShowTakeLook(int shown)
    {
        foreach (var (look, button) in _takeButtons)
            button.SetActive(look == shown);
    }

    private void ShowDots(bool shown) => ShowObjectArray(_reddotObjectArray, shown);
}
