/*
 * Extends the held weapon with what others notice and with what it needs to lie on the ground.
 * Assemble prepares the left-hand grip, a disabled collider and an inactive pick-up zone, and the
 * members of IDroppable expose these to the code that drops weapons. Equip adds the skin's draw
 * sound and the attachments, and Shoot adds the sound of the damage type and varies the flashes.
 * LocalPositionHolder doubles as the sign that drop features are present, and OnPooled goes by it
 * when it cleans up.
 */
using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The shot sound of one damage type.</summary>
public readonly record struct DamageTypeSoundData(DamageTypes DamageType, AudioComponent? AudioComponent);

/// <summary>The shot sounds of a weapon that has several damage types.</summary>
public readonly record struct AlternativeDamageTypeSound(DamageTypeSoundData[]? DamageTypeSoundDatas)
{
    /// <summary>
    /// Gives null when there is no array or no match: FirstOrDefault then returns a default entry,
    /// whose AudioComponent is null.
    /// </summary>
    public AudioComponent? GetAudioComponentByDamageType(DamageTypes type) =>
        DamageTypeSoundDatas?.FirstOrDefault(entry => entry.DamageType == type).AudioComponent;
}

/// <summary>A weapon as others see it: in a body's hands, or dropped on the ground.</summary>
public class ThirdPersonPlayerInGameInventoryWeaponView
    : PlayerInGameInventoryWeaponView,
        IDroppable<PlayerInGameInventoryWeaponView>
{
    private const float SmallestFlash = 0.6f;
    private const int MaxFlashRoll = 90;
    private const float DroppedMass = 3;
    private const float PickupRadius = 1.2f;

    /// <summary>How long the weapons of this game lie where they fell.</summary>
    private const float DroppedSeconds = 15;

    public int ConsumableUsedLocalCount;
    private bool _deployOverrideSounds;
    private AlternativeDamageTypeSound _alternativeDamageTypeSound;
    private ThirdPersonIKHolder _thirdPersonIKHolder = null!;
    private PhysicsBody[]? _rigidbodyArray;
    private Collider[] _colliderArray = [];
    private SceneObject[] _gameObjectArrayToActivateWhenDrop = [];
    /// <summary>
    /// Stands only until Assemble replaces it with DroppedSeconds.
    /// </summary>
    private float _onGroundDuration = 5;
    public Vector3[]? LocalPositionHolder;
    private readonly Vector3 _rotateVector = new(0, 0, 30);
    private readonly Vector3 _vectorOne = Vector3.One;
    private AnimationClip? _tpShootClip;
    public int FrameToConsume = 6;
    public int FrameToSwitch = 25;

    public ThirdPersonIKHolder ThirdPersonIKHolder => _thirdPersonIKHolder;
    public ThirdPersonDualWeaponHolder? ThirdPersonDualWeaponHolder => Get<ThirdPersonDualWeaponHolder>();
    public AlternativeDamageTypeSound AlternativeDamageTypeSound
    {
        get => _alternativeDamageTypeSound;
        set => _alternativeDamageTypeSound = value;
    }
    /// <summary>
    /// A miss is not remembered, so asking before the weapon is set does not fix the answer at
    /// null. A clip that was found is kept.
    /// </summary>
    public AnimationClip? TpShootClip =>
        _tpShootClip ??= TargetInventoryObject?.WeaponData.ThirdPersonAnimator?.Value.Clips.FirstOrDefault(clip =>
            clip.Name is "Shoot" or "Fire"
        );

    public PlayerInGameInventoryWeaponView Item => this;

    /// <summary>Made when first asked for, since a weapon that is only ever held needs no physics.</summary>
    public PhysicsBody[] RigidbodyArray =>
        _rigidbodyArray ??= [Object.Add<PhysicsBody>(body => (body.IsKinematic, body.Mass) = (true, DroppedMass))];
    public Collider[] ColliderArray => _colliderArray;
    public SceneObject[] GameObjectArrayToActivateWhenDrop => _gameObjectArrayToActivateWhenDrop;
    public float OnGroundDuration => _onGroundDuration;

    /// <summary>
    /// Explicit because the public member of that name is a field, and a field cannot implement an
    /// interface property.
    /// </summary>
    Vector3[]? IDroppable<PlayerInGameInventoryWeaponView>.LocalPositionHolder
    {
        get => LocalPositionHolder;
        set => LocalPositionHolder = value;
    }

    public override void Initialize(PlayerWeaponItem item, AbstractPlayerInGameInventoryController? ownerController)
    {
        base.Initialize(item, ownerController);
        // Worked out once per weapon. Equip tests it before it asks for the skin.
        _deployOverrideSounds = item.RenderViewDataScriptableObject is WeaponSkinData { TpDeploySkinSound: not null };
    }

    public override void Equip()
    {
        base.Equip();
        if (_deployOverrideSounds && Weapon.RenderViewDataScriptableObject is WeaponSkinData skin)
            ViewSounds.Voice(skin.TpDeploySkinSound, Transform.Position, Owner);
        ApplyAttachments();
    }

    public void ApplyAttachments() => _attachmentHolder.ChangeActiveAttachments(Weapon.ActiveAttachmentIds);

    public override void Shoot()
    {
        base.Shoot();
        if (Weapon.WeaponData is { HasAlternativeDamageType: true } data)
            SoundSettings.Instance?.PlaySound(
                AlternativeDamageTypeSound.GetAudioComponentByDamageType(data.DamageType),
                Transform.Position
            );
        foreach (var flash in Flashes())
        {
            // Set outright and not multiplied, so the size stays between 0.6 and 1 however many
            // shots are fired.
            flash.Transform.LocalScale = _vectorOne * Rng.Range(SmallestFlash, 1);
            // The normalized vector is (0, 0, 1), so its length of 30 has no effect and the draw
            // alone is the angle: 45 gives (0, 0, 45). Rotate adds this to the rotation that the
            // flash already has.
            var roll = Vector3.Normalize(_rotateVector) * Rng.Range(0, MaxFlashRoll);
            flash.Transform.Rotate(roll.X, roll.Y, roll.Z);
        }
    }

    public override void OnPooled()
    {
        base.OnPooled();
        // Only a weapon that was dropped has features to remove. The holder is cleared afterwards,
        // as the call is given this view and may still read it.
        if (LocalPositionHolder is not null)
            InventoryUtility.RemoveDropFeatures(this);
        LocalPositionHolder = null;
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        // The goal may be null, which the inventory controller takes to mean that the left hand is
        // free.
        _thirdPersonIKHolder = Object.Add<ThirdPersonIKHolder>(holder => holder.SocketIkGoal = model.LeftHandGoal);
        _onGroundDuration = DroppedSeconds;
        Object.Layer = Marrow_Library.Layers.DynamicCollider;
        // Starts disabled, so that the weapon does not collide with the body that holds it.
        _colliderArray =
        [
            Object.Add<BoxCollider>(box =>
                (box.Center, box.Size, box.Enabled) = (model.Bounds.Centre, model.Bounds.Size, false)
            ),
        ];

        var reach = Object.Child("Pick-up", model.Bounds.Centre);
        // Switched off before the trigger is added, so that nobody can pick the weapon out of a
        // player's hands.
        reach.SetActive(false);
        TriggerMono
            .AddTo(
                reach.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, PickupRadius)),
                TriggerTypes.ThirdPersonPlayerInGameInventoryWeaponView
            )
            .ThirdPersonPlayerInGameInventoryWeaponView = this;
        // Placed on the pick-up zone, so the objective is inactive with it while the bomb is
        // carried.
        if (weapon.WeaponType == WeaponTypes.Objective)
            reach.Add<AIObjective>(point => point.ObjectiveTypeArray = [ObjectiveTypes.FindBombToPick]);
        _gameObjectArrayToActivateWhenDrop = [reach];
    }
}
