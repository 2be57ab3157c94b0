namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One language in a list, ticked while it is in use.</summary>
public sealed class LanguageToggleUIItem : Component
{
    private Image _tick = null!;
    private string _language = "";

    public static LanguageToggleUIItem Build(string language, string languageCode, Action<string> onClickAction) =>
        Ui.Build<LanguageToggleUIItem>(item =>
            Ui.Setting(
                    item._language = language,
                    item._tick = Ui.Icon(Icons.Check, 32, Palette.Good),
                    Ui.Caption(languageCode)
                )
                .Clickable(() => onClickAction(language))
        );

    public void ChangeIsOn(string selectedLanguage) => _tick.Hidden(selectedLanguage != _language);
}
