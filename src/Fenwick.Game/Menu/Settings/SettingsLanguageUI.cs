namespace Fenwick.Game.Menu.Settings;

/// <summary>The languages that the game has texts for.</summary>
public sealed class SettingsLanguageUI : SettingsTab
{
    private LanguageToggleUIItem[] _instantiatedToggleUIItemList = [];

    public static SettingsLanguageUI Build() =>
        Ui.Build<SettingsLanguageUI>(tab =>
            Rows(
                tab._instantiatedToggleUIItemList = [
                    .. Loc.Languages.Select(code =>
                        LanguageToggleUIItem
                            .Build()
                            .With(item =>
                                item.Initialize(
                                    Loc.NameOf(code),
                                    code,
                                    Loc.NameOf(code) == Loc.LanguageName,
                                    tab.OnClickLanguage
                                )
                            )
                    ),
                ]
            )
        );

    public override void UpdateUI()
    {
        foreach (var item in _instantiatedToggleUIItemList)
            item.ChangeIsOn(Loc.LanguageName);
    }

    public void OnClickLanguage(string language)
    {
        Quality.ChangeLanguage(Loc.Languages.Select(Loc.NameOf).ToList().IndexOf(language));
        Loc.SetLanguage(language);
        UpdateUI();
    }
}
