/*
 * Plays the first-person weapon's clips at speeds that match its game timings. Assemble collects
 * the clips and the weapon's animator, Initialize fits the speeds and asks for the arms, and LetGo
 * returns the effects and arms. In between, shots and reloads send triggers to everything in
 * _animators, so weapon and arms move together. Assemble must come before the speeds are fitted,
 * since they are worked out from clip lengths.
 */
using Fenwick.Art.Weapons;
using static Fenwick.Game.Core.Tables.Marrow_Library.AnimatorKeys;

namespace Fenwick.Game.Match.Combat.Views;

/// <summary>The weapon in front of the local player's eyes. Its clips, which his arms play too, are fitted to its timings.</summary>
public partial class FirstPersonPlayerInGameInventoryWeaponView : PlayerInGameInventoryWeaponView
{
    /// <summary>The aimed variants of the shot follow the two from the hip.</summary>
    private const int AimedShotOffset = 2;

    /// <summary>
    /// The weapon's animator has to stay first: arriving arms copy their state from index 0.
    /// </summary>
    private readonly List<Animator> _animators = [];
    private readonly List<ClassicVFXRenderViewMono> _bulletVFXRenderViewMonoList = [];
    private readonly ClassicRuntimeVFXData _bulletVFXData = new()
    {
        VFXPlayType = VFXTypes.Start,
        VFXTerminateType = VFXTerminateTypes.None,
    };
    private AnimationClip[] _shootClipEmptyArray = [];
    private Transform _bulletEffectParent = null!;
    private AnimationClip? _reload;
    private int _bulletEffectIndex;
    private int _shootEmptyAnimationIndex;

    /// <summary>The model has numbered variants of its shot, and others for the last rounds.</summary>
    private bool _alternativeAnimation;
    /// <summary>
    /// The number of rounds in the clip at or below which the empty variant of the shot plays.
    /// </summary>
    private int _emptyBulletTriggerAmount = 1;
    private bool _overrideDeploySound;
    private bool _isPreFireanimatorActive;
    private float _attachmentSight_ScaleMultiply = 1;
    private Vector3 _attachmentSight_PositionOffset2;
    private bool _initialized;

    /// <summary>The weapon's own, then that of the arms.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    protected AnimationClip _deploy = null!;
    protected AnimationClip[] _shootArray = [];
    protected int _shootAnimationIndex;
    protected override int HeldLayer => Marrow_Library.Layers.FirstPerson;

    private bool LoadsShells => Weapon.WeaponData.ReloadType == ReloadTypes.One;

    public override void Initialize(PlayerWeaponItem item, AbstractPlayerInGameInventoryController? ownerController)
    {
        base.Initialize(item, ownerController);
        _isPreFireanimatorActive = item.WeaponData.PreFireAnimation;
        ChangeLayer(HeldLayer);
        AdjustAnimationSpeeds();
        RequestArms();
        // True only for a skin that brings its own draw sound, which is then voiced when the equip
        // completes.
        _overrideDeploySound = item.RenderViewDataScriptableObject is WeaponSkinData { FpDeploySkinSound: not null };
        SetADSOnOff();
        var sight = item.GetAttachment(AttachmentSlotTypes.Sight)?.CatalogItemData.AttachmentData;
        (_attachmentSight_ScaleMultiply, _attachmentSight_PositionOffset2) = (
            sight?.ScaleMultiply ?? 1,
            sight?.PositionOffset2 ?? Vector3.Zero
        );
        // Set last, so OnUpdate does nothing until the setup above has finished.
        _initialized = true;
    }

    public override void Shoot()
    {
        base.Shoot();
        PlayShot();
        // The list stays empty until a requested effect has arrived, or for good if the weapon has
        // none; the modulo below would then divide by zero.
        if (_bulletVFXRenderViewMonoList.Count == 0)
            return;
        // Steps round the list so that successive shots use different effects: with three, the
        // order is 1, 2, 0.
        _bulletEffectIndex = (_bulletEffectIndex + 1) % _bulletVFXRenderViewMonoList.Count;
        _bulletVFXRenderViewMonoList[_bulletEffectIndex].StartVFX(_bulletVFXData, null);
    }

    public override void ReloadStart()
    {
        ResetIndices();
        if (HasSecondFlash)
            _effectIndex = 1;
        if (LoadsShells)
            SetTrigger(Trigger.ReloadStartTrigger);
    }

    public override void Reload()
    {
        // Boosts change the reload time while the weapon is held.
        AdjustAnimationSpeeds();
        if (!LoadsShells)
            SetTrigger(Trigger.ReloadTrigger);
        else
            foreach (var animator in _animators)
            {
                // An end trigger left over from the last reload would break the new loop off
                // early, and a pending start trigger would replay the opening, so both are cleared
                // around the jump into the loop.
                animator.ResetTrigger(Trigger.ReloadEndTrigger);
                animator.Play(Animations.ReloadLoop, layer: 0);
                animator.ResetTrigger(Trigger.ReloadStartTrigger);
            }
    }

    public override void ReloadCompleted()
    {
        if (LoadsShells)
            SetTrigger(Trigger.ReloadEndTrigger);
        ResetIndices();
        // So the first shot of the new clip flashes the second muzzle.
        if (HasSecondFlash)
            _effectIndex = 0;
    }

    public override void PlayInspect() => SetTrigger(Trigger.InspectTrigger);

    public override void SetFloatInanimator(string name, float value)
    {
        foreach (var animator in _animators)
            animator.SetFloat(name, value);
    }

    protected override void Assemble(WeaponModel model, WeaponData weapon)
    {
        base.Assemble(model, weapon);
        var clips = model.Animator!.Controller!;
        _animators.Add(model.Animator);
        _bulletEffectParent = model.EjectionPort;
        (_deploy, _shootArray) = (clips.Clip("Deploy"), [clips.Clip("Fire")]);
        // Finding any clip of this name is what turns on the numbered variants in PlayShot.
        _shootClipEmptyArray = [.. clips.Clips.Where(clip => clip.Name == "FireEmpty")];
        _alternativeAnimation = _shootClipEmptyArray.Length > 0;
        // May find nothing; Fit then leaves the reload at normal speed.
        _reload = clips.Clips.FirstOrDefault(clip =>
            clip.Name == (weapon.ReloadType == ReloadTypes.One ? Animations.ReloadLoop : "Reload")
        );
    }

    protected override void OnEquipInitlaizationCompleted()
    {
        // The weapon may have been put away while hidden behind its scope, so it is made visible
        // and its flashes are reset.
        ChangeAdsOn(false);
        AdjustBulletEffect();
        if (Owner is { } owner)
            CharacterArmRenderView?.ChangeIlvulnerability(owner.IlvulOn, owner.RemainingIlvulTime);
        if (_overrideDeploySound && Weapon.RenderViewDataScriptableObject is WeaponSkinData skin)
            ViewSounds.Voice(skin.FpDeploySkinSound, Transform.Position, Owner);
        AdjustAnimationSpeeds();
        SetADSOnOff();
    }

    protected override void LetGo()
    {
        base.LetGo();
        ReleaseBulletEffects();
        ReleaseArms();
    }

    protected override void OnUpdate()
    {
        if (!_initialized || Owner is not { } owner)
            return;
        // Sprinting is passed on even before the weapon is ready; the reticle and the pre-fire
        // value wait for IsReady.
        SetBool(Bool.SprintOn, owner.MovementState == PlayerMovementState.Sprinting);
        if (!IsReady)
            return;
        MoveReticle(owner);
        if (_isPreFireanimatorActive)
            SetFloatInanimator(Float.PreFireLoading, owner.PreFireLerpTime);
    }

    private void SetTrigger(string name)
    {
        foreach (var animator in _animators)
            animator.SetTrigger(name);
    }

    private void SetBool(string name, bool value)
    {
        foreach (var animator in _animators)
            animator.SetBool(name, value);
    }

    private void ResetIndices() => _shootAnimationIndex = _shootEmptyAnimationIndex = _bulletEffectIndex = 0;

    /// <summary>
    /// Chooses the clip for one shot. Without numbered variants a plain trigger is enough. With
    /// them, a clip holding 2 rounds plays the normal shot and one holding 1 or 0 the empty shot,
    /// while unlimited ammo always gets the normal one.
    /// </summary>
    private void PlayShot()
    {
        if (!_alternativeAnimation)
            SetTrigger(Trigger.ShootTrigger);
        else if (
            (Weapon.AmmoData.Unlimited || Weapon.AmmoData.CurrentAmmoInClip > _emptyBulletTriggerAmount)
            && _shootArray.Length > 0
        )
        {
            // With an alternative damage type the index isn't advanced here and keeps its present
            // value.
            if (!Weapon.WeaponData.HasAlternativeDamageType)
                _shootAnimationIndex = After(_shootAnimationIndex);
            SetTrigger(Trigger.ShootTrigger);
            SetFloatInanimator(Float.ShootingIndex, _shootAnimationIndex);
        }
        else
        {
            SetTrigger(Trigger.ShootTriggerEmpty);
            SetFloatInanimator(Float.ShootingIndexEmpty, _shootEmptyAnimationIndex = After(_shootEmptyAnimationIndex));
        }

        // Moves to the next variant, wrapping within the count, and shifts it while aiming. With
        // two empty clips the hip goes 0, 1, 0, while aiming from 0 gives 3, 2, 3; back at the
        // hip, 3 wraps to 0.
        int After(int index) =>
            (index + 1) % (_shootClipEmptyArray.Length > 0 ? _shootClipEmptyArray : _shootArray).Length
            + (Owner is { IsAiming: true } ? AimedShotOffset : 0);
    }

    /// <summary>The speeds are kept on the weapon's data, where the camera's animator finds them too.</summary>
    private void AdjustAnimationSpeeds()
    {
        // Reload and fire times come from the owner's inventory, so without one the speeds stay as
        // they were.
        if (Owner?.Inventory is not { } inventory)
            return;
        var data = Weapon.WeaponData;
        data.FirstPersonDeployAnimationSpeed = Fit(_deploy, Weapon.LevelData.DeployTime);
        // A 2 s clip for a 1.6 s reload gives 1.25; a finalize factor of 0.9 lowers that to 1.125.
        data.FirstPersonReloadAnimationSpeed =
            Fit(_reload, inventory.GetReloadTime(Weapon)) * data.ReloadAnimationFinalizePercantage;
        // The first match wins, so a melee weapon keeps speed 1 even if it has a shot delay.
        // Bolt-action and delayed weapons stretch the clip over fire time plus delay: 1.5 s of
        // clip over 1 + 0.2 s gives 1.25.
        data.FirsPersonShootAnimationSpeed = data switch
        {
            { SlotType: SlotTypes.Objective } => Fit(_shootArray[0], GameConfig.BombPlantAnimationTime),
            { WeaponType: WeaponTypes.Melee } => 1,
            { BoltAction: true } or { DelayForRaycastShoot: not 0, IsConsumable: false } => Fit(
                _shootArray[0],
                inventory.GetFireTime(Weapon) + data.DelayForRaycastShoot
            ),
            _ => 1,
        };
        foreach (var animator in _animators)
            InventoryUtility.SetAnimatorSpeedsAccordingToPlayerWeaponItem(animator, Weapon);

        // Playback speed that makes the clip last the given time. A missing clip or a time of zero
        // gives 1, which also avoids dividing by zero.
        static float Fit(AnimationClip? clip, float seconds) =>
            clip is not null && seconds > 0 ? clip.Length / seconds : 1;
    }

    private void AdjustBulletEffect()
    {
        // Old effects go back first, or repeated equips would pile them up in the list.
        ReleaseBulletEffects();
        // For a thrown item and for the bomb, that effect is the blast.
        if (Weapon.WeaponData is { BulletEffect: { } look, IsConsumable: false, SlotType: not SlotTypes.Objective })
            RequestEffect<ClassicVFXRenderViewMono>(look, _bulletEffectParent, _bulletVFXRenderViewMonoList.Add);
    }

    private void ReleaseBulletEffects()
    {
        // Effects destroyed in the meantime are skipped. The list is cleared only after the loop,
        // because the filter reads it lazily and changing it midway would throw.
        foreach (var effect in _bulletVFXRenderViewMonoList.Where(effect => effect.Exists()))
            Utility.MoveToPool(effect);
        _bulletVFXRenderViewMonoList.Clear();
    }
}
