namespace Fenwick.Game.Data.Definitions;

// How a weapon looks, sounds and feels.
public sealed partial class WeaponData
{
    public WeaponViewSettings WeaponViewSettings { get; set; } = new();
    public WeaponFireSettings WeaponFireSettings { get; set; } = new();
    public WeaponHoldStyles WeaponHoldStyle { get; set; }
    public WeaponIKType WeaponIKType { get; set; } = WeaponIKType.RifleNormal;
    public HolsterTypes HolsterType { get; set; } = HolsterTypes.NONE;

    /// <summary>The last part of the addresses of its art, such as "fire-bottle".</summary>
    public string ArtKey => ArtAddress[(ArtAddress.IndexOf('/') + 1)..];
    public string AdressableIcon => $"{AdressableRender}/hud";
    public string GrenadeDamageIndicatorImage => AdressableRender;

    // Animation
    public AssetRef<AnimatorGraph>? CameraAnimator { get; set; }
    public AssetRef<AnimatorGraph>? ThirdPersonAnimator { get; set; }
    public AssetRef<AnimatorGraph>? VictoryPoseAnimator { get; set; }
    public AssetRef<AnimatorGraph>? MenuAnimator { get; set; }
    public bool BoltAction { get; set; }
    public bool PreFireAnimation { get; set; }
    public bool UseAdsAnimationForScopeWeapons { get; set; }

    /// <summary>The share of the reload animation after which the rounds are in.</summary>
    public float ReloadAnimationFinalizePercantage { get; set; } = 1;
    public float FirstPersonDeployAnimationSpeed { get; set; }
    public float FirstPersonReloadAnimationSpeed { get; set; }
    public float FirsPersonShootAnimationSpeed { get; set; }

    // Crosshair and reticle
    public bool HasCrosshair { get; set; }
    public CrosshairTypes CrosshairType { get; set; }
    public AssetRef<AnimatorGraph>? CrosshairAnimator { get; set; }
    public float CrosshairMovementSizeMultiplier { get; set; }
    public float CrosshairFireSize { get; set; }
    public bool CanShowDistanceIndicator { get; set; } = true;
    public float ReticleAnimationRotationInputMultiplier { get; set; } = 0.05f;
    public float ReticleAnimationBobbingMultiplier { get; set; } = 50;
    public float AnimationLerpTime { get; set; } = 0.2f;

    // Effects
    public RenderViewDataScriptableObject? MuzzleFlashEffect { get; set; }
    public VFXTypes MuzzleFlashVFXPlayType { get; set; }
    public VFXTerminateTypes MuzzleFlashVFXTerminateType { get; set; }
    public RenderViewDataScriptableObject? BulletEffect { get; set; }
    public RenderViewDataScriptableObject? Decalffect { get; set; }
    public BulletTraceWeaponData BulletTraceWeaponData { get; set; }
    public RenderViewDataScriptableObject? HealingEffect { get; set; }
    public DamageTypeEffect AlternativeDamageTypeEffect { get; set; }
    public VFXTypes ExplosiveVFXPlayType { get; set; } = VFXTypes.Start;
    public VFXTerminateTypes ExplosiveVFXTerminateType { get; set; }
    public float VFXDuration { get; set; } = 3;
    public Color FlashEfectColor { get; set; } = Color.White;

    // Camera shakes
    public CameraShakeSettings? ShootCameraSettings { get; set; }
    public CameraShakeSettings? HitCameraShakeSettings { get; set; }
    public CameraShakeSettings? DamageCameraShake { get; set; }
    public CameraShakeSettings? SprintShakeLeft { get; set; }
    public CameraShakeSettings? SprintShakeRight { get; set; }
    public CameraShakeSettings? KillShake { get; set; }

    // Sounds
    public AudioComponent? WeaponHitSound { get; set; }
    public AudioComponent? WeaponSoundsFP { get; set; }
    public AudioComponent? WeaponSoundsTP { get; set; }
    public AudioComponent? AbilityTabletActiveSound { get; set; }

    /// <summary>The variants of the gameplay test, by its index.</summary>
    public WeaponFeelVariant[] GameplayTestVariants { get; set; } = [];

    /// <summary>Takes over what the variant of that index gives, until the game closes.</summary>
    public void ApplyABTestGamePlayTest(int gameplayTestIndex)
    {
        if (GameplayTestVariants.ElementAtOrDefault(gameplayTestIndex) is not { } variant)
            return;
        WeaponViewSettings = variant.View ?? WeaponViewSettings;
        WeaponFireSettings = variant.Fire ?? WeaponFireSettings;
        KillShake = variant.Kill ?? KillShake;
        DamageCameraShake = variant.Damage ?? DamageCameraShake;
        HitCameraShakeSettings = variant.Hit ?? HitCameraShakeSettings;
        ShootCameraSettings = variant.Shoot ?? ShootCameraSettings;
        SprintShakeLeft = variant.SprintLeft ?? SprintShakeLeft;
        SprintShakeRight = variant.SprintRight ?? SprintShakeRight;
    }
}

/// <summary>Other settings for a weapon, to be tried on some players. What is left out stays as it is.</summary>
public sealed record WeaponFeelVariant(
    WeaponViewSettings? View = null,
    WeaponFireSettings? Fire = null,
    CameraShakeSettings? Kill = null,
    CameraShakeSettings? Damage = null,
    CameraShakeSettings? Hit = null,
    CameraShakeSettings? Shoot = null,
    CameraShakeSettings? SprintLeft = null,
    CameraShakeSettings? SprintRight = null
);
