/*
 * Builds the dismantle dialog and joins its action button to the list: the handler built into the
 * body receives both the button and its token label, and does the rest.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

/// <summary>The popup that turns every spare skin fragment into dismantle tokens.</summary>
public sealed class SkinDismantlePopup : PopupRenderViewMono
{
    /// <summary>What the weapon skin window's dismantle button shows.</summary>
    public static PopupData Data { get; } = new() { PopupName = "SkinDismantle", Prefab = Build };

    public static SkinDismantlePopup Build() =>
        Ui.Build<SkinDismantlePopup>(popup =>
        {
            // Created before the dialog, which needs it twice: the handler listens to it and the
            // action row displays it.
            var dismantle = Ui.Button(
                    ButtonStyle.Action,
                    null,
                    Ui.Heading("FW_Arsenal/Dismantle/All", TextSize.Body, Palette.Ground),
                    Ui.Icon(Icons.Token, 30),
                    Ui.Number("0", TextSize.Body, Palette.Ground).As(out var total)
                )
                .Named("Dismantle button");
            var dialog = Ui.Dialog(
                "FW_Arsenal/Dismantle/Title",
                null,
                SkinDismantleHandler.Build(dismantle, total),
                Ui.Actions(dismantle)
            );
            dialog.Width(1000);
            // Hands the dialog's close button to the popup's inherited field.
            popup._closeButton = dialog.CloseButton.Hidden(false);
            return dialog;
        });
}
