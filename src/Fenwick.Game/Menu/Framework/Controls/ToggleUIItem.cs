namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>A named switch. The switch itself wears the on or off look; objects may also come and go with it.</summary>
public sealed class ToggleUIItem : Component
{
    private Button _clickButton = null!;
    private SceneObject[] _hideWhenOnArray = [],
        _activateWhenOnArray = [];
    private bool _isOn;
    private Action<bool>? _onClickAction;

    public Toggle Switch { get; private set; } = null!;
    public bool IsOn => _isOn;

    public static ToggleUIItem Build(string text) =>
        Ui.Build<ToggleUIItem>(item =>
            item._clickButton = Ui.Setting(text, item.Switch = Ui.Switch(onChange: item.OnSwitched)).Clickable()
        );

    public void Initialize(bool isOn, Action<bool> onClickAction)
    {
        (_isOn, _onClickAction) = (isOn, onClickAction);
        UpdateUI();
    }

    public void UpdateUI()
    {
        Switch.SetSilently(_isOn);
        foreach (var hidden in _hideWhenOnArray)
            hidden.SetActive(!_isOn);
        foreach (var shown in _activateWhenOnArray)
            shown.SetActive(_isOn);
    }

    protected override void OnCreate() => _clickButton.Clicked.Add(() => Switch.IsOn = !_isOn).AddTo(this);

    protected override void OnEnable() => UpdateUI();

    // A press on the row or on the switch flips the item, tells its owner and then shows the new state.
    private void OnSwitched(bool isOn)
    {
        _isOn = isOn;
        _onClickAction?.Invoke(isOn);
        UpdateUI();
    }
}
