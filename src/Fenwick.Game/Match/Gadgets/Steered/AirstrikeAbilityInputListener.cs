namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>Turns the captured mouse, or drags and taps of a free pointer, into clicks and a swipe.</summary>
public sealed class AirstrikeAbilityInputListener : Component
{
    public Action? OnClicked { get; set; }

    /// <summary>Pixels moved since the steering last took them.</summary>
    public Vector2 SwipeVector { get; set; }

    public Vector2 TakeSwipe()
    {
        var swipe = SwipeVector;
        SwipeVector = Vector2.Zero;
        return swipe;
    }

    protected override void OnCreate()
    {
        var area = Object.Add<PointerArea>();
        area.Clicked.Add(_ => OnClicked?.Invoke());
        area.Dragged.Add(drag => SwipeVector += drag.Delta);
    }

    protected override void OnUpdate()
    {
        if (!Input.PointerCaptured)
            return;
        SwipeVector +=
            new Vector2(Input.GetAxis(InputNames.MouseX), Input.GetAxis(InputNames.MouseY))
            / KeyBindings.Current.MouseScale;
        if (Input.GetButtonDown(InputNames.Fire))
            OnClicked?.Invoke();
    }
}
