/*
 * Lays out the overlay's controls and keeps references to those that the rest of the class fills
 * or switches. Build makes the whole tree in one nested expression, and its order, from frame rate
 * down to button groups, is the order on screen. The matchmaking, state and point panels start
 * hidden; OnStart, the matchmaking events and OpenStatePanel decide later what shows. The
 * delegates at the end make what is added while running: state lines, group headers and their
 * entries.
 */
namespace Fenwick.Game.DevTools.Overlay;

public sealed partial class DebugCanvas
{
    private const int SortOrder = 500;
    private const float PanelWidth = 520;
    private const float GroupWidth = 340;
    /// <summary>
    /// Used twice, as the left padding of a group's entries and as the amount taken off their
    /// width. An entry is 340 - 24 = 316 wide and starts at 24, so its right edge meets the
    /// header's at 340.
    /// </summary>
    private const float EntryIndent = 24;

    // Beside the menu's left column, over the backdrop rather than the controls.
    private const float OverlayLeft = 400;
    private const float OverlayTop = 120;

    /// <summary>
    /// Build's callback assigns all of these, and the methods use them without a null check. The
    /// two line containers sit inside plates: clearing _statePanel leaves the read-outs above it,
    /// and clearing _inGameStatePanel leaves its heading and buttons.
    /// </summary>
    private UiRect _fpsPanel = null!,
        _matchmakingDebugPanel = null!,
        _statePanel = null!,
        _inGameStatePanel = null!,
        _inGameStateParent = null!,
        _megacoolPointPanel = null!,
        _buttonParent = null!;
    private Label _fpsText = null!,
        _myEloText = null!,
        _eloRangeText = null!,
        _timePassedText = null!,
        _roomPropsText = null!,
        _sqlQueryText = null!,
        _megacoolPointText = null!;

    /// <summary>Made once; it outlives every scene.</summary>
    public static DebugCanvas Build()
    {
        // A settings object initialised again gets the overlay that is already there, instead of a
        // second one beside it.
        if (Instance.Exists())
            return Instance;
        // Arguments are evaluated from first to last, so the three state buttons are made before
        // _inGameStatePanel is assigned. That works because their lambdas read the field when
        // pressed, not when built.
        var canvas = Ui.Build<DebugCanvas>(overlay =>
            Ui.Screen(
                SortOrder,
                Ui.Column(
                        overlay._fpsPanel = Ui.Plate(overlay._fpsText = Small()).Named("Frame rate").Solid(),
                        overlay._megacoolPointPanel = Ui.Plate(overlay._megacoolPointText = Small()).Hidden(),
                        overlay._matchmakingDebugPanel = Ui.Plate(
                                Ui.Column(
                                        overlay._myEloText = Small(),
                                        overlay._eloRangeText = Small(),
                                        overlay._timePassedText = Small(),
                                        overlay._roomPropsText = Small(),
                                        overlay._sqlQueryText = Small(),
                                        overlay._statePanel = Ui.Column().Gap(2)
                                    )
                                    .Gap(4)
                            )
                            .Width(PanelWidth)
                            .Hidden(),
                        overlay._inGameStateParent = Ui.Plate(
                                Ui.Column(
                                        Ui.Heading("States", TextSize.Small),
                                        Ui.Row(
                                                Ui.Button(
                                                    "Copy",
                                                    () => overlay._Share(overlay._inGameStatePanel),
                                                    ButtonStyle.Quiet
                                                ),
                                                Ui.Button(
                                                    "Drop oldest",
                                                    () => overlay._DestoryOne(overlay._inGameStatePanel),
                                                    ButtonStyle.Quiet
                                                ),
                                                Ui.Button(
                                                    "Clear",
                                                    () => overlay._DestoryInParent(overlay._inGameStatePanel),
                                                    ButtonStyle.Quiet
                                                )
                                            )
                                            .Gap(8),
                                        overlay._inGameStatePanel = Ui.Column().Gap(2)
                                    )
                                    .Gap(6)
                            )
                            .Width(PanelWidth)
                            .Hidden(),
                        overlay._buttonParent = Ui.Column().Gap(4)
                    )
                    .Gap(8)
                    .At(Anchor.TopLeft, OverlayLeft, OverlayTop)
                    // Held by its frame rate, the overlay goes wherever it covers least.
                    .With(column => overlay._fpsPanel.Object.Add(new SimpleDragDrop { _transformToMove = column }))
            )
        );
        // Set after the tree is complete, so nobody reaches through Instance an overlay whose
        // panels are still null.
        Instance = canvas;
        // DebugSettings asks for the overlay when it initialises, not on a scene load, so one lost
        // with its scene would not be replaced by the next.
        Stage.MakePersistent(canvas.Object);
        return canvas;
    }

    /// <summary>
    /// StateLines and _Share look for the Label on each child itself, so this must yield a bare
    /// label and not one inside a wrapper.
    /// </summary>
    private readonly Func<Label> _stateTextPrefab = Small;
    /// <summary>
    /// Runs once per title, since Group keeps the header. Group and Toggle find the entries by the
    /// name in GroupEntries, so a header must have a direct child so named.
    /// </summary>
    private readonly Func<string, Button> _buttonParentPrefab = GroupHeader;
    private readonly Func<string, Action, Button> _buttonPrefab = Entry;
    private readonly Func<string, TextValueButtonFieldProperty[], TextValueButton> _textValueButtonPrefab =
        TextValueButton.Build;

    private static Label Small() => Ui.PlayerText(size: TextSize.Small).Outlined();

    private static Button Entry(string text, Action action) =>
        Ui.Button(text, action, ButtonStyle.Quiet).Width(GroupWidth - EntryIndent);

    /// <summary>The group's title over its entries, which push the groups below it down while they are open.</summary>
    private static Button GroupHeader(string title) =>
        Ui.Column(
                Ui.Row(Ui.Heading(title, TextSize.Body, Palette.On(Ui.ColorOf(ButtonStyle.Plain))).Centred())
                    .Pad(28, 0)
                    .Align(Anchor.Centre)
                    .Size(GroupWidth, Ui.ControlHeight)
                    .Back(Ui.ColorOf(ButtonStyle.Plain)),
                Ui.Column().Gap(4).Pad(new Edges(EntryIndent, 0, 0, 0)).Named(GroupEntries).Hidden()
            )
            .Gap(4)
            .Named($"{title} group")
            .Clickable();
}
