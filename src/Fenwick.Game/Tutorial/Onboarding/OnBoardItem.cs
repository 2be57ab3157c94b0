namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>The occasions on which an <see cref="OnBoardItem"/> asks its rules again.</summary>
[Flags]
public enum OnBoardTriggers
{
    None = 0,
    PurchaseValidate = 1 << 0,
    WindowOpened = 1 << 1,
    WindowClosed = 1 << 2,
    PurchaseCompleted = 1 << 3,
    SubscriptionBuy = 1 << 4,
    PlayfabPurchaseComplete = 1 << 5,
    OneTimePurchaseAdded = 1 << 6,
    ChestAnimationWatch = 1 << 7,
    ChestInitialize = 1 << 8,
    TutorialChanges = 1 << 9,
    TutorialAwakeFunctionCalled = 1 << 10,
    MilestoneChanges = 1 << 11,
    LocalPlayerClanSet = 1 << 12,
    Default =
        PurchaseValidate
        | WindowOpened
        | PurchaseCompleted
        | SubscriptionBuy
        | PlayfabPurchaseComplete
        | OneTimePurchaseAdded
        | ChestAnimationWatch
        | ChestInitialize
        | TutorialChanges,
}

/// <summary>Shows its object while all its rules pass. It keeps listening while hidden, so that an event can bring it back.</summary>
public class OnBoardItem : Component, IQualityApplier
{
    private bool _initialized;

    public OnBoardCheckBase?[] OnBoardItems { get; set; } = [];
    public OnBoardTriggers Triggers { get; set; } = OnBoardTriggers.Default;

    /// <summary>Runs only while the rules pass.</summary>
    public Animator? Animator { get; set; }
    public bool DoNotApplyChangestoGameObjectIfAnimator { get; set; }
    public bool CanShow => OnBoardItems.All(rule => !rule.Exists() || rule.Show);

    public void ApplyChanges(Qualities quality) => SetObjectAccordingToOnBoardRules();

    public void SetObjectAccordingToOnBoardRules()
    {
        if (!_initialized || IsDestroyed)
            return;
        var show = CanShow;
        if (!DoNotApplyChangestoGameObjectIfAnimator)
            Apply(show);
        Animator?.Enabled = show;
    }

    protected virtual void Apply(bool show) => Object.SetActive(show);

    protected override void OnCreate()
    {
        _initialized = true;
        QualityManager.Instance?.ObjectQualityChangerList.Add(this);
        OnEvent<EventPurchaseValidate>(OnBoardTriggers.PurchaseValidate);
        OnEvent<EventPurchaseCompleted>(OnBoardTriggers.PurchaseCompleted);
        OnEvent<EventSubscriptionBuy>(OnBoardTriggers.SubscriptionBuy);
        OnEvent<EventPlayfabPurchaseComplete>(OnBoardTriggers.PlayfabPurchaseComplete);
        OnEvent<EventOneTimePurchaseAdded>(OnBoardTriggers.OneTimePurchaseAdded);
        OnEvent<EventChestAnimationWatch>(OnBoardTriggers.ChestAnimationWatch);
        OnEvent<EventChestInitialize>(OnBoardTriggers.ChestInitialize);
        OnMessage<EventTutorialChanged>(OnBoardTriggers.TutorialChanges);
        OnEvent<EventTutorialAwakeFunctionCalled>(OnBoardTriggers.TutorialAwakeFunctionCalled);
        OnMessage<EventMilestoneChange>(OnBoardTriggers.MilestoneChanges);
        OnMessage<EventLocalPlayerClanSet>(OnBoardTriggers.LocalPlayerClanSet);
        OnMessage<EventSubscriptionBuy>(OnBoardTriggers.None);
        if ((Triggers & (OnBoardTriggers.WindowOpened | OnBoardTriggers.WindowClosed)) != 0)
        {
            EventManager.Subscribe<EventMainMenuWindowChange>(OnMainMenuWindowChange).AddTo(this);
            WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => SetObjectAccordingToOnBoardRules()).AddTo(this);
        }
        SetObjectAccordingToOnBoardRules();
    }

    protected override void OnEnable() => SetObjectAccordingToOnBoardRules();

    protected override void OnStart() => SetObjectAccordingToOnBoardRules();

    protected override void OnDestroy() => QualityManager.Instance?.ObjectQualityChangerList.Remove(this);

    private void OnEvent<TEvent>(OnBoardTriggers trigger)
        where TEvent : CustomEvent
    {
        if (Triggers.HasFlag(trigger))
            EventManager.Subscribe<TEvent>(_ => SetObjectAccordingToOnBoardRules()).AddTo(this);
    }

    private void OnMessage<TMessage>(OnBoardTriggers trigger)
    {
        if (Triggers.HasFlag(trigger))
            MessageBroker.Subscribe<TMessage>(_ => SetObjectAccordingToOnBoardRules()).AddTo(this);
    }

    private void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        if (
            change.WindowState != WindowStates.Openning
            && Triggers.HasFlag(
                change.WindowState == WindowStates.Opened ? OnBoardTriggers.WindowOpened : OnBoardTriggers.WindowClosed
            )
        )
            SetObjectAccordingToOnBoardRules();
    }
}

/// <summary>Switches a component by its rules, in place of its object.</summary>
public sealed class OnBoardScript : OnBoardItem
{
    public Component TargetScript { get; set; } = null!;

    protected override void Apply(bool show) => TargetScript.Enabled = show;
}
