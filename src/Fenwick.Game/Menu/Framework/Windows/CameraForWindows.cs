/*
 * Holds a target pose and moves its own transform part of the way there each frame. OnCreate takes
 * the starting pose as both default and first target; window events then only replace the target,
 * and OnUpdate does the moving.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Glides the menu's camera to the place that the opening window asks for.</summary>
public sealed class CameraForWindows : Component
{
    public float _positionLerpSpeed = 5;
    public float _rotationLerpSpeed = 7;
    private Vector3 _defaultPosition;

    /// <summary>In degrees, as are the windows' own.</summary>
    private Vector3 _defaultRotation;
    private Vector3 _positionTarget;
    private Vector3 _rotationTarget;

    protected override void OnCreate()
    {
        (_defaultPosition, _defaultRotation) = (Transform.Position, Transform.Rotation.EulerAngles);
        (_positionTarget, _rotationTarget) = (_defaultPosition, _defaultRotation);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnWindowChange).AddTo(this);
    }

    /// <summary>
    /// At 60 frames a second the position covers 5/60, about 8%, of what is left; clamping stops a
    /// long frame from overshooting.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.SetPose(
            Vector3.Lerp(Transform.Position, _positionTarget, Num.Clamp01(Clock.Delta * _positionLerpSpeed)),
            Quaternion.Lerp(
                Transform.Rotation,
                Quaternion.Euler(_rotationTarget),
                Num.Clamp01(Clock.Delta * _rotationLerpSpeed)
            )
        );

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change is not { WindowState: WindowStates.Openning, WindowBase: { } window })
            return;
        // ChangeCameraPosition wins if both flags are set; with neither, the camera returns to its
        // starting pose.
        if (window.ChangeCameraPosition)
            (_positionTarget, _rotationTarget) = (window.CameraPositionTarget, window.CameraRotationTarget);
        else if (!window.DontTouchCameraPosition)
            (_positionTarget, _rotationTarget) = (_defaultPosition, _defaultRotation);
    }
}
