/*
 * Turns the current key bindings, wheel and mouse into named input once per frame while enabled.
 * Feed first settles whether the pointer is captured, then writes the buttons, and last derives
 * the stick and look axes from them. Capture and click state carry over from one frame to the
 * next.
 */
namespace Fenwick.Game.Match.Player.Desktop;

/// <summary>Feeds keyboard and mouse into the named axes and buttons, and captures the pointer during play. Each map has one.</summary>
public sealed class DesktopControls : Component
{
    private static readonly string[] MenuButtons = [InputNames.Pause, InputNames.Chat, InputNames.Scores];

    private IDisposable? _everyFrame;
    /// <summary>
    /// Turns true on a captured frame with left and right both up, then holds until capture ends.
    /// While it is false, AnyHeld ignores the mouse buttons.
    /// </summary>
    private bool _clicksCount;

    protected override void OnEnable() =>
        _everyFrame = Runtime.On(FramePhase.Input, () => Feed(listening: Screen.HasFocus && !Input.IsTyping));

    protected override void OnDisable()
    {
        // The subscription ends first; one last feed without listening then releases the bound
        // buttons and the pointer, so that nothing stays held.
        _everyFrame?.Dispose();
        Feed(listening: false);
    }

    private void Feed(bool listening)
    {
        var bindings = KeyBindings.Current;
        var playing = listening && !PointerClaim.Exists(PointerUse.Menu);
        var wasCaptured = Input.PointerCaptured;
        var captured = Input.PointerCaptured =
            playing
            && (GameConfig.FirstPersonActive || PointerClaim.Exists(PointerUse.Steering))
            && !PointerClaim.Exists(PointerUse.Clicks)
            && !AnyHeld(bindings.Buttons.GetValueOrDefault(InputNames.FreePointer, []));
        // The click that closes a menu must not fire the weapon.
        _clicksCount = captured && (_clicksCount || !Input.IsHeld(Key.MouseLeft) && !Input.IsHeld(Key.MouseRight));

        var wheel = captured ? Input.Wheel : 0;
        foreach (var (name, keys) in bindings.Buttons)
        {
            // Menu buttons need only listening, so they still work while a menu blocks play; the
            // wheel counts only when captured.
            var held =
                (playing || listening && MenuButtons.Contains(name)) && AnyHeld(keys)
                || name == InputNames.NextWeapon && wheel < 0
                || name == InputNames.PreviousWeapon && wheel > 0;
            Input.SetButton(name, held, InputSource.Keyboard);
            Input.SetAxis(name, held ? 1 : 0, InputSource.Keyboard);
        }

        // Reads the axes that the loop above has just set, so it must follow it. Forward and Right
        // together give (1, 1), normalized to about (0.71, 0.71), so a diagonal is no faster.
        var stick = new Vector2(
            Input.GetAxis(InputNames.Right) - Input.GetAxis(InputNames.Left),
            Input.GetAxis(InputNames.Forward) - Input.GetAxis(InputNames.Back)
        ).Normalized;
        // The frame that captures the pointer gives no look, so movement made while it was free
        // does not turn the view.
        var look = captured && wasCaptured ? Input.MouseDelta * bindings.MouseScale : Vector2.Zero;
        Input.SetAxis(InputNames.Horizontal, stick.X, InputSource.Keyboard);
        Input.SetAxis(InputNames.Vertical, stick.Y, InputSource.Keyboard);
        Input.SetAxis(InputNames.MouseX, look.X, InputSource.Keyboard);
        Input.SetAxis(InputNames.MouseY, bindings.InvertMouseY ? -look.Y : look.Y, InputSource.Keyboard);

        // A menu may hide the controls that copy the axes, and their last values would then go on acting.
        if (wasCaptured && !captured)
            (GameConfig.RotationJoystickInput, GameConfig.MovementJoystickInput, GameConfig.FireButtonInput) = (
                Vector2.Zero,
                Vector2.Zero,
                false
            );
    }

    private bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
            if (
                Input.IsHeldForPlay(key)
                && (_clicksCount || key is not (Key.MouseLeft or Key.MouseRight or Key.MouseMiddle))
            )
                return true;
        return false;
    }
}
