namespace Fenwick.Game.DevTools.VideoMode;

/// <summary>A picture of the movement stick that follows the movement input, eased so that it reads on film.</summary>
public sealed partial class VideoMode_Joystick : Component
{
    public float MaxSize = 150;
    public float Speed = 10;
    public float offset = 1;
    public UiRect Knob = null!;
    public UiRect Background = null!;

    protected override void OnUpdate()
    {
        var target = GameConfig.MovementJoystickInput * MaxSize;
        if (target.Length() > MaxSize)
            target = Vector2.Normalize(target) * MaxSize;
        var share = Math.Clamp(Clock.Delta * Speed, 0, 1);
        Knob.AnchoredPosition += (target - Knob.AnchoredPosition) * share;
    }
}
