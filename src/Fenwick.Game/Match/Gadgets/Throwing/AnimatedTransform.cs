namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>A local offset and turn for each point of a flight, from 0 to 1.</summary>
public readonly record struct AnimatedTransformData(
    Curve PositionX,
    Curve PositionY,
    Curve PositionZ,
    Curve RotationX,
    Curve RotationY,
    Curve RotationZ
);

/// <summary>Makes a straight flight look lively: its own object weaves about while the carrier, its parent, nears the end.</summary>
public sealed class AnimatedTransform : Component
{
    private static int _index;
    private AnimatedTransformData? _running;
    private Vector3 _endPosition;
    private float _distance;

    /// <summary>Handed out in turn, so that consecutive flights differ.</summary>
    public AnimatedTransformData[] AnimatedTransformDataArray { get; set; } = [];

    public void StartAnimation(Vector3 start, Vector3 end)
    {
        (_endPosition, _distance) = (end, Vector3.Distance(start, end));
        if (AnimatedTransformDataArray.Length > 0 && _distance > 0)
            _running = AnimatedTransformDataArray[_index++ % AnimatedTransformDataArray.Length];
    }

    protected override void OnUpdate()
    {
        if (_running is not { } curves)
            return;
        var progress = 1 - Vector3.Distance(Transform.Parent!.Position, _endPosition) / _distance;
        Transform.LocalPosition = new(
            curves.PositionX.Evaluate(progress),
            curves.PositionY.Evaluate(progress),
            curves.PositionZ.Evaluate(progress)
        );
        Transform.LocalEulerAngles = new(
            curves.RotationX.Evaluate(progress),
            curves.RotationY.Evaluate(progress),
            curves.RotationZ.Evaluate(progress)
        );
        if (progress >= 1)
            _running = null;
    }
}
