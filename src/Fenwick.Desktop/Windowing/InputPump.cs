using Raylib_cs;

namespace Fenwick.Desktop.Windowing;

/// <summary>Passes the window's keys, mouse and text on to <see cref="Input"/>.</summary>
internal sealed class InputPump
{
    /// <summary>Capturing moves the pointer, which would read as a jerk of the mouse.</summary>
    private const int FramesToSettle = 2;

    /// <summary>The library's replay event that sets its current gesture.</summary>
    private const uint SetGestureEvent = 17;
    private const Gesture Untouched = Gesture.PinchOut;

    /// <summary>As many fingers as the library follows.</summary>
    private const int MaxTouches = 8;

    private static readonly Dictionary<KeyboardKey, Key> KeyMap = MapKeys();
    private static readonly (MouseButton Button, Key Key)[] ButtonMap =
    [
        (MouseButton.Left, Key.MouseLeft),
        (MouseButton.Right, Key.MouseRight),
        (MouseButton.Middle, Key.MouseMiddle),
        (MouseButton.Side, Key.MouseSide),
        (MouseButton.Extra, Key.MouseExtra),
    ];

    private readonly HashSet<Key> _held = [];
    private bool _captured;
    private int _settling;

    /// <summary>
    /// The library keeps no queue of mouse buttons, so a tap that begins and ends between two polls leaves no trace, except that
    /// any button event resets the current gesture. Planting one that a mouse never makes shows whether there was such a tap.
    /// </summary>
    public unsafe void BeforePoll()
    {
        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)Untouched;
        Raylib.PlayAutomationEvent(plant);
    }

    public void Feed()
    {
        FeedKeys();
        FeedPointer();
        FeedTouches();
        FeedButtons();
        Input.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        while (Raylib.GetCharPressed() is var character and not 0)
            if (System.Text.Rune.IsValid(character))
                Input.FeedText(char.ConvertFromUtf32(character));
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var map = new Dictionary<KeyboardKey, Key> { [KeyboardKey.KpEnter] = Key.Enter };
        foreach (var key in Enum.GetValues<Key>())
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var same))
                map[same] = key;
        for (var digit = 0; digit <= 9; digit++)
            map[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
        return map;
    }

    private void FeedKeys()
    {
        // The queue holds the presses, even of keys that are up again by now.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!KeyMap.TryGetValue(pressed, out var key))
                continue;
            Set(key, false);
            Set(key, true);
        }
        foreach (var (physical, key) in KeyMap)
        {
            if (!_held.Contains(key))
                continue;
            if (Raylib.IsKeyPressedRepeat(physical))
                Input.FeedKey(key, true);
            if (
                !Raylib.IsKeyDown(physical)
                && !(key == Key.Enter && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter)))
            )
                Set(key, false);
        }
    }

    private void FeedButtons()
    {
        var changed = false;
        foreach (var (button, key) in ButtonMap)
            changed |= Set(key, Raylib.IsMouseButtonDown(button));
        for (var other = MouseButton.Forward; other <= MouseButton.Back; other++)
            changed |= Raylib.IsMouseButtonPressed(other) || Raylib.IsMouseButtonReleased(other);
        // Which button was tapped cannot be told; touch pads, which tap this fast, mean the left.
        if (!changed && Raylib.GetGestureDetected() != Untouched && Set(Key.MouseLeft, true))
            Set(Key.MouseLeft, false);
    }

    private void FeedPointer()
    {
        var pixelsPerUnit = (float)Screen.Width / Math.Max(1, Raylib.GetScreenWidth());
        if (_settling > 0)
            _settling--;
        else
            Input.FeedMouseDelta(Raylib.GetMouseDelta() * new Vector2(1, -1));
        if (!_captured)
        {
            var position = Raylib.GetMousePosition() * pixelsPerUnit;
            Input.FeedPointer(position with { Y = Screen.Height - position.Y });
        }

        var capture = Input.PointerCaptured && Screen.HasFocus;
        if (capture == _captured)
            return;
        (_captured, _settling) = (capture, FramesToSettle);
        if (capture)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    /// <summary>The fingers on a touch screen; the library counts a held mouse button as one.</summary>
    private static void FeedTouches()
    {
        var pixelsPerUnit = (float)Screen.Width / Math.Max(1, Raylib.GetScreenWidth());
        Span<Vector2> touches = stackalloc Vector2[Math.Clamp(Raylib.GetTouchPointCount(), 0, MaxTouches)];
        for (var i = 0; i < touches.Length; i++)
        {
            var position = Raylib.GetTouchPosition(i) * pixelsPerUnit;
            touches[i] = position with { Y = Screen.Height - position.Y };
        }
        Input.FeedTouches(touches);
    }

    private bool Set(Key key, bool down)
    {
        var changed = down ? _held.Add(key) : _held.Remove(key);
        if (changed)
            Input.FeedKey(key, down);
        return changed;
    }
}
