namespace Fenwick.Game.Kit;

/// <summary>
/// The shared step of the menu's slow idle motions, such as a breath along an edge, an icon that swells a little or a
/// slow turn: each moves so little in a frame that the eye sees it smooth in steps of this beat, and all of them step
/// on the same frames, so that a screen at rest changes nothing in the frames between, which the window need not draw.
/// </summary>
public static class IdleBeat
{
    public const float StepsPerSecond = 20;

    /// <summary>The step that this frame falls in, counted on the unscaled clock, which every motion shares.</summary>
    public static long Now => (long)Math.Floor(Clock.PreciseUnscaledTime * StepsPerSecond);

    /// <summary>Whether the beat has moved on since <paramref name="last"/>, which then takes this frame's step.</summary>
    public static bool MovedOn(ref long last)
    {
        var now = Now;
        if (now == last)
            return false;
        last = now;
        return true;
    }
}
