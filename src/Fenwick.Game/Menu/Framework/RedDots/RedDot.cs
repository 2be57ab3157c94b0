namespace Fenwick.Game.Menu.Framework.RedDots;

/// <summary>
/// Shows how many unseen reasons its categories hold, on a button, a tab or a card. It may mark them seen when a
/// button is pressed, or once it has been on screen; then it hides its dot when its window closes.
/// </summary>
public partial class RedDot : Component
{
    private const float SeenCheckSeconds = 1;
    private const float PopSeconds = 0.3f;
    private const float PopScale = 0.35f;
    private const int MostShown = 9;

    private IDisposable? _windowChanges;
    private bool _setSeen;
    private Button? _setSeenButton;
    private bool _setSeenOnSeen;
    private UiRect? _seenRect;
    private bool _seen;

    public RedDotMainCategory[] RedDotCategory = [];

    /// <summary>When set, only the entries of this name count.</summary>
    public string NameFilter = "";

    /// <summary>The dot, shown while there is anything to count.</summary>
    public SceneObject? ObjectToDeactive;

    /// <summary>Shown while there is nothing.</summary>
    public SceneObject? ObjectToActive;

    public int Count { get; private set; }

    /// <summary>Timed rewards whose waiting charges count too.</summary>
    public TimedItemData[] _timedItemData = [];

    /// <summary>Leaves the timed rewards out for a paying player, who is offered no ads.</summary>
    public bool _hideForVTDVerifiedUsers;

    private static RedDotSettings Registry => RedDotSettings.Instance;

    public virtual void UpdateDot()
    {
        var count = RedDotCategory.Sum(category =>
            Registry.DotDictionary.GetValueOrDefault(category) is { } data
                ? string.IsNullOrEmpty(NameFilter)
                    ? data.GetUnseenReddotCount()
                    : data.GetUnseenReddotCount(NameFilter)
                : 0
        );
        if (!_hideForVTDVerifiedUsers || !AdsToBuyButton.VTDVerified)
            count += _timedItemData.Sum(item => item.AvaibleCollectCount);
        if (ObjectToDeactive is null)
            return;
        if (count == Count)
        {
            ShowDot(count > 0);
            return;
        }
        Count = count;
        Routine.StopOwnedBy(this);
        if (_setSeenOnSeen && _seenRect is not null && count > 0)
            Routine.Start(SetSeenOnSeenControlCoroutine(), owner: this);
        else
            ShowDot(count > 0);
        ObjectToActive?.SetActive(count == 0);
    }

    /// <summary>Hides the dot and marks every entry of its categories seen, whatever the filter.</summary>
    public void SetSeen()
    {
        ObjectToDeactive?.SetActive(false);
        foreach (var category in RedDotCategory)
        foreach (var entry in Registry.DotDictionary.GetValueOrDefault(category)?.Items ?? [])
            entry.IsSeen = true;
    }

    protected override void OnCreate()
    {
        if (_timedItemData.Length > 0)
            MessageBroker.Subscribe<EventTimedItemCollect>(_ => UpdateDot()).AddTo(this);
        if (_setSeen && _setSeenButton is not null)
            _setSeenButton.Clicked.Add(SetSeen);
    }

    protected override void OnEnable()
    {
        Registry.RegisterVisualDot(this);
        _windowChanges = EventManager.Subscribe<EventMainMenuWindowChange>(change =>
        {
            if (change.WindowState == WindowStates.Opened)
                UpdateDot();
        });
        UpdateDot();
    }

    protected override void OnDisable()
    {
        if (RedDotSettings.IsLoaded)
            Registry.UnregisterVisualDot(this);
        _windowChanges?.Dispose();
        if (_seen)
            SetSeen();
    }

    protected override void OnDestroy()
    {
        _setSeenButton?.Clicked.Remove(SetSeen);
        Routine.StopOwnedBy(this);
    }

    private void ShowDot(bool shown)
    {
        if (ObjectToDeactive is not { } dot)
            return;
        if (dot.Get<Badge>() is { } badge)
            badge.Text = Count > MostShown ? $"{MostShown}+" : $"{Count}";
        if (shown == dot.ActiveSelf)
            return;
        dot.SetActive(shown);
        if (shown)
            Tween.PunchScale(dot.Transform, PopScale, PopSeconds);
    }

    private IEnumerable<Wait> SetSeenOnSeenControlCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(SeenCheckSeconds);
            if (!_seenRect!.IsVisibleFromCamera())
                continue;
            _seen = true;
            foreach (var category in RedDotCategory)
            foreach (var entry in Registry.DotDictionary.GetValueOrDefault(category)?.Items ?? [])
                entry.IsSeen = true;
            yield break;
        }
    }
}
