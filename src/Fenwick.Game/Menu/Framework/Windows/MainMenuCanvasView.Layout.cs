/*
 * Lays out the frame: back button, header and info button in a row at the top left, then the top
 * bar and its popup. Build stores each control in its field as it makes it, which
 * ApplyWindowBaseChanged relies on to show or hide them. The row's three controls start hidden
 * until a window asks for them.
 */
namespace Fenwick.Game.Menu.Framework.Windows;

public sealed partial class MainMenuCanvasView
{
    private const float Top = 24;

    /// <summary>
    /// The back button names no target window, since CloseWindowAndGoBack finds its destination in
    /// the manager's histories.
    /// </summary>
    public static MainMenuCanvasView Build() =>
        Ui.Build<MainMenuCanvasView>(view =>
            Ui.Screen(
                (int)CanvasTypes.AlwaysTopBar,
                Ui.Row(
                        view._backButton = BackButton
                            .On(
                                WindowButton.On(
                                    Ui.IconButton(Icons.ChevronLeft),
                                    WindowTypes.NONE,
                                    ButtonActions.CloseWindowAndGoBack
                                )
                            )
                            .Hidden(),
                        view._menuHeaderText = Ui.Title().Hidden(),
                        view._infoWindowButton = Ui.IconButton(
                                Icons.Info,
                                OnClickInfoWindowButton,
                                ButtonStyle.Quiet,
                                48
                            )
                            .Hidden()
                    )
                    .Gap(24)
                    .Height(Ui.ControlHeight)
                    .At(Anchor.TopLeft, Ui.Margin, Top),
                view.Hold(view._topBar = TopBar.Build(Top)),
                view._topBarPopup = TopBarPopup.Build()
            )
        );

    /// <summary>
    /// Copies the bar's chips into the view's fields and returns the same bar, so the call fits
    /// inside the layout expression.
    /// </summary>
    private TopBar Hold(TopBar bar)
    {
        (_currencyPanel, _hardCurrencyPanel, _softCurrencyPanel, _dismantleTokenPanel) = (
            bar.CurrencyPanel.Object,
            bar.HardCurrencyPanel,
            bar.SoftCurrencyPanel,
            bar.DismantleTokenPanel
        );
        return bar;
    }
}
