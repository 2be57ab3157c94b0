/*
 * Builds one cell of the flag grid and fills it with a country. Build lays out the controls and
 * routes toggle changes to OnToggleValueChanged, which shows or hides the marking;
 * CompleteInitialize later writes the flag and caption into them.
 */
namespace Fenwick.Game.Menu.Profile.Flags;

/// <summary>One country of the flag picker: its flag and its code, marked while chosen.</summary>
public sealed class FlagToggleUIItem : AbstractToggleUIItem<FlagSettings.CountryAndFlag>
{
    private Image _icon = null!;
    private Label? _text;
    private SceneObject _selected = null!;

    public static FlagToggleUIItem Build(float width, float height) =>
        Ui.Build<FlagToggleUIItem>(cell =>
        {
            // The marking lies between the backing and the flag, so its tint does not cover the
            // picture.
            var look = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    Ui.Box(Palette.Action.WithAlpha(0.25f), Shapes.Cut)
                        .Fill()
                        .Edge(Palette.Action)
                        .AsObject(out cell._selected),
                    Ui.Column(cell._icon = Ui.Picture(null, 72, 48), cell._text = Ui.Caption())
                        .Gap(4)
                        .Align(Anchor.Centre)
                        .Fill()
                )
                .Size(width, height);
            look.Toggles(false, null, cell.OnToggleValueChanged);
            return look;
        });

    /// <summary>The chosen country is marked.</summary>
    public void OnToggleValueChanged(bool isOn) => _selected?.SetActive(isOn);

    protected override void CompleteInitialize(FlagSettings.CountryAndFlag data)
    {
        _icon.Sprite = data.Flag;
        Object.Name = $"Flag {data.Country}";
        // The entry whose number is -1 stands for all countries and gets the clan settings' global
        // text; any other shows its country code.
        _text?.Text =
            (int)data.Country == FlagSettings.AllCountries
                ? PlayfabClanSettings.Instance.GlobalText.ToString()
                : data.Country.ToString();
    }
}
