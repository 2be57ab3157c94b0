/*
 * Lays out the window shown after an event match: the pass's button above a panel with the tickets
 * held, the stake between its two arrows, and the play button. Build fills the window's label and
 * icon fields as it makes the controls, and the buttons call back into the window, which passes
 * the work to EventTickets. The fields must be filled before OnEnable runs, because UpdateButton
 * writes to both labels without a null check.
 */
namespace Fenwick.Game.Progression.Pass;

public sealed partial class EventWindow
{
    /// <summary>
    /// The "0" and "x1" given here are only starting texts; UpdateButton replaces them when the
    /// window opens and after each change of stake.
    /// </summary>
    public static EventWindow Build() =>
        Ui.Build<EventWindow>(window =>
        {
            window.WindowType = WindowTypes.EventWindow;
            window.MenuHeader = "FW_EventPass/EventMatch";
            // An assignment inside the tree yields the control itself, so one expression both
            // keeps it in the window's field and hands it to its row. The stake has a fixed width
            // of 120, so the arrows beside it stay put when its text grows, say from "x1" to
            // "x10".
            return Page(
                Ui.Column(
                        EventPassButton.Build().Rect.Width(720),
                        Ui.Panel(
                                Ui.Heading("FW_EventPass/EventMatch", TextSize.Heading),
                                Ui.Paragraph("FW_EventPass/EventMatchText", TextSize.Small, Palette.Quiet),
                                Ui.Row(
                                        Ui.Caption("FW_EventPass/TicketsHeld"),
                                        window._eventTicketIcon = Ui.Icon(Icons.EventTicket, 40),
                                        window._eventTicketCount = Ui.Number("0", TextSize.Heading)
                                    )
                                    .Gap(10),
                                Ui.Row(
                                        Ui.IconButton(
                                                Icons.ChevronLeft,
                                                () => window.ChangeTicketUsage(false),
                                                ButtonStyle.Quiet,
                                                56
                                            )
                                            .Named("Fewer tickets"),
                                        Ui.Row(
                                                Ui.Icon(Icons.EventTicket, 32),
                                                window._priceText = Ui.Number("x1", TextSize.Heading)
                                            )
                                            .Gap(6)
                                            .Width(120)
                                            .Named("Stake"),
                                        Ui.IconButton(
                                                Icons.ChevronRight,
                                                () => window.ChangeTicketUsage(true),
                                                ButtonStyle.Quiet,
                                                56
                                            )
                                            .Named("More tickets"),
                                        Ui.Button(
                                                "FW_EventPass/Play",
                                                window.PlayButtonClick,
                                                ButtonStyle.Action,
                                                Icons.Play
                                            )
                                            .Width(320)
                                            .Named("Play event")
                                    )
                                    .Gap(16)
                            )
                            .Width(720)
                    )
                    .Gap(24)
                    .Align(Anchor.Centre)
                    .Grow()
            );
        });
}
