using Fenwick.Art.Characters;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A soldier on show. He dresses himself with a weapon, a helmet, gloves and holsters, each a view that arrives in its own time.</summary>
public sealed class PlayerCharacterUIRenderViewMono : UIRenderViewMono
{
    private readonly List<HolsterRenderViewMono> _holsterRenderList = [];
    private CharacterRig _rig = null!;

    /// <summary>The sleeve patch that only the home soldier wears.</summary>
    public MeshRenderer FlagPatch => _rig.FlagPatch;
    private RenderViewMono _gloveRender = null!;
    private ThirdPersonUIAnimation? _thirdPersonUIAnimation;
    private HeadHairAndMesh[] _headHairMeshArray = [];
    private WeaponSkinData? _currentWeaponData;
    private PlayerWeaponItem? _shownItem;
    private HelmetData? _currentHelmetData;
    private GloveSkinData? _currentGloveData;
    private PlayerTeam _currentTeam;
    private RoutineHandle _waitAndPlayWeaponCoroutine;

    /// <summary>Counts outfits, so that a piece that arrives after a change of clothes is sent back.</summary>
    private int _outfit;

    public ReactiveCommand<Unit> ResetTint { get; } = new();
    public ReactiveCommand<Unit> UpdateTint { get; } = new();
    public PlayerInGameInventoryWeaponView? CurrentWeapon { get; private set; }
    public UIRenderViewMono? CurrentHelmet { get; private set; }
    public bool CanPlayAnimation => _thirdPersonUIAnimation is not null;

    private static int Layer => GameConfig.InArsenal ? Marrow_Library.Layers.UI3D : Marrow_Library.Layers.Default;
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
        MoveToPooling();
        (_currentWeaponData, _currentHelmetData, _currentGloveData, _currentTeam) = (weaponData, helmet, glove, team);
        UIObjectRotater.TargetWeaponData = weaponData.WeaponData;
        UpdateRuntimeAnimator(weaponData.WeaponData.MenuAnimator?.Value);

        var detail = GameConfig.NotLowEndDevice ? RenderParentType.ThirdPersonHigh : RenderParentType.ThirdPerson;
        Request<PlayerInGameInventoryWeaponView>(
            weaponData,
            detail,
            RenderTypes.MainMenuSoldier,
            _rig.WeaponSocket,
            OnWeaponInstantiatedCompleted
        );
        if (helmet is null)
            DefaultHair();
        else
            Request<UIRenderViewMono>(
                helmet,
                RenderParentType.ThirdPerson,
                RenderTypes.NONE,
                _rig.HelmetSocket,
                OnHelmetInstantiatedCompleted
            );
        _gloveRender.ApplyRenderViewData(
            glove ?? InventorySettings.Instance.GetGloveSkin(Keys.ItemId.GloveId, 0),
            team
        );
        _gloveRender.ChangeLayer(Layer);

        // The weapon in the hand takes no socket, and what finds none free stays at home.
        foreach (
            var kind in (holsterWeapon ?? [])
                .Where(skin => skin != weaponData)
                .GroupBy(skin => skin.WeaponData.HolsterType)
        )
        foreach (var (skin, socket) in kind.Zip(kind.Key == HolsterTypes.Back ? _rig.BackHolsters : _rig.BeltHolsters))
            Request<HolsterRenderViewMono>(
                skin,
                RenderParentType.Holster,
                RenderTypes.Holster,
                socket,
                OnHolsterInstantiated
            );
    }

    /// <summary>Plays once the weapon and the helmet are there. With a delay, the soldier idles first.</summary>
    public bool PlayAnimation(ThirdPersonUIAnimationTypes type, Action? onAnimationEnd = null, float delay = 0)
    {
        if (_thirdPersonUIAnimation is not { } animation)
            return false;
        _waitAndPlayWeaponCoroutine.Stop();
        _waitAndPlayWeaponCoroutine = Routine.Start(Steps(), owner: this);
        return true;

        IEnumerable<Wait> Steps()
        {
            while (!IsDressed)
                yield return Wait.Frame;
            var grip = _currentWeaponData?.WeaponData.WeaponIKType ?? WeaponIKType.RifleNormal;
            CurrentWeapon?.ApplyRenderDetails(RenderTypes.ThirdPersonUI);
            if (delay > 0)
            {
                animation.PlayAnimation(ThirdPersonUIAnimationTypes.Idle, grip, onAnimationEnd);
                yield return Wait.Seconds(delay);
            }
            animation.PlayAnimation(type, grip, onAnimationEnd);
        }
    }

    /// <summary>Gives the soldier another controller, such as a victory pose, until he changes his weapon or is pooled.</summary>
    public void UpdateRuntimeAnimator(AnimatorGraph? controller)
    {
        if (controller is null || _rig.Animator.Controller == controller)
            return;
        _rig.Animator.Controller = controller;
        _rig.Animator.Step(0);
    }

    /// <summary>Sweeps the whole soldier in the colours of his rarities, keeping him out of sight until he is dressed.</summary>
    public void DOLayerAnimation(LayerAnimationData? layerAnimationData, CharacterData characterData)
    {
        if (!GameConfig.NotLowEndDevice)
            return;
        Object.SetActive(false);
        Routine.Start(WhenDressed(() => FinalizeLayerAnimation(layerAnimationData, characterData)), owner: this);
    }

    public void FinalizeLayerAnimation(LayerAnimationData? layerAnimationData, CharacterData characterData)
    {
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
        var waited = !IsDressed;
        if (waited)
            ChangeRendererActivity(false);
        Routine.Start(
            WhenDressed(() =>
            {
                if (waited)
                {
                    CurrentWeapon?.ChangeRendererActivity(false);
                    CurrentHelmet?.ChangeRendererActivity(false);
                }
                onResult([
                    .. Renderers,
                    .. _gloveRender.Renderers,
                    .. CurrentWeapon?.Renderers ?? [],
                    .. CurrentHelmet?.Renderers ?? [],
                ]);
            }),
            owner: this
        );
    }

    public void DefaultHair() => HeadHairTypes.Default.AdjustHairTypes(_headHairMeshArray);

    /// <summary>Gives back everything that the soldier holds and wears.</summary>
    public void MoveToPooling()
    {
        _outfit++;
        _waitAndPlayWeaponCoroutine.Stop();
        ResetTint.Execute(Unit.Default);
        UIUseEffectRendererArray = false;
        _holsterRenderList.ForEach(holster => holster.MoveToPool());
        _holsterRenderList.Clear();
        CurrentWeapon.MoveToPool();
        CurrentHelmet.MoveToPool();
        (CurrentWeapon, _currentWeaponData, CurrentHelmet, _currentHelmetData) = (null, null, null, null);
    }

    public override void OnPooled() => MoveToPooling();

    public override void ChangeRendererActivity(bool activity, bool hideGameObject = false)
    {
        base.ChangeRendererActivity(activity, hideGameObject);
        _gloveRender.ChangeRendererActivity(activity, hideGameObject);
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        _rig = Get<CharacterRig>()!;
        _rig.Animator.Controller = AssetLibrary.Get<AnimatorGraph>("animator/menu");
        _gloveRender = _rig.Gloves.Object.Add(
            new RenderViewMono { Renderers = [_rig.Gloves], RenderParentType = RenderParentType.UI }
        );
        _headHairMeshArray = [new(HeadHairTypes.Default, [_rig.Hair.Object], [])];
        _thirdPersonUIAnimation = Object.Add(new ThirdPersonUIAnimation { MasterAnimator = _rig.Animator });
    }

    protected override void OnEnable()
    {
        UIObjectRotater.TargetTransform = Transform;
        ChangeLayer(Layer);
        if (_currentHelmetData is null)
            DefaultHair();
    }

    private void Request<T>(
        RenderViewDataScriptableObject data,
        RenderParentType place,
        RenderTypes pose,
        Transform socket,
        Action<T> wear
    )
        where T : RenderViewMono
    {
        var outfit = _outfit;
        GlobalRenderViewController<T>.GetRenderIntoParent(
            data,
            place,
            pose,
            socket,
            view =>
            {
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
        ResetTint.Execute(Unit.Default);
        CurrentWeapon = weapon;
        weapon.ChangeRendererActivity(true);
        weapon.ApplyRenderDetails(RenderTypes.ThirdPersonWeapon);
        weapon.ChangeIlvulnerability(false, 0);
        FitOutWeapon();
        UIEffectRendererArray = [.. Renderers, .. weapon.Renderers, .. _gloveRender.Renderers];
        UIUseEffectRendererArray = true;
        UpdateTint.Execute(Unit.Default);
    }

    /// <summary>The record supplies the attachments; the skin is always the one that was asked for.</summary>
    private void FitOutWeapon()
    {
        if (!CurrentWeapon.Exists() || _currentWeaponData is not { } skin)
            return;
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
        CurrentWeapon.Initialize(item, null);
        CurrentWeapon.ApplyRenderViewData(skin, _currentTeam);
        CurrentWeapon.Get<AttachmentHolder>()?.ChangeActiveAttachments(item.ActiveAttachmentIds);
    }

    private void OnHelmetInstantiatedCompleted(UIRenderViewMono helmet)
    {
        CurrentHelmet = helmet;
        helmet.ChangeRendererActivity(true);
        _currentHelmetData!.HeadHairType.AdjustHairTypes(_headHairMeshArray);
    }

    private void OnHolsterInstantiated(HolsterRenderViewMono holster)
    {
        _holsterRenderList.Add(holster);
        holster.SetSwordEquipped(false);
    }

    private IEnumerable<Wait> WhenDressed(Action then)
    {
        while (!IsDressed)
            yield return Wait.Frame;
        if (!Pooled)
            then();
    }
}
