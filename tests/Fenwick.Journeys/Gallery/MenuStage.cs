using Fenwick.Art.Maps;
using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>The home screen over the hangar, for a player who owns a few things, without a server behind it.</summary>
internal static class MenuStage
{
    private const string PlayerId = "0123456789ABCDEF";
    private static GameMap _hangar = null!;

    public static void Open(Studio studio, params (string Item, int Uses)[] owned)
    {
        QualityManager.Build();
        foreach (
            var manager in (AbstractScriptableManagerBase[])[.. SettingsManagers.Start(), .. SettingsManagers.Main()]
        )
            manager.Initialize();
        PlayfabDataManager.Build();
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        // Upgrade prices go by rarity, from the title data, as each level is read.
        ItemUpgradePointSettings.Instance.UpgradeSettingsData = JsonHelper.Deserialize<UpgradeSettingsData>(
            content.TitleData[Keys.TitleData.ItemUpgradePointSettings]
        );
        PlayfabDataManager.Instance.LoadCatalog(content.Catalog(null).Items);
        PlayfabDataManager.Instance.OnResultTitleData(new() { Data = new(content.TitleData) });
        // Every screen that names a league looks it up in the table that start-up hands over.
        var leagues = MonetizationSettings.Instance;
        leagues.LeagueData = JsonHelper.Deserialize<LeagueDictionary>(
            content.TitleData[Keys.TitleData.LeagueSettings]
        )!;
        leagues.LoadLMaxLevelLeagueDictionary();
        Own([("9", 1), ("19", 1), ("1", 1), ("65", 1), ("24", 1), ("49", 1), .. owned]);
        // The player's card and every list that shows him read his name.
        PlayfabLocalLayer.Instance.DisplayName = "Wanderer";
        PlayfabLocalLayer.Instance.FlagCode = CountryCode.GB;
        PlayfabLocalLayer.Instance.Level = 12;
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency] = 5000;
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 50;
        leagues.UpdateCurrentLeague(sendEvent: false);
        // A player who has taken each timed reward a minute ago, so that their tiles count down to the next.
        ChestGallery.LoadTimedItems(collected: true);

        _hangar = GameMap.Load("Hangar");
        _hangar.Build();
        var eye = _hangar.All(MarkerKind.MenuCamera).First();
        studio.Look(eye.Position, eye.Position + eye.Rotation * Vector3.Forward);
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Runtime.StepFor(0.5f);
    }

    /// <summary>
    /// Stands the player's soldier on his mark and dresses him, as the menu's backdrop does; the stage builds only the
    /// hangar, so the home screen would otherwise show an empty stand.
    /// </summary>
    public static MainMenuSoldier Soldier()
    {
        var stand = _hangar.All(MarkerKind.Soldier).First();
        var soldier = MainMenuSoldier.Build(stand.Position, stand.Rotation);
        Runtime.StepFor(0.1f);
        soldier.CharacterInstantiation();
        return soldier;
    }

    /// <summary>Lets a reveal play for a while, as a player would see it then.</summary>
    public static void Wait(float seconds) => Runtime.StepFor(seconds);

    private static void Own(IEnumerable<(string Item, int Uses)> items)
    {
        PlayfabDataManager.LocalPlayerPlayfabID = PlayerId;
        var layer = PlayfabLocalLayer.Instance;
        var player = new PlayerPlayfabData(PlayerId, "title-id");
        layer.UserInventory =
        [
            .. items.Select(item => new ItemInstance
            {
                ItemId = item.Item,
                ItemInstanceId = $"instance-{item.Item}",
                ItemClass = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(item.Item)?.ItemClass ?? "",
                RemainingUses = item.Uses,
                CustomData = { ["Level"] = "1" },
            }),
        ];
        PlayerInventoryHelper.FillInventoryForLocalPlayer(player, layer.UserInventory);
        (layer.Weapons, layer.Armors, layer.Helmets, layer.Boots) = (
            player.Weapons,
            player.Armors,
            player.Helmets,
            player.Boots
        );
        (layer.Characters, layer.Attachments) = (player.Characters, player.Attachments);
        (layer.WeaponSkins, layer.GloveSkins) = (player.WeaponSkins, player.GloveSkins);
        foreach (var (id, perk) in player.Perks)
            layer.PlayerPerks[id] = perk;
        foreach (var (id, spray) in player.Sprays)
            layer.PlayerSprays[id] = spray;
        layer.CurrentSpray ??= player.CurrentSpray;
        PlayfabLocalLayer.RegisterUpgradableItems();
    }
}
