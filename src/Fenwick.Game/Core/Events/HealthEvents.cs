namespace Fenwick.Game.Core.Events;

/// <summary>A player has regained health.</summary>
public sealed class EventPlayerHeal : CustomEvent
{
    public int PlayerId { get; set; }
    public float Amount { get; set; }
    public PlayerWeaponItem? Weapon { get; set; }
    public bool IsHealerSelf { get; set; }
    public bool ShowEffect { get; set; }

    public static EventPlayerHeal Create(
        int playerId,
        float amount,
        PlayerWeaponItem? weapon,
        bool isHealerSelf = true,
        bool showEffect = true
    ) =>
        new()
        {
            PlayerId = playerId,
            Amount = amount,
            Weapon = weapon,
            IsHealerSelf = isHealerSelf,
            ShowEffect = showEffect,
        };
}

/// <summary>A healing effect has run out.</summary>
public sealed class EventPlayerHealEnd : CustomEvent
{
    public int PlayerId { get; set; }
    public PlayerWeaponItem? Weapon { get; set; }
    public bool IsHealerSelf { get; set; }

    public static EventPlayerHealEnd Create(int playerId, PlayerWeaponItem? weapon, bool isHealerSelf) =>
        new()
        {
            PlayerId = playerId,
            Weapon = weapon,
            IsHealerSelf = isHealerSelf,
        };
}

/// <summary>A shooter has drawn health from a target.</summary>
public sealed class EventPlayerHealVampire : CustomEvent
{
    public PlayerStats ShooterStats { get; set; } = null!;
    public PlayerStats TargetStats { get; set; } = null!;

    public static EventPlayerHealVampire Create(PlayerStats shooterStats, PlayerStats targetStats) =>
        new() { ShooterStats = shooterStats, TargetStats = targetStats };
}

/// <summary>A medkit has begun or ceased to heal the local player.</summary>
public sealed class EventLocalPlayerHealingEffect : CustomEvent
{
    public PlayerStats PlayerStats { get; set; } = null!;
    public bool Value { get; set; }

    public static EventLocalPlayerHealingEffect Create(PlayerStats playerStats, bool value) =>
        new() { PlayerStats = playerStats, Value = value };
}

/// <summary>Spawn protection has begun or ended.</summary>
public sealed class EventIlvulnerability : CustomEvent
{
    public bool IsLocal { get; set; }
    public int PlayerId { get; set; }
    public bool IsOn { get; set; }
    public float IlvulTime { get; set; }

    public static EventIlvulnerability Create(bool isLocal, int playerId, bool isOn) =>
        new()
        {
            IsLocal = isLocal,
            PlayerId = playerId,
            IsOn = isOn,
            IlvulTime = GameModeSettings.Instance.SelectedGameMode.GameModeSpawnSettings.InvulnerabilityTime,
        };
}

/// <summary>A character's passive skill has switched on or off.</summary>
public sealed class EventOnCharacterSkillActivationChange : CustomEvent
{
    public AbstractStats CharacterStat { get; set; } = null!;
    public bool IsActive { get; set; }

    public static EventOnCharacterSkillActivationChange Create(AbstractStats characterStat, bool isActive) =>
        new() { CharacterStat = characterStat, IsActive = isActive };
}

/// <summary>A trial bot's ability is to stop, or to start over.</summary>
public sealed class EventPlayerAbilityReset : CustomEvent
{
    public int PlayerId { get; set; }
    public bool Restart { get; set; }

    public static EventPlayerAbilityReset Create(int playerId, bool restart) =>
        new() { PlayerId = playerId, Restart = restart };
}

/// <summary>The local player has used the active ability.</summary>
public sealed class EventPlayerAbilityUsed : CustomEvent
{
    public static EventPlayerAbilityUsed Create() => new();
}

/// <summary>A consumable or the active ability can be used again.</summary>
public sealed class EventConsumableReady : CustomEvent
{
    public bool ConsumableReady { get; set; }
    public bool AbilityReady { get; set; }
    public int RemainingUses { get; set; }

    public static EventConsumableReady Create(bool consumableReady, bool abilityReady, int remainingUses) =>
        new()
        {
            ConsumableReady = consumableReady,
            AbilityReady = abilityReady,
            RemainingUses = remainingUses,
        };
}

/// <summary>A player has used a consumable.</summary>
public sealed class EventConsumableUse : CustomEvent
{
    public PlayerStats PlayerStats { get; set; } = null!;
    public WeaponTypes ConsumableType { get; set; }

    public static EventConsumableUse Create(PlayerStats playerStats, WeaponTypes consumableType) =>
        new() { PlayerStats = playerStats, ConsumableType = consumableType };
}
