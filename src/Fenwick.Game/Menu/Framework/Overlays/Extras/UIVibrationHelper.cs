namespace Fenwick.Game.Menu.Framework.Overlays.Extras;

/// <summary>Makes the button on its object pulse in the hand when it is pressed.</summary>
public sealed class UIVibrationHelper : Component
{
    private Button? _targetButton;

    /// <summary>One of the haptics' preset patterns.</summary>
    public HapticPreset _vibrationType = HapticPreset.LightImpact;

    public void Vibrate() => VibrationSettings.Instance?.Vibrate(_vibrationType);

    protected override void OnCreate() => _targetButton = Get<Button>();

    protected override void OnStart() => _targetButton?.Clicked.Add(Vibrate).AddTo(this);
}
