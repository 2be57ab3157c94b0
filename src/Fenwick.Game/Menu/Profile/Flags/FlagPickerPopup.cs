/*
 * Puts a country dropdown above a scrolling grid of flags in one modal dialog, and sends each
 * dropdown pick through the grid's Select, so that both ways of choosing end in the same selection
 * code.
 */
namespace Fenwick.Game.Menu.Profile.Flags;

/// <summary>The popup in which the player picks his country's flag.</summary>
public sealed class FlagPickerPopup : PopupRenderViewMono
{
    private const float ListHeight = 600;

    public static PopupData Data { get; } =
        new()
        {
            PopupName = "FlagPicker",
            AnalyticName = "FlagPicker",
            Prefab = Build,
        };

    public static FlagPickerPopup Build() =>
        Ui.Build<FlagPickerPopup>(view =>
        {
            var grid = FlagToggleUIController.Build(ListHeight);
            // Build returns the scroll view, so the controller is looked up inside it.
            var cells = grid.Object.GetInChildren<FlagToggleUIController>(includeInactive: true)!;
            var dialog = Ui.Dialog(
                    "FW_Profile/ChooseFlag",
                    null,
                    Ui.Column(FlagPopup.Build(cells.Select), grid).Gap(16)
                )
                .Width(1000);
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
