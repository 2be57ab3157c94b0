/*
 * Builds a fixed-size cell from a background, a selection frame and an icon. Build wires the
 * toggle's change to OnToggleValueChanged, which shows or hides the frame, while
 * CompleteInitialize turns the item's index into a sprite and an object name.
 */
namespace Fenwick.Game.Social.Clans.Screens.Create;

/// <summary>One clan icon of the picker, by its index among the clan icons, marked while it is the clan's.</summary>
public sealed class ClanIconToggleUIItem : AbstractToggleUIItem<int>
{
    private const float Cell = 112;
    private const float IconSize = 80;

    private Image _icon = null!;
    private SceneObject _selected = null!;

    public static ClanIconToggleUIItem Build() =>
        Ui.Build<ClanIconToggleUIItem>(item =>
        {
            var look = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    Ui.Box(Palette.Action.WithAlpha(0.25f), Shapes.Cut)
                        .Fill()
                        .Edge(Palette.Action)
                        .Hidden()
                        .AsObject(out item._selected),
                    item._icon = Ui.Icon(null, IconSize)
                )
                .Size(Cell, Cell);
            // The toggle starts off, which agrees with the frame built hidden above; changing one
            // without the other would show a wrong mark until the first change.
            look.Toggles(false, null, item.OnToggleValueChanged);
            return look;
        });

    public void OnToggleValueChanged(bool isOn) => _selected?.SetActive(isOn);

    protected override void CompleteInitialize(int index)
    {
        _icon.Sprite = PlayfabClanSettings.Instance.GetClanIcon(index);
        Object.Name = $"Clan icon {index}";
    }
}
