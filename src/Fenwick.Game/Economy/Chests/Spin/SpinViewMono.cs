/*
 * Runs one wheel from its showing to its prize. SetPrizes builds the slots that a result is later
 * matched against; ShowSpin wakes the object, keeps the callbacks and plays the opening; _Spin, by
 * button, ad or timer, starts the ring and announces the chest. OnSpinResult picks the winning
 * slot and sets _targetAngle, which the spin clip reads as it plays, so the result can arrive
 * after the ring has started. The clip's end, or a skip, leads to OnRingStopped, which hands the
 * winning slot to the caller.
 */
namespace Fenwick.Game.Economy.Chests.Spin;

/// <summary>
/// A wheel of prizes. Its prize is known before it turns: the ring spins several times and comes to rest with that
/// prize under the pointer. A skip puts it there at once.
/// </summary>
public sealed partial class SpinViewMono : Component
{
    private const string h_spin = "Spin";
    private const string h_close = "Close";
    private const string h_opened = "Open";
    private const string h_skip = "Skip";

    private Button _spinButton = null!;
    private Button? _spinAdButton;
    private SceneObject? _buttonParent;
    private Animator _animator = null!;
    private UiRect _itemsParent = null!;
    private readonly List<SpinItemView> _instantiatedItemViewList = [];
    private SpinItemView? _gainedReward;
    private Action<SpinItemView>? _onSpinningComplete;
    private Action? _onShowingComplete;
    private Action? _spinningStart;
    /// <summary>
    /// Degrees counter-clockwise that bring the won slot under the pointer, from 0 to below 360; 0
    /// until a result is known.
    /// </summary>
    private float _targetAngle;
    private IDisposable? _subscriptions;

    public ChestTypes _spinId = ChestTypes.CommonChest;
    public bool _autoSpin;
    public bool _autoClose = true;
    public float _autoSpinDelay = 1;
    public float _rewardMixDelay = 0.5f;

    public bool SpinStartedActivated { get; set; }
    public bool SpinCompleted { get; set; }
    public bool SpinActivated { get; set; }
    public SpinItemView? GainedReward => _gainedReward;
    public IReadOnlyList<SpinItemView> Slots => _instantiatedItemViewList;

    /// <summary>How far the ring stands turned, counter-clockwise, in 0..360.</summary>
    public float RingAngle
    {
        get
        {
            // Turned by an angle a, the up vector becomes (-sin a, cos a), so Atan2(-X, Y) gives a
            // back, but between -180 and 180. Adding 360 and taking the remainder moves it into
            // range: a ring at 270 has its up at (1, 0), which gives -90 and then 270.
            var up = Vector3.Transform(Vector3.UnitY, _itemsParent.Transform.LocalRotation);
            return (MathF.Atan2(-up.X, up.Y) * 180 / MathF.PI + 360) % 360;
        }
    }

    public void ShowSpin(
        Action? onSpinShowingComplete,
        Action? onSpinningStart,
        Action<SpinItemView>? onSpinningComplete
    )
    {
        if (WindowSettings.Instance?.IsWindowExist(WindowTypes.MatchRewardWindow) == true)
            MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.MatchAfter;
        // The Close clip leaves the object inactive, so it is woken before the trigger is set and
        // the routines that it owns are started.
        Object.SetActive(true);
        SpinActivated = true;
        (_onShowingComplete, _spinningStart, _onSpinningComplete) = (
            onSpinShowingComplete,
            onSpinningStart,
            onSpinningComplete
        );
        _animator.SetTrigger(h_opened);
        Routine.Start(ShowingComplete(), owner: Object);
        if (_autoSpin)
            Routine.Start(AutoSpin(), owner: Object);
    }

    public void _ShowSpinNoEvent() => ShowSpin(null, null, null);

    /// <summary>Lays out the prizes round the ring, the first under the pointer.</summary>
    public void SetPrizes(IEnumerable<SpinContent> prizes)
    {
        foreach (var slot in _instantiatedItemViewList)
            slot.Object.DestroyNow();
        _instantiatedItemViewList.Clear();
        // Read once into a list, since the count is needed before the first slot can be placed.
        var all = prizes.ToList();
        for (var index = 0; index < all.Count; index++)
        {
            var slot = Template.Under(_itemsParent.Transform, SpinItemView.Build);
            slot.Init(all[index]);
            // Starts at the top and goes clockwise: of 8 prizes, index 2 lies at 90 - 90 = 0
            // degrees, the right-hand side, at (220, 0).
            var angle = MathF.PI / 2 - MathF.Tau * index / all.Count;
            slot.Rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RingRadius;
            // Each prize stands upright where it sits on the ring.
            slot.Transform.LocalEulerAngles = new(0, 0, -360f * index / all.Count);
            _instantiatedItemViewList.Add(slot);
        }
        (_targetAngle, SpinCompleted, SpinStartedActivated, _gainedReward) = (0, false, false, null);
        // An earlier spin may have left the ring turned; at zero the first slot is under the
        // pointer again.
        _itemsParent.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Takes the opening's result as what the wheel has won: the slot of its first line is where the ring will rest.
    /// </summary>
    public void OnSpinResult(UnlockChestResult result)
    {
        // Only the first line decides the prize, so the result must hold at least one.
        var line = result.ChestContent[0];
        EventManager.Send(
            EventSourceChange.Create(
                _spinId.ToString(),
                line.Currency == CurrencyTypes.None ? line.ItemId : line.Currency.ToString(),
                line.Count,
                ResourceEventItemTypes.GamePlay
            )
        );
        // Compared by reference: the line has to be the very object that a slot holds, and an
        // equal copy ends in the exception below. This keeps two prizes of the same item and count
        // apart.
        var index = _instantiatedItemViewList.FindIndex(slot => ReferenceEquals(slot.SpinContent, line));
        if (index < 0)
            throw new KeyNotFoundException("TARGET COULD NOT FOUND : " + line.ItemId);
        _gainedReward = _instantiatedItemViewList[index];
        // Slots were laid clockwise, so turning the ring counter-clockwise by the slot's own
        // offset brings it to the top: of 8 slots, index 2 gives 45 * 2 = 90.
        _targetAngle = 360f / _instantiatedItemViewList.Count * index;
    }

    public void _Spin()
    {
        _spinButton.Object.SetActive(false);
        _spinAdButton?.Object.SetActive(false);
        _buttonParent?.SetActive(false);
        _animator.SetTrigger(h_spin);
        SpinStartedActivated = true;
        // Cleared before the call, so the callback runs once for each ShowSpin even if it leads
        // back into this method.
        var starting = _spinningStart;
        _spinningStart = null;
        starting?.Invoke();
        SpriteParticleUtility.WaitForOtherEffects = true;
        EventManager.Send(EventChestInitialize.Create(_spinId));
    }

    public void _ShowOffer() => AdAction();

    public void AdAction()
    {
        // With no ad ready the buttons stay as they are and can still be used.
        if (!AdSettings.Instance.IsPlacementReady(Placements.GameEndSpin))
            return;
        _buttonParent?.SetActive(false);
        _spinAdButton?.Object.SetActive(false);
        _spinButton.Object.SetActive(false);
        _spinAdButton?.Interactable = false;
        AdSettings.Instance.ShowPlacement(Placements.GameEndSpin, OnResultWatchAd);
    }

    public void OnResultWatchAd(AdResultTypes result)
    {
        if (result == AdResultTypes.Finished)
            _Spin();
        else
            _buttonParent?.SetActive(true);
    }

    /// <summary>Raised as the ring starts to turn: the prizes shuffle in their places for a moment.</summary>
    public void _RewardMix()
    {
        if (SpinCompleted)
            return;
        foreach (var slot in _instantiatedItemViewList)
            slot.Spin();
        Routine.Start(MixDelay(), owner: Object);
    }

    public void Skip()
    {
        foreach (var slot in _instantiatedItemViewList)
            slot.Skip();
        // Ends a pending automatic spin, which would otherwise start the ring again after the
        // skip. The wait before the showing callback ends too, so a skip during that delay leaves
        // it uncalled.
        Routine.StopOwnedBy(Object);
        _itemsParent.Transform.LocalEulerAngles = new(0, 0, _targetAngle);
        _animator.SetTrigger(h_skip);
        // A skip before the spin has begun only settles the wheel; the caller must not be told of
        // a prize then.
        if (SpinStartedActivated)
            OnRingStopped();
    }

    public void RunCloseAnimation() => _animator.SetTrigger(h_close);

    public void _AnimationEnded() { }

    public void ClaimRewards() { }

    public void _SpinWithPurchasedForFreeGameEnd() { }

    public void OnSubscriptionBuy(EventSubscriptionBuy bought) { }

    protected override void OnEnable() =>
        _subscriptions = EventManager.Subscribe<EventSubscriptionBuy>(OnSubscriptionBuy);

    protected override void OnDisable()
    {
        Routine.StopOwnedBy(Object);
        _subscriptions?.Dispose();
    }

    /// <summary>Raised as the ring comes to rest.</summary>
    private void OnRingStopped()
    {
        // Replaces the clip's last angle, which includes the full turns, with the plain target.
        _itemsParent.Transform.LocalEulerAngles = new(0, 0, _targetAngle);
        // Taken and cleared first, so a skip and the clip's own end cannot both report the same
        // spin.
        var complete = _onSpinningComplete;
        _onSpinningComplete = null;
        if (_gainedReward is { } won)
            complete?.Invoke(won);
    }

    private IEnumerable<Wait> ShowingComplete()
    {
        // The automatic spin waits for the same delay, but ShowSpin starts this routine first.
        yield return Wait.Seconds(_autoSpinDelay);
        var showing = _onShowingComplete;
        _onShowingComplete = null;
        showing?.Invoke();
    }

    private IEnumerable<Wait> AutoSpin()
    {
        yield return Wait.Seconds(_autoSpinDelay);
        _Spin();
    }

    private IEnumerable<Wait> MixDelay()
    {
        yield return Wait.Seconds(_rewardMixDelay);
    }
}
