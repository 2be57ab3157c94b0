namespace Fenwick.Engine.Controls;

/// <summary>Keyboard and mouse, as they stood at the start of the frame. The window, or a test, feeds them in.</summary>
public static partial class Input
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] Held = new bool[KeyCount],
        Pressed = new bool[KeyCount],
        Released = new bool[KeyCount],
        Repeated = new bool[KeyCount],
        Taken = new bool[KeyCount];
    private static readonly Queue<(Key Key, bool Down)> Events = [];
    private static Vector2 _nextPointer,
        _nextDelta;
    private static float _nextWheel;
    private static string _nextText = "",
        _clipboard = "";

    /// <summary>In screen pixels from the bottom left. It stands still while the pointer is captured.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>How far the mouse moved since the last frame, in pixels with y up.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches since the last frame; away from the user is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed since the last frame.</summary>
    public static string Text { get; private set; } = "";

    /// <summary>Set by the game: the pointer is hidden and the mouse only turns the view.</summary>
    public static bool PointerCaptured { get; set; }

    /// <summary>Set by a text field while it has the keyboard.</summary>
    public static bool IsTyping { get; set; }
    public static bool AnyPressed => Pressed.Contains(true);
    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public static bool Control =>
        IsHeld(Key.LeftControl) || IsHeld(Key.RightControl) || IsHeld(Key.LeftSuper) || IsHeld(Key.RightSuper);

    /// <summary>The window puts the system's clipboard here; without one the clipboard is this process's own.</summary>
    public static (Func<string> Read, Action<string> Write)? SystemClipboard { get; set; }
    public static string Clipboard
    {
        get => SystemClipboard?.Read() ?? _clipboard;
        set
        {
            _clipboard = value;
            SystemClipboard?.Write(value);
        }
    }

    /// <summary>
    /// While set, the next press of any key or mouse button is hidden from everyone, the pointer included, and shows
    /// in <see cref="Caught"/> for one frame instead. It clears itself then: it is for choosing a key.
    /// </summary>
    public static bool CatchesPress { get; set; }

    /// <summary>The press that <see cref="CatchesPress"/> caught this frame, or <see cref="Key.None"/>.</summary>
    public static Key Caught { get; private set; }

    /// <summary>
    /// The window puts here what the player's own keyboard layout prints on a key, such as "Z" for the US "Y" on a German
    /// keyboard. It answers null for keys whose name no layout changes.
    /// </summary>
    public static Func<Key, string?>? KeyLabel { get; set; }

    public static bool IsHeld(Key key) => Held[(int)key];

    /// <summary>Held, and not by a press that the interface has taken.</summary>
    public static bool IsHeldForPlay(Key key) => Held[(int)key] && !Taken[(int)key];

    public static bool WasPressed(Key key) => Pressed[(int)key];

    public static bool WasReleased(Key key) => Released[(int)key];

    /// <summary>Pressed, or repeating because it is held.</summary>
    public static bool WasTyped(Key key) => Pressed[(int)key] || Repeated[(int)key];

    /// <summary>Hides this frame's press from whoever looks later.</summary>
    public static void Consume(Key key) => Pressed[(int)key] = Repeated[(int)key] = false;

    /// <summary>The interface has used this press: play does not see the key held until it is released.</summary>
    public static void Take(Key key) => Taken[(int)key] = Held[(int)key];

    /// <summary>A press of a key that is already down counts as a repeat.</summary>
    public static void FeedKey(Key key, bool down) => Events.Enqueue((key, down));

    public static void FeedPointer(Vector2 position) => _nextPointer = position;

    public static void FeedMouseDelta(Vector2 delta) => _nextDelta += delta;

    public static void FeedWheel(float notches) => _nextWheel += notches;

    public static void FeedText(string text) => _nextText += text;

    internal static void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        Array.Clear(Repeated);

        // A key changes at most once a frame, so that even the shortest tap is seen as held.
        while (Events.TryPeek(out var next) && !Pressed[(int)next.Key] && !Released[(int)next.Key])
        {
            var (key, down) = Events.Dequeue();
            var index = (int)key;
            if (Held[index] != down)
                (down ? Pressed : Released)[index] = true;
            else if (down)
                Repeated[index] = true;
            Held[index] = down;
            Taken[index] &= down;
        }
        Catch();
        if (!PointerCaptured)
            Pointer = _nextPointer;
        (MouseDelta, Wheel, Text) = (_nextDelta, _nextWheel, _nextText);
        (_nextDelta, _nextWheel, _nextText) = (default, 0, "");
        BeginTouches();
    }

    private static void Catch()
    {
        Caught = Key.None;
        if (!CatchesPress || Array.IndexOf(Pressed, true, 1) is not (> 0 and var index))
            return;
        (Caught, CatchesPress) = ((Key)index, false);
        Pressed[index] = false;
        Taken[index] = true;
    }

    internal static void Clear()
    {
        Events.Clear();
        Array.Clear(Held);
        Array.Clear(Taken);
        Axes.Clear();
        Buttons.Clear();
        ClearTouches();
        PointerCaptured = IsTyping = CatchesPress = false;
        (_nextPointer, _nextDelta, _nextWheel, _nextText, _clipboard) = (default, default, 0, "", "");
        BeginFrame();
    }
}
