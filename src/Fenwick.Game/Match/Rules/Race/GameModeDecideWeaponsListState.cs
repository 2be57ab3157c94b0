using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Race;

/// <summary>The master draws the ladder of an arms race, and every client takes it over.</summary>
public sealed class GameModeDecideWeaponsListState : AbstractGameModeState
{
    public const byte WEAPON_MAX_LEVEL = 15,
        SPECIAL_WEAPON_MAX_LEVEL = 50;
    public const int THIRD_PERSON_WEAPON_POOLING_COUT = 5;
    private const float LongestViewWait = 30;

    public ArmsRaceSelectableWeaponCounts AR_WeaponCounts;

    /// <summary>The ladder as the master drew it.</summary>
    private List<WeaponData> _weaponsList = [];

    /// <summary>The ladder, which ends in the knife. Empty until the master's word has come.</summary>
    public WeaponData[] Weapons = [];
    public byte[] ArmsRaceWeaponsIDArray = [];
    public byte[] ArmsRaceskinsIndexArray = [];
    public byte ArmsRaceGloveSkinID;
    public byte ArmorId;
    public byte ArmorLevel;
    private WeaponData? _knifeWeapon;

    /// <summary>The knife in the skin that it has on the last rung.</summary>
    private WeaponSkinData? _unserializedLastWeaponSkin;
    private bool _synced;

    public int MaxPlayerWeaponLevel => Weapons.Length - 1;
    public WeaponData KnifeWeapon => _knifeWeapon ?? UnserializedLastWeapon.WeaponData;
    public WeaponSkinData UnserializedLastWeapon => _unserializedLastWeaponSkin!;

    private static InventorySettings Items => InventorySettings.Instance;
    private static GameModeDataInventoryArmsRace Rules => (GameModeDataInventoryArmsRace)Mode.GamemodeDataInventory;

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        (Weapons, _synced) = ([], false);
        EventManager
            .Subscribe<EventRoomPropertiesChange>(change =>
            {
                if (change.Hashtable.ContainsKey(GameStateKeys.ArmsRaceWeaponsList))
                    ReadRace();
            })
            .AddTo(_gameModeBaseCompositeDisposable);
    }

    public override void OnStopGameMode()
    {
        base.OnStopGameMode();
        _synced = false;
    }

    /// <summary>A kind with too few weapons in the row's tiers gives fewer rungs.</summary>
    public WeaponData[] DrawLadder(EloBasedMinMax row)
    {
        var counts = AR_WeaponCounts;
        return
        [
            .. Draw(WeaponTypes.Submachine, counts.SMGCount),
            .. Draw(WeaponTypes.Rifle, counts.RifleCount),
            .. Draw(WeaponTypes.Shotgun, counts.ShotgunCount),
            .. Draw(WeaponTypes.SniperRifle, counts.SniperCount),
            .. Draw(WeaponTypes.Pistol, counts.PistolCount),
            Items.GetWeapon(row.DefaultKnife)!,
        ];

        IEnumerable<WeaponData> Draw(WeaponTypes kind, int count)
        {
            var candidates = Array.FindAll(
                Items.AllWeaponData,
                weapon =>
                    weapon.SubWeaponType == kind
                    && weapon.ItemTier >= row.MinItemTier
                    && weapon.ItemTier <= row.MaxItemTier
            );
            Rng.Shuffle(candidates);
            return candidates.Take(count);
        }
    }

    /// <summary>Makes the ladder of these skins the one that is played.</summary>
    public void FinalizeOverrides(WeaponSkinData[] rungs, WeaponSkinData endKnife)
    {
        (Weapons, _unserializedLastWeaponSkin, _knifeWeapon) = (
            [.. rungs.Select(skin => skin.WeaponData)],
            endKnife,
            endKnife.WeaponData
        );
        Rules.InventoryOverrideList =
        [
            .. rungs.Select(skin => new GameModeData.WeaponPackage(
                skin,
                skin.WeaponData.WeaponType == WeaponTypes.SpecialWeapon ? SPECIAL_WEAPON_MAX_LEVEL : WEAPON_MAX_LEVEL
            )),
        ];
    }

    protected override void OnStateStart()
    {
        Handle<EventGameStateSync>(_ => ShareRace(Rules.GetEloBasedMinMax(GameModeDataInventoryArmsRace.RoomRating)));
        MoveToNextState();
    }

    protected override void OnStateStop() => ReadRace();

    private static byte DrawSkin(WeaponData weapon) =>
        Rules.SkinOverrideList.FindAll(skin => skin.WeaponData.ID == weapon.ID) is { Count: > 0 } skins
            ? Rng.Pick(skins).Index
            : (byte)0;

    private static byte SyncedByte(string key) => SyncValue<byte>(key, 0);

    /// <summary>Players who come later are dressed by the loadout rules.</summary>
    private void DressEverybody()
    {
        if (Items.GetArmor(ArmorId) is { } armor)
            Rules.ArmorOverride = [new(armor, ArmorLevel)];
        foreach (var player in Players.PlayerStatList)
        {
            player.ChangeArmor(Rules.ArmorOverride);
            player.SetEquippedGloveItem(Keys.ItemId.GloveId, SyncedByte(GameStateKeys.ArmsRaceGloveSkinID));
        }
    }

    /// <summary>Fills the pools one view at a time, so that a change of rung does not stall the game.</summary>
    private static IEnumerable<Wait> PreWarm()
    {
        var own = PlayfabLocalLayer
            .Instance.EquippedWeapons.Values.Select(Items.GetWeapon)
            .OfType<WeaponData>()
            .Where(weapon => weapon.IsConsumable && Mode.HasConsumable)
            .Select(weapon =>
                (Look: weapon.PlayerItem.RenderViewDataScriptableObject, Place: RenderParentType.FirstPerson)
            );
        var others = Rules.InventoryOverrideList.SelectMany(rung =>
            Enumerable.Repeat(
                (
                    new PlayerWeaponItem(
                        rung.WeaponSkin.WeaponData.PlayerItem,
                        rung.WeaponSkin.Index,
                        rung.WeaponLevel
                    ).RenderViewDataScriptableObject,
                    RenderParentType.ThirdPerson
                ),
                THIRD_PERSON_WEAPON_POOLING_COUT
            )
        );
        // Held back until the last, or each request would be given the same view.
        List<RenderViewMono> made = [];
        foreach (var (look, place) in own.Concat(others).ToArray())
        {
            var (count, giveUpAt) = (made.Count, Clock.Time + LongestViewWait);
            GlobalRenderViewController<PlayerInGameInventoryWeaponView>.GetRenderIntoParent(
                look,
                place,
                RenderTypes.NONE,
                SpawnPointsHolder.Instance.Transform,
                made.Add
            );
            do yield return Wait.Frame;
            while (made.Count == count && Clock.Time < giveUpAt);
        }
        made.ForEach(view => view.MoveToPool());
    }

    private void ShareRace(EloBasedMinMax row)
    {
        _weaponsList = [.. DrawLadder(row)];
        ArmsRaceWeaponsIDArray = [.. _weaponsList.Select(weapon => (byte)weapon.ID)];
        ArmsRaceskinsIndexArray = [.. _weaponsList.Select(DrawSkin)];
        if (Rules.gloveOverrideList.Count > 0)
            ArmsRaceGloveSkinID = (byte)Rng.Pick(Rules.gloveOverrideList).ID;
        Share(GameStateKeys.ArmsRaceSkinsList, ArmsRaceskinsIndexArray);
        Share(GameStateKeys.ArmsRaceGloveSkinID, ArmsRaceGloveSkinID);
        Share(
            GameStateKeys.ArmsRaceArmorId,
            (byte)Items.AllArmorData.First(armor => armor.ItemTier == row.ArmorItemTier).ID
        );
        Share(GameStateKeys.ArmsRaceArmorLevel, row.ArmorLevel);
        Share(GameStateKeys.ArmsRaceKnifeId, row.DefaultKnife);
        Share(GameStateKeys.ArmsRaceKnifeSkinId, row.EndKnifeSkin);
        Share(GameStateKeys.ArmsRaceWeaponsList, ArmsRaceWeaponsIDArray);
    }

    private void ReadRace()
    {
        if (_synced || SyncValue<byte[]>(GameStateKeys.ArmsRaceWeaponsList, []) is not [_, ..] ids)
            return;
        _synced = true;
        (ArmsRaceWeaponsIDArray, ArmsRaceskinsIndexArray) = (
            ids,
            SyncValue<byte[]>(GameStateKeys.ArmsRaceSkinsList, [])
        );
        (ArmorLevel, ArmorId) = (
            SyncedByte(GameStateKeys.ArmsRaceArmorLevel),
            SyncedByte(GameStateKeys.ArmsRaceArmorId)
        );
        FinalizeOverrides(
            [.. ArmsRaceWeaponsIDArray.Zip(ArmsRaceskinsIndexArray, (id, skin) => Items.GetSkin(id, skin))],
            Items.GetSkin(SyncedByte(GameStateKeys.ArmsRaceKnifeId), SyncedByte(GameStateKeys.ArmsRaceKnifeSkinId))
        );
        DressEverybody();
        Run(PreWarm());
    }
}
