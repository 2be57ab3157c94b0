namespace Fenwick.Game.Menu.Settings;

/// <summary>A page of the settings. It reads them afresh whenever it is shown and after a revert.</summary>
public abstract class SettingsTab : Component
{
    protected static QualityManager Quality => QualityManager.Instance;
    protected static BRPlayerSettings Saved => Quality.GameplaySettings;

    public abstract void UpdateUI();

    /// <summary>A tab's rows, which come back to the top whenever the tab is shown.</summary>
    protected static ScrollView Rows(params Node[] rows) =>
        Ui.Scroll(rows).Gap(8).With(scroll => ScrollRectReset.On(scroll));

    /// <summary>A revert has restored the defaults: the tab shows them.</summary>
    public virtual void OnRevertSettings(RevertSettingsButton message) => UpdateUI();

    protected override void OnCreate() => MessageBroker.Subscribe<RevertSettingsButton>(OnRevertSettings).AddTo(this);

    protected override void OnEnable() => UpdateUI();
}
