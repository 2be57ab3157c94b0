/*
 * Shows a language's name and code on a clickable tile and reports clicks on it. Build lays out
 * the tile and keeps its parts in fields, and Initialize must then supply the language, the state
 * and the callback. Clicks and ChangeIsOn both alter _isOn, and UpdateUI turns that flag into the
 * visibility of the tick.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>One language in a list, ticked while it is in use.</summary>
public sealed class LanguageToggleUIItem : Component
{
    private Button _clickButton = null!;
    private Label _languageText = null!,
        _languageCodeText = null!;
    private SceneObject[] _hideWhenOnArray = [],
        _activateWhenOnArray = [];
    private string _language = "";
    private bool _isOn;
    private Action<string>? _onClickAction;

    public bool IsOn => _isOn;

    public static LanguageToggleUIItem Build() =>
        Ui.Build<LanguageToggleUIItem>(item =>
        {
            var tick = Ui.Icon(Icons.Check, 32, Palette.Good);
            item._activateWhenOnArray = [tick.Object];
            return item._clickButton = Ui.Tile((item._languageText = Ui.Text()).Grow())
                .Holding(tick, item._languageCodeText = Ui.Caption(""))
                .Pad(24, 8)
                .AtLeast(0, 80)
                .Clickable();
        });

    public void Initialize(string language, string languageCode, bool isOn, Action<string> onClickAction)
    {
        _language = language;
        _languageText.Text = language;
        _languageCodeText.Text = languageCode;
        (_isOn, _onClickAction) = (isOn, onClickAction);
        UpdateUI();
    }

    /// <summary>
    /// Matches the exact, case-sensitive name given to Initialize, not the language code, and does
    /// not invoke the callback.
    /// </summary>
    public void ChangeIsOn(string selectedLanguage)
    {
        _isOn = selectedLanguage == _language;
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var hidden in _hideWhenOnArray)
            hidden.SetActive(!_isOn);
        foreach (var shown in _activateWhenOnArray)
            shown.SetActive(_isOn);
    }

    protected override void OnCreate() => _clickButton.Clicked.Add(OnClick).AddTo(this);

    protected override void OnEnable() => UpdateUI();

    private void OnClick()
    {
        // The flip precedes the callback, so a ChangeIsOn made during it has the last word, and
        // UpdateUI then draws whichever state stands.
        _isOn = !_isOn;
        _onClickAction?.Invoke(_language);
        UpdateUI();
    }
}
