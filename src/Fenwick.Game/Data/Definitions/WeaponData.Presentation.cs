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

    // The variants of the gameplay test, each list by the test's index; a list too short for it leaves its setting be.
    public WeaponViewSettings[] _weaponViewSettingsABTestArray = [];
    public WeaponFireSettings[] _weaponFireSettingsABTestArray = [];
    public CameraShakeSettings[] _killShakeABTestArray = [];
    public CameraShakeSettings[] _damageCameraShakeABTestArray = [];
    public CameraShakeSettings[] _hitCameraShakeSettingsABTestArray = [];
    public CameraShakeSettings[] _cameraShakeSettingsABTestArray = [];
    public CameraShakeSettings[] _sprintShakeLeftABTestArray = [];
    public CameraShakeSettings[] _sprintShakeRightABTestArray = [];

    /// <summary>Takes over what the variants of that index give, until the game closes.</summary>
    public void ApplyABTestGamePlayTest(int gameplayTestIndex)
    {
        WeaponViewSettings = Variant(_weaponViewSettingsABTestArray, gameplayTestIndex, WeaponViewSettings);
        WeaponFireSettings = Variant(_weaponFireSettingsABTestArray, gameplayTestIndex, WeaponFireSettings);
        KillShake = Variant(_killShakeABTestArray, gameplayTestIndex, KillShake);
        DamageCameraShake = Variant(_damageCameraShakeABTestArray, gameplayTestIndex, DamageCameraShake);
        HitCameraShakeSettings = Variant(_hitCameraShakeSettingsABTestArray, gameplayTestIndex, HitCameraShakeSettings);
        ShootCameraSettings = Variant(_cameraShakeSettingsABTestArray, gameplayTestIndex, ShootCameraSettings);
        SprintShakeLeft = Variant(_sprintShakeLeftABTestArray, gameplayTestIndex, SprintShakeLeft);
        SprintShakeRight = Variant(_sprintShakeRightABTestArray, gameplayTestIndex, SprintShakeRight);
    }

    private static T Variant<T>(T[] variants, int index, T current) =>
        index >= 0 && index < variants.Length ? variants[index] : current;
}
