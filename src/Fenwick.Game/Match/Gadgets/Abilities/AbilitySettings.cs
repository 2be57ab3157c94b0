using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Routes the events of a match to the abilities of the players concerned, on every client.</summary>
public sealed partial class AbilitySettings : AbstractScriptableManager<AbilitySettings>
{
    private List<AbilityVFXData> _abilityVFXList = [];

    /// <summary>Delivers an ability's own damage; the flag says that it is fatal.</summary>
    internal Action<DamageCalculationStruct, bool> DamageSender { get; set; } = SendToRoom;

    public AbilityVFXData? GetAbilityVFXData(string name) => _abilityVFXList.Find(entry => entry.Name == name);

    protected override void OnInitilaztionComplete()
    {
        Handle<EventPlayerDamaged>(OnPlayerDamage);
        Handle<EventPlayerSpawn>(spawn => ActiveOf(Find(spawn.PlayerSpawnData.PlayerID))?.OnPlayerSpawn(spawn));
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventPlayerShoot>(shot =>
            OnShot(shot.ShootData.Weapon?.Ability as AbstractPvEWeaponAbility, shot.ShootData.ShooterStats)
        );
        Handle<EventPlayerShootAnimation>(shot =>
            OnShot(shot.ShooterStats?.EquippedCharacterItem?.Ability as AbstractPvECharacterAbility, shot.ShooterStats)
        );
        Handle<EventGameEndEventStarted>(_ =>
        {
            _matchEnded = true;
            Routine.Stop(Marrow_Library.MECTags.TAG_Ability);
        });
        Handle<EventPlayerAbilityReset>(OnPlayerAbilityReset);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMainMenuInitialized()).AddTo(Compositedisposable);
    }

    private static void SendToRoom(DamageCalculationStruct damage, bool fatal)
    {
        if (!FenwickNetworkManager.Instance.Exists())
            return;
        if (fatal)
            FenwickNetworkManager.Instance.Serialize_Kill(damage);
        else
            FenwickNetworkManager.Instance.Serialize_Damage(damage);
    }

    private static PlayerStats? Find(int id) => PlayerStatManager.Instance.TryFind(id);

    private static AbstractActiveAbility? ActiveOf(PlayerStats? player) =>
        player?.EquippedCharacterItem?.ActiveAbility as AbstractActiveAbility;

    private static IEnumerable<PlayerArmorItem> ArmourOf(PlayerStats player) =>
        player.EquippedArmorItem?.Values ?? Enumerable.Empty<PlayerArmorItem>();

    private static AbstractAbility? AbilityOf(
        IUpgradableItem? item,
        AbilityTypes type,
        AbilityActivationTypes activation
    ) =>
        item is { HasAbility: true, Ability: { } ability }
        && ability.AbilityType == type
        && ability.ActivationType == activation
            ? ability
            : null;

    private static void OnPlayerDamage(EventPlayerDamaged hit)
    {
        if (Find(hit.VictimPlayerId) is not { } victim)
            return;

        // An ability's own damage sets off no other, or two of them could feed each other for ever.
        if (hit.AbilityType != AbilityTypes.None)
        {
            hit.Weapon?.Ability?.OnAbilityDamage(victim);
            return;
        }
        if (Find(hit.ShooterPlayerId) is not { } shooter)
            return;
        if (hit.BodyPart == BodyParts.Head)
            foreach (var piece in ArmourOf(shooter))
                AbilityOf(piece, AbilityTypes.PvPArmorAbility, OnGiveDamageHeadshot)
                    ?.ActivateAbility(shooter, victim, piece);
        AbilityOf(hit.Weapon, AbilityTypes.PvPWeaponAbility, OnGiveDamage)
            ?.ActivateAbility(shooter, victim, hit.Weapon);
    }

    private static void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        var victim = Find(kill.VictimID);
        if (victim is not null)
            foreach (var piece in ArmourOf(victim))
                AbilityOf(piece, AbilityTypes.PvPArmorAbility, OnDeath)?.ActivateAbility(victim, null, piece);
        if (Find(kill.KillerID) is { } killer)
        {
            (AbilityOf(kill.Weapon, AbilityTypes.PvEWeaponAbility, OnKill) as AbstractPvEAbility)?.ActivateAbility(
                killer
            );
            AbilityOf(killer.EquippedCharacterItem, AbilityTypes.PvPCharacterAbility, OnKill)
                ?.ActivateAbility(killer, victim, kill.Weapon);
        }
        ActiveOf(victim)?.OnPlayerKilled(killed);
    }

    private static void OnShot(AbstractPvEAbility? ability, PlayerStats? shooter)
    {
        if (shooter is not null && ability is { ActivationType: OnShoot or AlwaysOnButEffectOnShoot })
            ability.ActivateAbility(shooter);
    }

    private static void OnPlayerAbilityReset(EventPlayerAbilityReset reset)
    {
        if (Find(reset.PlayerId) is not { } player)
            return;
        AbstractAbility?[] abilities =
        [
            .. ArmourOf(player).Select(piece => piece.Ability),
            player.Inventory.EquippedWeapon?.Ability,
            player.EquippedCharacterItem?.Ability,
            ActiveOf(player),
        ];
        foreach (var ability in abilities)
            ability?.OnPlayerAbilityReset(reset);
    }

    private void OnMainMenuInitialized()
    {
        (_matchEnded, LocalPlayerActivated) = (false, true);
        _abilityVFXList.ForEach(entry => entry.OnMainMenuReset?.Invoke());
        Routine.Stop(Marrow_Library.MECTags.TAG_Ability);
    }
}
