namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>
/// The pick-a-card ladder of 60 levels: four cards face down on each, one of them the death card on most. Every fifth
/// level is safe, and 30 and 60 hold a grand prize.
/// </summary>
public sealed class CardGameSystem : AbstractScriptableManager<CardGameSystem>
{
    public const int CARD_COUNT = 4;
    public const int SAFE_ZONE_MOD = 5;
    public const int SUPER_ZONE_MOD = 30;
    public const string DEATH_CARD = "DeathCard";
    public const int LastLevel = 60;

    private static readonly ItemUpgradeCardTypes[] PointKinds =
    [
        ItemUpgradeCardTypes.MeleePoint,
        ItemUpgradeCardTypes.PistolPoint,
        ItemUpgradeCardTypes.ShotgunPoint,
        ItemUpgradeCardTypes.SMGPoint,
        ItemUpgradeCardTypes.RiflePoint,
        ItemUpgradeCardTypes.SniperPoint,
        ItemUpgradeCardTypes.ArmorPoint,
    ];

    public CardGameSettings CardGameContent = new();

    public static CardGameSystem CreateAsset() => new() { CardGameContent = CardGameSystemAssets.Defaults() };

    public void Initialize(CardGameSettings settings) => CardGameContent = settings;

    public static CardGameZoneType GetZoneType(int level) =>
        level switch
        {
            1 => CardGameZoneType.FirstZone,
            30 => CardGameZoneType.SuperZone30,
            60 => CardGameZoneType.SuperZone60,
            _ when level % SAFE_ZONE_MOD == 0 => CardGameZoneType.SafeZone,
            _ => CardGameZoneType.NormalZone,
        };

    /// <summary>The multiplier of a level's counts: the level's tier, three times that on safe levels and five on super ones.</summary>
    public int Multiplier(int level)
    {
        var tier = MathF.Floor(level / (float)SAFE_ZONE_MOD) + 1;
        var content = CardGameContent;
        return level switch
        {
            1 => (int)MathF.Floor(content.SafeZoneMultiplier * tier),
            _ when level % SUPER_ZONE_MOD == 0 => (int)MathF.Floor(content.SuperZoneMultiplier * tier),
            _ when level % SAFE_ZONE_MOD == 0 => (int)MathF.Floor(content.SafeZoneMultiplier * tier),
            _ => (int)tier,
        };
    }

    /// <summary>The four cards of a level, in the order they lie on the table.</summary>
    public PlayfabItemContent[] ReceiveCurrentContent(int level)
    {
        var data = CardGameContent.CardGameLevelData;
        var kinds = level % SAFE_ZONE_MOD != 0 ? data.GetCardData(hasDeath: level != 1) : data.GetSafeZoneCardData();
        var multiplier = Multiplier(level);
        var contents = new PlayfabItemContent[kinds.Count];
        for (var place = 0; place < kinds.Count; place++)
        {
            var kind = kinds[place];
            contents[place] = kind.ItemId switch
            {
                Keys.ItemClass.WeaponPoint => new(
                    PointKinds[Rng.Range(0, PointKinds.Length)].ToString(),
                    kind.GetCount(multiplier)
                ),
                // The ladder's data deals none of these: a place of theirs would be empty.
                Keys.ItemClass.WeaponSkin or Keys.ItemClass.Character or Keys.ItemClass.Weapon => new(kind.ItemId, 0),
                DEATH_CARD => new(DEATH_CARD, 0),
                _ => new(kind.ItemId, kind.GetCount(multiplier)),
            };
        }
        return contents;
    }
}
