namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Makes the button on its object show a panel, and marks it while that panel is shown.</summary>
public sealed class WindowPanelButton : Component
{
    public AbstractWindowPanelBase _windowPanel = null!;

    /// <summary>Shown while the panel is shown.</summary>
    public SceneObject _activeObject = null!;
    private Button _button = null!;

    public void OnButtonClick() => _windowPanel.ActivateWindowPanel();

    public void OnWindowPanelActivationChange(bool activation) => _activeObject.SetActive(activation);

    public void SetTogglePanelActivation(bool isActive) => _activeObject.SetActive(isActive);

    protected override void OnCreate()
    {
        _button = Get<Button>()!;
        _activeObject.SetActive(_windowPanel.Object.ActiveSelf);
        _button.Clicked.Add(OnButtonClick).AddTo(this);
        _windowPanel.RegisterActivationChange(OnWindowPanelActivationChange);
    }
}
