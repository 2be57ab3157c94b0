/*
 * Lays out the notices that hang below the top bar: a question with two buttons, and three plain
 * messages that differ in title, colour and icon. A builder makes the toast and hands its labels
 * and buttons to the view's slot arrays; the record's texts and actions are matched to them by
 * index later, in Init. Setting _topBarPopup makes the view close itself after a time and hand
 * over to the top bar's queue, not the popup window's.
 */
namespace Fenwick.Game.Menu.Framework.Popups;

public partial class PopupRenderViewMono
{
    /// <summary>Where the notices of the top bar hang, under its strip.</summary>
    private const float UnderTopBar = 104;

    /// <summary>Texts 0 and 1 are who asks and what; the buttons run action 0 to decline and action 1 to accept.</summary>
    public static PopupRenderViewMono BuildTopBarQuestion() =>
        Ui.Build<PopupRenderViewMono>(view =>
        {
            var (decline, accept) = (
                Ui.IconButton(Icons.Close, null, ButtonStyle.Quiet, 56).Named("Decline"),
                Ui.IconButton(Icons.Check, null, ButtonStyle.Action, 56).Named("Accept")
            );
            var notice = Ui.Toast(color: Palette.Info, icon: Icons.Help).Holding(decline, accept);
            (view._textsToFill, view._buttonsToFill, view._topBarPopup) = (
                [notice.Title, notice.Text],
                [decline, accept],
                true
            );
            return notice.Width(760).At(Anchor.Top, 0, UnderTopBar);
        });

    public static PopupRenderViewMono BuildTopBarInformation() =>
        TopBarNotice("FW_TopBar/Information", Palette.Info, Icons.Info);

    public static PopupRenderViewMono BuildTopBarSuccess() =>
        TopBarNotice("FW_TopBar/Success", Palette.Good, Icons.Check);

    public static PopupRenderViewMono BuildTopBarError() => TopBarNotice("FW_TopBar/Error", Palette.Bad, Icons.Warning);

    /// <summary>Text 0 is the message.</summary>
    private static PopupRenderViewMono TopBarNotice(string title, Color accent, Sprite icon) =>
        Ui.Build<PopupRenderViewMono>(view =>
        {
            // The builder fixes the title, so it is no slot: text 0 is the message here, but the
            // title in BuildTopBarQuestion.
            var notice = Ui.Toast(title, color: accent, icon: icon);
            (view._textsToFill, view._topBarPopup) = ([notice.Text], true);
            return notice.At(Anchor.Top, 0, UnderTopBar);
        });
}
