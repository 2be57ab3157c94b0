namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>A named switch. The switch itself wears the on or off look; objects may also come and go with it.</summary>
public sealed class ToggleUIItem : Component
{
    private const string IsOnParameter = "isOn";

    private readonly string h_isOn = IsOnParameter;
    private Button _clickButton = null!;

    /// <summary>The switch's look, which reads <see cref="h_isOn"/>.</summary>
    private Animator _animator = null!;
    private SceneObject[] _hideWhenOnArray = [],
        _activateWhenOnArray = [];
    private bool _isOn;
    private Action<bool>? _onClickAction;

    public Toggle Switch { get; private set; } = null!;
    public bool IsOn => _isOn;

    public static ToggleUIItem Build(string text) =>
        Ui.Build<ToggleUIItem>(item =>
        {
            item.Switch = Ui.AnimatedSwitch(IsOnParameter, item.OnSwitched);
            item._animator = item.Switch.Get<Animator>()!;
            return item._clickButton = Ui.Setting(text, item.Switch).Clickable();
        });

    /// <summary>The switch stands at once where it is given, without sliding there.</summary>
    public void Initialize(bool isOn, Action<bool> onClickAction)
    {
        (_isOn, _onClickAction) = (isOn, onClickAction);
        UpdateUI();
        Settle();
    }

    public void UpdateUI()
    {
        Switch.SetSilently(_isOn);
        _animator.SetBool(h_isOn, _isOn);
        foreach (var hidden in _hideWhenOnArray)
            hidden.SetActive(!_isOn);
        foreach (var shown in _activateWhenOnArray)
            shown.SetActive(_isOn);
    }

    protected override void OnCreate() => _clickButton.Clicked.Add(() => Switch.IsOn = !_isOn).AddTo(this);

    /// <summary>A switch that comes into view stands where it is, without sliding there.</summary>
    protected override void OnEnable()
    {
        UpdateUI();
        Settle();
    }

    private void Settle() => _animator.Play(_isOn ? Ui.SwitchOn : Ui.SwitchOff);

    // A press on the row or on the switch flips the item, tells its owner and then shows the new state.
    private void OnSwitched(bool isOn)
    {
        _isOn = isOn;
        _onClickAction?.Invoke(isOn);
        UpdateUI();
    }
}
