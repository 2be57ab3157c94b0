namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The row of timed rewards at the foot of the home screen, each with its countdown.</summary>
public static class ChestStrip
{
    public const float TileWidth = 148;
    public const float TileHeight = 184;
    private const float PictureSize = 72;

    // Clear of the home's column of entries on the left (its width and margins).
    private const float LeftOffset = 536;
    private const float Inset = 8;
    private const float StatusHeight = 56;

    /// <summary>As many tiles as fit between the entries and Play on the narrowest screen; the rest scroll in.</summary>
    private const int TilesInView = 5;
    private const float ScrollGutter = 14;

    public static UiRect Build() =>
        Ui.ScrollRow(
                TimedUIItem_StoreFreeChest.Build(Keys.TimedItemData.FreeChest_1, ChestTypes.CommonChest),
                TimedUIItem_FreeCurrency.Build(Keys.TimedItemData.GoldMineId),
                MissionChests(),
                TimedUIItem_SubscriptionChest.Build(Keys.TimedItemData.SubscriptionChestId),
                TimedUIItem_DailyLoginStreak.BuildIcon(),
                DailyRewardTile.Build(),
                TimedUIItem_DailySupplyPack.Build(Keys.TimedItemData.DailySupplyPackId),
                TimedUIItem_DailyGrowthPack.Build(Keys.TimedItemData.DailyGrowthPackId),
                TimedUIItem_MainMenuWinKey.Build(Keys.TimedItemData.WinChestKeyId)
            )
            .Gap(8)
            // The scroll bar takes a gutter under the tiles.
            .Size(TilesInView * TileWidth + (TilesInView - 1) * 8, TileHeight + ScrollGutter)
            .Named("Chest strip")
            // Between the entries on the left and Play on the right, at the window's foot.
            .At(Anchor.BottomLeft, LeftOffset, Ui.Margin - ScrollGutter)
            .Appears()
            .Rect;

    /// <summary>The mission chests share one tile, which turns from one to the next and to the first that is ready.</summary>
    private static UiRect MissionChests() =>
        ShowroomScrollTimedItemChestViewUIController
            .Build(
                [
                    .. new[]
                    {
                        Keys.TimedItemData.KillerMissionChestId,
                        Keys.TimedItemData.WinnerMissionChestId,
                        Keys.TimedItemData.UpgraderMissionChestId,
                    }
                        .Select(id => TimedItemsSettings.Instance.GetTimedItemData(id))
                        .OfType<TimedItemData>(),
                ],
                TileWidth,
                TileHeight
            )
            .Rect;

    /// <summary>Under the top bar on the right.</summary>
    public const float EventsTop = 128;

    /// <summary>The games beside the matches, each while it is on, under the currencies on the right.</summary>
    public static UiRect Events() =>
        Ui.Column(TimedUIItem_CardGame.Build(), LuckyBoardEntry.Build())
            .Gap(8)
            .Width(HomeEventCard.Width)
            .Named("Events")
            .Appears();

    /// <summary>The frame of one tile: a picture with a badge over it, a title, and the line that says what is next.</summary>
    public static UiRect Tile(string title, Node picture, UiRect status, params Node[] over) =>
        Ui.Stack(
                Ui.Column(
                        Ui.Stack(picture).Size(PictureSize),
                        Ui.Caption(title).Centred(),
                        Ui.Stack(status.Fill()).Size(TileWidth - 2 * Inset, StatusHeight)
                    )
                    .Gap(4)
                    .Align(Anchor.Top)
                    .Pad(Inset, 10)
                    .Fill(),
                Ui.Stack(over).Fill()
            )
            .Size(TileWidth, TileHeight)
            .Back(Palette.Glass)
            .Edge();

    /// <summary>The amber button of a tile whose reward waits.</summary>
    public static Button Collect(string text, Action? onClick = null) =>
        Ui.Button(text, onClick, ButtonStyle.Action).Pad(8, 0).Fill();

    /// <summary>The countdown of a tile whose reward is on its way.</summary>
    public static UiRect Timer(out Label text) =>
        Ui.Row(Ui.Icon(Icons.Clock, 22, Palette.Quiet), text = Ui.Number("", TextSize.Small, Palette.Quiet))
            .Gap(6)
            .Align(Anchor.Centre)
            .Fill();
}
