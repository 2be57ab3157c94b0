/*
 * Builds the pass window's tree and hands its parts to the objects that drive them. Build makes
 * the missions tab and the match strip, and Compose, which BattlePassWindow uses too, sets them
 * around the header, road and grand prize. One MilestoneEventPassUIController is shared by the
 * header, the showcase, the jump buttons and the live event panel, so it is made before them. Many
 * labels are created empty, as places for the window and its controllers to write to.
 */
namespace Fenwick.Game.Progression.Pass;

public partial class EventPassWindow
{
    /// <summary>
    /// The road, the showcase and the panels of both kinds of second tab take this height, so
    /// changing tabs does not move the foot.
    /// </summary>
    protected const float RoadHeight = MilestoneEventUIItem.Height + 24;
    private const float ShowcaseWidth = 380;

    /// <summary>The road's left margin, where the unlocked mark rides up and down beside the levels, never over them.</summary>
    private const float UnlockedGutter = 148;

    /// <summary>
    /// Header sets this and the text below it while the page is being built; Compose then passes
    /// both to the live event panel.
    /// </summary>
    private UITextRemainingTimeCounter? _remainingTime;
    private Label? _endedText;

    public static EventPassWindow Build() =>
        Ui.Build<EventPassWindow>(window =>
        {
            window.WindowType = WindowTypes.EventPassWindow;
            // Both panels are built before Compose runs, when the track controller does not exist
            // yet, so they may only use the window itself.
            return Compose(window, "FW_EventPass/Missions", Missions(window), EventMatch(window));
        });

    /// <summary>The season's missions, for the second tab.</summary>
    private static UiRect Missions(EventPassWindow window) =>
        Ui.Panel(Ui.Scroll(window._missionList = Ui.Column().Gap(8).Stretch()).Height(RoadHeight - 40))
            .Height(RoadHeight)
            .Named("Season missions");

    /// <summary>
    /// The road with its separator, jump buttons and grand prize, under the pass's header, and a second tab in its
    /// place. The foot stands under both.
    /// </summary>
    protected static Canvas Compose(EventPassWindow window, string secondTab, UiRect second, UiRect foot)
    {
        window.MenuHeader = "FW_EventPass/Title";
        var list = MilestoneScrollViewUIController.Build(MilestoneEventUIItem.Build, MilestoneEventUIItem.Width + 8);
        // The road's scroll view is handed over in the setup callback, and the jump buttons later
        // reach it through this controller.
        var controller = window._milestoneUIController = list.Object.Add<MilestoneEventPassUIController>(track =>
            track._milestoneScrollViewUIController = list
        );
        // An unseen marker at the left end of the visible road. The jump buttons compare a cell's
        // centre with it to tell which edge was crossed, so it has to stay at the same offset as
        // the list's left inset below.
        var left = Ui.Stack().Size(2, RoadHeight).At(Anchor.Left, UnlockedGutter).Named("Left boundary");
        var right = Ui.Stack().Size(2, RoadHeight).At(Anchor.Right).Named("Right boundary");
        // Starts on the left boundary, at the head of the visible road, and is as wide as its 32
        // units allow the arrow above the bar.
        var separator = Ui.Stack(
                Ui.Box(Palette.Action, Shapes.Pill).Size(6, RoadHeight - 40).At(Anchor.Centre),
                Ui.Icon(Icons.Play, 28, Palette.Action)
                    .At(Anchor.Top)
                    .With(icon =>
                        icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)
                    )
            )
            .Size(32, RoadHeight)
            .At(Anchor.Left, UnlockedGutter)
            .Named("Separator");
        (window._canvasLeftBoundaryTransform, window._canvasRightBoundaryTransform) = (left, right);
        window._separatorPanel = separator;
        // Anchored at the road's left edge with no offset, which puts it in the gutter rather than
        // over the cells.
        var unlocked = window._unlockedSeperatorPanel = Ui.Column(
                Ui.Icon(Icons.Check, 24, Palette.Good),
                Ui.Caption("FW_EventPass/Unlocked", Palette.Good)
            )
            .Gap(2)
            .Align(Anchor.Centre)
            .Pad(8, 6)
            .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip)
            .At(Anchor.Left)
            .Named("Unlocked separator");
        // The list is inset by the gutter while the road itself keeps the full width, so cells
        // begin where the left boundary stands.
        var road = Ui.Stack(list.Rect.Fill(new Edges(UnlockedGutter, 0, 0, 0)), left, right, separator, unlocked)
            .Height(RoadHeight)
            .Grow()
            .Named("Road");
        // Needs the finished road, since the buttons and their component are added to it.
        window._navigationUIController = BattlepassNavigationUIController.On(road, controller);
        // The road and the grand prize form one row, so the first tab can show or hide them
        // together.
        var pass = Ui.Row(road, Showcase(controller)).Gap(16).Align(Anchor.Top).Grow();
        // The second tab's panel lies in the same column as the pass row and not on top of it, so
        // the two are meant to be shown in turn.
        var root = Page(
            Ui.Column(Header(window, controller, secondTab), pass, second, foot)
                .Gap(16)
                .Align(Anchor.Top)
                .Stretch()
                .Grow()
        );
        window._canvasRectTransform = root.Rect;
        // Behind the top bar's balances, which lie over the pass's own artwork.
        root.Rect.Holding(
            window._currencyBackground = Ui.Box(Palette.Glass, Shapes.Cut)
                .Size(window._currencyBackgroundMargin, Ui.ControlHeight + 16)
                .At(Anchor.TopRight, Ui.Margin - window._currencyBackgroundMargin / 2, 16)
                .Named("Currency background")
                .Rect
        );
        window._graphicRaycaster = root.Object.Add<UiGroup>();
        // Missions stands for the second tab whatever it holds: in BattlePassWindow its object is
        // the rewards panel. The foot belongs to neither entry.
        window._tabMenuButtons =
        [
            new(EventPassTabs.FenwickPass, [pass.Object]),
            new(EventPassTabs.Missions, [second.Object]),
        ];
        // Must come after Header has run, because the counter and the ended text read here are
        // created there; earlier, both would still be null.
        root.Object.Add<LiveEventUIController>(panel =>
        {
            panel._milestoneUIController = controller;
            (panel._uiTextRemainingTimeCounter, panel._timeEndedText) = (window._remainingTime, window._endedText);
        });
        return root;
    }

    /// <summary>Whether the pass is owned, or the amber way to get it.</summary>
    private static UiRect Header(EventPassWindow window, MilestoneEventPassUIController controller, string secondTab)
    {
        // This panel and the one with the get button are both placed in the header, and the
        // controller is given both so that it can show the one that fits.
        var activated = Ui.Row(
                controller._passIconImg = Ui.Icon(Icons.Medal, 40, Palette.Premium),
                controller._activatedText = Ui.Heading("", TextSize.Heading)
            )
            .Gap(12)
            .Pad(20, 10)
            .Back(Palette.Raised, Shapes.Cut)
            .Named("Pass activated");
        var get = Ui.Button("FW_EventPass/GetPass", controller.OnPressedGetButton, ButtonStyle.Action, Icons.Medal)
            .Width(360)
            .Named("Get pass");
        var value = Ui.Caption("", Palette.Action);
        window._valueTagText = value;
        // The window's _activateButton is this whole panel and the same object as the controller's
        // _getPanelObj, so switching it off also takes away the value tag beside the button.
        var getPanel = Ui.Row(get, value).Gap(16).Named("Get pass panel");
        (controller._activatedPanel, controller._getPanelObj, window._activateButton) = (
            activated.Object,
            getPanel.Object,
            getPanel.Object
        );
        // The spacer pushes the pass's state and the info button to the right end, away from the
        // tabs and the clock. The counter is attached to its label while the row is built, which
        // is what fills the window's _remainingTime.
        return Ui.Row(
                Ui.Tabs(["FW_EventPass/Road", secondTab], window.ChangeMenuTabs).Named("Pass tabs"),
                Ui.Row(
                        Ui.Icon(Icons.Clock, 28, Palette.Action),
                        Ui.Number("", TextSize.Body)
                            .With(label => window._remainingTime = UITextRemainingTimeCounter.On(label)),
                        window._endedText = Ui.Caption("", Palette.Bad)
                    )
                    .Gap(8)
                    .Pad(14, 6)
                    .Back(Palette.Ground.WithAlpha(0.85f), Shapes.Chip),
                Ui.Spacer(),
                activated,
                getPanel,
                Ui.IconButton(Icons.Info, controller.OnPressedInfoButton, ButtonStyle.Quiet, 48).Named("Pass info")
            )
            .Gap(16)
            .Height(72);
    }

    /// <summary>The event's match: the tickets held, the stake to play on, and Play.</summary>
    private static UiRect EventMatch(EventPassWindow window) =>
        Ui.Row(
                Ui.Column(
                        Ui.Heading("FW_EventPass/EventMatch", TextSize.Body),
                        Ui.Caption("FW_EventPass/EventMatchText")
                    )
                    .Gap(4)
                    .Grow(),
                Ui.Row(
                        window._eventTicketIcon = Ui.Icon(Icons.EventTicket, 40),
                        window._eventTicketCount = Ui.Number("0", TextSize.Heading)
                    )
                    .Gap(8)
                    .Named("Tickets held"),
                Ui.IconButton(Icons.ChevronLeft, () => window.ChangeTicketUsage(false), ButtonStyle.Quiet, 56)
                    .Named("Fewer tickets"),
                Ui.Row(Ui.Icon(Icons.EventTicket, 32), window._priceText = Ui.Number("x1", TextSize.Heading))
                    .Gap(6)
                    .Width(120)
                    .Named("Stake"),
                Ui.IconButton(Icons.ChevronRight, () => window.ChangeTicketUsage(true), ButtonStyle.Quiet, 56)
                    .Named("More tickets"),
                Ui.Button("FW_EventPass/Play", window.PlayButtonClick, ButtonStyle.Good, Icons.Play)
                    .Width(280)
                    .Named("Play event"),
                Ui.Column(
                        Ui.Caption("FW_EventPass/Subscriber"),
                        window._subscriberActiveText = Ui.Caption("", Palette.Premium)
                    )
                    .Gap(0)
            )
            .Gap(16)
            .Pad(24, 12)
            .Back(Palette.Glass)
            .Edge()
            .Named("Event match");

    /// <summary>The grand prize of the pass's last level, as a live model.</summary>
    private static UiRect Showcase(MilestoneEventPassUIController controller)
    {
        // The picture's own transform also serves as the parent for the 3D model, so the
        // controller gets the same object twice, once to show and once to hang the model under.
        var image = UI3DRenderRawImage.Build();
        controller._renderRawImage = image;
        controller._3DParent = image.Transform;
        // The name, rarity and ability labels have no text yet; they are handed to the controller,
        // which also holds the model they describe.
        return Ui.Stack(
                Ui.Box(Palette.Premium.WithAlpha(0.2f), Shapes.Stripes).Fill(),
                image.Fill(),
                Ui.Column(
                        Ui.Caption("FW_EventPass/GrandPrize", Palette.Premium),
                        controller._detailsItemNameText = Ui.Heading("", TextSize.Heading),
                        controller._detailsItemRarityText = Ui.Caption(""),
                        controller._detailsItemAbilityNameText = Ui.Caption("", Palette.Info)
                    )
                    .Gap(4)
                    .Pad(16, 12)
                    .At(Anchor.TopLeft)
            )
            .Size(ShowcaseWidth, RoadHeight)
            .Named("Grand prize");
    }
}
