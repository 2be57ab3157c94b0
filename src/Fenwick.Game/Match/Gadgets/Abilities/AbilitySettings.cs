/*
 * Subscribes to the match events and passes each one on to the abilities that the players
 * concerned carry. A handler turns player ids into PlayerStats through Find and skips whoever is
 * not found; AbilityOf then picks a passive ability by its item's flag, its type and its
 * activation, while ActiveOf finds the character's active one. The class also looks up effect data
 * by ability name and sends the damage that abilities deal. Routines tagged TAG_Ability are
 * stopped both when the game's end starts and when the main menu opens.
 */
using static Fenwick.Game.Match.Gadgets.Abilities.AbilityActivationTypes;

namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Routes the events of a match to the abilities of the players concerned, on every client.</summary>
public sealed partial class AbilitySettings : AbstractScriptableManager<AbilitySettings>
{
    private List<AbilityVFXData> _abilityVFXList = [];

    /// <summary>Delivers an ability's own damage; the flag says that it is fatal.</summary>
    internal Action<DamageCalculationStruct, bool> DamageSender { get; set; } = SendToRoom;

    /// <summary>
    /// Null when no entry has this exact name; callers must allow for an ability without effect
    /// data.
    /// </summary>
    public AbilityVFXData? GetAbilityVFXData(string name) =>
        _abilityVFXList.Find(entry => string.Equals(entry.Name, name, StringComparison.Ordinal));

    public AbilityVFXData? GetAbilityVFXData<T>(T ability)
        where T : AbstractAbility => GetAbilityVFXData(ability.AbilityName);

    protected override void OnInitilaztionComplete()
    {
        Handle<EventPlayerDamaged>(OnPlayerDamage);
        Handle<EventPlayerSpawn>(OnPlayerSpawn);
        Handle<EventPlayerKilled>(OnPlayerKilled);
        Handle<EventPlayerShoot>(OnPlayerShoot);
        Handle<EventPlayerShootAnimation>(OnPlayerShootAnimation);
        Handle<EventGameEndEventStarted>(OnEventGameEndEventStarted);
        Handle<EventPlayerAbilityReset>(OnPlayerAbilityReset);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnMainMenuInitialized()).AddTo(Compositedisposable);
    }

    /// <summary>
    /// A fatal hit is sent as a kill instead of as damage, not as both. SendDamage sets the flag:
    /// with 30 health and armour left, an amount of 30 leaves 0 and is fatal, while 29 is not.
    /// Without a network manager the damage is dropped.
    /// </summary>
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

    // A level may still hold an ability object that its item does not carry; the item's flags say which count.
    private static AbstractActiveAbility? ActiveOf(PlayerStats? player) =>
        player?.EquippedCharacterItem is { HasActiveAbility: true, ActiveAbility: AbstractActiveAbility active }
            ? active
            : null;

    /// <summary>
    /// Unlike AbilityOf, this takes the ability whatever its type or activation, for calls that
    /// every AbstractAbility answers.
    /// </summary>
    private static AbstractAbility? PassiveOf(IUpgradableItem? item) =>
        item is { HasAbility: true } ? item.Ability : null;

    private static IEnumerable<PlayerArmorItem> ArmourOf(PlayerStats player) =>
        player.EquippedArmorItem?.Values ?? Enumerable.Empty<PlayerArmorItem>();

    /// <summary>
    /// Callers cast the result to the base class that matches the type. An ability that reports a
    /// type without deriving from that base becomes null in the cast and is passed over.
    /// </summary>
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
            // For ability damage the event's weapon identifies the ability to be told, so the
            // shooter is not needed.
            PassiveOf(hit.Weapon)?.OnAbilityDamage(victim);
            return;
        }
        if (Find(hit.ShooterPlayerId) is not { } shooter)
            return;
        // A head hit can set off several abilities: first each matching piece of the shooter's
        // armour, then the weapon's own ability, which answers hits on any body part.
        if (hit.BodyPart == BodyParts.Head)
            foreach (var piece in ArmourOf(shooter))
                (
                    AbilityOf(piece, AbilityTypes.PvPArmorAbility, OnGiveDamageHeadshot) as AbstractPvPArmorAbility
                )?.ActivateAbility(shooter, victim, piece);
        (
            AbilityOf(hit.Weapon, AbilityTypes.PvPWeaponAbility, OnGiveDamage) as AbstractPvPWeaponAbility
        )?.ActivateAbility(shooter, victim, hit.Weapon);
    }

    private static void OnPlayerSpawn(EventPlayerSpawn spawn) =>
        ActiveOf(Find(spawn.PlayerSpawnData.PlayerID))?.OnPlayerSpawn(spawn);

    /// <summary>
    /// The order is the victim's armour, the killer's weapon, the killer's character and last the
    /// victim's active ability. Victim and killer are looked up independently, so a kill whose
    /// victim is not found still rewards the killer, with a null target.
    /// </summary>
    private static void OnPlayerKilled(EventPlayerKilled killed)
    {
        var kill = killed.PlayerKillData;
        var victim = Find(kill.VictimID);
        if (victim is not null)
            foreach (var piece in ArmourOf(victim))
                (AbilityOf(piece, AbilityTypes.PvPArmorAbility, OnDeath) as AbstractPvPArmorAbility)?.ActivateAbility(
                    victim,
                    null,
                    piece
                );
        if (Find(kill.KillerID) is { } killer)
        {
            (
                AbilityOf(kill.Weapon, AbilityTypes.PvEWeaponAbility, OnKill) as AbstractPvEWeaponAbility
            )?.ActivateAbility(killer);
            (
                AbilityOf(killer.EquippedCharacterItem, AbilityTypes.PvPCharacterAbility, OnKill)
                as AbstractPvPCharacterAbility
            )?.ActivateAbility(killer, victim, kill.Weapon, killer.EquippedCharacterItem);
        }
        ActiveOf(victim)?.OnPlayerKilled(killed);
    }

    /// <summary>
    /// Weapon abilities answer this event and character abilities answer the shoot animation, so
    /// neither handler sets off the other's kind.
    /// </summary>
    private static void OnPlayerShoot(EventPlayerShoot shot)
    {
        if (
            shot.ShootData.ShooterStats is { } shooter
            && shot.ShootData.Weapon is { HasAbility: true, Ability: AbstractPvEWeaponAbility ability }
            && IsOnShot(ability)
        )
            ability.ActivateAbility(shooter);
    }

    private static void OnPlayerShootAnimation(EventPlayerShootAnimation shot)
    {
        if (
            shot.ShooterStats is { } shooter
            && shooter.EquippedCharacterItem is { HasAbility: true, Ability: AbstractPvECharacterAbility ability }
            && IsOnShot(ability)
        )
            ability.ActivateAbility(shooter);
    }

    private static bool IsOnShot(AbstractAbility ability) =>
        ability.ActivationType is OnShoot or AlwaysOnButEffectOnShoot;

    private void OnEventGameEndEventStarted(EventGameEndEventStarted _)
    {
        _matchEnded = true;
        Routine.Stop(Marrow_Library.MECTags.TAG_Ability);
    }

    /// <summary>
    /// The list is filled completely before the first ability is told, so a handler that changes
    /// the equipment does not disturb the enumeration. Items without an ability leave nulls, which
    /// the loop skips.
    /// </summary>
    private static void OnPlayerAbilityReset(EventPlayerAbilityReset reset)
    {
        if (Find(reset.PlayerId) is not { } player)
            return;
        AbstractAbility?[] abilities =
        [
            .. ArmourOf(player).Select(PassiveOf),
            PassiveOf(player.Inventory.EquippedWeapon),
            PassiveOf(player.EquippedCharacterItem),
            ActiveOf(player),
        ];
        foreach (var ability in abilities)
            ability?.OnPlayerAbilityReset(reset);
    }

    private void OnMainMenuInitialized()
    {
        (_matchEnded, _localPlayerActivated) = (false, true);
        // RegisterType assigns this callback rather than adding to it, so the ability object
        // registered last answers for its class. That is enough where the tables are static, as in
        // JumpyCharacterAbility.
        _abilityVFXList.ForEach(entry => entry.OnMainMenuReset?.Invoke());
        Routine.Stop(Marrow_Library.MECTags.TAG_Ability);
    }
}
