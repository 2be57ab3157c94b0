namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>Makes the button on its object show a panel, and marks it while that panel is shown.</summary>
public sealed class WindowPanelButton : Component
{
    public AbstractWindowPanelBase WindowPanel { get; set; } = null!;
    public SceneObject ActiveObject { get; set; } = null!;

    protected override void OnCreate()
    {
        ActiveObject.SetActive(WindowPanel.Object.ActiveSelf);
        Get<Button>()!.Clicked.Add(WindowPanel.ActivateWindowPanel).AddTo(this);
        WindowPanel.RegisterActivationChange(ActiveObject.SetActive);
    }
}
