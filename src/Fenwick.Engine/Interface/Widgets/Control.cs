namespace Fenwick.Engine.Interface.Widgets;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something a player operates. Its whole rectangle takes the pointer, and everything in it lights up, dips and greys out.</summary>
public abstract class Control : Element, IHoverHandler, IPressHandler
{
    private const float ResponseRate = 28;
    private const float SwellUnits = 8;

    private bool _hovered;

    /// <summary>Any control came under the pointer; the theme plays its sounds from these.</summary>
    public static event Action<Control>? AnyHovered;
    public static event Action<Control>? AnyUsed;

    public bool Interactable { get; set; } = true;

    /// <summary>Also takes the groups above it into account.</summary>
    public bool IsInteractable => Interactable && UiGroup.AllowsInteraction(Transform);
    public bool IsPressed { get; private set; }

    /// <summary>The sound event for using it: null for the theme's, empty for none.</summary>
    public string? Sound { get; set; }

    /// <summary>Switch off where the state should not show, as on a backdrop.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>Shows a state regardless of the pointer.</summary>
    public ControlState? ForcedState { get; set; }
    public ControlState State =>
        ForcedState
        ?? (
            !IsInteractable ? ControlState.Disabled
            : IsPressed ? ControlState.Pressed
            : _hovered ? ControlState.Hovered
            : ControlState.Normal
        );

    private protected virtual bool Swells => true;

    void IHoverHandler.OnPointerEnter()
    {
        _hovered = true;
        if (IsInteractable && ShowsState)
            AnyHovered?.Invoke(this);
    }

    void IHoverHandler.OnPointerExit() => _hovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        OnPress(pointer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => LetGo();

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick();
    }

    protected virtual void OnPress(PointerEvent pointer) { }

    protected virtual void OnRelease() { }

    protected virtual void OnClick() { }

    protected override void OnEnable() => Rect.Highlight = Wanted();

    protected override void OnDisable()
    {
        _hovered = false;
        LetGo();
        Rect.Highlight = Highlight.None;
    }

    protected override void OnLateUpdate()
    {
        var (now, wanted) = (Rect.Highlight, Wanted());
        if (now == wanted)
            return;
        float t =
            Math.Abs(now.Brightness - wanted.Brightness) < 0.005f
                ? 1
                : 1 - MathF.Exp(-ResponseRate * Clock.UnscaledDelta);
        Rect.Highlight =
            t == 1
                ? wanted
                : new(
                    float.Lerp(now.Brightness, wanted.Brightness, t),
                    float.Lerp(now.Saturation, wanted.Saturation, t),
                    float.Lerp(now.Scale, wanted.Scale, t)
                );
    }

    private protected void ReportUse() => AnyUsed?.Invoke(this);

    private void LetGo()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        OnRelease();
    }

    private Highlight Wanted() =>
        !ShowsState
            ? Highlight.None
            : State switch
            {
                ControlState.Hovered => new(1.22f, 1, 1 + Swell() / 2),
                ControlState.Pressed => new(0.85f, 1, 1 - Swell()),
                // A whole window that is switched off while it moves should not flash grey.
                ControlState.Disabled when !Interactable || ForcedState is not null => new(0.58f, 0.2f, 1),
                _ => Highlight.None,
            };

    private float Swell() => Swells ? SwellUnits / Math.Max(SwellUnits * 12, Math.Max(Rect.Width, Rect.Height)) : 0;
}
