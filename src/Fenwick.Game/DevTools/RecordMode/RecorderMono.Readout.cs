/*
 * While the scene's ShowGUI is on, draws the joystick input, recording clock and frame rate as
 * stacked lines, and keeps the match's corner buttons clear of them.
 */
namespace Fenwick.Game.DevTools.RecordMode;

public sealed partial class RecorderMono
{
    private const float LineWidth = 1000;
    private const float NarrowLineWidth = 300;
    /// <summary>
    /// Must equal the number of lines drawn in OnLateUpdate, because the buttons' offset is worked
    /// out from it.
    /// </summary>
    private const int Lines = 6;
    private const float CornerGap = 16;

    // Drawn afresh each frame, over whatever the film shows.
    protected override void OnLateUpdate()
    {
        if (!Data.ShowGUI)
            return;
        ImmediateText.FontSize = FontSize;
        ImmediateText.ContentColor = Data.GUIColor;
        Line(0, "Rotation:" + GameConfig.RotationJoystickInput);
        Line(1, "Movement:" + GameConfig.MovementJoystickInput, NarrowLineWidth);
        Line(2, "Time:" + GetCurveKey());
        Line(3, "Time Clamped:" + CurrentTimeClamped);
        Line(4, "Frame:" + CurrentFrame);
        Line(5, "FPS:" + DebugSettings.Instance.CurrentFPS);
        ImmediateText.ContentColor = Color.White;
        KeepCornerButtonsUnder();
    }

    /// <summary>The readout takes the top left corner, so the match's buttons there step down below its last line.</summary>
    private void KeepCornerButtonsUnder()
    {
        if (ControllerCanvas.Instance?.MenuButtons.Get<UiRect>() is not { } row)
            return;
        // A label is two font heights tall, so the last one ends at (Lines + 1) * FontSize. At
        // size 30 that is 210, and the gap makes top -226; a row already lower stays put.
        var top = -(Lines + 1) * FontSize - CornerGap;
        if (row.AnchoredPosition.Y > top)
            row.AnchoredPosition = new(row.AnchoredPosition.X, top);
    }

    private void Line(int index, string text, float width = LineWidth) =>
        ImmediateText.Label(new Rect(0, index * FontSize, width, 2 * FontSize), text);
}
