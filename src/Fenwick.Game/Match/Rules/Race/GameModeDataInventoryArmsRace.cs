/*
 * Arms players by their level on the ladder that GameModeDecideWeaponsListState draws. That state
 * picks a row of EloBasedMinMax, draws skins and gloves from the lists filled in
 * OnGameModeStarted, and writes InventoryOverrideList and ArmorOverride back. On a spawn, Arm
 * gives out the rung's weapon, while GetOverridedPlayerWeaponItem settles a weapon's skin and
 * level. Until the ladder has come, both leave things as they are.
 */
namespace Fenwick.Game.Match.Rules.Race;

/// <summary>The loadout of the arms race: the weapon of one's rung and a knife, in the armour that everybody wears.</summary>
public sealed class GameModeDataInventoryArmsRace : GameModeDataInventory
{
    /// <summary>In place of a rating, the room's.</summary>
    public const int RoomRating = -1;
    private const int OwnCharacterLevel = 2;
    private static readonly SlotTypes[] RaceSlots =
    [
        SlotTypes.Primary,
        SlotTypes.Backup,
        SlotTypes.Melee,
        SlotTypes.Objective,
        SlotTypes.Support,
        SlotTypes.Ranged,
        SlotTypes.Unique,
    ];

    private GameModeDecideWeaponsListState? _decideState;

    /// <summary>In rising order of rating.</summary>
    public EloBasedMinMax[] EloBasedMinMax = [];

    /// <summary>
    /// Arm is static, so the state is reached through the running mode. The cached field is empty
    /// before the start and after the stop, and then the mode is searched.
    /// </summary>
    private static GameModeDecideWeaponsListState Ladder =>
        (RunningMatch.Mode.GamemodeDataInventory as GameModeDataInventoryArmsRace)?._decideState
        ?? RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>()!;

    /// <summary>Swaps what a player carries for the weapon of his rung and the knife.</summary>
    public static void Arm(PlayerStats player)
    {
        if (Ladder.Weapons.Length == 0)
            return;
        // A level past the ladder's end counts as the last rung: with eight weapons, 8 becomes 7.
        var (inventory, weapon) = (
            player.Inventory,
            Ladder.Weapons[Math.Min(player.PlayerWeaponLevel, Ladder.MaxPlayerWeaponLevel)]
        );
        inventory.ClearSlots(RaceSlots);
        inventory.BuyWeapon(weapon.ID);
        if (weapon.ID != Ladder.KnifeWeapon.ID)
            inventory.BuyWeapon(Ladder.KnifeWeapon.ID);
        inventory.LastEquippedSlotType = weapon.SlotType;
        // Skipped only for a living player who holds a weapon with
        // AvaibleToSwitchInControllerCanvas false; empty hands do get the new weapon.
        if (player.IsDead || inventory.EquippedWeapon is not { WeaponData.AvaibleToSwitchInControllerCanvas: false })
            inventory.EquipWeapon(weapon.ID);
    }

    public EloBasedMinMax GetEloBasedMinMax(int elo)
    {
        var rating = elo == RoomRating ? EloSettings.Instance.RoomElo : elo;
        // The comparison is strict: with the rows of ArmsRace, 1500 still gets the first and 1501
        // the second. A rating of 0 matches none and falls back to the first row, so the array
        // must not be empty.
        return Array.FindLast(EloBasedMinMax, row => row.Elo < rating) ?? EloBasedMinMax[0];
    }

    public override List<CharacterData> GetRandomizeCharactersPool()
    {
        var items = InventorySettings.Instance;
        var offered = GetEloBasedMinMax(PlayfabLocalLayer.Instance.EloClamped)
            .AvailableCharacterList.Select(items.GetCharacter)
            .OfType<CharacterData>();
        // Union drops a character found in both lists.
        return
        [
            .. offered.Union(
                items.AllCharacterData.Where(character => character.PlayerItem.Level >= OwnCharacterLevel)
            ),
        ];
    }

    public override void OnGameModeStarted()
    {
        base.OnGameModeStarted();
        _decideState = RunningMatch.Mode.GetState<GameModeDecideWeaponsListState>();
        var items = InventorySettings.Instance;
        // The knife stays plain until the last rung.
        SkinOverrideList =
        [
            .. items.AllSkinData.Where(skin => !skin.IsDefault && skin.WeaponData.WeaponType != WeaponTypes.Melee),
        ];
        gloveOverrideList = [.. items.AllGloveSkinData];
    }

    public override void OnGameModeStoped()
    {
        base.OnGameModeStoped();
        (_decideState, ArmorOverride) = (null, []);
    }

    public override void HandleBuyMenu(bool isFirstSpawn) =>
        BuyMenuCanvas.Instance?.OpenWeaponSelectMenu(isFirstSpawn, onlyConsumable: true);

    public override void EquipWeaponOnSpawnLocal(WeaponData? primary) => Arm(RunningMatch.LocalPlayer);

    public override void EquipWeaponOnSpawnAI(PlayerStats bot, int[] weaponIds) => Arm(bot);

    public override PlayerWeaponItem GetOverridedPlayerWeaponItem(PlayerStats stats, PlayerWeaponItem item)
    {
        if (!stats.IsControlledHere || Ladder.Weapons.Length == 0)
            return item;
        // Comes before the list, which holds the knife too, so that the last rung gets the end
        // skin at level 1.
        if (item.WeaponId == Ladder.KnifeWeapon.ID && stats.PlayerWeaponLevel == Ladder.MaxPlayerWeaponLevel)
            return new(item, Ladder.UnserializedLastWeapon.Index, level: 1);
        if (
            OverrideByType
            || InventoryOverrideList.FindLast(package => package.WeaponSkin.WeaponData.ID == item.WeaponId)
                is not { } rung
        )
            return item;
        return new(
            item,
            rung.WeaponSkin.Index,
            stats.IsLocal ? (byte)Math.Min(rung.WeaponLevel, OwnLevel(rung)) : rung.WeaponLevel
        );
    }

    private static int OwnLevel(GameModeData.WeaponPackage rung)
    {
        // A level of 0 is replaced by the rung's, so it does not pull the result down to 0. For a
        // rung of 15, an own level of 9 gives 9, or 12 if the pass guarantees 12; the caller caps
        // the result at 15.
        var owned = rung.WeaponSkin.WeaponData.PlayerItem.Level;
        var level = owned == 0 ? rung.WeaponLevel : owned;
        // The pass lifts the player's own weapons to the season's least level; asking creates no season state.
        return MilestoneSettings.IsLoaded && MilestoneSettings.Instance.HasCurrentEventPass
            ? Math.Max(level, MonetizationSettings.Instance.LiveEventData.PremiumPassMinWeaponLevel)
            : level;
    }
}
