/*
 * Builds the layout editor's screen: one copy of each on-screen control, and a panel with the
 * buttons and the size slider. Pressing a copy passes it to StartDragging, which selects it and
 * reveals the slider's row; the slider then reports to UpdateScale, which resizes the selected
 * copy. Copy also fills _customHudItemList, which the rest of the class walks to number, reset and
 * make draggable the controls.
 */
namespace Fenwick.Game.Match.Hud.Layouts;

public sealed partial class CustomHudUI
{
    private Slider _sizeSlider = null!;
    private Button _saveButton = null!;
    /// <summary>
    /// Hidden while nothing is selected: StartDragging shows it and ClearSelectedItem hides it.
    /// </summary>
    private SceneObject _sizeRow = null!;
    /// <summary>
    /// Called by OnClickExitButton once the stored layout has been read again, so the caller need
    /// not drop unsaved changes itself.
    /// </summary>
    private Action _onExit = null!;

    public static CustomHudUI Build(Action onExit) =>
        Ui.Build<CustomHudUI>(editor =>
        {
            editor._onExit = onExit;
            // The slider works in scale times _sliderMultiplier: scales 0.3 to 3 become 30 to 300,
            // and it starts at 100, which is scale 1. UpdateScale divides by the same multiplier,
            // so both ends must use it.
            return Ui.Stack(
                    Ui.Backdrop(),
                    Ui.Icon(Icons.Crosshair, 40, Palette.Faint),
                    Ui.Each(Enum.GetValues<HudItem>(), editor.Copy),
                    Ui.Panel(
                            Ui.Heading("FW_Hud/EditorTitle").Centred(),
                            Ui.Paragraph("FW_Hud/EditorHint", TextSize.Small).Centred(),
                            Ui.Actions(
                                BackButton.On(Ui.Button("FW_Hud/EditorExit", editor.OnClickExitButton)),
                                Ui.Button("FW_Hud/EditorReset", editor.DefaultButton),
                                editor._saveButton = Ui.Button(
                                    "FW_Hud/EditorSave",
                                    editor.OnClickSave,
                                    ButtonStyle.Action
                                )
                            ),
                            Ui.Row(
                                    Ui.Caption("FW_Hud/EditorSize"),
                                    editor._sizeSlider = Ui.Slider(
                                            editor._minScale * editor._sliderMultiplier,
                                            editor._maxScale * editor._sliderMultiplier,
                                            editor._sliderMultiplier,
                                            editor.UpdateScale
                                        )
                                        .Grow()
                                )
                                .Hidden()
                                .AsObject(out editor._sizeRow)
                        )
                        .Width(720)
                        .At(Anchor.Top, 0, 220)
                )
                .Fill();
        });

    /// <summary>
    /// Equal width and height give a disc, anything else a chip. The code relies on the copy having
    /// a CustomHudItem once Placed(id) has run.
    /// </summary>
    private UiRect Copy(HudItem id)
    {
        var design = HudItems.Of(id);
        var copy = Ui.Stack(
                Ui.Icon(design.Icon, design.Size.Y / 2),
                HudItems.Cap(design.Input)?.At(Anchor.Bottom, 0, -18)
            )
            .Back(Palette.Bright, design.Size.X == design.Size.Y ? Shapes.Disc : Shapes.Chip)
            .Edge(Palette.Quiet)
            .Solid()
            .Placed(id);
        var item = copy.Get<CustomHudItem>()!;
        // Highlight tints this graphic and does nothing without one.
        item.Image = copy.Get<Graphic>();
        // A press alone selects the control, so it can be resized without being dragged. A drag
        // calls StartDragging as well, which returns early for the item already selected.
        copy.Object.Add<PointerArea>().Pressed.Add(_ => StartDragging(item));
        // SetIds numbers items by their place here, so the order in which copies are made matters.
        _customHudItemList.Add(item);
        return copy;
    }

    private void ShowSaved(bool saved) => _saveButton.Label!.Term = saved ? "FW_Hud/EditorSaved" : "FW_Hud/EditorSave";
}
