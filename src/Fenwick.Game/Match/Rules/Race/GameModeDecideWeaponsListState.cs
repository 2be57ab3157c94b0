using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Race;

/// <summary>The master draws the ladder of an arms race, and every client takes it over.</summary>
public sealed class GameModeDecideWeaponsListState : AbstractGameModeState
{
    public const byte WEAPON_MAX_LEVEL = 15,
        SPECIAL_WEAPON_MAX_LEVEL = 50;
    public const int THIRD_PERSON_WEAPON_POOLING_COUT = 5;

    /// <summary>Seconds, in steps of one, that the warming waits for a view before it goes on without it.</summary>
    private const int LongestViewWait = 30;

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

    /// <summary>The looks of the views being made for the pools, in the player's hands and in others'; none while none is.</summary>
    private RenderViewDataScriptableObject? _currentPoolingItem;
    private RenderViewDataScriptableObject? _currentPoolingItemThirdPerson;

    /// <summary>Others' guns, held out of the pool until all are made, or each request would be given the same one.</summary>
    private readonly List<PlayerInGameInventoryWeaponView> _thirdPersonPoolItemList = [];

    public int MaxPlayerWeaponLevel => Weapons.Length - 1;

    /// <summary>The knife of the master's word; until it has come, the last rung.</summary>
    public WeaponData KnifeWeapon => _knifeWeapon ?? Weapons[^1];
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

    /// <summary>
    /// A race that ends while its guns are still being made gives back those it held, or every such race would keep
    /// its own set out of the pool for good and the next would make another.
    /// </summary>
    public override void OnStopGameMode()
    {
        base.OnStopGameMode();
        _synced = false;
        foreach (var view in _thirdPersonPoolItemList)
            if (view.Exists())
                view.MoveToPool();
        _thirdPersonPoolItemList.Clear();
        (_currentPoolingItem, _currentPoolingItemThirdPerson) = (null, null);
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

    /// <summary>Makes the ladder of the race values the one that is played, and starts filling the pools with its guns.</summary>
    public void FinalizeOverrides()
    {
        // A weapon that this build does not know is left out, rather than standing as an empty rung.
        var rungs = ArmsRaceWeaponsIDArray
            .Select((id, rung) => Items.GetWeapon(id) is { } weapon ? Items.GetSkin(weapon.ID, SkinOf(rung)) : null)
            .OfType<WeaponSkinData>()
            .ToArray();
        Weapons = [.. rungs.Select(skin => skin.WeaponData)];
        Rules.InventoryOverrideList =
        [
            .. rungs.Select(skin => new GameModeData.WeaponPackage(
                skin,
                skin.WeaponData.WeaponType == WeaponTypes.SpecialWeapon ? SPECIAL_WEAPON_MAX_LEVEL : WEAPON_MAX_LEVEL
            )),
        ];
        Run(PreWarm());

        byte SkinOf(int rung) => rung < ArmsRaceskinsIndexArray.Length ? ArmsRaceskinsIndexArray[rung] : (byte)0;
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

    /// <summary>
    /// Fills the pools one view at a time, so that a change of rung does not stall the game: thrown rungs and the player's
    /// own consumables in his hands, then a few of each rung's guns in others'.
    /// </summary>
    private IEnumerable<Wait> PreWarm()
    {
        (_currentPoolingItem, _currentPoolingItemThirdPerson) = (null, null);
        var ownTeam = RunningMatch.LocalPlayer?.PlayerTeamValue ?? PlayerTeam.None;
        foreach (var package in Rules.InventoryOverrideList.ToArray())
        {
            if (package.WeaponSkin.WeaponData.WeaponType != WeaponTypes.Grenade)
                continue;
            yield return Wait.Frame;
            while (_currentPoolingItem is not null)
                yield return Wait.Frame;
            Prepare(LookOf(package), RenderParentType.FirstPerson, ownTeam, view => view.MoveToPool());
        }
        foreach (var wait in WaitForCurrentPoolingItem())
            yield return wait;
        foreach (var wait in WaitForCurrentPoolingItem())
            yield return wait;
        foreach (var id in PlayfabLocalLayer.Instance.EquippedWeapons.Values.ToArray())
        {
            if (Items.GetWeapon(id) is not { IsConsumable: true } consumable)
                continue;
            // A view that never comes must not hold up the rest of the warming for good.
            foreach (var wait in WaitForCurrentPoolingItem())
                yield return wait;
            // Each consumable is a look of its own, so it can go back at once and still be there when it is drawn.
            Prepare(
                consumable.PlayerItem.RenderViewDataScriptableObject,
                RenderParentType.FirstPerson,
                ownTeam,
                view => view.MoveToPool()
            );
            yield return Wait.Frame;
        }
        _currentPoolingItemThirdPerson = null;
        foreach (var wait in WaitForCurrentPoolingItem())
            yield return wait;
        foreach (var package in Rules.InventoryOverrideList.ToArray())
            for (var copy = 0; copy < THIRD_PERSON_WEAPON_POOLING_COUT; copy++)
            {
                Prepare(
                    LookOf(package),
                    RenderParentType.ThirdPerson,
                    PlayerTeam.BlueTeam,
                    _thirdPersonPoolItemList.Add
                );
                yield return Wait.Frame;
            }
        // The views come in the order asked for, so the last one's coming means that all have.
        foreach (var wait in WaitForCurrentPoolingItem(thirdPersonToo: true))
            yield return wait;
        foreach (var view in _thirdPersonPoolItemList)
            view.MoveToPool();
        _thirdPersonPoolItemList.Clear();
    }

    private static RenderViewDataScriptableObject LookOf(GameModeData.WeaponPackage package) =>
        new PlayerWeaponItem(
            package.WeaponSkin.WeaponData.PlayerItem,
            package.WeaponSkin.Index,
            package.WeaponLevel
        ).RenderViewDataScriptableObject;

    private IEnumerable<Wait> WaitForCurrentPoolingItem(bool thirdPersonToo = false)
    {
        for (
            var step = 0;
            step < LongestViewWait
                && (_currentPoolingItem is not null || (thirdPersonToo && _currentPoolingItemThirdPerson is not null));
            step++
        )
            yield return Wait.Seconds(1);
    }

    private void Prepare(
        RenderViewDataScriptableObject look,
        RenderParentType place,
        PlayerTeam team,
        Action<PlayerInGameInventoryWeaponView> keep
    )
    {
        if (place == RenderParentType.FirstPerson)
            _currentPoolingItem = look;
        else
            _currentPoolingItemThirdPerson = look;
        GlobalRenderViewController<PlayerInGameInventoryWeaponView>.GetRenderIntoParent(
            look,
            place,
            RenderTypes.NONE,
            SpawnPointsHolder.Instance?.Transform,
            view =>
            {
                view.RenderParentType = place;
                view.CompleteApplyRenderViewData(PlayerTeam.None);
                if (place == RenderParentType.FirstPerson)
                    _currentPoolingItem = null;
                else
                    _currentPoolingItemThirdPerson = null;
                keep(view);
            },
            team
        );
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
        Share(GameStateKeys.ArmsRaceKnifeSkinId, row.EndKnife);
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
        var knife = SyncedByte(GameStateKeys.ArmsRaceKnifeId);
        _knifeWeapon = Items.GetWeapon(knife);
        _unserializedLastWeaponSkin = Items.GetSkin(knife, SyncedByte(GameStateKeys.ArmsRaceKnifeSkinId));
        FinalizeOverrides();
        DressEverybody();
    }
}
