namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Makes its button give the pattern of a kind of button when pressed, on a device that can.</summary>
public sealed class VibratingButtonUIItem : Component
{
    private Button _button = null!;

    public VibratingButtonType vibratingButtonType;

    public static Button On(Button button, VibratingButtonType type)
    {
        button.Object.Add(new VibratingButtonUIItem { vibratingButtonType = type });
        return button;
    }

    protected override void OnCreate()
    {
        _button = Get<Button>()!;
        _button.Clicked.Add(Vibrate);
    }

    protected override void OnDestroy() => _button.Clicked.Remove(Vibrate);

    private void Vibrate()
    {
        if (VibrationSettings.IsLoaded)
            VibrationSettings.Instance.Vibrate(vibratingButtonType);
    }
}
