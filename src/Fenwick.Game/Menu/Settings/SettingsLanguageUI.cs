/*
 * Lists the available languages as toggles and switches the game's texts to the one clicked.
 * OnCreate makes an item for each language code, and a click comes back to OnClickLanguage, which
 * stores the choice, changes the texts and refreshes the marks.
 */
namespace Fenwick.Game.Menu.Settings;

/// <summary>The languages that the game has texts for.</summary>
public sealed class SettingsLanguageUI : SettingsTab
{
    private Transform _contentParent = null!;
    private readonly Func<LanguageToggleUIItem> _prefab = LanguageToggleUIItem.Build;
    private readonly List<LanguageToggleUIItem> _instantiatedToggleUIItemList = [];

    public static SettingsLanguageUI Build() =>
        Ui.Build<SettingsLanguageUI>(tab => Rows().With(rows => tab._contentParent = rows.Content.Transform));

    public override void UpdateUI()
    {
        foreach (var item in _instantiatedToggleUIItemList)
            item.ChangeIsOn(Loc.LanguageName);
    }

    public void OnClickLanguage(string language)
    {
        // The setting is an index into Loc.Languages, so the name is looked up among the names in
        // that order: the third language gives 2, an unknown name −1.
        Quality.ChangeLanguage(Loc.Languages.Select(Loc.NameOf).ToList().IndexOf(language));
        Loc.SetLanguage(language);
        // Must follow SetLanguage, since the marks are set from Loc.LanguageName.
        UpdateUI();
    }

    /// <summary>One item for each language, in the order of the texts' languages, the current one on.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var code in Loc.Languages)
        {
            var item = Template.Under(_contentParent, _prefab);
            item.Initialize(Loc.NameOf(code), code, Loc.NameOf(code) == Loc.LanguageName, OnClickLanguage);
            _instantiatedToggleUIItemList.Add(item);
        }
    }
}
