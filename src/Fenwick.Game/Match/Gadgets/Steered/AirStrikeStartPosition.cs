namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>The points above a map from which air strikes start.</summary>
public sealed class AirStrikeStartPosition : Component
{
    public static AirStrikeStartPosition? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public Transform[] StartPositionArray { get; set; } = [];

    public Transform GetClosesestPosition(Vector3 position) =>
        StartPositionArray.MinBy(point => Vector3.DistanceSquared(point.Position, position)) ?? Transform;

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }
}
