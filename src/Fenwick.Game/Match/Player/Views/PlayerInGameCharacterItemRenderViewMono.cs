/*
 * Switches a character model between an animated, kinematic body and a ragdoll. Respawn and Kill
 * set the death flag and the shadow, then go through ChangeRigidbodiesKinematic, which replaces
 * the running ChangeKinematics routine with a new one. That routine waits some frames, sets
 * layers, hands the bones to the animator or to physics, and calls Push for a death with force.
 * The hit forces kept in the parts' body profiles are read and cleared there. Fit has to come
 * first, since the stats, the animator and the parts are reached through the view holder it makes.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>A player's character model in a match: under the animator while he lives, a ragdoll when he dies.</summary>
public sealed partial class PlayerInGameCharacterItemRenderViewMono : PlayerCharacterItemRenderViewMono
{
    private const float RagdollSeconds = 3;

    /// <summary>The share of the killing push that the parts which were not hit receive.</summary>
    private const float BystanderShare = 1 / 20f;
    private const int CarryLayer = 1;
    private const int AimLayer = 2;

    private ContactShadow _shadow = null!;
    private Transform _lowestSpineBone = null!;
    private ThirdPersonViewHolderMono _thirdPersonViewHolderMono = null!;
    private float _spawnTime;
    private bool _isDead;
    private RoutineHandle _changeKinematicsAfterFramesCoroutineHandle;

    /// <summary>The view's renderers that carry a skinned mesh; the aim assist sees the body only once they are known.</summary>
    public SkinnedMeshRenderer[] SkinnedMeshRenderers = [];
    public bool InitializedSkinnedMesh;

    public Transform LowestSpineBone => _lowestSpineBone;
    public ThirdPersonViewHolderMono ThirdPersonViewHolderMono => _thirdPersonViewHolderMono;

    /// <summary>When the body last came to life.</summary>
    internal float SpawnTime => _spawnTime;

    private PlayerStats Stats => ThirdPersonViewHolderMono.Stats;
    private Animator _animator => ThirdPersonViewHolderMono.AnimatorControllerVadedu.Animator;
    private RaycastTriggerHolderMono _raycastTriggerHolder => ThirdPersonViewHolderMono.RaycastTriggerHolder;
    private RaycastTriggerMono[] Parts => _raycastTriggerHolder.RaycastTriggerArray;

    protected override PlayerTeam OwnerTeam => _ownerController.PaintTeam();

    public override void Initialize(PlayerCharacterItem item, AbstractPlayerInGameInventoryController? ownerController)
    {
        base.Initialize(item, ownerController);
        foreach (var (index, part) in Parts.Index())
            part.BodyProfile.ArrayIndexForPlayerCharacterItem = index;
    }

    /// <summary>An undrawn body still moves and can be hit.</summary>
    public void ChangeRenderActivation(bool isDrawn)
    {
        ChangeRendererActivity(isDrawn);
        PooledDeactive = false;
        // A corpse gets no shadow even when drawn, so this may be called before or after Kill with
        // the same outcome.
        _shadow.Enabled = isDrawn && !_isDead;
    }

    public void Respawn()
    {
        if (!Stats.IsClone && GameConfig.ControlsActive.Value)
            ChangeLayer(Marrow_Library.Layers.Character);
        ThirdPersonViewHolderMono.AimAssistTarget.PlayerInGameCharacterItemRenderViewMono = this;
        _spawnTime = Clock.Time;
        (_isDead, _shadow.Enabled) = (false, RenderersActive);
        // The local player may have changed sides since the last life.
        CompleteApplyRenderViewData(OwnerTeam);
        // A death without a ragdoll does not reach Push, so its hit forces would otherwise still
        // be there in the next life.
        ForgetForces();
        // At once, or a body that is still falling would be dragged to the spawn point.
        SetKinematic(true);
        // Starting this routine also cancels what is left of the last death's. Some frames later
        // it turns the animator on, restores the layer weights and puts the parts back on the
        // raycast layer of the player's side.
        ChangeRigidbodiesKinematic(true, true, false, false);
        ThirdPersonViewHolderMono.AnimatorControllerVadedu.Respawn();
        ResetHelmet();
        // Comes after the Character layer set above and overrides it.
        if (ThirdPersonViewHolderMono.IsThirdPersonPlay)
            ChangeLayer(Marrow_Library.Layers.Default);
    }

    public void Kill(bool visibleToPlayer, bool isHeadShot)
    {
        (_isDead, _shadow.Enabled) = (true, false);
        // Where this is false the body stays kinematic under its animator, and the death is shown
        // by the death animation alone.
        var isRagdoll = GameConfig.CurrentQuality >= Qualities.Medium && (visibleToPlayer || Stats.IsLocal);
        ChangeRigidbodiesKinematic(!isRagdoll, false, isRagdoll, isRagdoll && isHeadShot);
        // Can only stop an earlier flight: the one for this death is started some frames later, by
        // Push.
        if (isRagdoll)
            _helmetRagdollCoroutine.Stop();
        ThirdPersonViewHolderMono.AnimatorControllerVadedu.Death();
    }

    public void ChangeRigidbodiesKinematic(bool isKinematic, bool useRaycastLayer, bool addForce, bool addHelmetRagdoll)
    {
        // One routine at a time: a respawn must cancel the ragdoll steps still to come, or they
        // would let a living body fall.
        _changeKinematicsAfterFramesCoroutineHandle.Stop();
        _changeKinematicsAfterFramesCoroutineHandle = Routine.Start(
            ChangeKinematics(isKinematic, useRaycastLayer, addForce, addHelmetRagdoll),
            owner: this
        );
    }

    public void KillCoroutines()
    {
        _changeKinematicsAfterFramesCoroutineHandle.Stop();
        _helmetRagdollCoroutine.Stop();
    }

    public override void OverrideAndClearMaterial(Material material)
    {
        base.OverrideAndClearMaterial(material);
        ThirdPersonViewHolderMono.GloveRender.OverrideAndClearMaterial(material);
        // A body may wear no helmet, whereas its glove view has to be there.
        ThirdPersonViewHolderMono.HelmetRender?.OverrideAndClearMaterial(material);
    }

    public override void RevertOverrideAndClearMaterial()
    {
        base.RevertOverrideAndClearMaterial();
        ThirdPersonViewHolderMono.GloveRender.RevertOverrideAndClearMaterial();
        ThirdPersonViewHolderMono.HelmetRender?.RevertOverrideAndClearMaterial();
    }

    public override void ApplyMaterialPropertyBlock(PropertyBlock block) => Renderers.ShowShimmer(block);

    public override void OnPooled()
    {
        base.OnPooled();
        // A helmet in flight has no parent, so it is seated again here, or it would stay behind in
        // the scene when the model is put away.
        ResetHelmet();
        ThirdPersonViewHolderMono.Vacate();
        KillCoroutines();
        SetKinematic(true);
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        var rig = Get<CharacterRig>()!;
        (_shadow, _lowestSpineBone) = (rig.Shadow, rig[Bone.Spine]);
        _thirdPersonViewHolderMono = ThirdPersonViewHolderMono.AddTo(Object, rig);
    }

    protected override void OnCreate() => InitializeSkinnedMeshRenderers();

    protected override void OnDisable()
    {
        base.OnDisable();
        KillCoroutines();
    }

    private void InitializeSkinnedMeshRenderers()
    {
        SkinnedMeshRenderers = [.. Renderers.OfType<SkinnedMeshRenderer>()];
        InitializedSkinnedMesh = true;
    }

    private void ForgetForces()
    {
        foreach (var part in Parts)
            part.BodyProfile.TargetForce = Vector3.Zero;
    }

    private void SetKinematic(bool isKinematic)
    {
        foreach (var part in Parts)
        {
            // Cleared whichever way the switch goes, so that a part let go carries no speed from
            // before.
            part.BodyProfile.ClearVelocity();
            part.BodyProfile.ChangeRigidbodyKinematic(isKinematic);
        }
    }

    /// <summary>Spread over frames, so that several deaths at once do not stall one.</summary>
    private IEnumerable<Wait> ChangeKinematics(
        bool isKinematic,
        bool useRaycastLayer,
        bool addForce,
        bool helmetRagdoll
    )
    {
        if (!InitializedSkinnedMesh)
            InitializeSkinnedMeshRenderers();
        // With the waits below, the push comes after five frames, or six for the local player.
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.Frame;
        if (Stats.IsLocal)
        {
            _animator.AlwaysAnimate = true;
            // Works out the local player's pose without letting time pass, before the bones may go
            // to physics.
            _animator.Step(0);
            yield return Wait.Frame;
        }

        // The part with the highest TimeToAddedForce counts as the one struck. There must be at
        // least one part, or MaxBy has nothing to return.
        var struck = Parts.MaxBy(part => part.BodyProfile.TimeToAddedForce)!.BodyProfile;
        var layer =
            !useRaycastLayer ? Marrow_Library.Layers.DynamicCollider
            : Stats.IsEnemyToLocalPlayer ? Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam
            : Marrow_Library.Layers.RaycastTriggerDynamic_FriendTeam;
        foreach (var part in Parts)
            part.Object.Layer = layer;
        // The carrying and aiming layers weigh in only while the animator drives the body.
        _animator.SetLayerWeight(CarryLayer, isKinematic ? 1 : 0);
        _animator.SetLayerWeight(AimLayer, isKinematic ? 1 : 0);
        yield return Wait.Frame;

        // The animator goes off before the parts are let go, since it would write the bones that
        // physics is to move.
        _animator.Enabled = isKinematic;
        SetKinematic(isKinematic);
        yield return Wait.Frame;

        // The caller's wish for force is not enough: a living body is not pushed.
        if (_isDead && addForce)
            Push(struck, helmetRagdoll);
        _animator.AlwaysAnimate = true;
        yield return Wait.Frame;

        // The local player, and everybody above VeryHigh quality, stays animated even while
        // undrawn.
        if (!Stats.IsLocal && GameConfig.CurrentQuality <= Qualities.VeryHigh)
            _animator.AlwaysAnimate = false;
        // A living body is done here; only a dead one, which leaves the raycast layers, goes on to
        // the freeze.
        if (useRaycastLayer)
            yield break;
        // The ragdoll then freezes where it lies, its animator still off until Respawn turns it
        // on.
        yield return Wait.Seconds(RagdollSeconds);
        SetKinematic(true);
    }

    private void Push(BodyProfile struck, bool helmetRagdoll)
    {
        var force = struck.TargetForce;
        // For a force of 100 the struck part gets 100 and each other part 5, so the body is led by
        // the place that was hit.
        foreach (var part in Parts)
            part.BodyProfile.ApplyForce(part.BodyProfile == struck ? force : force * BystanderShare);
        // The helmet gets a bystander's share, 5 of 100, before its own multiplier and cap. With
        // no force on the struck part it stays on the head.
        if (helmetRagdoll && force != Vector3.Zero)
            _helmetRagdollCoroutine = Routine.Start(KnockOffHelmet(force * BystanderShare), owner: this);
        // Spent forces are cleared so that another run of the routine does not push the body with
        // them again.
        ForgetForces();
    }
}
