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

/// <summary>The ways a flight may weave, handed out in turn.</summary>
public sealed class AnimatedTransformDataScriptable : Asset
{
    public AnimatedTransformData[] AnimatedTransformDataArray { get; init; } = [];
}

/// <summary>
/// Makes a straight flight look lively: while its carrier nears the end, the animated object weaves about, set by the
/// curves at the carrier's progress.
/// </summary>
public sealed class AnimatedTransform : Component
{
    /// <summary>Shared by every flight, so that consecutive ones differ.</summary>
    private static int _index;

    private AnimatedTransformDataScriptable _animatedTransformDataScriptable = null!;
    private Transform _calculatorTransform = null!;
    private Transform _animatedObject = null!;
    private AnimatedTransformData _animatedTransformData;
    private Vector3 _startPosition,
        _endPosition;
    private float _distance;
    private bool _animationActive;

    /// <summary>Weaves <paramref name="animatedObject"/>, a child of <paramref name="carrier"/>, as the carrier flies.</summary>
    public static AnimatedTransform AddTo(
        SceneObject carrier,
        Transform animatedObject,
        AnimatedTransformDataScriptable curves
    ) =>
        carrier.Add<AnimatedTransform>(weave =>
            (weave._calculatorTransform, weave._animatedObject, weave._animatedTransformDataScriptable) = (
                carrier.Transform,
                animatedObject,
                curves
            )
        );

    /// <summary>A flight that starts where it ends has no progress to show, and leaves the object as it is.</summary>
    public void StartAnimation(Vector3 startPosition, Vector3 endPosition)
    {
        (_startPosition, _endPosition) = (startPosition, endPosition);
        _distance = Vector3.Distance(_startPosition, _endPosition);
        var curves = _animatedTransformDataScriptable.AnimatedTransformDataArray;
        if (curves.Length == 0)
            return;
        if (_distance <= 0)
        {
            _animationActive = false;
            return;
        }
        _animatedTransformData = curves[_index % curves.Length];
        _index++;
        _animationActive = true;
    }

    protected override void OnUpdate()
    {
        if (!_animationActive)
            return;
        var progress = 1 - Vector3.Distance(_calculatorTransform.Position, _endPosition) / _distance;
        _animatedObject.LocalPosition = new(
            _animatedTransformData.PositionX.Evaluate(progress),
            _animatedTransformData.PositionY.Evaluate(progress),
            _animatedTransformData.PositionZ.Evaluate(progress)
        );
        _animatedObject.LocalEulerAngles = new(
            _animatedTransformData.RotationX.Evaluate(progress),
            _animatedTransformData.RotationY.Evaluate(progress),
            _animatedTransformData.RotationZ.Evaluate(progress)
        );
        if (progress >= 1)
            _animationActive = false;
    }
}
