namespace Fenwick.Game.Startup.Config;

/// <summary>Whenever it is switched on, applies the choice whose index a remote value names.</summary>
public abstract class AbstractABTest<T> : Component
{
    public string ABTestVariableName { get; set; } = "";
    public string ABTestVariableEvent { get; set; } = "";
    public Dictionary<int, T> ABTestVariableArray { get; set; } = [];

    public void _FireEvent()
    {
        AnalyticsSettings.LogEvent(ABTestVariableEvent);
        Log.Info("FireEvent: " + ABTestVariableEvent);
    }

    protected abstract void ApplyABTest(T value);

    protected override void OnEnable()
    {
        if (ABTestVariableArray.TryGetValue((int)RemoteValues.Number(ABTestVariableName), out var value))
            ApplyABTest(value);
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
    public UiRect TargetRect { get; set; } = null!;

    protected override void ApplyABTest(UiRect value)
    {
        (TargetRect.AnchorMin, TargetRect.AnchorMax, TargetRect.Pivot) = (
            value.AnchorMin,
            value.AnchorMax,
            value.Pivot
        );
        (TargetRect.SizeDelta, TargetRect.AnchoredPosition) = (value.SizeDelta, value.AnchoredPosition);
    }
}

/// <summary>Hides its object after an offer, for as long as a remote value says.</summary>
public sealed class HideUIWithABTestingComponent : Component
{
    private const float BaseSeconds = 1.5f;

    public string CounterFirebaseKey { get; set; } = "";

    protected override void OnEnable()
    {
        if (MainMenuFlowSettings.Instance is not { HideUIWithABTestingComponentActive: true } flow)
            return;
        flow.EndHidingPass();
        var seconds = RemoteValues.Number(CounterFirebaseKey);
        if (seconds <= 0)
            return;
        Show(false);
        this.Invoke(() => Show(true), BaseSeconds + seconds);
    }

    protected override void OnDisable()
    {
        StopRoutines();
        Show(true);
    }

    private void Show(bool isShown) => (Object.Group.Alpha, Object.Group.Interactable) = (isShown ? 1 : 0, isShown);
}

/// <summary>Counts the clicks of the button on its object.</summary>
public sealed class UIAnalyticMono : Component
{
    public string TargetActionValue { get; set; } = "";

    protected override void OnCreate() =>
        Get<Button>()
            ?.Clicked.Add(() => AnalyticsSettings.Instance.AddAction(AnalyticsEvents.Click + TargetActionValue, 1))
            .AddTo(this);
}

/// <summary>Lists the remote values over the menu, for developers.</summary>
public sealed class ABTestingUI : Component
{
    private const int SortOrder = 490;
    private Label _texts = null!;

    public static ABTestingUI Build() =>
        Ui.Build<ABTestingUI>(view =>
            Ui.Screen(
                SortOrder,
                view._texts = Ui.PlayerText(size: TextSize.Small).Outlined().Width(640).At(Anchor.Left, Ui.Margin)
            )
        );

    protected override void OnEnable() =>
        _texts.Text = string.Concat(RemoteValues.All.Select(entry => $"{entry.Key}:{entry.Value}\n"));
}
