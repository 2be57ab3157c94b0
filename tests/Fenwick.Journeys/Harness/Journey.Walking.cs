namespace Fenwick.Journeys.Harness;

// Getting about a map with keys and mouse.
internal abstract partial class Journey
{
    private const float ArrivalDistance = 0.35f;

    protected static Vector3 Feet => OwnRig!.Transform.Root.Position;
    protected static Vector3 Eye => OwnRig!.GetCalculatedShootStartPosition;

    /// <summary>Runs to the walkable place nearest to the goal.</summary>
    protected async Task RunTo(Vector3 goal)
    {
        var path = new NavPath();
        Assert.True(NavMesh.Current!.FindPath(Feet, goal, path));
        foreach (var corner in path.Corners.ToArray())
            await Until(() => Approach(corner), what: $"the way to {corner}");
        Release(Key.W);
        await Seconds(0.2f);

        static bool Approach(Vector3 corner)
        {
            if ((corner - Feet).WithY(0).Length() < ArrivalDistance)
                return true;
            Input.FeedKey(Key.W, AimAt(corner.WithY(Eye.Y)) < 15);
            return false;
        }
    }

    /// <summary>Turns until the crosshair rests on the point.</summary>
    protected async Task LookAt(Vector3 point)
    {
        var steady = 0;
        await Until(() => (steady = AimAt(point) < 0.15f ? steady + 1 : 0) > 5, what: $"the view to rest on {point}");
    }
}
