namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Scales the distance that makes a press a drag with the screen's density, so that a tap on a sharp screen stays a tap.</summary>
public sealed class DragTresholdHelper : Component
{
    private const float ReferenceDpi = 260;

    public static float ScaledThreshold(float threshold, float dpi) =>
        MathF.Max(threshold, MathF.Floor(dpi * threshold / ReferenceDpi));

    protected override void OnStart() => Pointer.DragThreshold = ScaledThreshold(Pointer.DragThreshold, Screen.Dpi);
}
