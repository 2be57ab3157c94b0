using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;

namespace Fenwick.Game.Economy.Store.Renting;

/// <summary>
/// Items lent to the player for a number of matches. While a rent runs the item counts as owned; once its matches are
/// used up it ends at the next menu window, and the item can be rented again after a cool-down from the rent's start.
/// </summary>
public sealed partial class RentingSystem : AbstractScriptableManager<RentingSystem>
{
    /// <summary>A never-rented item is this far in the past, so that it is ready.</summary>
    private static readonly TimeSpan NeverRented = TimeSpan.FromDays(2);

    public RentingSettings RentingSettings { get; private set; } = new();
    public List<RentData> RentDataList = [];

    public static RentingSystem CreateAsset() => new();

    public void CompleteInitialization(RentingSettings rentingSettings)
    {
        RentingSettings = rentingSettings;
        LoadRentData();
    }

    /// <summary>The item's rent; an item never rented gets a fresh record that is not kept.</summary>
    public RentData GetRentData(string itemId) =>
        RentDataList.Find(rent => rent.ItemId == itemId)
        ?? new() { ItemId = itemId, LastRented = Clock.Now - NeverRented };

    /// <summary>Starts a rent when the item is ready for one. Every attempt is logged.</summary>
    public bool Rent(string itemId, bool isRewardedVideo)
    {
        var rent = GetRentData(itemId);
        var ready = rent.RentReady;
        if (ready)
        {
            (rent.LastRented, rent.PlayedMatchCount, rent.RentEnabled) = (Clock.Now, 0, true);
            if (!RentDataList.Contains(rent))
                RentDataList.Add(rent);
            SaveRentData();
        }
        AnalyticsSettings.LogEvent(
            "rent_item",
            new("ItemName", StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(itemId)?.DisplayName ?? itemId),
            new("type", isRewardedVideo ? "rewarded_video" : "hard_currency")
        );
        return ready;
    }

    /// <summary>What can be rented now: not owned, open to unlock, not in its cool-down; of one class when one is given.</summary>
    public List<IUpgradableItem> GetRentableItems(string? itemClass, OrderType orderType)
    {
        var items = InventorySettings
            .Instance.UpgradableItemDictionary.Values.Where(item =>
                item.Level == 0
                && item.AllRequirementsCompletedNextLevel
                && (
                    item.ItemClass != Keys.ItemClass.Weapon
                    || InventorySettings.Instance.GetWeapon(item.GlobalID) is { } weapon
                        && weapon.SlotType.IsSlotPrimaryWeapon()
                )
                && (string.IsNullOrEmpty(itemClass) || item.ItemClass == itemClass)
                && GetRentData($"{item.GlobalID}").RentReady
            )
            .ToList();
        if (orderType != OrderType.NONE)
            OrderList(ref items, orderType);
        return items;
    }

    public void OrderList(ref List<IUpgradableItem> list, OrderType orderType)
    {
        Func<IUpgradableItem, int> key = orderType switch
        {
            OrderType.Power => item => item.GetCurrentPower(),
            OrderType.RarityDescending => item => -(int)item.RaritySettings.ItemRarity,
            OrderType.League => item => (int)item.RequiredLeague,
            OrderType.Rarity => item => (int)item.RaritySettings.ItemRarity,
            OrderType.PowerDescending => item => -item.GetCurrentPower(),
            OrderType.LeagueDescending => item => -(int)item.RequiredLeague,
            _ => throw new ArgumentOutOfRangeException(nameof(orderType)),
        };
        list = [.. list.OrderBy(key).ThenByDescending(item => item.Level)];
    }

    /// <summary>Ends the rents whose matches are used up, and puts the player's own items back on.</summary>
    public void UpdateRentData()
    {
        var player = PlayfabLocalLayer.Instance;
        var changed = false;
        foreach (var rent in RentDataList.Where(rent => rent.RentEnabled && !rent.CanContinueRenting))
        {
            changed = true;
            switch (PlayfabStoreItemClass(rent))
            {
                case null:
                    rent.RentEnabled = false;
                    break;
                case Keys.ItemClass.Character:
                    rent.RentEnabled = false;
                    player.SetDefaultEquippedCharacter(player.Characters);
                    break;
                case Keys.ItemClass.Weapon:
                    rent.RentEnabled = false;
                    if (
                        byte.TryParse(rent.ItemId, out var id) && InventorySettings.Instance.GetWeapon(id) is { } weapon
                    )
                        player.SetDefaultEquippedWeaponByType(weapon.SlotType, true);
                    break;
                case Keys.ItemClass.Helmet:
                    rent.RentEnabled = false;
                    player.SetDefaultEquippedHelmet(player.Helmets);
                    break;
                case Keys.ItemClass.Armor:
                    rent.RentEnabled = false;
                    player.SetDefaultEquippedArmorSet(player.Armors);
                    break;
                case Keys.ItemClass.BootArmor:
                    rent.RentEnabled = false;
                    player.SetDefaultEquippedBoot(player.Boots);
                    break;
            }
        }
        if (changed)
            SaveRentData();
    }

    public void SaveRentData()
    {
        var player = PlayfabLocalLayer.Instance;
        player.UpdatePlayerCustomData(DataKeys.RentingSystemData, JsonHelper.Serialize(RentDataList));
        player.SendCustomDataInstant();
    }

    protected override void OnInitilaztionComplete()
    {
        // The start-up hands the title data over before the player, so his rents are read again once he is there.
        Handle<EventLocalLayerDataUpdate>(update =>
        {
            if (update.UpdateType == PlayfabLocalLayerUpdateTypes.LocalPlayerData)
                LoadRentData();
        });
        Handle<EventMapLoadingStart>(_ => CountMatch());
        Handle<EventMainMenuWindowChange>(change =>
        {
            if (change.WindowBase.Exists() && change.WindowBase!.WindowType != WindowTypes.MatchRewardWindow)
                UpdateRentData();
        });
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => UpdateRentData()).AddTo(Compositedisposable);
    }

    /// <summary>The rents that the player's data keeps; none when it keeps none.</summary>
    private void LoadRentData()
    {
        var stored = PlayfabLocalLayer.Instance.GetCustomData(DataKeys.RentingSystemData);
        RentDataList = stored is null ? [] : JsonHelper.Deserialize<List<RentData>>(stored) ?? [];
    }

    private static string? PlayfabStoreItemClass(RentData rent) =>
        StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(rent.ItemId)?.ItemClass;

    /// <summary>A match counts against every rent whose item the player takes into it.</summary>
    private void CountMatch()
    {
        var player = PlayfabLocalLayer.Instance;
        var helmet = $"{player.EquippedHelmetId}";
        var armors = player.EquippedArmorIdDic.Values.Select(id => $"{id}").ToHashSet();
        var boots = $"{player.EquippedBootId}";
        var character = $"{player.GetEquippedCharacter(false).ID}";
        var changed = false;
        foreach (var rent in RentDataList)
        {
            var counts = PlayfabStoreItemClass(rent) switch
            {
                null => true,
                Keys.ItemClass.Helmet => rent.ItemId == helmet,
                Keys.ItemClass.Armor => armors.Contains(rent.ItemId),
                Keys.ItemClass.BootArmor => rent.ItemId == boots,
                Keys.ItemClass.Weapon => byte.TryParse(rent.ItemId, out var id)
                    && InventorySettings.Instance.GetWeapon(id) is { } weapon
                    && player.EquippedWeapons.TryGetValue(weapon.SlotType, out var equipped)
                    && equipped == id,
                Keys.ItemClass.Character => rent.ItemId == character,
                var other => throw new InvalidOperationException("Not defined item class : " + other),
            };
            if (!counts)
                continue;
            rent.PlayedMatchCount++;
            changed = true;
        }
        if (changed)
            SaveRentData();
    }
}
