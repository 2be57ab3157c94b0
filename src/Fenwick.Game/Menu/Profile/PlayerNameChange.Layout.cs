/*
 * Builds the rename dialog and hands its controls to the fields that the rest of the class works
 * with. It only creates them: Init fills in the texts and picks between price and free label,
 * UpdatePanels switches the error parts, and OnEnable attaches the handlers.
 */
namespace Fenwick.Game.Menu.Profile;

public sealed partial class PlayerNameChange
{
    private TextField _nameInputField = null!;
    private Button _nameChangeConfirmButton = null!;
    private Label _nameChangePriceText = null!,
        _errorMessageText = null!,
        _infoMessageText = null!;
    /// <summary>
    /// The first two are alternatives inside the button, of which Init shows one. The last two are
    /// overlays, on the field and on the button, that UpdatePanels turns on and off together.
    /// </summary>
    private SceneObject _priceParent = null!,
        _freeLabel = null!,
        _errorHighlight = null!,
        _buttonDisabledPanel = null!;

    public static PlayerNameChange Build() =>
        Ui.Build<PlayerNameChange>(view =>
        {
            var dialog = Ui.Dialog(
                    "FW_MainCanvas/NameChangePopupMessages/TitleNameChange",
                    null,
                    view._infoMessageText = Ui.Paragraph("", TextSize.Small, Palette.Quiet),
                    Ui.Stack(
                            view._nameInputField = Ui.Field("FW_Profile/NamePlaceholder", 24).Fill(),
                            Ui.Box(Palette.Bad.WithAlpha(0.2f))
                                .Fill()
                                .Edge(Palette.Bad)
                                .AsObject(out view._errorHighlight)
                        )
                        .Height(72),
                    view._errorMessageText = Ui.Paragraph("", TextSize.Small, Palette.Bad),
                    Ui.Stack(
                            view._nameChangeConfirmButton = Ui.Button(
                                    ButtonStyle.Action,
                                    null,
                                    Ui.Heading("FW_Profile/Rename", TextSize.Body, Palette.Ground),
                                    Ui.Row(
                                            Ui.Icon(Icons.Gem, 28),
                                            view._nameChangePriceText = Ui.Number("", TextSize.Body, Palette.Ground)
                                        )
                                        .Gap(6)
                                        .AsObject(out view._priceParent),
                                    Ui.Caption("FW_General/Free", Palette.Ground).AsObject(out view._freeLabel)
                                )
                                .Gap(16)
                                .Fill()
                                .Named("Rename"),
                            Ui.Box(Palette.Dim).Fill().Solid().AsObject(out view._buttonDisabledPanel)
                        )
                        .Height(88)
                )
                .Width(760);
            // The dialog gets no close action of its own, unlike the confirmation popup; its
            // button goes to the inherited _closeButton, and Hidden(false) keeps it in view.
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
