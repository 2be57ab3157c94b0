namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>The points above a map from which air strikes start.</summary>
public sealed class AirStrikeStartPosition : Component
{
    public static AirStrikeStartPosition? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }
    private Transform[] _startPositionArray = [];

    /// <summary>The map's markers, which its scene gives.</summary>
    public Transform[] StartPositionArray
    {
        get => _startPositionArray;
        set => _startPositionArray = value;
    }

    /// <summary>The nearest point, the first of those at the same distance; without points, this one.</summary>
    public Transform GetClosesestPosition(Vector3 position) =>
        _startPositionArray.MinBy(point => Vector3.DistanceSquared(point.Position, position)) ?? Transform;

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }
}
