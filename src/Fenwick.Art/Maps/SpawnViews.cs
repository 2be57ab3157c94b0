namespace Fenwick.Art.Maps;

/// <summary>Turns spawns from their planned heading towards open ground, so that nobody starts a life looking at a wall.</summary>
internal static class SpawnViews
{
    private const float EyeHeight = 1.6f,
        FarEnough = 14,
        TurnStep = 5;

    /// <summary>The metres of view that a turn of one degree has to gain.</summary>
    private const float TurnCost = 0.05f;

    /// <summary>What facing the middle of the map is worth, in metres of view.</summary>
    private const float InwardWorth = 4;

    private static readonly float[] Fan = [-24, -12, 0, 12, 24];

    public static MapMarker Opened(MapMarker marker, Occluders walls)
    {
        if (marker.Kind is not (MarkerKind.BlueSpawn or MarkerKind.RedSpawn or MarkerKind.SharedSpawn))
            return marker;

        Quaternion Turned(float degrees) => marker.Rotation * Quaternion.Euler(0, degrees, 0);
        float View(float degrees) =>
            walls.Distance(marker.Position + Vector3.Up * EyeHeight, Turned(degrees) * Vector3.Forward, FarEnough);

        float Inward(float degrees) =>
            Vector3.Dot(Turned(degrees) * Vector3.Forward, -marker.Position.WithY(0).Normalized);

        if (View(0) >= FarEnough)
            return marker;
        float best = Enumerable
            .Range(-24, 49)
            .Select(step => step * TurnStep)
            .MaxBy(turn =>
                (View(turn) + Fan.Average(aside => View(turn + aside)) * 2) / 3
                + Inward(turn) * InwardWorth
                - Math.Abs(turn) * TurnCost
            );
        return marker with { Rotation = Turned(best) };
    }
}
