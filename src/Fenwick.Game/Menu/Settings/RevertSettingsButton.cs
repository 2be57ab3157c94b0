namespace Fenwick.Game.Menu.Settings;

/// <summary>Restores the default settings, and publishes itself so that every tab shows them.</summary>
public sealed class RevertSettingsButton : Component
{
    private Button _revertSettigs = null!;

    public static RevertSettingsButton Build() =>
        Ui.Build<RevertSettingsButton>(button =>
            button._revertSettigs = Ui.Button("FW_Settings/Revert", null, icon: Icons.Undo)
        );

    public void OnRevertSettingsClick()
    {
        QualityManager.Instance.RevertGamePlaySettings();
        MessageBroker.Publish(this);
    }

    protected override void OnCreate() => _revertSettigs.Clicked.Add(OnRevertSettingsClick).AddTo(this);
}
