namespace Fenwick.Engine.Interface.Widgets;

/// <summary>Raises <see cref="Clicked"/> when a player, or code, clicks it.</summary>
public class Button : Control
{
    public Listeners Clicked { get; } = new();
    public Listeners Pressed { get; } = new();
    public Listeners Released { get; } = new();

    /// <summary>The first label in it, shown or not.</summary>
    public Label? Label => GetInChildren<Label>(includeInactive: true);

    /// <summary>Its background, if it has one.</summary>
    public Image? Image => Get<Image>();

    /// <summary>Clicks it as a player would, so nothing happens while it is disabled. <c>Clicked.Invoke()</c> does not ask.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable)
            OnClick();
    }

    protected override void OnPress(PointerEvent pointer) => Pressed.Invoke();

    protected override void OnRelease() => Released.Invoke();

    protected override void OnClick()
    {
        ReportUse();
        Clicked.Invoke();
    }
}
