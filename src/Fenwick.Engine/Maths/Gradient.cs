/*
 * Evaluate finds the first stop at or after the time and blends from the one before it; it needs
 * at least one stop.
 */
namespace Fenwick.Engine.Maths;

/// <summary>Colours blended along a line; the stops are in rising order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Gradient(Color from, Color to)
        : this((0, from), (1, to)) { }

    public Color Evaluate(float time)
    {
        // Before the first stop InverseLerp clamps to 0, which gives the first colour.
        for (var i = 1; i < stops.Length; i++)
            if (time <= stops[i].Time)
                return Color.Lerp(
                    stops[i - 1].Color,
                    stops[i].Color,
                    Num.InverseLerp(stops[i - 1].Time, stops[i].Time, time)
                );
        return stops[^1].Color;
    }
}
