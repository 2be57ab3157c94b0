namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>An ability that charges up and, at the press of a button, deploys a gadget.</summary>
public abstract class AbstractActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractAbility
{
    public override AbilityTypes AbilityType => AbilityTypes.ActiveWeaponUseAbility;
    public override AbilityActivationTypes ActivationType => AbilityActivationTypes.OnButton;
    public override string Description => Describe(("[ItemName]", GetWeaponItem(null).DisplayName));
    public override float Value { get; }
    public float TimeValue { get; } = time;
    private readonly int _weaponId = weaponId;
    private readonly byte _weaponLevel = weaponLevel;

    /// <summary>The charge that one use takes.</summary>
    public float FillTarget { get; } = fillTarget;

    public override void OnAbilityDamage(PlayerStats target) { }

    public override void MainMenuReset() { }

    /// <summary>A new record of the gadget, at the level of the player's character.</summary>
    public PlayerWeaponItem GetWeaponItem(PlayerStats? sourcePlayer) =>
        new(
            _weaponId,
            0,
            (byte)(sourcePlayer?.EquippedCharacterItem?.Level ?? _weaponLevel),
            null,
            new OwnerProfile(sourcePlayer?.PlayerId ?? PlayerStats.NoPlayer)
        );

    public virtual void OnPlayerSpawn(EventPlayerSpawn spawn) { }

    public virtual void OnPlayerKilled(EventPlayerKilled kill) { }
}
