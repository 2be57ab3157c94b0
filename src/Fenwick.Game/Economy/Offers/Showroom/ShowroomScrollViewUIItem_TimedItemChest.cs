namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>A mission chest's card in the chest carousel: the chest's own tile, with its progress and its Open.</summary>
public sealed class ShowroomScrollViewUIItem_TimedItemChest : AbstractShowroomScrollViewUIItem
{
    private AbstractTimedItemDataMissionChest? _timedItemData;

    /// <summary>Its goal is met and the chest has not gone.</summary>
    public bool IsChestReady => _timedItemData is { IsEnded: false, IsGoalCompleted: true };

    public static ShowroomScrollViewUIItem_TimedItemChest Build() =>
        Ui.Build<ShowroomScrollViewUIItem_TimedItemChest>(_ =>
            Ui.Stack().Size(ChestStrip.TileWidth, ChestStrip.TileHeight).Named("Mission chest card")
        );

    public override void Init(IShowroomData data)
    {
        _timedItemData = data as AbstractTimedItemDataMissionChest;
        if (_timedItemData is not { } chest)
            return;
        Template.Under(Transform, () => TimedUIItem_MissionChest.Build(chest.ID, KindIcon(chest.ID)));
    }

    /// <summary>The kind of play that fills each chest.</summary>
    public static Sprite KindIcon(string chestId) =>
        chestId switch
        {
            Keys.TimedItemData.KillerMissionChestId => Icons.Burst,
            Keys.TimedItemData.WinnerMissionChestId => Icons.Trophy,
            _ => Icons.Upgrade,
        };
}
