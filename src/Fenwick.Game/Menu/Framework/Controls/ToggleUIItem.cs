namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>A named switch.</summary>
public sealed class ToggleUIItem : Component
{
    private Action<bool>? _onClickAction;

    public Toggle Switch { get; private set; } = null!;
    public bool IsOn => Switch.IsOn;

    public static ToggleUIItem Build(string text) =>
        Ui.Build<ToggleUIItem>(item =>
            Ui.Setting(text, item.Switch = Ui.Switch(onChange: isOn => item._onClickAction?.Invoke(isOn)))
                .Clickable(() => item.Switch.IsOn = !item.IsOn)
        );

    public void Initialize(bool isOn, Action<bool> onClickAction)
    {
        _onClickAction = onClickAction;
        Switch.SetSilently(isOn);
    }
}
