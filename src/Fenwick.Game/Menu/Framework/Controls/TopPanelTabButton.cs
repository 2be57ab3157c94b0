namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Lights a button of the top bar while its window is open.</summary>
public sealed class TopPanelTabButton : Component
{
    public WindowTypes _targetWindow;
    public SceneObject Highlight { get; set; } = null!;

    public void Apply() => Highlight.SetActive(WindowSettings.Instance.IsWindowExist(_targetWindow));

    protected override void OnEnable()
    {
        EventManager.RegisterHandler<EventMainMenuWindowChange>(OnWindowChange);
        Apply();
    }

    protected override void OnDisable() => EventManager.UnregisterHandler<EventMainMenuWindowChange>(OnWindowChange);

    private void OnWindowChange(EventMainMenuWindowChange change)
    {
        if (change.WindowState == WindowStates.Opened)
            Apply();
    }
}
