namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>How far the view can turn, in degrees.</summary>
public sealed class FPSRotationControllerSettings : Asset
{
    public float MaxPitch { get; set; } = 85;
    public float MinPitch { get; set; } = -85;
    public float MaxYaw { get; set; } = 360;
    public float MinYaw { get; set; } = -360;
}
