namespace Fenwick.Game.Data.Definitions;

/// <summary>The shape of one shot.</summary>
public sealed class WeaponRaycastData
{
    public WeaponRaycastTypes RaycastType;

    /// <summary>Pellets in a shot.</summary>
    public int RaycastCount = 1;
    public float RaycastDelay;

    /// <summary>The radius of the sphere that is cast.</summary>
    public float RaycastThickness = 0.1f;
    public float SpreadMaxLength = 0.2f;
    public float AimingSpreadMultiplier = 1;

    /// <summary>Degrees between the pellets of a fan.</summary>
    public float RotationAngle = 0.2f;
    public bool ExtraSpread;
    public float SpreadModififer = 3;
    public bool DontPenetrateEnvironment;

    /// <summary>The most targets that one shot passes.</summary>
    public int PenetrationCap = 4;
    public bool DamageSamePlayerWithEachRaycast;
    public bool DivideDamageByRaycastCount;
    public bool IsAngleRaycast => RaycastType != WeaponRaycastTypes.Point;
}

/// <summary>When a weapon fires by itself under aim assist.</summary>
public sealed class WeaponAutoFireSettings
{
    public bool ActiveInAimAssist;
    public float ShootActivationYaw;
    public float ShootActivationPitch;

    /// <summary>The factor on aim assist just after such a shot, and for how many seconds.</summary>
    public float ShootingAimAssistDecrease = 0.5f;
    public float ShooingAimAssistDelayTime = 0.5f;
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
