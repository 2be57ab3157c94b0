using Newtonsoft.Json;

namespace Fenwick.Game.Progression;

/// <summary>
/// A player's career as others see it: kept in his public data, with some names spelled as they were first stored.
/// A new record wears the starter kit until a match end fills in what he wears.
/// </summary>
public class PlayerProfileData
{
    public string? PlayfabId;
    public int StatisticsKill;
    public int StatisticsDeath;
    public int Match;
    public int TotalLeaguePoint;
    public List<WeaponStat> UsedWeaponsList = [];
    public int Level;
    public int FlagCode;
    public bool IsSubscriber;
    public ClanDataBasic? BasiClanData;
    public List<string> Tags = [];
    public int Win;
    public int Lose;
    public int Headshot;
    public float TimePlayed;
    public float TotalHitCount;
    public float TotalShootCount;
    public byte EuippedHelmet;
    public byte EqquippedGloveSkin;
    public ItemStat? EquippedChar;
    public Dictionary<SlotTypes, ItemStat> EquippedWeapons = [];
    public Dictionary<ArmorTypes, ItemStat> EquippedArmors = [];
    public Dictionary<int, List<byte>> EquippedAttachments = [];
    public Dictionary<int, WeaponStat> UsedWeapons = [];

    public PlayerProfileData()
    {
        if (StoreSettings.IsLoaded)
            WearStarterKit(StoreSettings.Instance);
    }

    /// <summary>For whoever reads the stored record; it is worked out again from the totals.</summary>
    [JsonProperty]
    public float ShotAccuracy
    {
        get => TotalShootCount == 0 ? 0 : TotalHitCount / TotalShootCount * 100;
        private set { }
    }

    private void WearStarterKit(StoreSettings store)
    {
        var kit = store.PlayfabStoreItems.GetValueOrDefault(Keys.ItemId.InitialPlayer)?.Bundle?.BundledItems ?? [];
        var inventory = InventorySettings.Instance;
        foreach (var id in kit)
        {
            if (!int.TryParse(id, out var itemId) || store.PlayfabStoreItems.GetValueOrDefault(id) is not { } item)
                continue;
            switch (item.ItemClass)
            {
                case Keys.ItemClass.Weapon when inventory?.GetWeapon(itemId) is { } weapon:
                    EquippedWeapons[weapon.SlotType] = new(itemId, 1);
                    break;
                case Keys.ItemClass.Character:
                    EquippedChar = new(itemId, 1);
                    break;
                case Keys.ItemClass.Armor when inventory?.GetArmor(itemId) is { } armor:
                    EquippedArmors[armor.ArmorType] = new(itemId, 1);
                    break;
            }
        }
    }
}
