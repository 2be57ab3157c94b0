using System.Globalization;

namespace Fenwick.Game.Menu.Framework.Popups.Prompts;

/// <summary>A game language, and the device languages and countries that it suits.</summary>
public readonly record struct LanguageData(
    string InGameLanguageKey,
    string SystemLanguageKey,
    List<string> CountryCodes
);

/// <summary>Suggests playing in the language of the device or of the player's country.</summary>
public sealed class PopupRenderViewMonoNewLanguage : PopupRenderViewMono
{
    private List<LanguageData> _languageDataList = [];

    /// <summary>Names the device reports for its language, which may end in a region after a space.</summary>
    public static Func<string> DeviceLanguage { get; set; } = () => CultureInfo.CurrentUICulture.EnglishName;

    public static PopupRenderViewMonoNewLanguage Build() =>
        Ui.Build<PopupRenderViewMonoNewLanguage>(view =>
        {
            // Every language that the game has, answering to the device language of its own name.
            view._languageDataList =
            [
                .. Loc.Languages.Select(code => new LanguageData(Loc.NameOf(code), Loc.NameOf(code), [])),
            ];
            var accept = Ui.Button("FW_Language/Switch", view._SwitchLanguage, ButtonStyle.Action, Icons.Globe);
            var dialog = Ui.Dialog(
                "FW_Language/Title",
                null,
                Ui.Paragraph("FW_Language/Text"),
                Ui.Actions(Ui.Button("FW_Language/Keep", view.ClosePopup), accept)
            );
            view._closeButton = dialog.CloseButton.Hidden(false);
            return dialog;
        });

    /// <summary>Takes the first language that the device's or the country's suits, and closes either way.</summary>
    public void _SwitchLanguage()
    {
        var device = DeviceLanguage().Split(' ')[0];
        var country = $"{PlayfabLocalLayer.Instance.Country}";
        foreach (var language in _languageDataList)
            if (language.SystemLanguageKey == device || language.CountryCodes.Contains(country))
            {
                ChangeLanguage(language.InGameLanguageKey);
                break;
            }
        ClosePopup();
    }

    public static void ChangeLanguage(string language)
    {
        var names = Loc.Languages.Select(Loc.NameOf).ToList();
        if (names.IndexOf(language) is >= 0 and var index)
            QualityManager.Instance.ChangeLanguage(index);
        Loc.SetLanguage(language);
    }
}
