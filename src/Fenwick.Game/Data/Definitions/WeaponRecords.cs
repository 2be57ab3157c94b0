namespace Fenwick.Game.Data.Definitions;

/// <summary>The shape of one shot.</summary>
public sealed class WeaponRaycastData
{
    public WeaponRaycastTypes RaycastType { get; set; }

    /// <summary>Pellets in a shot.</summary>
    public int RaycastCount { get; set; } = 1;
    public float RaycastDelay { get; set; }

    /// <summary>The radius of the sphere that is cast.</summary>
    public float RaycastThickness { get; set; } = 0.1f;
    public float SpreadMaxLength { get; set; } = 0.2f;
    public float AimingSpreadMultiplier { get; set; } = 1;

    /// <summary>Degrees between the pellets of a fan.</summary>
    public float RotationAngle { get; set; } = 0.2f;
    public bool ExtraSpread { get; set; }
    public float SpreadModififer { get; set; } = 3;
    public bool DontPenetrateEnvironment { get; set; }

    /// <summary>The most targets that one shot passes.</summary>
    public int PenetrationCap { get; set; } = 4;
    public bool DamageSamePlayerWithEachRaycast { get; set; }
    public bool DivideDamageByRaycastCount { get; set; }
    public bool IsAngleRaycast => RaycastType != WeaponRaycastTypes.Point;
}

/// <summary>When a weapon fires by itself under aim assist.</summary>
public sealed class WeaponAutoFireSettings
{
    public bool ActiveInAimAssist { get; set; }
    public float ShootActivationYaw { get; set; }
    public float ShootActivationPitch { get; set; }

    /// <summary>The factor on aim assist just after such a shot, and for how many seconds.</summary>
    public float ShootingAimAssistDecrease { get; set; } = 0.5f;
    public float ShooingAimAssistDelayTime { get; set; } = 0.5f;
}

/// <summary>The trace that a bullet leaves. A physical one travels as an object.</summary>
public readonly record struct BulletTraceWeaponData(
    RenderViewDataScriptableObject? BulletTraceEffect,
    bool PhysicalBulletTrace,
    float BulletTraceTime,
    float BulletTraceSpeed
);

/// <summary>What a player looks like under one of a weapon's damage types.</summary>
public readonly record struct DamageTypeEffectData(
    DamageTypes DamageType,
    RenderViewDataScriptableObject? HealingEffect
);

/// <summary>The effects of a weapon's alternative damage types.</summary>
public readonly record struct DamageTypeEffect(DamageTypeEffectData[]? DamageTypeEffectDatas)
{
    public RenderViewDataScriptableObject? GetEffect(DamageTypes damageType) =>
        DamageTypeEffectDatas?.FirstOrDefault(effect => effect.DamageType == damageType).HealingEffect;
}
