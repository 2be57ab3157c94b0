/*
 * Carries the presentation side of a weapon: art addresses, animators, crosshair, effects, camera
 * shakes and sounds. Many settings are a field that can be written with a read-only property over
 * it. ApplyABTestGamePlayTest uses that split: it swaps the fields, and whoever reads the
 * properties afterwards gets the variant. The swap changes this definition itself, so it reaches
 * all users of the same object, and values that were copied out earlier stay as they were.
 */
namespace Fenwick.Game.Data.Definitions;

// How a weapon looks, sounds and feels.
public sealed partial class WeaponData
{
    /// <summary>
    /// View and fire settings start as default objects, so a definition that sets neither still has
    /// something to read.
    /// </summary>
    public WeaponViewSettings _weaponViewSettings = new();
    public WeaponViewSettings WeaponViewSettings => _weaponViewSettings;
    public WeaponFireSettings _weaponFireSettings = new();
    public WeaponFireSettings WeaponFireSettings => _weaponFireSettings;
    public WeaponHoldStyles WeaponHoldStyle;
    public WeaponIKType WeaponIKType = WeaponIKType.RifleNormal;
    /// <summary>
    /// Stays NONE unless the definition names a holster type.
    /// </summary>
    public HolsterTypes HolsterType = HolsterTypes.NONE;

    /// <summary>The last part of the addresses of its art, such as "fire-bottle".</summary>
    public string ArtKey => ArtAddress[(ArtAddress.IndexOf('/') + 1)..];
    /// <summary>
    /// An ArtAddress of "weapon/fire-bottle" gives "icon/weapon/fire-bottle/hud" here, while the
    /// damage indicator below uses the same address without "/hud".
    /// </summary>
    public string AdressableIcon => $"{AdressableRender}/hud";
    public string GrenadeDamageIndicatorImage => AdressableRender;

    // Animation
    public AssetRef<AnimatorGraph>? _cameraAnimator;
    public AssetRef<AnimatorGraph>? CameraAnimator => _cameraAnimator;
    public AssetRef<AnimatorGraph>? _thirdPersonAnimator;
    public AssetRef<AnimatorGraph>? ThirdPersonAnimator => _thirdPersonAnimator;
    public AssetRef<AnimatorGraph>? _victoryPoseAnimator;
    public AssetRef<AnimatorGraph>? VictoryPoseAnimator => _victoryPoseAnimator;
    public AssetRef<AnimatorGraph>? _menuAnimator;
    public AssetRef<AnimatorGraph>? MenuAnimator => _menuAnimator;
    public bool BoltAction;
    public bool PreFireAnimation;
    public bool UseAdsAnimationForScopeWeapons;

    /// <summary>The share of the reload animation after which the rounds are in.</summary>
    public float ReloadAnimationFinalizePercantage = 1;
    public float FirstPersonDeployAnimationSpeed;
    public float FirstPersonReloadAnimationSpeed;
    public float FirsPersonShootAnimationSpeed;

    // Crosshair and reticle
    public bool _hasCrosshair;
    public bool HasCrosshair => _hasCrosshair;
    public CrosshairTypes _crossHairType;
    public CrosshairTypes CrosshairType => _crossHairType;
    public AssetRef<AnimatorGraph>? _crosshairAnimator;
    public AssetRef<AnimatorGraph>? CrosshairAnimator => _crosshairAnimator;
    public float _crosshairMovementSizeMultiplier;
    public float CrosshairMovementSizeMultiplier => _crosshairMovementSizeMultiplier;
    public float _crosshairFireSize;
    public float CrosshairFireSize => _crosshairFireSize;
    public bool CanShowDistanceIndicator = true;
    public float ReticleAnimationRotationInputMultiplier = 0.05f;
    public float ReticleAnimationBobbingMultiplier = 50;
    public float AnimationLerpTime = 0.2f;

    // Effects
    public RenderViewDataScriptableObject? _muzzleFlashEffect;
    public RenderViewDataScriptableObject? MuzzleFlashEffect => _muzzleFlashEffect;
    public VFXTypes MuzzleFlashVFXPlayType;
    public VFXTerminateTypes MuzzleFlashVFXTerminateType;
    public RenderViewDataScriptableObject? _bulletEffect;
    public RenderViewDataScriptableObject? BulletEffect => _bulletEffect;
    public RenderViewDataScriptableObject? _decalEffect;
    public RenderViewDataScriptableObject? Decalffect => _decalEffect;
    public BulletTraceWeaponData BulletTraceWeaponData;
    public RenderViewDataScriptableObject? HealingEffect;
    public DamageTypeEffect AlternativeDamageTypeEffect;
    public VFXTypes ExplosiveVFXPlayType = VFXTypes.Start;
    public VFXTerminateTypes ExplosiveVFXTerminateType;
    public float VFXDuration = 3;
    public Color FlashEfectColor = Color.White;

    // Camera shakes
    public CameraShakeSettings? _shootCameraSettings;
    public CameraShakeSettings? ShootCameraSettings => _shootCameraSettings;
    public CameraShakeSettings? _hitCameraShakeSettings;
    public CameraShakeSettings? HitCameraShakeSettings => _hitCameraShakeSettings;
    public CameraShakeSettings? _damageCameraShake;
    public CameraShakeSettings? DamageCameraShake => _damageCameraShake;
    public CameraShakeSettings? _sprintShakeLeft;
    public CameraShakeSettings? SprintShakeLeft => _sprintShakeLeft;
    public CameraShakeSettings? _sprintShakeRight;
    public CameraShakeSettings? SprintShakeRight => _sprintShakeRight;
    public CameraShakeSettings? _killShake;
    public CameraShakeSettings? KillShake => _killShake;

    // Sounds
    public AudioComponent? _weaponHitSound;
    public AudioComponent? WeaponHitSound => _weaponHitSound;
    public AudioComponent? WeaponSoundsFP;
    public AudioComponent? WeaponSoundsTP;
    public AudioComponent? AbilityTabletActiveSound;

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
        // Each setting passes its present value as the fallback, so one index can change some
        // settings and leave others. The base values are not kept: after index 0 has been applied,
        // a call with an index beyond the lists leaves variant 0 in place instead of going back.
        _weaponViewSettings = Variant(_weaponViewSettingsABTestArray, gameplayTestIndex, _weaponViewSettings);
        _weaponFireSettings = Variant(_weaponFireSettingsABTestArray, gameplayTestIndex, _weaponFireSettings);
        _killShake = Variant(_killShakeABTestArray, gameplayTestIndex, _killShake);
        _damageCameraShake = Variant(_damageCameraShakeABTestArray, gameplayTestIndex, _damageCameraShake);
        _hitCameraShakeSettings = Variant(
            _hitCameraShakeSettingsABTestArray,
            gameplayTestIndex,
            _hitCameraShakeSettings
        );
        // This list's name does not say so, but it holds the variants of the shake on shooting.
        _shootCameraSettings = Variant(_cameraShakeSettingsABTestArray, gameplayTestIndex, _shootCameraSettings);
        // Left and right have separate lists; fill both to the same length, or an index may change
        // the shake of one side only.
        _sprintShakeLeft = Variant(_sprintShakeLeftABTestArray, gameplayTestIndex, _sprintShakeLeft);
        _sprintShakeRight = Variant(_sprintShakeRightABTestArray, gameplayTestIndex, _sprintShakeRight);
    }

    /// <summary>
    /// With two variants, indexes 0 and 1 pick one, while -1 and 2 return the current value. An
    /// empty list therefore switches the test off for its setting. An entry within range is taken
    /// as it is, even if it is null.
    /// </summary>
    private static T Variant<T>(T[] variants, int index, T current) =>
        index >= 0 && index < variants.Length ? variants[index] : current;
}
