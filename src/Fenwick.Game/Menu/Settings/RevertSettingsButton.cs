namespace Fenwick.Game.Menu.Settings;

/// <summary>Restores the default settings, and publishes itself so that every tab shows them.</summary>
public sealed class RevertSettingsButton : Component
{
    public static RevertSettingsButton Build() =>
        Ui.Build<RevertSettingsButton>(button =>
            Ui.Button("FW_Settings/Revert", button.OnRevertSettingsClick, icon: Icons.Undo)
        );

    public void OnRevertSettingsClick()
    {
        QualityManager.Instance.RevertGamePlaySettings();
        MessageBroker.Publish(this);
    }
}
