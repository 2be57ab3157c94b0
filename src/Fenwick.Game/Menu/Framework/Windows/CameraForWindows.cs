namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Glides the menu's camera to the place that the opening window asks for.</summary>
public sealed class CameraForWindows : Component
{
    private const float PositionLerpSpeed = 5;
    private const float RotationLerpSpeed = 7;

    private (Vector3 Position, Quaternion Rotation) _default,
        _target;

    protected override void OnCreate()
    {
        _target = _default = (Transform.Position, Transform.Rotation);
        EventManager.Subscribe<EventMainMenuWindowChange>(OnWindowChange).AddTo(this);
    }

    protected override void OnUpdate() =>
        Transform.SetPose(
            Vector3.Lerp(Transform.Position, _target.Position, Num.Clamp01(Clock.Delta * PositionLerpSpeed)),
            Quaternion.Lerp(Transform.Rotation, _target.Rotation, Num.Clamp01(Clock.Delta * RotationLerpSpeed))
        );

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change is not { WindowState: WindowStates.Openning, WindowBase: { } window })
            return;
        var angles = window.CameraRotationTarget;
        if (window.ChangeCameraPosition)
            _target = (window.CameraPositionTarget, Quaternion.Euler(angles.X, angles.Y, angles.Z));
        else if (!window.DontTouchCameraPosition)
            _target = _default;
    }
}
