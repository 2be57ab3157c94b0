using System.Globalization;
using Fenwick.Server.Content;

namespace Fenwick.Game.Tests;

/// <summary>Base of a test that needs items: every settings manager, the shipped catalog and its prices.</summary>
public abstract class ItemTest : GameTest
{
    protected const string PlayerId = "0123456789ABCDEF";
    private const string PriceDocument = "v0.350_ItemUpgradePointSettings_1";
    private static readonly GameContent Content = new(
        Path.Combine(AppContext.BaseDirectory, "content"),
        embedded: false
    );

    protected ItemTest()
    {
        LoadAll();
        PlayfabDataManager.Build();
        ItemUpgradePointSettings.Instance.UpgradeSettingsData = Prices;
        LoadCatalog();
    }

    /// <summary>The kit that a new player starts with, its soldier, weapons, armour and spray among it.</summary>
    protected static readonly string[] Starter =
    [
        "9",
        "19",
        "1",
        "10",
        "12",
        "14",
        "22",
        "28",
        "57",
        "65",
        "24",
        "49",
        "85",
        "23",
        "23_0",
    ];

    /// <summary>Gives the player a new player's kit, registered and equipped as at the first start.</summary>
    protected static void OwnStarterKit()
    {
        Own(Starter.Select(id => Held(id)));
        PlayfabLocalLayer.RegisterUpgradableItems();
        PlayfabLocalLayer.Instance.SetDefaultEquippedWeapons();
    }

    protected static IEnumerable<CatalogItem> Shipped => Content.Catalog(null).Items;
    protected static UpgradeSettingsData Prices => Content.Title<UpgradeSettingsData>(PriceDocument)!;
    protected static PlayfabDataManager Catalog => PlayfabDataManager.Instance;
    protected static InventorySettings Registry => InventorySettings.Instance;

    /// <summary>Loads the shipped catalog with these items in place of those of their ids.</summary>
    protected static void LoadCatalog(params CatalogItem[] changed) =>
        Catalog.LoadCatalog(changed.Concat(Shipped).DistinctBy(item => item.ItemId));

    protected static CatalogItem Entry(string id, string itemClass, string customData) =>
        new()
        {
            ItemId = id,
            ItemClass = itemClass,
            CustomData = customData,
        };

    protected static ItemInstance Held(string id, int level = 1, int uses = 1) =>
        new()
        {
            ItemId = id,
            ItemInstanceId = $"instance-{id}",
            ItemClass = Shipped.FirstOrDefault(item => item.ItemId == id)?.ItemClass ?? "Weapon",
            RemainingUses = uses,
            CustomData = { ["Level"] = level.ToString(CultureInfo.InvariantCulture) },
        };

    protected static PlayerWeaponItem Weapon(int id, byte level = 1, params byte[] attachments) =>
        new(id, 0, level, attachments, new OwnerProfile(OwnerProfile.NoPlayer));

    /// <summary>Builds the local player's record from an inventory, and hands its items to the local layer.</summary>
    protected static PlayerPlayfabData Own(params IEnumerable<ItemInstance> inventory)
    {
        PlayfabDataManager.LocalPlayerPlayfabID = PlayerId;
        var layer = PlayfabLocalLayer.Instance;
        var player = new PlayerPlayfabData(PlayerId, "title-id");
        layer.UserInventory = [.. inventory];
        PlayerInventoryHelper.FillInventoryForLocalPlayer(player, layer.UserInventory);
        (layer.Weapons, layer.Armors, layer.Helmets, layer.Boots) = (
            player.Weapons,
            player.Armors,
            player.Helmets,
            player.Boots
        );
        (layer.Characters, layer.Attachments) = (player.Characters, player.Attachments);
        (layer.WeaponSkins, layer.GloveSkins) = (player.WeaponSkins, player.GloveSkins);
        return player;
    }

    /// <summary>Enters a match as the player that <paramref name="join"/> makes, with the rules of team deathmatch.</summary>
    protected PlayerStats EnterAlone(Func<PlayerStats> join)
    {
        if (!GameModeSettings.IsLoaded)
            Load(new GameModeSettings());
        PlayerStatManager.Build();
        // Only in the tutorial is there a local player without a room.
        GameModeSettings.Instance.SelectedGameMode = new GameModeData
        {
            Id = GameModeIdConverting.TutorialMap,
            IsTeamGame = true,
        };
        var me = join();
        PlayerStatManager.Instance.SetLocalPlayerStats(me);
        RunningMatch.Mode.Id = GameModeIdConverting.TeamDeathMatch;
        EnterMap();
        Template.Of<AimAssistInGameSettings>();
        return me;
    }

    protected static IEnumerable<IUpgradableItem> ItemsOf(PlayerPlayfabData player) =>
        [
            .. player.Weapons.Values,
            .. player.Armors.Values,
            .. player.Helmets.Values,
            .. player.Boots.Values,
            .. player.Characters.Values,
        ];
}
