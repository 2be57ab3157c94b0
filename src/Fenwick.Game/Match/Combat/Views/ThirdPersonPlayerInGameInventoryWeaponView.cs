using Fenwick.Art.Weapons;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The shot sound of one damage type.</summary>
public readonly record struct DamageTypeSoundData(DamageTypes DamageType, AudioComponent? AudioComponent);

/// <summary>The shot sounds of a weapon that has several damage types.</summary>
public readonly record struct AlternativeDamageTypeSound(DamageTypeSoundData[]? DamageTypeSoundDatas)
{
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

    public ThirdPersonIKHolder ThirdPersonIKHolder { get; private set; } = null!;
    public ThirdPersonDualWeaponHolder? ThirdPersonDualWeaponHolder => Get<ThirdPersonDualWeaponHolder>();
    public AlternativeDamageTypeSound AlternativeDamageTypeSound { get; set; }
    public int ConsumableUsedLocalCount { get; set; }
    public int FrameToConsume { get; set; } = 6;
    public int FrameToSwitch { get; set; } = 25;
    public AnimationClip? TpShootClip =>
        TargetInventoryObject?.WeaponData.ThirdPersonAnimator?.Value.Clips.FirstOrDefault(clip =>
            clip.Name is "Shoot" or "Fire"
        );

    public PlayerInGameInventoryWeaponView Item => this;

    /// <summary>Made when first asked for, since a weapon that is only ever held needs no physics.</summary>
    public PhysicsBody[] RigidbodyArray =>
        field ??= [Object.Add<PhysicsBody>(body => (body.IsKinematic, body.Mass) = (true, DroppedMass))];
    public Collider[] ColliderArray { get; private set; } = [];
    public SceneObject[] GameObjectArrayToActivateWhenDrop { get; private set; } = [];
    public float OnGroundDuration { get; set; } = 15;
    public Vector3[]? LocalPositionHolder { get; set; }

    public override void Equip()
    {
        base.Equip();
        if (Weapon.RenderViewDataScriptableObject is WeaponSkinData skin)
            ViewSounds.Voice(skin.TpDeploySkinSound, Transform.Position, Owner);
        ApplyAttachments();
    }

    public void ApplyAttachments() => AttachmentHolder.ChangeActiveAttachments(Weapon.ActiveAttachmentIds);

    public override void Shoot()
    {
        base.Shoot();
        if (Weapon.WeaponData is { HasAlternativeDamageType: true } data)
            SoundSettings.Instance?.PlaySound(
                AlternativeDamageTypeSound.GetAudioComponentByDamageType(data.DamageType),
                Transform.Position
            );
        foreach (var muzzle in Muzzles)
        {
            muzzle.Flash?.Transform.LocalScale = new(Rng.Range(SmallestFlash, 1));
            muzzle.Flash?.Transform.Rotate(0, 0, Rng.Range(0, MaxFlashRoll));
        }
    }

    public override void OnPooled()
    {
        base.OnPooled();
        if (LocalPositionHolder is not null)
            InventoryUtility.RemoveDropFeatures(this);
        LocalPositionHolder = null;
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        ThirdPersonIKHolder = Object.Add<ThirdPersonIKHolder>(holder => holder.SocketIkGoal = model.LeftHandGoal);
        Object.Layer = Marrow_Library.Layers.DynamicCollider;
        ColliderArray =
        [
            Object.Add<BoxCollider>(box =>
                (box.Center, box.Size, box.Enabled) = (model.Bounds.Centre, model.Bounds.Size, false)
            ),
        ];

        var reach = Object.Child("Pick-up", model.Bounds.Centre);
        reach.SetActive(false);
        TriggerMono
            .AddTo(
                reach.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, PickupRadius)),
                TriggerTypes.ThirdPersonPlayerInGameInventoryWeaponView
            )
            .ThirdPersonPlayerInGameInventoryWeaponView = this;
        if (weapon.WeaponType == WeaponTypes.Objective)
            reach.Add<AIObjective>(point => point.ObjectiveTypeArray = [ObjectiveTypes.FindBombToPick]);
        GameObjectArrayToActivateWhenDrop = [reach];
    }
}
