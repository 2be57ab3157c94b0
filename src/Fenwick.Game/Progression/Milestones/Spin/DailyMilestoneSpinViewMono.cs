namespace Fenwick.Game.Progression.Milestones.Spin;

/// <summary>
/// One wheel of the daily spin. Its prize is picked once it turns and paid at once; the prize slot is then turned
/// under the marker, so that the spin, which makes whole turns, comes to rest on it.
/// </summary>
public sealed partial class DailyMilestoneSpinViewMono : Component
{
    public const string h_spin = "Spin";
    public const string h_close = "Close";
    public const string h_skip = "Skip";
    public const string h_loop = "Loop";

    private readonly List<SpinItemView> _instantiatedItemViewList = [];
    private Action<SpinItemView>? _onSpinningComplete;
    private Action? _onShowingComplete;
    private Action? _onSpinRewardClaimingVisualsOver;
    private Action? _spinningStart;
    private SpinItemView? _gainedReward;
    private SpinVariant _spinId;
    private LiveMilestoneProgressionTypes _progressionType;
    private bool _analyticsReadyToSent;
    private bool _rewardClaimed;
    private bool _rewardGranted;
    private float _targetAngle;
    private PoolableAudioSource? _waitSound;
    private PoolableAudioSource? _startedSound;
    private IDisposable? _closedEvents;
    private IDisposable? _purchases;

    public MilestoneSpinUIItem? _milestoneSpinUIItem;

    /// <summary>One prize slot; the layout seats each on the rim.</summary>
    public Func<SpinItemView> _spinItemViewTemplate = SpinItemView.Build;
    private bool _hasInstantiatedContentItems;
    public float _rewardMixDelay = 0.5f;
    public Image? _backgroundImage;
    public Image? _centerImage;
    public Image? _itemHolderImage;
    public Image? _selectionImage;
    public Image? _spinSilhouetteImage;
    public Animator _animator = null!;

    /// <summary>The slot holder: it stands turned so that the won prize is under the marker.</summary>
    public UiRect _itemsParent = null!;

    /// <summary>What turns while the wheel spins; its whole turns end where it began.</summary>
    public UiRect _spinner = null!;
    public MilestoneSpinViewData? _milestoneSpinViewData;

    public SpinVariant SpinID => _spinId;

    /// <summary>The slots are made on the first set-up and reused by every later one.</summary>
    public bool HasInstantiatedContentItems => _hasInstantiatedContentItems;
    public bool SpinStartedActivated;
    public bool SpinCompleted;
    public bool SpinActivated;
    public IReadOnlyList<SpinItemView> Slots => _instantiatedItemViewList;
    public SpinItemView? GainedReward => _gainedReward;
    public float TargetAngle => _targetAngle;

    /// <summary>Prepares the wheel for a step: its look, its prizes, and a spin not yet taken.</summary>
    public void Init(SpinVariant variant, LiveMilestoneProgressionTypes progressionType)
    {
        (_spinId, _progressionType) = (variant, progressionType);
        // A wheel that is reused for another step spins afresh for it.
        (_rewardClaimed, _rewardGranted, SpinCompleted, SpinStartedActivated, _gainedReward) = (
            false,
            false,
            false,
            false,
            null
        );
        _milestoneSpinViewData = ChestControllerSettings.Instance.GetMilestoneSpinViewData(variant);
        var look = _milestoneSpinViewData;
        Paint(_backgroundImage, look.BackgroundSprite);
        Paint(_centerImage, look.CenterSprite);
        Paint(_itemHolderImage, look.ItemHolderSprite);
        Paint(_selectionImage, look.SelectionSprite);
        Paint(_spinSilhouetteImage, look.SpinSilhouetteSprite);
        CreateItems(variant);
    }

    public void ShowSpin(
        Action? onShowingComplete,
        Action? spinningStart,
        Action<SpinItemView>? spinningComplete,
        Action? onSpinRewardClaimingVisualsOver
    )
    {
        if (WindowSettings.Instance?.IsWindowExist(WindowTypes.MatchRewardWindow) == true)
            MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.MatchAfter;
        Object.SetActive(true);
        SpinActivated = true;
        (_onShowingComplete, _spinningStart, _onSpinningComplete, _onSpinRewardClaimingVisualsOver) = (
            onShowingComplete,
            spinningStart,
            spinningComplete,
            onSpinRewardClaimingVisualsOver
        );
        _animator.SetTrigger(h_loop);
        var delay = _milestoneSpinViewData?.AutoSpinDelay ?? 1;
        Routine.Start(ShowingComplete(delay), owner: Object);
        if (_milestoneSpinViewData?.AutoSpin == true)
            Routine.Start(AutoSpin(delay), owner: Object);
    }

    public void _Spin()
    {
        if (SpinStartedActivated || SpinCompleted)
            return;
        if (_milestoneSpinViewData?.SpinEventStarted is { } started)
            _startedSound = SoundSettings.Instance?.PlaySound(started);
        WindowSettings.Instance?.CloseWindow<LoadingWindow>();
        // The tune of a wheel waiting to be spun gives way to the spin's.
        _waitSound?.StopSound();
        _waitSound = null;
        _animator.SetTrigger(h_spin);
        SpinStartedActivated = true;
        var starting = _spinningStart;
        _spinningStart = null;
        starting?.Invoke();
        SpriteParticleUtility.WaitForOtherEffects = true;
        EventManager.Send(EventSpinInitialize.Create(_milestoneSpinViewData?.SpinType ?? SpinTypes.BronzeSpin));
    }

    /// <summary>The rewarded-ad way: the wheel spins once the ad has been watched to its end.</summary>
    public void _ShowOffer()
    {
        if (!AdSettings.Instance.IsPlacementReady(Placements.GameEndSpin))
            return;
        AdSettings.Instance.ShowPlacement(
            Placements.GameEndSpin,
            result =>
            {
                if (result == AdResultTypes.Finished)
                    _Spin();
            }
        );
    }

    /// <summary>Raised as the spin begins: the prizes mix, and a moment later the prize is asked for.</summary>
    public void _RewardMix()
    {
        if (SpinCompleted)
            return;
        foreach (var slot in _instantiatedItemViewList)
            slot.Spin();
        Routine.Start(ClaimLater(), owner: Object);
    }

    /// <summary>Raised as the spin ends, and by a skip. The prize reaches the player once, however it ends.</summary>
    public void _AnimationEnded()
    {
        if (_rewardGranted || _gainedReward?.SpinContent is not { } prize)
            return;
        _rewardGranted = true;
        if (_milestoneSpinViewData?.RewardSound is { } sound)
            SoundSettings.Instance?.PlaySound(sound);
        SpriteParticleUtility.WaitForOtherEffects = false;
        var reward = new PlayfabItemContent(prize.ItemId, prize.Count);
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [reward],
            addReddot: false,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        var complete = _onSpinningComplete;
        _onSpinningComplete = null;
        complete?.Invoke(_gainedReward);
        ShowReward(reward);
        (SpinStartedActivated, SpinCompleted) = (false, true);
        if (TutorialSettings.Finished && _milestoneSpinViewData?.AutoClose == true)
            _animator.SetTrigger(h_close);
    }

    public void Skip()
    {
        if (SpinCompleted || !SpinStartedActivated)
            return;
        if (_milestoneSpinViewData?.SkipSound is { } sound)
            SoundSettings.Instance?.PlaySound(sound);
        if (!_rewardClaimed)
            ClaimRewards();
        foreach (var slot in _instantiatedItemViewList)
            slot.Skip();
        Routine.StopOwnedBy(Object);
        _itemsParent.Transform.LocalEulerAngles = new(0, 0, _targetAngle);
        _animator.SetTrigger(h_skip);
        _AnimationEnded();
        _startedSound?.StopSound();
    }

    /// <summary>
    /// The selected step's wheel calls for a spin, with its tune while it waits; the others fall quiet. A look without
    /// that tune stays silent.
    /// </summary>
    public void OnSelectedDataUpdate(MilestoneContent content)
    {
        if (_milestoneSpinUIItem?.Content is not { } mine)
            return;
        // A wheel chosen again starts its tune afresh rather than laying a second over the first.
        _waitSound?.StopSound();
        _waitSound = null;
        if (
            mine.MilestoneItem.MilestoneId == content.MilestoneItem.MilestoneId
            && _milestoneSpinViewData?.SpinEventAnimationWaitForStart is { } wait
        )
        {
            SoundSettings.Instance?.PlaySound(_milestoneSpinViewData.SpinInstantiateSound);
            _waitSound = SoundSettings.Instance?.PlaySound(wait);
        }
    }

    public void OnPurchaseValidate(EventPurchaseValidate purchase)
    {
        if (_milestoneSpinUIItem?.MilestoneItem?.ItemId is { } name && purchase.Product.Id == name)
            _Spin();
    }

    public void ClaimRewards()
    {
        if (_rewardClaimed)
            return;
        _rewardClaimed = true;
        OnResultUnlockSpin(RequestUnlockSpin(_spinId));
    }

    /// <summary>Picks the prize and has the server pay it. Nothing waits for the answer.</summary>
    public SpinContent? RequestUnlockSpin(SpinVariant variant)
    {
        var prizes = ChestContentSettings.Instance.Data.SpinContent.GetValueOrDefault(variant) ?? [];
        if (prizes.Length == 0)
            return null;
        var subscribedSilver = PlayfabLocalLayer.Instance.IsSubscriber && variant.GetSpinType() == SpinTypes.SilverSpin;
        if (_progressionType == LiveMilestoneProgressionTypes.IAP && !subscribedSilver)
            PlayfabDataManager.Instance.RequestConsumeTargetItem(variant.ToString(), 1);
        if (PlayfabStoreSettings.Instance.GetSpinContent(variant) is not { } prize)
            return null;
        PlayfabDataManager.Instance.RequestCollectRewards(
            variant.ToString(),
            [new PlayfabItemContent(prize.ItemId, prize.Count)]
        );
        return prize;
    }

    public void SendSourceChangeEvent()
    {
        if (!_analyticsReadyToSent || _gainedReward?.SpinContent is not { } prize)
            return;
        _analyticsReadyToSent = false;
        var kind = _milestoneSpinUIItem?.MilestoneItem?.LiveEventProgressionType ?? _progressionType;
        EventManager.Send(
            EventSourceChange.Create(
                (_milestoneSpinViewData?.SpinType ?? SpinTypes.BronzeSpin).ToString(),
                prize.ItemId,
                prize.Count,
                ResourceEventItemTypes.DailySpin
                    | kind switch
                    {
                        LiveMilestoneProgressionTypes.Rewarded => ResourceEventItemTypes.RewardedVideo,
                        LiveMilestoneProgressionTypes.Free => ResourceEventItemTypes.FreePlayfabPurchase,
                        LiveMilestoneProgressionTypes.IAP => ResourceEventItemTypes.IAP,
                        LiveMilestoneProgressionTypes.BuyWithHC or LiveMilestoneProgressionTypes.BuyWithSC =>
                            ResourceEventItemTypes.PlayfabPurchase,
                        _ => 0,
                    }
            )
        );
    }

    protected override void OnCreate()
    {
        var classic = EventManager.Subscribe<EventClassicRewardShowUIClosed>(OnClassicRewardShowUIClosed);
        var chest = EventManager.Subscribe<EventChestClosed>(OnChestEnd);
        var shown = EventManager.Subscribe<EventRewardShowUIClosed>(OnRewardShowUIClosed);
        var chosen = SpinScrollUIScrollViewController.OnSelectedDataUpdate.Subscribe(OnSelectedDataUpdate);
        _closedEvents = Disposable.Combine(classic, chest, shown, chosen);
    }

    protected override void OnDestroy() => _closedEvents?.Dispose();

    public void OnClassicRewardShowUIClosed(EventClassicRewardShowUIClosed closed) => VisualsOver();

    public void OnChestEnd(EventChestClosed closed) => VisualsOver();

    /// <summary>The prize's display has closed: what the spin paid is reported once.</summary>
    public void OnRewardShowUIClosed(EventRewardShowUIClosed closed)
    {
        VisualsOver();
        SendSourceChangeEvent();
    }

    protected override void OnEnable() =>
        _purchases = EventManager.Subscribe<EventPurchaseValidate>(OnPurchaseValidate);

    protected override void OnDisable()
    {
        _purchases?.Dispose();
        _waitSound?.StopSound();
        _startedSound?.StopSound();
        Routine.StopOwnedBy(Object);
    }

    /// <summary>A prize slot for each prize, spread round the rim; the slots are made once and reused.</summary>
    private void CreateItems(SpinVariant variant)
    {
        var prizes = ChestContentSettings.Instance.Data.SpinContent.GetValueOrDefault(variant) ?? [];
        for (var k = 0; k < prizes.Length; k++)
        {
            if (k == _instantiatedItemViewList.Count)
                _instantiatedItemViewList.Add(Seat());
            var slot = _instantiatedItemViewList[k];
            slot.Object.SetActive(true);
            slot.Init(prizes[k]);
            slot.Transform.Parent!.LocalEulerAngles = new(0, 0, -360f / prizes.Length * k);
        }
        for (var k = prizes.Length; k < _instantiatedItemViewList.Count; k++)
            _instantiatedItemViewList[k].Object.SetActive(false);
        _itemsParent.Transform.LocalEulerAngles = Vector3.Zero;
        _hasInstantiatedContentItems = true;
    }

    private void OnResultUnlockSpin(SpinContent? prize)
    {
        var index = _instantiatedItemViewList.FindIndex(slot => ReferenceEquals(slot.SpinContent, prize));
        if (prize is null || index < 0)
        {
            Log.Error("TARGET COULD NOT FOUND : " + prize?.ItemId);
            return;
        }
        _gainedReward = _instantiatedItemViewList[index];
        ShowTheTarget(index);
    }

    private void ShowTheTarget(int index)
    {
        var shown = _instantiatedItemViewList.Count(slot => slot.Object.ActiveSelf);
        _targetAngle = 360f / shown * index;
        Routine.Start(TurnToTarget(), owner: Object);
    }

    /// <summary>Turns the holder so that its own turn and the won slot's cancel, leaving the prize under the marker.</summary>
    private IEnumerable<Wait> TurnToTarget()
    {
        _itemsParent.Transform.LocalEulerAngles = new(0, 0, _targetAngle);
        yield return Wait.Frame;
    }

    private void ShowReward(PlayfabItemContent reward)
    {
        _analyticsReadyToSent = true;
        if (reward.CatalogItem?.ItemClass == Keys.ItemClass.Chest)
            SendSourceChangeEvent();
        else if (reward.CatalogItem?.ItemClass != Keys.ItemClass.Currency)
            UITranscationSettings.Instance.ShowUnlockedItem(reward, true);
    }

    private void VisualsOver()
    {
        if (SpinCompleted)
            _onSpinRewardClaimingVisualsOver?.Invoke();
    }

    private static void Paint(Image? image, Color? color)
    {
        if (image is null)
            return;
        image.Object.SetActive(color is not null);
        if (color is { } shown)
            image.Color = shown;
    }

    private IEnumerable<Wait> ShowingComplete(float delay)
    {
        yield return Wait.Seconds(delay);
        var showing = _onShowingComplete;
        _onShowingComplete = null;
        showing?.Invoke();
    }

    private IEnumerable<Wait> AutoSpin(float delay)
    {
        yield return Wait.Seconds(delay);
        _Spin();
    }

    private IEnumerable<Wait> ClaimLater()
    {
        yield return Wait.Seconds(_rewardMixDelay);
        ClaimRewards();
    }
}
