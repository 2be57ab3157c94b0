namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>One page of a window, which shows at most one at a time.</summary>
public abstract class AbstractWindowPanelBase : Component
{
    /// <summary>Shown while the panel is shown.</summary>
    public SceneObject? _associatedActiveImage;
    public WindowBase? _parent;

    /// <summary>The tab that selects this panel.</summary>
    public TabViewUIItem? _tabViewUIItem;

    private string _uniqueId = "UniqueId";
    private Action<bool>? _activationChange;

    public string UniqueId
    {
        get => _uniqueId;
        set => _uniqueId = value;
    }

    public void ActivateWindowPanel()
    {
        _tabViewUIItem?.OnClick();
        if (Object.ActiveSelf)
            return;
        _parent?.CloseAllPanels();
        Object.SetActive(true);
        if (_parent is not null)
            EventManager.Send(EventMainMenuWindowChange.Create(_parent, WindowStates.Opened));
    }

    public void OnWindowPanelButtonClick() => ActivateWindowPanel();

    public void DeactiveWindowPanel() => Object.SetActive(false);

    public void DeactivateConnectedImage(bool activation) => _associatedActiveImage?.SetActive(activation);

    public void RegisterActivationChange(Action<bool> action) => _activationChange = action;

    /// <summary>Runs once, when the window first wakes, even if this panel is never shown.</summary>
    public virtual void OnPooled() { }

    protected override void OnEnable() => Announce(true);

    protected override void OnDisable() => Announce(false);

    private void Announce(bool shown)
    {
        DeactivateConnectedImage(shown);
        _activationChange?.Invoke(shown);
    }
}
