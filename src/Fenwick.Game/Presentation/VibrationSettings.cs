namespace Fenwick.Game.Presentation;

// TODO(Presentation): everything beyond what other areas already name.
/// <summary>Haptic patterns by name.</summary>
public sealed partial class VibrationSettings : AbstractScriptableManager<VibrationSettings>
{
    public void Vibrate(string key) { }
}
