namespace Fenwick.Engine.Interface.Widgets;

/// <summary>An on-screen button that holds a named button, and a named axis at exactly 1, while it is pressed.</summary>
public sealed class VirtualButton : Button
{
    /// <summary>The name under which <see cref="Input"/> knows both the button and the axis.</summary>
    public string InputName { get; set; } = "";

    /// <summary>These three also answer to the key that is bound to the same name.</summary>
    public bool IsHeld => Input.GetButton(InputName);
    public bool JustPressed => Input.GetButtonDown(InputName);
    public bool JustReleased => Input.GetButtonUp(InputName);

    protected override void OnPress(PointerEvent pointer)
    {
        Feed(true);
        base.OnPress(pointer);
    }

    protected override void OnRelease()
    {
        Feed(false);
        base.OnRelease();
    }

    protected override void OnLateUpdate()
    {
        ForcedState = IsHeld && Interactable ? ControlState.Pressed : null;
        base.OnLateUpdate();
    }

    private void Feed(bool held)
    {
        Input.SetButton(InputName, held);
        Input.SetAxis(InputName, held ? 1 : 0);
    }
}
