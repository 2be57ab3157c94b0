/*
 * Turns an object, an animator or a chosen component on and off from a list of rules that must
 * hold together. Creation and enabling both try to subscribe, which succeeds once, when the object
 * is first active in the hierarchy. From then on the chosen events, a quality change and the
 * component's start all lead to the same re-evaluation; before that, `_initialized` makes it do
 * nothing. Handlers look at no event data except the window state, because the answer is worked
 * out afresh from the rules each time. The derived class changes only what gets switched.
 */
namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>
/// Shows its object while all its rules pass, asking them again on the occasions that its switches name. It keeps
/// listening while hidden, so that an event can bring it back.
/// </summary>
public class OnBoardItem : Component, IQualityApplier
{
    public OnBoardCheckBase?[] _onBoardItems = [];

    /// <summary>Runs only while the rules pass.</summary>
    public Animator? _animator;
    /// <summary>
    /// The event switches are read when the component subscribes, so turning one on or off later
    /// adds or drops no subscription. The two window switches are also read at each window event.
    /// </summary>
    public bool _eventPurchaseValidate = true;
    public bool _eventMainMenuWindowChange = true;
    public bool _eventMainMenuWindowChangeClose;
    public bool _eventPurchaseCompleted = true;
    public bool _eventSubscriptionBuy = true;
    public bool _eventPlayfabPurchaseComplete = true;
    public bool _eventOneTimePurchaseAdded = true;
    public bool _eventChestAnimationWatch = true;
    public bool _eventChestInitialize = true;
    public bool _tutorialChanges = true;
    public bool _tutorialAwakeFunctionCalled;
    public bool _milestoneChanges;
    public bool _eventLocalPlayerClanSet;

    /// <summary>Leaves the object as it is; with an animator, only the animator follows the rules.</summary>
    public bool _doNotApplyChangestoGameObjectIfAnimator;

    [RunTime]
    public string? nameOf;

    [RunTime]
    public bool _initialized;

    public bool CanShow
    {
        get
        {
            foreach (var rule in _onBoardItems)
            {
                // A missing rule is logged and skipped, so it can't hide the object.
                if (!rule.Exists())
                {
                    if (DebugSettings.LogsActive)
                        Log.Error(Object.Name + " has null onboard items");
                    continue;
                }
                if (!rule.Show)
                    return false;
            }
            // Reached with an empty list, or one holding only missing rules, as well as when the
            // rules pass: no rules means shown.
            return true;
        }
    }

    public virtual void ApplyChanges(Qualities quality) => SetObjectAccordingToOnBoardRules();

    public virtual void SetObjectAccordingToOnBoardRules()
    {
        // An event can still arrive around destruction, and a quality change can come before the
        // object was ever active; both stop here and leave the object untouched.
        if (!_initialized || IsDestroyed)
            return;
        var show = CanShow;
        // The flag counts even where no animator is set, and then nothing is switched at all.
        if (!_doNotApplyChangestoGameObjectIfAnimator)
            Object.SetActive(show);
        _animator?.Enabled = show;
    }

    /// <summary>Subscribes once, on the first time its object is active.</summary>
    public void InitializeOnboard()
    {
        if (_initialized || !Object.ActiveInHierarchy)
            return;
        // Set before subscribing, so a handler called during the steps below already gets past the
        // guard, and a second call can't subscribe twice.
        _initialized = true;
        // Taken once, so a later rename or move in the hierarchy doesn't show in `ToString`.
        nameOf = $"{Transform.Root.Object.Name}/{Object.Name}";
        On<EventPurchaseValidate>(_eventPurchaseValidate, OnPurchaserValidate);
        // One subscription serves both window switches, and the handler sorts opening from
        // closing. With either switch on, the rules are also asked again once the menu is
        // initialized.
        if (_eventMainMenuWindowChange || _eventMainMenuWindowChangeClose)
        {
            EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
            WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMainMenuInitialized()).AddTo(this);
        }
        On<EventPurchaseCompleted>(_eventPurchaseCompleted, OnPurchaseCompleted);
        On<EventSubscriptionBuy>(_eventSubscriptionBuy, OnSubscriptionBuy);
        On<EventPlayfabPurchaseComplete>(_eventPlayfabPurchaseComplete, OnPlayfabPurchaseComplete);
        On<EventOneTimePurchaseAdded>(_eventOneTimePurchaseAdded, OnOneTimePurchaseAdded);
        On<EventChestAnimationWatch>(_eventChestAnimationWatch, OnChestClosed);
        On<EventChestInitialize>(_eventChestInitialize, OnChestInitialized);
        if (_tutorialChanges)
            MessageBroker.Subscribe<EventTutorialChanged>(OnTutorialChanged).AddTo(this);
        On<EventTutorialAwakeFunctionCalled>(_tutorialAwakeFunctionCalled, OnTutorialAwakeFunctionCalled);
        if (_milestoneChanges)
            MessageBroker.Subscribe<EventMilestoneChange>(OnMilestoneChange).AddTo(this);
        if (_eventLocalPlayerClanSet)
            MessageBroker.Subscribe<EventLocalPlayerClanSet>(OnLocalPlayerClanSet).AddTo(this);
        // A subscription changes what many places offer, whatever they listen to.
        MessageBroker.Subscribe<EventSubscriptionBuy>(OnSubscriptionUpdate).AddTo(this);
    }

    public void OnPurchaserValidate(EventPurchaseValidate _) => SetObjectAccordingToOnBoardRules();

    public void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        var opened = _eventMainMenuWindowChange && change.WindowState == WindowStates.Opened;
        // The `or` belongs to the pattern, so the switch guards both states. With only the close
        // switch on, Closing and Closed each ask the rules again, while Opened is passed over.
        var closed =
            _eventMainMenuWindowChangeClose && change.WindowState is WindowStates.Closing or WindowStates.Closed;
        if (opened || closed)
            SetObjectAccordingToOnBoardRules();
    }

    public void OnMainMenuInitialized() => SetObjectAccordingToOnBoardRules();

    public void OnPurchaseCompleted(EventPurchaseCompleted _) => SetObjectAccordingToOnBoardRules();

    public void OnSubscriptionBuy(EventSubscriptionBuy _) => SetObjectAccordingToOnBoardRules();

    public void OnPlayfabPurchaseComplete(EventPlayfabPurchaseComplete _) => SetObjectAccordingToOnBoardRules();

    public void OnOneTimePurchaseAdded(EventOneTimePurchaseAdded _) => SetObjectAccordingToOnBoardRules();

    public void OnChestClosed(EventChestAnimationWatch _) => SetObjectAccordingToOnBoardRules();

    public void OnChestInitialized(EventChestInitialize _) => SetObjectAccordingToOnBoardRules();

    public void OnTutorialChanged(EventTutorialChanged _) => SetObjectAccordingToOnBoardRules();

    public void OnTutorialAwakeFunctionCalled(EventTutorialAwakeFunctionCalled _) => SetObjectAccordingToOnBoardRules();

    public void OnMilestoneChange(EventMilestoneChange _) => SetObjectAccordingToOnBoardRules();

    public void OnLocalPlayerClanSet(EventLocalPlayerClanSet _) => SetObjectAccordingToOnBoardRules();

    public void OnSubscriptionUpdate(EventSubscriptionBuy _) => SetObjectAccordingToOnBoardRules();

    /// <summary>Drops the missing rules, and the component itself when none is left.</summary>
    public void EDITOR_REMOVE_NULL_ONBOARDITEMS()
    {
        // Builds a new array in the same order. An item whose list was empty from the start is
        // removed too.
        _onBoardItems = [.. _onBoardItems.Where(rule => rule.Exists())];
        if (_onBoardItems.Length == 0)
            RemoveNow();
    }

    public override string ToString() =>
        $"{nameOf}: {string.Concat(_onBoardItems.Select(rule => rule.Exists() ? $"\n{rule}" : ""))}";

    protected override void OnCreate()
    {
        // Registered even if the object is inactive, which is how quality changes reach
        // `ApplyChanges`; `OnDestroy` takes it out again.
        QualityManager.Instance?.ObjectQualityChangerList.Add(this);
        InitializeOnboard();
        SetObjectAccordingToOnBoardRules();
    }

    protected override void OnEnable()
    {
        // Covers an object that was inactive at creation, when subscribing was refused. On later
        // enables this call returns at once and only the rules are asked again.
        InitializeOnboard();
        SetObjectAccordingToOnBoardRules();
    }

    protected override void OnStart() => SetObjectAccordingToOnBoardRules();

    protected override void OnDestroy() => QualityManager.Instance?.ObjectQualityChangerList.Remove(this);

    /// <summary>
    /// Subscribes through `EventManager` if the switch is on and ties the subscription to this
    /// component. Events sent through `MessageBroker` don't go this way and are subscribed
    /// directly.
    /// </summary>
    private void On<TEvent>(bool listening, Action<TEvent> handler)
        where TEvent : CustomEvent
    {
        if (listening)
            EventManager.Subscribe(handler).AddTo(this);
    }
}

/// <summary>Switches a component by its rules, in place of its object.</summary>
public sealed class OnBoardScript : OnBoardItem
{
    /// <summary>
    /// Must be set unless `_doNotApplyChangestoGameObjectIfAnimator` is on, since it is used
    /// without a null check.
    /// </summary>
    public Component _targetScript = null!;

    public override void SetObjectAccordingToOnBoardRules()
    {
        // The base method isn't called, as it would switch the object itself, so its guard has to
        // be repeated here.
        if (!_initialized || IsDestroyed)
            return;
        var show = CanShow;
        if (!_doNotApplyChangestoGameObjectIfAnimator)
            _targetScript.Enabled = show;
        _animator?.Enabled = show;
    }
}
