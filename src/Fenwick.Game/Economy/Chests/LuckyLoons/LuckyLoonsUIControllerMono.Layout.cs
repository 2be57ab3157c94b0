/*
 * Builds the prize board's screen: the cells with a header and footer, the preview of a prize
 * beside them, and an inspection panel that covers both. Build makes the cells first and then
 * calls Header, CellGrid, Footer, Preview and Inspection, each of which stores its controls in the
 * board's fields as it lays them out. The texts mostly start empty and are filled in later. Clicks
 * lead to SpinLuckyLoons, StartInspecting and EndInspect.
 */
namespace Fenwick.Game.Economy.Chests.LuckyLoons;

public sealed partial class LuckyLoonsUIControllerMono
{
    private const int Columns = 5;
    private const float CellGap = 16;
    private const float PreviewWidth = 520;
    private const float PictureHeight = 260;
    /// <summary>
    /// The preview and the inspection each get this many stat rows, all hidden at first, so an item
    /// can show at most four stats in either.
    /// </summary>
    private const int StatRows = 4;
    private const float WinBurstSeconds = 1.6f;

    /// <summary>The board as <paramref name="cells"/> cells, with its spin button and balance, and the preview of the chosen prize beside it.</summary>
    public static LuckyLoonsUIControllerMono Build(int cells) =>
        Ui.Build<LuckyLoonsUIControllerMono>(board =>
        {
            // Must come before CellGrid, which lays out this array and takes the grid's size from
            // its length.
            board._luckyLoonUIItemArray = [.. Enumerable.Range(0, cells).Select(_ => LuckyLoonsUIItem.Build())];
            var boardGroup = Ui.Column(board.Header(), board.CellGrid(), board.Footer()).Gap(20).Named("Board");
            var previewGroup = board.Preview();
            // Board and preview each get a group, so the two can be faded or hidden apart from the
            // inspection panel, which has its own.
            board._canvasGropusToHideList = [boardGroup.Object.Add<UiGroup>(), previewGroup.Object.Add<UiGroup>()];
            (board._compensationPopup, board._insufficentCurrencyPopup) = (
                Popup("LuckyBoardCompensation", "FW_LuckyBoard/CompensationTitle", "FW_LuckyBoard/CompensationText"),
                Popup("LuckyBoardTokens", "FW_LuckyBoard/NotEnoughTitle", "FW_LuckyBoard/NotEnoughText")
            );
            // The inspection comes last in the stack and so lies over the board and the preview.
            return Ui.Stack(
                    Ui.Row(boardGroup, previewGroup).Gap(32).Align(Anchor.Centre).At(Anchor.Centre),
                    board.Inspection().Fill()
                )
                .Fill();
        });

    /// <summary>
    /// Remaining time on the left, token balance on the right. The balance is also kept as an
    /// object, so the whole badge can be reached and not just its number.
    /// </summary>
    private UiRect Header() =>
        Ui.Row(
            Ui.Row(
                    Ui.Icon(Icons.Clock, 28, Palette.Quiet),
                    Ui.Caption("FW_LuckyBoard/EndsIn"),
                    _remainingTimeText = Ui.Number("", TextSize.Body)
                )
                .Gap(10),
            Ui.Spacer(),
            Ui.Row(Ui.Icon(Icons.Balloon, 36), _currentLuckyLoonText = Ui.Number("0"))
                .Gap(10)
                .Pad(20, 8)
                .Back(Palette.Glass)
                .Edge()
                .Named("Tokens")
                .AsObject(out _currencyLuckyLoonParent)
        );

    private UiRect CellGrid()
    {
        // Gaps lie only between cells: five columns have four gaps, 64 units in all.
        var width = Columns * LuckyLoonsUIItem.Size + (Columns - 1) * CellGap;
        // Whole division rounded up, so a part-filled last row still counts: 12 cells give (12 +
        // 4) / 5 = 3 rows, and 10 give 14 / 5 = 2.
        var rows = (_luckyLoonUIItemArray.Length + Columns - 1) / Columns;
        var height = rows * LuckyLoonsUIItem.Size + (rows - 1) * CellGap;
        // The order is the layering: effects are drawn over the cells, and the blocker lies on top
        // to catch clicks. It is almost clear, so the board shows through it.
        return Ui.Stack(
                Ui.Grid(new Vector2(LuckyLoonsUIItem.Size), _luckyLoonUIItemArray).Gap(CellGap).Fill(),
                _effects = Ui.Stack().Fill().Named("Effects"),
                // While the light runs, nothing on the board can be clicked.
                Ui.Box(Palette.Ground.WithAlpha(0.01f))
                    .Fill()
                    .Solid()
                    .Named("Blocker")
                    .AsObject(out _raycastBlockerWhileAnimating)
            )
            .Size(width, height);
    }

    /// <summary>Light that bursts from a won cell, put there as it wakes, and gone once the prize has been seen.</summary>
    private static UiRect WinBurst(UiRect from)
    {
        // Twice a cell's size, so the rays reach out past the won cell on all sides.
        var burst = Ui.Box(Palette.Action.WithAlpha(0.3f), Shapes.Rays)
            .Size(LuckyLoonsUIItem.Size * 2)
            .At(Anchor.Centre)
            .Spins(8)
            .Named("Win burst");
        UIToWorldPoint.On(burst.Object, from, burst.Object);
        // The burst removes itself after 1.6 seconds, so the caller need not keep it or clear it
        // away.
        burst.Object.Destroy(WinBurstSeconds);
        return burst.Rect;
    }

    /// <summary>
    /// The free token offer stands on the left and the spin button on the right. The price is a
    /// label inside the button, left empty here because each spin in turn has its own price.
    /// </summary>
    private UiRect Footer() =>
        Ui.Row(
                TimedUIItem_FreeCurrency.Build(
                    Keys.TimedItemData.FreeLuckyLoonsId,
                    "FW_LuckyBoard/FreeToken",
                    Icons.Balloon,
                    CurrencyTypes.LuckyDrawNew
                ),
                Ui.Spacer(),
                _spinButton = Ui.Button(
                        ButtonStyle.Action,
                        SpinLuckyLoons,
                        Ui.Title("FW_LuckyBoard/Spin", TextSize.Heading, Palette.Ground),
                        Ui.Row(Ui.Icon(Icons.Balloon, 36), _spinPrice = Ui.Number("", TextSize.Heading, Palette.Ground))
                            .Gap(6)
                    )
                    .Gap(24)
                    .Width(360)
                    .Height(112)
                    .Named("Spin button")
            )
            .Align(Anchor.Bottom);

    /// <summary>
    /// The flat picture and the model view share one stack, with the model on top, so a prize can
    /// be shown either way in the same space. Power, level, stats, chance and the won mark are each
    /// kept as an object as well, so a part that does not apply to a prize can be switched off
    /// whole and not just left blank.
    /// </summary>
    private UiRect Preview() =>
        Ui.Panel(
                Ui.Stack(
                        Ui.Box(Palette.Action.WithAlpha(0.12f), Shapes.Rays).Size(PictureHeight * 1.4f).Spins(8),
                        _render = Ui.Icon(Icons.Gift, PictureHeight * 0.8f),
                        (_itemParent = UI3DRenderRawImage.Build()).Fill()
                    )
                    .Height(PictureHeight),
                _nameText = Ui.Heading().Centred(),
                Ui.Row(_extraTag = Ui.Caption(), _countText = Ui.Number("", TextSize.Body))
                    .Gap(16)
                    .Align(Anchor.Centre),
                Ui.Row(
                        Ui.Row(Ui.Icon(Icons.Power, 26, Palette.Quiet), _powerText = Ui.Number("", TextSize.Body))
                            .Gap(8)
                            .AsObject(out _powerParent),
                        Ui.Row(Ui.Caption("FW_General/Level"), _levelText = Ui.Number("", TextSize.Body))
                            .Gap(8)
                            .AsObject(out _levelParent)
                    )
                    .Gap(32)
                    .Align(Anchor.Centre),
                Ui.Column(_statsUIArray = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden()))
                    .Gap(4)
                    .AsObject(out _statsParent),
                Ui.Spacer(),
                Ui.Row(Ui.Caption("FW_LuckyBoard/Chance"), _dropRate = Ui.Number("", TextSize.Heading, Palette.Action))
                    .Gap(12)
                    .Align(Anchor.Centre)
                    .AsObject(out _dropRatePanel),
                Ui.Row(
                        Ui.Icon(Icons.Check, 32, Palette.Good),
                        Ui.Heading("FW_LuckyBoard/Won", TextSize.Body, Palette.Good)
                    )
                    .Gap(12)
                    .Align(Anchor.Centre)
                    .AsObject(out _claimedPanel),
                _inspectButton = Ui.Button("FW_LuckyBoard/Inspect", StartInspecting, ButtonStyle.Quiet, Icons.Eye)
            )
            .Width(PreviewWidth)
            .Height(740)
            .Named("Preview");

    private UiRect Inspection()
    {
        // The backdrop goes in first and so lies behind the content; a click beside the prize
        // reaches it and closes the inspection, just as the button does.
        var panel = Ui.Stack(
                Ui.Backdrop(EndInspect),
                Ui.Column(
                        _inspectTitle = Ui.Title(),
                        _inspectTitleRarity = Ui.Caption(),
                        Ui.Stack(
                                Ui.Box(Palette.Action.WithAlpha(0.12f), Shapes.Rays).Size(720).Spins(6),
                                _inspectRender = Ui.Icon(Icons.Gift, 440),
                                (_inspectionParent = UI3DRenderRawImage.Build()).Fill()
                            )
                            .Height(480)
                            // Dragged, a model turns in its own view, and a picture without one turns in place.
                            .Solid()
                            .With(stage =>
                                _gloveRotation = GloveSkinRotationWeaponWindow.On(
                                    stage.Object,
                                    _inspectRender.Transform
                                )
                            ),
                        Ui.Column(_inspectStatsUIArray = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden()))
                            .Gap(4)
                            .Width(PreviewWidth),
                        // The window's own back button hides while the prize fills it, so Escape answers here.
                        _endInspectButton = BackButton.On(
                            Ui.Button("FW_LuckyBoard/EndInspect", EndInspect, ButtonStyle.Quiet, Icons.Close)
                        )
                    )
                    .Gap(16)
                    .Align(Anchor.Centre)
                    .At(Anchor.Centre)
            )
            .Named("Inspection");
        // The group is for the panel as a whole, while the object kept next is what is switched on
        // and off.
        _inspectCanvasGroup = panel.Object.Add<UiGroup>();
        _inspectionPanel = panel.Object;
        // Starts closed; otherwise its backdrop would cover the board and take its clicks.
        panel.Object.SetActive(false);
        return panel;
    }

    /// <summary>A plain message with one button, whose texts the board fills in when it shows it.</summary>
    private static PopupDataHandler Popup(string name, string title, string text) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = PopupRenderViewMono.BuildOneButton,
                TextsToFill = [title, text],
            },
        };
}
