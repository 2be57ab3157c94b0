namespace Fenwick.Engine.Controls;

/// <summary>Who is feeding a named axis or button. Axes add up, and a button is held while any source holds it.</summary>
public enum InputSource
{
    Screen,
    Keyboard,
}

public static partial class Input
{
    private static readonly Dictionary<string, Vector2> Axes = [];
    private static readonly Dictionary<string, (int Sources, int PressFrame, int ReleaseFrame)> Buttons = [];

    public static float GetAxis(string name) => Vector2.Sum(Axes.GetValueOrDefault(name));

    public static bool GetButton(string name) => Buttons.GetValueOrDefault(name).Sources != 0;

    public static bool GetButtonDown(string name) =>
        Buttons.TryGetValue(name, out var state) && state.PressFrame == Clock.Frame;

    public static bool GetButtonUp(string name) =>
        Buttons.TryGetValue(name, out var state) && state.ReleaseFrame == Clock.Frame;

    public static void SetAxis(string name, float value, InputSource source = InputSource.Screen) =>
        Axes[name] = Axes.GetValueOrDefault(name).WithElement((int)source, value);

    /// <summary>A change made after the input phase shows as a press or release in the next frame, where everyone sees it.</summary>
    public static void SetButton(string name, bool held, InputSource source = InputSource.Screen)
    {
        var state = Buttons.GetValueOrDefault(name, (Sources: 0, PressFrame: -1, ReleaseFrame: -1));
        var bit = 1 << (int)source;
        var sources = held ? state.Sources | bit : state.Sources & ~bit;
        var frame = Runtime.Phase == FramePhase.Input ? Clock.Frame : Clock.Frame + 1;
        Buttons[name] = (
            sources,
            state.Sources == 0 && sources != 0 ? frame : state.PressFrame,
            state.Sources != 0 && sources == 0 ? frame : state.ReleaseFrame
        );
    }
}
