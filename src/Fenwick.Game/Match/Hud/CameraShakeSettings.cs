namespace Fenwick.Game.Match.Hud;

// TODO(Match/Hud): everything beyond what other areas already name.
/// <summary>One shake of the camera.</summary>
public class CameraShakeSettings : Asset;
