namespace Fenwick.Game.Economy.Chests.Opening;

/// <summary>
/// Opens chests: rolls them here, has the server consume the chest and grant its contents at once, and credits the
/// player locally only when he leaves the chest screen. It is also the one way by which granted lines reach the local
/// player.
/// </summary>
public sealed partial class StoreChestSettings : AbstractScriptableManager<StoreChestSettings>
{
    private ChestTypes _lastOpenningContainer = ChestTypes.NONE;
    private readonly List<PlayfabItemContent> _rewardsCollection = [];

    /// <summary>The order in which granted classes are applied; classes not named go first.</summary>
    public List<string> ItemClassOpenIndexArray =
    [
        Keys.ItemClass.Character,
        Keys.ItemClass.Weapon,
        Keys.ItemClass.Chest,
    ];

    public static StoreChestSettings CreateAsset() => new();

    /// <summary>
    /// Has the server grant the lines, under the name of the chest last opened, and with <paramref name="adjustPlayfabLocalLayer"/>
    /// credits them here too, with the reward overlays. A failed call is the call queue's to repeat.
    /// </summary>
    /// <param name="source">Where the lines come from, for the server; the chest last opened when none is named.</param>
    public void CollectRewards(PlayfabItemContent[] chestContent, bool adjustPlayfabLocalLayer, string? source = null)
    {
        _rewardsCollection.AddRange(chestContent.Select(line => new PlayfabItemContent(line.ItemId, line.Count)));
        PlayfabDataManager.Instance.RequestCollectRewards(
            source ?? _lastOpenningContainer.ToString(),
            [.. _rewardsCollection],
            errorCallback: _ => GameConfig.NoInternet = true,
            playerId: ""
        );
        _rewardsCollection.Clear();
        if (adjustPlayfabLocalLayer)
            AdjustPlayfabLocalLayerWithChestResult(
                chestContent,
                addReddot: false,
                includeCharacterUpgrade: true,
                includeSpeicalWeaponUpgrade: false,
                showReward: true,
                showRewardOnlyCurrency: false,
                showUnlockItem: false
            );
    }

    /// <summary>The league's bonus of one line: none for the items themselves, a share of every other count.</summary>
    public static int LeagueBonus(PlayfabItemContent line, double multiplierInPercent) =>
        Utility.CanGetLeagueRewardWithItemClass(line.CatalogItem?.ItemClass ?? "")
            ? ChestInfo.CalculateBonusAmountWithPercentBonus(line.Count, multiplierInPercent)
            : 0;
}
