namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>
/// One clan skill: its icon, its level among its levels, and while it is active the time it has left, counted in
/// minutes beyond two days and in seconds below.
/// </summary>
public partial class ClanSkillUIItem : PopulatedObjectBase<ClanPlayerSkillItem>
{
    protected const int MostLevels = MostLevelsShown;
    public const int MostLevelsShown = 10;
    private static readonly TimeSpan MinuteSteps = TimeSpan.FromDays(2);

    private protected Label _expiresIn = null!;
    private protected CustomProgressBar _levelFill = null!;
    private protected Image _icon = null!;
    private protected SceneObject _selectedFrame = null!;
    private protected Image? _activeGlow;
    private protected Label? _name;
    public readonly Subject<ClanSkillUIItem> OnClickCommand = new();
    private readonly CompositeDisposable _subscriptions = [];
    private bool _created;
    private RoutineHandle _countdownRoutine;

    /// <summary>Whether the row shows its skill as active, which the countdown decides.</summary>
    public bool ShownActive { get; private set; }

    public SceneObject SelectedFrame => _selectedFrame;
    public string ShownName => _name?.Text ?? "";

    public override void Init(ClanPlayerSkillItem item)
    {
        base.Init(item);
        UpdateUI();
        _subscriptions.Clear();
        item.OnLevelChanged.Subscribe(_ => OnLevelChanged()).AddTo(_subscriptions);
        item.OnExpirationDateChanged.Subscribe(_ => UpdateUI()).AddTo(_subscriptions);
    }

    public override void OnClick()
    {
        base.OnClick();
        OnClickCommand.OnNext(this);
    }

    /// <summary>The name carries the level too, so it follows with the bar.</summary>
    public virtual void OnLevelChanged()
    {
        if (Details is not { } item)
            return;
        _levelFill.Init(item.Level, item.MaxLevel);
        _name?.Text = item.DisplayName;
    }

    public virtual void UpdateUI()
    {
        if (Details is not { } item)
            return;
        _levelFill.Init(item.Level, item.MaxLevel);
        _icon.Sprite = item.AdressableRender;
        _name?.Text = item.DisplayName;
        Routine.StopOwnedBy(this, nameof(Countdown));
        if (item.RemainingTime > TimeSpan.Zero)
            _countdownRoutine = Routine.Start(Countdown(item.RemainingTime), nameof(Countdown), this);
        else
            OnActivationChange(false);
    }

    public virtual void OnActivationChange(bool active)
    {
        ShownActive = active;
        if (_activeGlow is not null)
            _activeGlow.Enabled = active;
        _animator?.SetBool(ClanSkillMotion.IsActive, active);
        _expiresIn.Transform.Parent?.Object.SetActive(active);
    }

    /// <summary>The step of a countdown: a minute while more than two days are left at its start, else a second.</summary>
    public static TimeSpan StepFor(TimeSpan remaining) =>
        remaining > MinuteSteps ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(1);

    protected override void OnCreate()
    {
        base.OnCreate();
        _created = true;
    }

    protected override void OnEnable()
    {
        if (_created && Details is not null)
            UpdateUI();
    }

    protected override void OnDisable() => _countdownRoutine.Stop();

    protected override void OnDestroy() => _subscriptions.Dispose();

    private IEnumerable<Wait> Countdown(TimeSpan remaining)
    {
        OnActivationChange(true);
        var step = StepFor(remaining);
        while (remaining > TimeSpan.Zero)
        {
            _expiresIn.Text = remaining.GetDDHHMMSSTimeFormat();
            yield return Wait.Seconds((float)step.TotalSeconds);
            remaining -= step;
        }
        yield return Wait.Frame;
        OnActivationChange(false);
    }
}
