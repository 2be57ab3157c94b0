namespace Fenwick.Game.Menu.Framework.Overlays.Extras;

/// <summary>Makes the button on its object play a haptic pattern when it is pressed. A desktop has none to play.</summary>
public sealed class UIVibrationHelper : Component
{
    private Button? _targetButton;

    /// <summary>One of the haptics' preset patterns.</summary>
    public string VibrationType { get; set; } = "Light";

    public void Vibrate() => VibrationSettings.Instance?.Vibrate(VibrationType);

    protected override void OnCreate() => _targetButton = Get<Button>();

    protected override void OnStart() => _targetButton?.Clicked.Add(Vibrate).AddTo(this);
}
