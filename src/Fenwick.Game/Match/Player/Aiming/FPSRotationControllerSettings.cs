/*
 * Keeps the pitch and yaw limits in private fields behind getters, so code that holds the asset
 * can read them but not assign them.
 */
namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>How far the view can turn, in degrees.</summary>
public sealed class FPSRotationControllerSettings : Asset
{
    private float _maxPitch = 85;
    private float _minPitch = -85;
    private float _maxYaw = 360;
    private float _minYaw = -360;

    public float MaxPitch => _maxPitch;
    public float MinPitch => _minPitch;
    public float MaxYaw => _maxYaw;
    public float MinYaw => _minYaw;
}
