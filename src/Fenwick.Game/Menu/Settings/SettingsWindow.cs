/*
 * Puts the settings panel on a menu page. Build keeps the panel it creates, so that
 * ChangeMenuInstant can pass a tab on to it later. While the window is enabled it listens for a
 * language change and has the menu canvas apply the window again.
 */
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

    protected override void OnEnable()
    {
        base.OnEnable();
        Loc.Changed += OnLanguageChanged;
    }

    /// <summary>
    /// Undoes the subscription of OnEnable; otherwise a closed window would still answer language
    /// changes, and opening it twice would subscribe it twice.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Loc.Changed -= OnLanguageChanged;
    }

    /// <summary>The header is written again in the language just chosen.</summary>
    private void OnLanguageChanged() => MainMenuCanvasView.Instance?.ApplyWindowBaseChanged(this);
}
