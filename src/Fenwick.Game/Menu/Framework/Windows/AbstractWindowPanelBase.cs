namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>One page of a window, which shows at most one at a time.</summary>
public abstract class AbstractWindowPanelBase : Component
{
    private Action<bool>? _activationChange;

    public string UniqueId { get; set; } = "UniqueId";
    public WindowBase? Parent { get; set; }
    public SceneObject? AssociatedActiveImage { get; set; }
    public TabViewUIItem? TabViewUIItem { get; set; }

    public void ActivateWindowPanel()
    {
        TabViewUIItem?.OnClick();
        if (Object.ActiveSelf)
            return;
        Parent?.CloseAllPanels();
        Object.SetActive(true);
        if (Parent is not null)
            EventManager.Send(EventMainMenuWindowChange.Create(Parent, WindowStates.Opened));
    }

    public void DeactiveWindowPanel() => Object.SetActive(false);

    public void DeactivateConnectedImage(bool activation) => AssociatedActiveImage?.SetActive(activation);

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
