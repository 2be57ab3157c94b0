namespace Fenwick.Game.Menu.Settings;

/// <summary>The settings as a page of the menu.</summary>
public sealed class SettingsWindow : WindowBase
{
    private SettingsPanel _settingsPanel = null!;

    public static SettingsWindow Build() =>
        Ui.Build<SettingsWindow>(window =>
        {
            window.MenuHeader = "FW_Settings/Title";
            window.CurrencyActive = false;
            return Page(
                Ui.Row(Ui.Panel(window._settingsPanel = SettingsPanel.Build(inMenu: true)).Width(SettingsPanel.Width))
                    .Align(Anchor.Centre)
                    .Stretch()
                    .Grow()
            );
        });

    public void ChangeMenuInstant(SettingsPanel.Tabs tab) => _settingsPanel.ChangeMenuInstant(tab);
}
