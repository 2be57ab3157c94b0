/*
 * Builds the key list and registers its parts for the rest of the class. Row and Slot fill _rows
 * and _slots, through which Show later writes the key names and colours, so the caps start empty.
 * A click on a slot leads to Listen with the button and place it was built for.
 */
namespace Fenwick.Game.Menu.Settings;

public sealed partial class KeyBindingList
{
    private const float SlotWidth = 168;

    /// <summary>
    /// The clash bar starts hidden and shares the column with the rows, because Show moves it
    /// beneath a row by sibling index.
    /// </summary>
    public static KeyBindingList Build() =>
        Ui.Build<KeyBindingList>(list =>
            Ui.Column(
                    Ui.Section("FW_Settings/Keys"),
                    Ui.Text("FW_Settings/KeysHint", TextSize.Small, Palette.Quiet),
                    Ui.Tile(
                            Ui.Icon(Icons.Warning, 32, Palette.Bad),
                            list._clashText = Ui.Text().Grow(),
                            Ui.Button("FW_Settings/KeySwap", list.SwapClash, ButtonStyle.Action),
                            Ui.Button("FW_Settings/KeyKeep", list.CancelClash)
                        )
                        .Gap(16)
                        .Hidden()
                        .AsObject(out list._clashBar),
                    Ui.Each(KeyBindings.Defaults.Buttons.Keys, list.Row),
                    Ui.Setting(
                        "FW_Settings/DefaultKeys",
                        Ui.Button("FW_Settings/ResetKeys", list.ResetKeys, icon: Icons.Undo)
                    )
                )
                .Gap(8)
        );

    private UiRect Row(string button) =>
        _rows[button] = Ui.Setting(
                ActionTerm(button),
                Ui.Each(Enumerable.Range(0, KeyBindings.KeysPerButton), place => Slot(button, place))
            )
            .Gap(12)
            .Named($"{button} keys");

    /// <summary>
    /// Places count from 0, as in the bindings; only the object's name counts from 1.
    /// </summary>
    private Button Slot(string button, int place)
    {
        var cap = Ui.Heading("", TextSize.Body);
        var slot = Ui.Button(ButtonStyle.Quiet, () => Listen(button, place), cap)
            .Width(SlotWidth)
            .Named($"{button} key {place + 1}");
        _slots[(button, place)] = (slot, cap);
        return slot;
    }
}
