/*
 * Carries health, protection and ability changes from senders to listeners as small message
 * objects. A sender calls a type's static Create, which takes an instance from the EventPool of
 * that same type, fills it and returns it; passing the filled message on is the caller's job. The
 * types share no state beyond that, and every property declared here is written on each Create, so
 * a message does not depend on what its instance held before. A new property needs its own
 * assignment in Create to keep that true. Values are stored as given, with no range or null
 * checks.
 */
namespace Fenwick.Game.Core.Events;

/// <summary>A player has regained health.</summary>
public sealed class EventPlayerHeal : CustomEvent
{
    public int PlayerId { get; set; }
    public float Amount { get; set; }
    /// <summary>
    /// Null is allowed, so a listener must check before reading anything from the weapon.
    /// </summary>
    public PlayerWeaponItem? Weapon { get; set; }
    public bool IsHealerSelf { get; set; }
    public bool ShowEffect { get; set; }

    /// <summary>
    /// Both flags default to true: Create(7, 25f, null) describes player 7 healing themselves by 25
    /// with the effect shown. A heal given by someone else has to pass isHealerSelf as false.
    /// </summary>
    public static EventPlayerHeal Create(
        int playerId,
        float amount,
        PlayerWeaponItem? weapon,
        bool isHealerSelf = true,
        bool showEffect = true
    )
    {
        var created = EventPool<EventPlayerHeal>.Create();
        created.PlayerId = playerId;
        created.Amount = amount;
        created.Weapon = weapon;
        created.IsHealerSelf = isHealerSelf;
        created.ShowEffect = showEffect;
        return created;
    }
}

/// <summary>A healing effect has run out.</summary>
public sealed class EventPlayerHealEnd : CustomEvent
{
    public int PlayerId { get; set; }
    public bool IsHealerSelf { get; set; }
    public PlayerWeaponItem? Weapon { get; set; }

    /// <summary>
    /// Unlike in the heal message, isHealerSelf has no default here, so the sender must state which
    /// kind of heal has ended.
    /// </summary>
    public static EventPlayerHealEnd Create(int playerId, PlayerWeaponItem? weapon, bool isHealerSelf)
    {
        var created = EventPool<EventPlayerHealEnd>.Create();
        created.PlayerId = playerId;
        created.Weapon = weapon;
        created.IsHealerSelf = isHealerSelf;
        return created;
    }
}

/// <summary>A shooter has drawn health from a target.</summary>
public sealed class EventPlayerHealVampire : CustomEvent
{
    /// <summary>
    /// The null! only quiets the compiler: both stats stay null until Create assigns them.
    /// </summary>
    public PlayerStats ShooterStats { get; set; } = null!;
    public PlayerStats TargetStats { get; set; } = null!;

    /// <summary>
    /// Both parameters have the same type, so swapped arguments still compile and would reverse who
    /// gained and who lost. The shooter comes first.
    /// </summary>
    public static EventPlayerHealVampire Create(PlayerStats shooterStats, PlayerStats targetStats)
    {
        var created = EventPool<EventPlayerHealVampire>.Create();
        created.ShooterStats = shooterStats;
        created.TargetStats = targetStats;
        return created;
    }
}

/// <summary>A medkit has begun or ceased to heal the local player.</summary>
public sealed class EventLocalPlayerHealingEffect : CustomEvent
{
    public PlayerStats PlayerStats { get; set; } = null!;
    public bool Value { get; set; }

    public static EventLocalPlayerHealingEffect Create(PlayerStats playerStats, bool value)
    {
        var created = EventPool<EventLocalPlayerHealingEffect>.Create();
        created.PlayerStats = playerStats;
        created.Value = value;
        return created;
    }
}

/// <summary>Spawn protection has begun or ended.</summary>
public sealed class EventIlvulnerability : CustomEvent
{
    public bool IsLocal { get; set; }
    public int PlayerId { get; set; }
    public bool IsOn { get; set; }
    /// <summary>
    /// Holds the full configured length, not the time left.
    /// </summary>
    public float IlvulTime { get; set; }

    public static EventIlvulnerability Create(bool isLocal, int playerId, bool isOn)
    {
        var created = EventPool<EventIlvulnerability>.Create();
        // Init also sets the length, which has no parameter here.
        created.Init(isLocal, playerId, isOn);
        return created;
    }

    /// <summary>The protection's length is the selected mode's, told also when it ends.</summary>
    public void Init(bool isLocal, int playerId, bool isOn)
    {
        IsLocal = isLocal;
        PlayerId = playerId;
        IsOn = isOn;
        // Read when the message is made, so a game mode must already be selected. With a
        // configured time of 3, Create(true, 4, false) still carries 3, and a listener must check
        // IsOn before starting a countdown.
        IlvulTime = GameModeSettings.Instance.SelectedGameMode.GameModeSpawnSettings.InvulnerabilityTime;
    }
}

/// <summary>A character's passive skill has switched on or off.</summary>
public sealed class EventOnCharacterSkillActivationChange : CustomEvent
{
    public AbstractStats CharacterStat { get; set; } = null!;
    public bool IsActive { get; set; }

    public static EventOnCharacterSkillActivationChange Create(AbstractStats characterStat, bool isActive)
    {
        var created = EventPool<EventOnCharacterSkillActivationChange>.Create();
        created.CharacterStat = characterStat;
        created.IsActive = isActive;
        return created;
    }
}

/// <summary>A trial bot's ability is to stop, or to start over.</summary>
public sealed class EventPlayerAbilityReset : CustomEvent
{
    public int PlayerId { get; set; }
    /// <summary>
    /// One message serves both cases: true asks for a fresh start, false only for a stop.
    /// </summary>
    public bool Restart { get; set; }

    public static EventPlayerAbilityReset Create(int playerId, bool restart)
    {
        var created = EventPool<EventPlayerAbilityReset>.Create();
        created.PlayerId = playerId;
        created.Restart = restart;
        return created;
    }
}

/// <summary>The local player has used the active ability.</summary>
public sealed class EventPlayerAbilityUsed : CustomEvent
{
    public static EventPlayerAbilityUsed Create() => EventPool<EventPlayerAbilityUsed>.Create();
}

/// <summary>A consumable or the active ability can be used again.</summary>
public sealed class EventConsumableReady : CustomEvent
{
    public bool ConsumableReady { get; set; }
    public int RemainingUses { get; set; }
    public bool AbilityReady { get; set; }

    /// <summary>
    /// The two flags come first and the count last, unlike the property order. Swapped flags
    /// compile and would announce the wrong thing as ready.
    /// </summary>
    public static EventConsumableReady Create(bool consumableReady, bool abilityReady, int remainingUses)
    {
        var created = EventPool<EventConsumableReady>.Create();
        created.ConsumableReady = consumableReady;
        created.AbilityReady = abilityReady;
        created.RemainingUses = remainingUses;
        return created;
    }
}

/// <summary>A player has used a consumable.</summary>
public sealed class EventConsumableUse : CustomEvent
{
    public PlayerStats PlayerStats { get; set; } = null!;
    public WeaponTypes ConsumableType { get; set; }

    public static EventConsumableUse Create(PlayerStats playerStats, WeaponTypes consumableType)
    {
        var created = EventPool<EventConsumableUse>.Create();
        created.PlayerStats = playerStats;
        created.ConsumableType = consumableType;
        return created;
    }
}
