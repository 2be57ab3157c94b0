namespace Fenwick.Game.Presentation.Effects;

/// <summary>An effect in the world: an impact, a blast, a gadget unfolding.</summary>
public sealed class ClassicVFXRenderViewMono : AbstractVFXRenderViewMono<ClassicRuntimeVFXData>
{
    protected override void OnReadyPooling() => this.MoveToPool();
}

/// <summary>An effect that a character wears.</summary>
public sealed class CharacterVFXRenderViewMono : AbstractVFXRenderViewMono<CharacterRuntimeVFXData>
{
    protected override void OnReadyPooling() => this.MoveToPool();
}

/// <summary>The flash of a gun. A sniper's also glints on the wall ahead.</summary>
public sealed class MuzzleFlashVFXRenderViewMono : AbstractVFXRenderViewMono<MuzzleFlashRuntimeVFXData>
{
    private ParticleSystem? _glint;

    protected override void OnReadyPooling() => this.MoveToPool();

    public override void ChangeLayer(int layer)
    {
        base.ChangeLayer(layer);
        _glint?.Object.Layer = Marrow_Library.Layers.Default;
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        IgnoreQualityAndPlayVFX = true;
        if (data.Name != EffectCatalog.SniperFlash)
            return;
        _glint = ParticleSystem.Create(
            new()
            {
                Burst = 1,
                Size = 0.25f,
                Speed = 0,
                Life = 0.15f,
                Local = true,
                Color = Palette.Gold,
            },
            Transform
        );
        StartVFXData.ParticleSystemArray = [.. StartVFXData.ParticleSystemArray, _glint];
        AbstractWallAddition addition =
            RenderParentType == RenderParentType.FirstPerson
                ? new VFXFPSCenterWallSnipperAddition()
                : new VFXTPWallSnipperAddition
                {
                    _raycastStart = Transform,
                    _hitLayerMask = RaycastSettings.Instance?.FPSMask ?? default,
                };
        addition._targetObject = _glint.Transform;
        Additions.Add(Object.Add(addition));
    }
}

/// <summary>The blast or the area of a thrown item. Unless told otherwise it stays with its owner when it has ended.</summary>
public class ThrowPlayerWeaponItemVFXRenderViewMono : AbstractVFXRenderViewMono<ThrowPlayerWeaponItemRuntimeVFXData>
{
    private PlayerWeaponItem? _playerWeaponItem;

    /// <summary>The item whose blast or area this is, from its last start.</summary>
    public PlayerWeaponItem? PlayerWeaponItem => _playerWeaponItem;

    /// <summary>Tells the item that holds the view, once, that it has gone back to its pool.</summary>
    public Action? Returned { get; set; }

    public override void StartVFX(ThrowPlayerWeaponItemRuntimeVFXData data, Action? onCompleted = null)
    {
        _playerWeaponItem = data.PlayerWeaponItem;
        base.StartVFX(data, onCompleted);
    }

    public override void OnPooled()
    {
        base.OnPooled();
        var returned = Returned;
        Returned = null;
        returned?.Invoke();
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        // Smoke hides and fire hurts at any quality, so they must be seen at any.
        IgnoreQualityAndPlayVFX = true;
    }

    protected override void OnReadyPooling()
    {
        if (_currentEffectData?.MoveToPoolAfterEndAnimation != false)
            this.MoveToPool();
    }
}
