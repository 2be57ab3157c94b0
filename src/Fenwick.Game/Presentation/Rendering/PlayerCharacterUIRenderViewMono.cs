/*
 * Dresses a character model for display and runs its animations and glow sweeps. Initialize
 * records the wanted outfit and sends a request for each piece; the callback in Request passes an
 * arriving view to its handler, or back to the pool if _outfit has moved on. MoveToPooling ends an
 * outfit by raising _outfit, returning the views and clearing the fields. Animations and sweeps
 * poll each frame until the wanted weapon and helmet are present. Fit has to run first, since it
 * fills the rig, the sockets, the gloves and the animators.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A soldier on show. He dresses himself with a weapon, a helmet, gloves and holsters, each a view that arrives in its own time.</summary>
public sealed class PlayerCharacterUIRenderViewMono : UIRenderViewMono
{
    /// <summary>Runs when the attached views change or are let go, so that menu effects drop their renderers.</summary>
    public readonly ReactiveCommand<Unit> ResetTint = new();

    /// <summary>Runs when a new weapon is in hand and <see cref="UIRenderViewMono.UIEffectRendererArray"/> holds it.</summary>
    public readonly ReactiveCommand<Unit> UpdateTint = new();
    private HeadHairAndMesh[] _headHairMeshArray = [];
    private HolsterAndParent[] _holsterParentArray = [];
    private Animator _animator = null!;
    private Transform _helmetParent = null!,
        _weaponParent = null!,
        _weaponParentLeft = null!;
    private UIRenderViewMono? _currentHelmet;
    /// <summary>
    /// What is wanted, while _currentHelmet is what has arrived. Data without a living view means
    /// that the helmet is still on its way; the weapon's two fields work alike.
    /// </summary>
    private HelmetData? _currentHelmetData;
    /// <summary>
    /// Not cleared by MoveToPooling. The cleared weapon data is enough to make the next Initialize
    /// dress the soldier anew.
    /// </summary>
    private GloveSkinData? _currentGloveData;
    private ThirdPersonUIAnimation? _thirdPersonUIAnimation;
    private VFXLayerAnimation? _vfxLayerAnimationWeapon,
        _vfxLayerAnimationHelmet;
    private Animator? _gearSweep;

    private const string GearSweeps = "Gear sweeps",
        WeaponSweep = "Weapon sweep",
        HelmetSweep = "Helmet sweep",
        SweepTrigger = "sweep";
    /// <summary>
    /// Shared by the clip length, the stop events and the curves, so the glow is back at zero when
    /// the sweep is stopped.
    /// </summary>
    private const float SweepSeconds = 1.4f;
    private const float EnterClipSeconds = 2.4f;
    private static readonly AudioComponent SweepSound = AudioComponent.Of("ui/fill");

    /// <summary>
    /// The sweep over the soldier's gear: its events start and stop the two sweeps, and its tracks carry the band of
    /// light up the gun and the helmet, brightest halfway.
    /// </summary>
    private static readonly AnimatorGraph GearSweepGraph = new AnimatorGraph("GearSweep").Layer(layer =>
        layer
            .State(new AnimationClip("Rest", SweepSeconds))
            .State(
                Sweep(Sweep(new AnimationClip("Sweep", SweepSeconds), WeaponSweep), HelmetSweep)
                    .Event<VFXLayerAnimationHelper>(
                        "_StartLayerAnimation",
                        0,
                        helper => helper.StartLayerAnimation(SweepSeconds)
                    )
                    .Event<VFXLayerAnimationHelper>(
                        "_StopLayerAnimation",
                        SweepSeconds,
                        helper => helper.StopLayerAnimation()
                    )
                    .Event<AnimationSoundPlayer>("_PlaySound", 0, player => player._PlaySound(SweepSound))
                    .Event<AnimationSoundPlayer>("_StopSound", SweepSeconds, player => player._StopSound(SweepSound))
            )
            .Any("Sweep", 0, When.Trigger(SweepTrigger))
            .Then("Sweep", "Rest")
    );

    /// <summary>
    /// Adds the curves for one sweep. The path has to match the name of a child object made in Fit.
    /// At 0.7 of 1.4 seconds the glow is 1, the edge glow 0.6 and the position 0.5.
    /// </summary>
    private static AnimationClip Sweep(AnimationClip clip, string path) =>
        clip.Float<VFXLayerAnimation>(path, (layer, glow) => layer.GlowValue = glow, Bell)
            .Float<VFXLayerAnimation>(path, (layer, edge) => layer.EdgeGlowValue = edge, time => 0.6f * Bell(time))
            .Float<VFXLayerAnimation>(path, (layer, place) => layer.PositionValue = place, time => time / SweepSeconds)
            .Float<VFXLayerAnimation>(path, (layer, scale) => layer.GradientScaleValue = scale, _ => 1);

    /// <summary>
    /// Rises from 0 to 1 at half time and falls back to 0. The clamp holds times outside the clip
    /// at the ends, where the sine would otherwise go negative.
    /// </summary>
    private static float Bell(float time) => MathF.Sin(MathF.PI * Math.Clamp(time / SweepSeconds, 0, 1));

    private PlayerInGameInventoryWeaponView? _currentWeapon,
        _currentWeaponLeft;
    /// <summary>
    /// Filled as the holsters arrive, so that MoveToPooling can give back those that came.
    /// </summary>
    private readonly List<HolsterRenderViewMono> _holsterRenderList = [];
    private WeaponSkinData? _currentWeaponData;
    private PlayerTeam _currentTeam;
    private ThirdPersonUIAnimationTypes _currentAnimationType;
    /// <summary>
    /// Built in Fit over the rig's own glove mesh, so it is never requested or pooled; a change of
    /// gloves only applies other data to it.
    /// </summary>
    private RenderViewMono _gloveRender = null!;
    private RoutineHandle _waitAndPlayWeaponCoroutine;
    private CharacterRig _rig = null!;
    private PlayerWeaponItem? _shownItem;

    /// <summary>Counts outfits, so that a piece that arrives after a change of clothes is sent back.</summary>
    private int _outfit;

    /// <summary>The sleeve patch that only the home soldier wears.</summary>
    public MeshRenderer FlagPatch => _rig.FlagPatch;
    public PlayerInGameInventoryWeaponView? CurrentWeapon => _currentWeapon;
    public UIRenderViewMono? CurrentHelmet => _currentHelmet;
    public bool CanPlayAnimation => _thirdPersonUIAnimation is not null;

    private static int Layer => GameConfig.InArsenal ? Marrow_Library.Layers.UI3D : Marrow_Library.Layers.Default;
    /// <summary>
    /// A piece that is not wanted counts as present, so a soldier without weapon data and helmet
    /// data is dressed at once. Holsters are not waited for.
    /// </summary>
    private bool IsDressed =>
        (_currentWeaponData is null || CurrentWeapon.Exists())
        && (_currentHelmetData is null || CurrentHelmet.Exists());

    /// <param name="shownItem">The weapon's record, for its attachments, when the soldier is not the local player.</param>
    public void Initialize(
        WeaponSkinData weaponData,
        HelmetData? helmet,
        GloveSkinData? glove,
        PlayerTeam team,
        IEnumerable<WeaponSkinData>? holsterWeapon = null,
        PlayerWeaponItem? shownItem = null
    )
    {
        // Stored before the comparison, so that the same outfit with another record still gets
        // that record's attachments from FitOutWeapon.
        _shownItem = shownItem;
        if (
            weaponData == _currentWeaponData
            && helmet == _currentHelmetData
            && glove == _currentGloveData
            && team == _currentTeam
        )
        {
            FitOutWeapon();
            return;
        }
        ChangeRendererActivity(true);
        Object.SetActive(true);
        // Has to precede both the new fields and the requests: it clears the weapon and helmet
        // data, and it raises the number that each request remembers.
        MoveToPooling();
        (_currentWeaponData, _currentHelmetData, _currentGloveData, _currentTeam) = (weaponData, helmet, glove, team);
        UIObjectRotater.TargetWeaponData = weaponData.WeaponData;
        UpdateRuntimeAnimator(weaponData.WeaponData.MenuAnimator?.Value);

        var detail = GameConfig.NotLowEndDevice ? RenderParentType.ThirdPersonHigh : RenderParentType.ThirdPerson;
        // The handlers read the current data fields and the team, which is why those are set
        // before the first request goes out.
        Request<PlayerInGameInventoryWeaponView>(
            weaponData,
            detail,
            RenderTypes.MainMenuSoldier,
            _weaponParent,
            OnWeaponInstantiatedCompleted
        );
        // Without a helmet the hair can be set now. With one, it waits for the helmet's handler,
        // which knows the hair type that goes with it.
        if (helmet is null)
            DefaultHair();
        else
            Request<UIRenderViewMono>(
                helmet,
                RenderParentType.ThirdPerson,
                RenderTypes.NONE,
                _helmetParent,
                OnHelmetInstantiatedCompleted
            );
        // The gloves are part of the body, so they change at once. No glove means skin 0 of the
        // standard glove.
        _gloveRender.ApplyRenderViewData(
            glove ?? InventorySettings.Instance.GetGloveSkin(Keys.ItemId.GloveId, 0),
            team
        );
        _gloveRender.ChangeLayer(Layer);

        foreach (var skin in holsterWeapon ?? [])
            Request<HolsterRenderViewMono>(
                skin,
                RenderParentType.Holster,
                RenderTypes.Holster,
                skin.WeaponData.HolsterType.GetHolsterParent(_holsterParentArray),
                OnHolsterInstantiated
            );
    }

    /// <summary>Plays once the weapon and the helmet are there. With a delay, the soldier idles first.</summary>
    public bool PlayAnimation(ThirdPersonUIAnimationTypes type, Action? onAnimationEnd = null, float delay = 0)
    {
        if (_thirdPersonUIAnimation is not { } animation)
            return false;
        _currentAnimationType = type;
        // A newer call replaces the older one. If that was still waiting for the gear, its
        // animation does not start and its onAnimationEnd is not passed on.
        _waitAndPlayWeaponCoroutine.Stop();
        _waitAndPlayWeaponCoroutine = Routine.Start(Steps(), owner: this);
        return true;

        IEnumerable<Wait> Steps()
        {
            while (_currentWeaponData is not null && !_currentWeapon.Exists())
                yield return Wait.Frame;
            while (_currentHelmetData is not null && !_currentHelmet.Exists())
                yield return Wait.Frame;
            // The sweep objects outlive the outfit, so they are pointed at the present renderers
            // before each animation. Without a helmet the list is emptied, or the sweep would keep
            // the last helmet's renderers.
            if (_vfxLayerAnimationWeapon.Exists() && _currentWeapon.Exists())
                _vfxLayerAnimationWeapon.RendererArray = _currentWeapon.Renderers;
            if (_vfxLayerAnimationHelmet.Exists())
                _vfxLayerAnimationHelmet.RendererArray = _currentHelmet.Exists() ? _currentHelmet.Renderers : [];
            // A soldier who comes in, or shows off a reward, has a glow sweep over his gun and his helmet.
            if (_currentAnimationType is ThirdPersonUIAnimationTypes.Enter or ThirdPersonUIAnimationTypes.Battlepas)
                _gearSweep?.SetTrigger(SweepTrigger);
            // Used when there is no weapon in hand: no socket goal, and the normal rifle grip.
            var (goal, grip) = ((Transform?)null, WeaponIKType.RifleNormal);
            if (_currentWeapon.Exists())
            {
                goal = (_currentWeapon as ThirdPersonPlayerInGameInventoryWeaponView)?.ThirdPersonIKHolder.SocketIkGoal;
                grip = _currentWeaponData?.WeaponData.WeaponIKType ?? grip;
                _currentWeapon.ApplyRenderDetails(RenderTypes.ThirdPersonUI);
            }
            if (delay > 0)
            {
                // With a delay of 2 the soldier idles for two seconds before the requested
                // animation takes over.
                animation.PlayAnimation(ThirdPersonUIAnimationTypes.Idle, grip, goal, onAnimationEnd);
                yield return Wait.Seconds(delay);
            }
            animation.PlayAnimation(_currentAnimationType, grip, goal, onAnimationEnd);
        }
    }

    /// <summary>Gives the soldier another controller, such as a victory pose, until he changes his weapon or is pooled.</summary>
    public void UpdateRuntimeAnimator(AnimatorGraph? controller)
    {
        // Null, or the controller already in use, leaves the animator untouched, so a running
        // animation is not disturbed.
        if (controller is null || _animator.Controller == controller)
            return;
        _animator.Controller = controller;
        // A step of zero seconds lets the new controller take hold without moving its clip on.
        _animator.Step(0);
    }

    /// <summary>Sweeps the whole soldier in the colours of his rarities, keeping him out of sight until he is dressed.</summary>
    public void DOLayerAnimation(LayerAnimationData? layerAnimationData, CharacterData characterData)
    {
        // On a low-end device there is no sweep, and the soldier is not hidden either.
        if (!GameConfig.NotLowEndDevice)
            return;
        Object.SetActive(false);
        if (IsDressed)
        {
            FinalizeLayerAnimation(layerAnimationData, characterData);
            return;
        }
        Routine.Start(
            DarkUntilDressed(() =>
            {
                // DarkUntilDressed leaves all of it switched off. The first call lights the body
                // and the gloves; the weapon and the helmet are views of their own and need their
                // own calls.
                ChangeRendererActivity(true);
                FitOutWeapon();
                CurrentWeapon?.ChangeRendererActivity(true);
                CurrentHelmet?.ChangeRendererActivity(true);
                FinalizeLayerAnimation(layerAnimationData, characterData);
            }),
            owner: this
        );
    }

    /// <summary>
    /// Runs up to three sweeps, each in the rarity colour of its own item, and passes over a piece
    /// that is missing. The attachments go on first, so that the sweep starts on the finished
    /// weapon.
    /// </summary>
    public void FinalizeLayerAnimation(LayerAnimationData? layerAnimationData, CharacterData characterData)
    {
        FitOutWeapon();
        Sweep(CurrentWeapon, _currentWeaponData?.WeaponData);
        Sweep(CurrentHelmet, _currentHelmetData);
        Sweep(this, characterData);

        void Sweep(RenderViewMono? view, OfferableItemData? item)
        {
            if (view.Exists() && item is not null)
                VFXSettings.Instance.DOLayerAnimation(view, layerAnimationData, item.RaritySettings.Color, view.Object);
        }
    }

    /// <summary>Delivers the renderers of the body, the weapon and the helmet. If it had to wait for them, they are left off.</summary>
    public void GetLayerAnimationRenderers(Action<Renderer[]> onResult)
    {
        // For a dressed soldier onResult runs before this method returns, otherwise in a later
        // frame. If he is pooled while waiting, it is not called.
        if (IsDressed)
            Deliver();
        else
            Routine.Start(DarkUntilDressed(Deliver), owner: this);

        void Deliver() =>
            onResult([
                .. Renderers,
                .. _gloveRender.Renderers,
                .. CurrentWeapon?.Renderers ?? [],
                .. CurrentHelmet?.Renderers ?? [],
            ]);
    }

    public void DefaultHair() => HeadHairTypes.Default.AdjustHairTypes(_headHairMeshArray);

    /// <summary>Gives back everything that the soldier holds and wears.</summary>
    public void MoveToPooling()
    {
        // A request sent at outfit 3 finds 4 when its view arrives, and sends the view back.
        _outfit++;
        _waitAndPlayWeaponCoroutine.Stop();
        // Runs while the weapon and the helmet are still held, so that listeners let go of their
        // renderers before the views leave.
        ResetTint.Execute(Unit.Default);
        // The weapon's renderers go with it, and the pool may destroy it.
        (UIUseEffectRendererArray, UIEffectRendererArray) = (false, []);
        _holsterRenderList.ForEach(holster => holster.MoveToPool());
        _holsterRenderList.Clear();
        _currentWeapon.MoveToPool();
        _currentWeaponLeft.MoveToPool();
        _currentHelmet.MoveToPool();
        (_currentWeapon, _currentWeaponData, _currentWeaponLeft) = (null, null, null);
        (_currentHelmet, _currentHelmetData) = (null, null);
    }

    /// <summary>
    /// Called by AddToPool once Pooled is set. The gear returns to its own pools, so an idle
    /// soldier holds none of it.
    /// </summary>
    public override void OnPooled() => MoveToPooling();

    /// <summary>
    /// The gloves are a separate view and must follow the body. The weapon and the helmet do not
    /// follow; whoever switches the body handles them. Needs Fit to have run, which creates the
    /// glove view.
    /// </summary>
    public override void ChangeRendererActivity(bool activity, bool hideGameObject = false)
    {
        base.ChangeRendererActivity(activity, hideGameObject);
        _gloveRender.ChangeRendererActivity(activity, hideGameObject);
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        _rig = Get<CharacterRig>()!;
        _animator = _rig.Animator;
        _animator.Controller = AssetLibrary.Get<AnimatorGraph>("animator/menu");
        (_weaponParent, _weaponParentLeft, _helmetParent) = (
            _rig.WeaponSocket,
            _rig.LeftWeaponSocket,
            _rig.HelmetSocket
        );
        _holsterParentArray =
        [
            new(HolsterTypes.Back, [.. _rig.BackHolsters]),
            new(HolsterTypes.BeltRight, [.. _rig.BeltHolsters]),
        ];
        // Wraps the rig's glove mesh in a view, so that glove skins are applied the same way as
        // other view data.
        _gloveRender = _rig.Gloves.Object.Add(
            new RenderViewMono { Renderers = [_rig.Gloves], RenderParentType = RenderParentType.UI }
        );
        _headHairMeshArray = [new(HeadHairTypes.Default, [_rig.Hair.Object], [])];
        // The clips of a reveal sweep the weapon and the helmet through these.
        var sweeps = new SceneObject(GearSweeps, Transform);
        (_vfxLayerAnimationWeapon, _vfxLayerAnimationHelmet) = (
            new SceneObject(WeaponSweep, sweeps.Transform).Add<VFXLayerAnimation>(),
            new SceneObject(HelmetSweep, sweeps.Transform).Add<VFXLayerAnimation>()
        );
        // The clip's events are addressed to these two component types, so both sit on the object
        // that carries the animator.
        sweeps.Add<VFXLayerAnimationHelper>();
        sweeps.Add<AnimationSoundPlayer>();
        // The graph starts in its rest state and sweeps only when PlayAnimation sets the trigger.
        _gearSweep = sweeps.Add(new Animator { Controller = GearSweepGraph });
        _thirdPersonUIAnimation = Object.Add(
            // Our enter clip is shorter than a salute: the soldier is ready again when it ends.
            new ThirdPersonUIAnimation
            {
                _masterAnimator = _animator,
                _animators = [_animator],
                _enterAnimationTime = EnterClipSeconds,
            }
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UIObjectRotater.TargetTransform = Transform;
        ChangeLayer(Layer);
        // If a helmet is wanted, the hair is left alone, since the helmet's handler sets it.
        if (_currentHelmetData is null)
            DefaultHair();
    }

    private void Request<T>(
        RenderViewDataScriptableObject data,
        RenderParentType place,
        RenderTypes pose,
        Transform? socket,
        Action<T> wear
    )
        where T : RenderViewMono
    {
        // Copied at the time of the request; the callback compares the copy with the field, which
        // may have moved on by then.
        var outfit = _outfit;
        GlobalRenderViewController<T>.GetRenderIntoParent(
            data,
            place,
            pose,
            socket,
            view =>
            {
                // Also turns the view away when the soldier himself was destroyed meanwhile, since
                // there is no one left to wear it.
                if (outfit != _outfit || !this.Exists())
                {
                    view.MoveToPool();
                    return;
                }
                view.ChangeLayer(Layer);
                wear(view);
            },
            _currentTeam,
            materialRenderType: RenderParentType.UI
        );
    }

    private void OnWeaponInstantiatedCompleted(PlayerInGameInventoryWeaponView weapon)
    {
        // The set of renderers is about to change, so listeners drop the old ones first;
        // UpdateTint announces the new set further down.
        ResetTint.Execute(Unit.Default);
        _currentWeapon = weapon;
        weapon.ChangeRendererActivity(true);
        weapon.ApplyRenderDetails(RenderTypes.ThirdPersonWeapon);
        // A dual weapon arrives as one view, so its second half is moved to the left hand's
        // socket.
        if (_currentWeaponData?.WeaponData.WeaponHoldStyle == WeaponHoldStyles.DualMode)
            (weapon as ThirdPersonPlayerInGameInventoryWeaponView)?.ThirdPersonDualWeaponHolder?.ChangeParent(
                _weaponParentLeft
            );
        weapon.ChangeIlvulnerability(false, 0);
        FitOutWeapon();
        // Gathered after FitOutWeapon has applied the skin and the attachments. Array and flag are
        // both set before UpdateTint, because its listeners read them.
        UIEffectRendererArray = [.. Renderers, .. weapon.Renderers, .. _gloveRender.Renderers];
        UIUseEffectRendererArray = true;
        UpdateTint.Execute(Unit.Default);
        if (_currentHelmetData is null)
        {
            ChangeRendererActivity(true);
            DefaultHair();
        }
        FitOutWeapon();
    }

    /// <summary>The record supplies the attachments; the skin is always the one that was asked for.</summary>
    private void FitOutWeapon()
    {
        // Initialize may call this while the weapon is still on its way. Nothing is lost, as the
        // weapon's handler calls it again on arrival.
        if (!_currentWeapon.Exists() || _currentWeaponData is not { } skin)
            return;
        // Takes the given record first, then the local player's own if he has this weapon. With
        // neither, the weapon stays as it came.
        if (
            (
                _shownItem
                ?? (
                    PlayfabLocalLayer.Instance.Weapons.ContainsKey(skin.WeaponData.ID)
                        ? skin.WeaponData.PlayerItem
                        : null
                )
            )
            is not { } item
        )
            return;
        _currentWeapon.Initialize(item, null);
        // Applied after the record, so that the requested skin has the last word over the one
        // Initialize may bring.
        _currentWeapon.ApplyRenderViewData(skin, _currentTeam);
        _currentWeapon.Get<AttachmentHolder>()?.ChangeActiveAttachments(item.ActiveAttachmentIds);
    }

    private void OnHelmetInstantiatedCompleted(UIRenderViewMono helmet)
    {
        // A different helmet still in place goes back to the pool, or it would be left on the head
        // without an owner.
        if (_currentHelmet.Exists() && _currentHelmet != helmet)
            _currentHelmet.MoveToPool();
        helmet.ApplyRenderDetails(RenderTypes.NONE);
        // DOLayerAnimation may have switched the object off while the helmet was on its way.
        Object.SetActive(true);
        _currentHelmet = helmet;
        helmet.ChangeRendererActivity(true);
        // The data cannot be null here: Request calls this handler only while the outfit is
        // unchanged, and a helmet is requested only with its data set.
        _currentHelmetData!.HeadHairType.AdjustHairTypes(_headHairMeshArray);
    }

    private void OnHolsterInstantiated(HolsterRenderViewMono holster)
    {
        _holsterRenderList.Add(holster);
        // True only for the holster whose skin is the one in hand, so the soldier does not seem to
        // carry that weapon twice.
        holster.SetSwordEquipped(holster.RenderViewData == _currentWeaponData);
    }

    /// <summary>Keeps the soldier dark while he waits for his weapon and his helmet, each switched off as it comes.</summary>
    private IEnumerable<Wait> DarkUntilDressed(Action then)
    {
        ChangeRendererActivity(false);
        while (true)
        {
            // Repeated each frame because the handlers light a piece as it arrives. It comes
            // before the check, so the last piece is dark too when the loop ends.
            CurrentWeapon?.ChangeRendererActivity(false);
            CurrentHelmet?.ChangeRendererActivity(false);
            if (IsDressed)
                break;
            yield return Wait.Frame;
        }
        // Pooling clears the wanted data, which makes IsDressed true and ends the loop; this check
        // keeps the follow-up from running on an idle soldier.
        if (!Pooled)
            then();
    }
}
