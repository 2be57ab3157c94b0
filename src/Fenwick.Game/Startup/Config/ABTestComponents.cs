namespace Fenwick.Game.Startup.Config;

/// <summary>One choice of an interface test, by the index that a remote value names.</summary>
public sealed record ABTestVariable<T>(int Index, T Value);

/// <summary>Whenever it is switched on, applies the choice whose index a remote value names.</summary>
public abstract class AbstractABTest<T> : Component
{
    public string _abTestVariableName = "";
    public string _abTestVariableEvent = "";
    public ABTestVariable<T>[] _abTestVariableArray = [];

    public void _FireEvent()
    {
        AnalyticsSettings.LogEvent(_abTestVariableEvent);
        Log.Info("FireEvent: " + _abTestVariableEvent);
    }

    protected abstract void ApplyABTest(T value);

    protected override void OnEnable()
    {
        var index = (int)RemoteValues.Number(_abTestVariableName);
        if (Array.Find(_abTestVariableArray, variable => variable.Index == index) is { } chosen)
            ApplyABTest(chosen.Value);
    }
}

/// <summary>Switches the chosen object on.</summary>
public sealed class ABTest_GameObject : AbstractABTest<SceneObject>
{
    protected override void ApplyABTest(SceneObject value) => value.SetActive(true);
}

/// <summary>Puts a rectangle where the chosen one is.</summary>
public sealed class ABTest_RectTransform : AbstractABTest<UiRect>
{
    public UiRect _targetRect = null!;

    /// <summary>Anchors, pivot, size and position, and with them whether a row or a column places it.</summary>
    protected override void ApplyABTest(UiRect value) => _targetRect.PlaceLike(value);
}

/// <summary>Hides its object after an offer, for as long as a remote value says.</summary>
public sealed class HideUIWithABTestingComponent : Component
{
    private const float BaseSeconds = 1.5f;

    /// <summary>The group that is hidden; the component's own when none is given.</summary>
    public UiGroup? _canvasGroup;
    public string _counterFirebaseKey = "";
    private float _closeTime;

    protected override void OnEnable()
    {
        if (MainMenuFlowSettings.Instance is not { HideUIWithABTestingComponentActive: true } flow)
            return;
        flow.HideUIWithABTestingComponentActive = false;
        _closeTime = RemoteValues.Number(_counterFirebaseKey);
        if (_closeTime <= 0)
            return;
        Show(false);
        this.Invoke(() => Show(true), BaseSeconds + _closeTime);
    }

    protected override void OnDisable()
    {
        StopRoutines();
        Show(true);
    }

    protected override void OnDestroy() => StopRoutines();

    /// <summary>
    /// A group of another object is switched off as well while it is hidden; the component's own object stays on, since
    /// switching it off would end the wait at once.
    /// </summary>
    private void Show(bool isShown)
    {
        var group = _canvasGroup ?? Object.Group;
        (group.Alpha, group.Interactable) = (isShown ? 1 : 0, isShown);
        if (group.Object != Object)
            group.Object.SetActive(isShown);
    }
}

/// <summary>Counts the clicks of a button.</summary>
public sealed class UIAnalyticMono : Component
{
    public Button? _button;
    public string TargetActionValue { get; set; } = "";

    /// <summary>Counts the clicks of the button under the action's name.</summary>
    public static void On(Button button, string action) =>
        button.Object.Add<UIAnalyticMono>(counter => (counter._button, counter.TargetActionValue) = (button, action));

    protected override void OnCreate() =>
        (_button ?? Get<Button>())
            ?.Clicked.Add(() => AnalyticsSettings.Instance.AddAction(AnalyticsEvents.Click + TargetActionValue, 1))
            .AddTo(this);
}

/// <summary>Lists the remote values over the menu, for developers.</summary>
public sealed class ABTestingUI : Component
{
    private const int SortOrder = 490;
    public Label Texts = null!;

    public static ABTestingUI Build() =>
        Ui.Build<ABTestingUI>(view =>
            Ui.Screen(
                SortOrder,
                view.Texts = Ui.PlayerText(size: TextSize.Small).Outlined().Width(640).At(Anchor.Left, Ui.Margin)
            )
        );

    protected override void OnEnable() =>
        Texts.Text = string.Concat(RemoteValues.All.Select(entry => $"{entry.Key}:{entry.Value}\n"));
}
