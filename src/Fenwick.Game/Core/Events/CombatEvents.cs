namespace Fenwick.Game.Core.Events;

/// <summary>Who hit whom, where and how hard.</summary>
public record struct EnemyHitData(int ShooterID, int VictimID, int Damage, Vector3 HitPosition, BodyParts BodyPart);

/// <summary>The player whose character is gone.</summary>
public readonly record struct PlayerDestroyData(int PlayerId, PlayerTeam PlayerTeam);

/// <summary>A player, bot or dummy has died; the scores already count it.</summary>
public sealed class EventPlayerKilled : CustomEvent
{
    public PlayerKilldData PlayerKillData { get; set; }

    public static EventPlayerKilled Create(PlayerKilldData kill)
    {
        // Statistics hear of the kill first, so that handlers on the bus read the new scores.
        ScriptableEventSettings.Instance.EventPlayerKilledForStats.Invoke(kill);
        var created = EventPool<EventPlayerKilled>.Create();
        created.PlayerKillData = kill;
        return created;
    }
}

/// <summary>Damage has been applied to its victim, on every client.</summary>
public sealed class EventPlayerDamaged : CustomEvent
{
    public int VictimPlayerId { get; set; }
    public int ShooterPlayerId { get; set; }
    public BodyParts BodyPart { get; set; }
    public int Damage { get; set; }
    public DamageTypes DamageType { get; set; }
    public Vector3 DamageSourcePosition { get; set; }
    public AbilityTypes AbilityType { get; set; }
    public PlayerWeaponItem? Weapon { get; set; }

    public static EventPlayerDamaged Create(
        int victimPlayerId,
        int shooterPlayerId,
        BodyParts bodyPart,
        PlayerWeaponItem? weapon,
        int damage,
        DamageTypes damageType,
        Vector3 damageSourcePosition,
        AbilityTypes abilityType
    )
    {
        var created = EventPool<EventPlayerDamaged>.Create();
        created.VictimPlayerId = victimPlayerId;
        created.ShooterPlayerId = shooterPlayerId;
        created.BodyPart = bodyPart;
        created.Weapon = weapon;
        created.Damage = damage;
        created.DamageType = damageType;
        created.DamageSourcePosition = damageSourcePosition;
        created.AbilityType = abilityType;
        return created;
    }
}

/// <summary>A damage or kill call has been applied.</summary>
public sealed class EventDamageGiven : CustomEvent
{
    public DamageCalculationStruct DamageCalculationStruct { get; set; } = null!;

    public static EventDamageGiven Create(DamageCalculationStruct damageCalculationStruct)
    {
        var created = EventPool<EventDamageGiven>.Create();
        created.DamageCalculationStruct = damageCalculationStruct;
        return created;
    }
}

/// <summary>A shooter that this client owns has hurt a player.</summary>
public sealed class EventEnemyHit : CustomEvent
{
    public EnemyHitData EnemyHitData { get; set; }

    public static EventEnemyHit Create(EnemyHitData enemyHitData)
    {
        var created = EventPool<EventEnemyHit>.Create();
        created.EnemyHitData = enemyHitData;
        return created;
    }
}

/// <summary>A shot has been resolved into hits.</summary>
public sealed class EventRaycastHit : CustomEvent
{
    public HitData HitData { get; set; }

    public static EventRaycastHit Create(HitData hitData)
    {
        var created = EventPool<EventRaycastHit>.Create();
        created.HitData = hitData;
        return created;
    }
}

/// <summary>A shot or an explosion has its final values.</summary>
public sealed class EventPlayerShoot : CustomEvent
{
    public ShootData ShootData { get; set; }

    public static EventPlayerShoot Create(ShootData shootData)
    {
        var created = EventPool<EventPlayerShoot>.Create();
        created.ShootData = shootData;
        return created;
    }
}

/// <summary>A resolved shot has traces and impacts to show.</summary>
public sealed class EventPlayerShootEffect : CustomEvent
{
    public ShootData ShootData { get; set; }
    public List<ShootEffectData> ShootEffectDataList { get; set; } = null!;

    public static EventPlayerShootEffect Create(List<ShootEffectData> shootEffectDataList, ShootData shootData)
    {
        var created = EventPool<EventPlayerShootEffect>.Create();
        created.ShootEffectDataList = shootEffectDataList;
        created.ShootData = shootData;
        return created;
    }
}

/// <summary>A thrown item has been created.</summary>
public sealed class EventPlayerThrowGrenade : CustomEvent
{
    public AbstractThrowPlayerInGameInventoryWeaponView GrenadeView { get; set; } = null!;

    public static EventPlayerThrowGrenade Create(AbstractThrowPlayerInGameInventoryWeaponView grenadeView)
    {
        var created = EventPool<EventPlayerThrowGrenade>.Create();
        created.GrenadeView = grenadeView;
        return created;
    }
}

/// <summary>A player's character has been switched off.</summary>
public sealed class EventPlayerDestroyed : CustomEvent
{
    public PlayerDestroyData PlayerDestroyData { get; set; }

    public static EventPlayerDestroyed Create(PlayerDestroyData playerDestroyData)
    {
        var created = EventPool<EventPlayerDestroyed>.Create();
        created.PlayerDestroyData = playerDestroyData;
        return created;
    }
}
