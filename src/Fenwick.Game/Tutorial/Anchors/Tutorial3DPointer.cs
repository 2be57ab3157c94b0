/*
 * Hangs an arrow from the local player's camera and turns it toward the target of the current
 * tutorial step. A step change only picks the target; OnUpdate does the rest, and does nothing
 * until both a target and a camera exist. Its first such frame attaches the object to the camera,
 * and later frames measure the distance over the ground, switch the pointer on or off and aim it.
 */
namespace Fenwick.Game.Tutorial.Anchors;

/// <summary>An arrow before the player's eyes that points, across the ground, to where the step wants him.</summary>
public sealed class Tutorial3DPointer : TutorialItemMono
{
    public Transform _cachedTransform = null!;
    public SceneObject _pointer = null!;
    public float _minDistanceForIndicator = 2;

    [RunTime]
    public Transform? _currentTargetGuideTransform;

    /// <summary>One target for each step, by its index; null where a step has none.</summary>
    public Transform?[] _currentTargetGuideTransformArray = [];
    public Vector3 _offsetForPointer = new(0, -0.35f, 1.6f);

    [RunTime]
    public bool _parentSetted;

    [RunTime]
    public bool _isActivated;

    [RunTime]
    public Vector3 _cachedPositionNormalized;

    [RunTime]
    public Vector3 _cachedTargetPositionNormalized;

    public override void ChangeTutorialStepActivation(TutorialStepScriptableObject? step)
    {
        base.ChangeTutorialStepActivation(step);
        // An index past the array's end leaves the target as it was, while a null entry clears it
        // and makes OnUpdate return early.
        if (
            step is { RuntimeCurrentStepState: TutorialState.Active }
            && step.StepIndex < _currentTargetGuideTransformArray.Length
        )
            _currentTargetGuideTransform = _currentTargetGuideTransformArray[step.StepIndex];
    }

    protected override void OnUpdate()
    {
        if (
            _currentTargetGuideTransform is not { } target
            || FenwickNetworkManager.Instance?.LocalPlayer?.PlayerMainCameraTransform is not { } eye
        )
            return;
        if (!_parentSetted)
        {
            Transform.SetParent(eye, keepWorldPose: false);
            _parentSetted = true;
            return;
        }
        // Heights are dropped, so an eye at (0, 1.7, 0) and a target at (3, 0, 4) are 5 apart,
        // beyond the default 2, and the arrow shows.
        _cachedPositionNormalized = eye.Position.WithY(0);
        _cachedTargetPositionNormalized = target.Position.WithY(0);
        var distance = Vector3.Distance(_cachedPositionNormalized, _cachedTargetPositionNormalized);
        var activated = _minDistanceForIndicator < distance;
        if (activated != _isActivated)
            _pointer.SetActive(_isActivated = activated);
        if (!activated)
            return;
        // The position is local to the camera but the rotation is in world space, so it is set
        // again each frame to hold its aim while the head turns.
        _cachedTransform.LocalPosition = _offsetForPointer;
        _pointer.Transform.Rotation = Quaternion.LookRotation(
            _cachedTargetPositionNormalized - _cachedPositionNormalized
        );
    }
}
