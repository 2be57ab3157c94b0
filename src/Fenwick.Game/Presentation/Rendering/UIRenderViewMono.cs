using Fenwick.Art.Weapons;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>An item's model in a menu. On show it is centred on its parent, one metre long and turned to its best side.</summary>
public class UIRenderViewMono : RenderViewMono
{
    private const float SideOn = 90;
    private const float ThreeQuarters = 155;

    /// <summary>The arsenal tints <see cref="UIEffectRendererArray"/> in place of the view's own renderers.</summary>
    public bool UIUseEffectRendererArray;
    public Renderer[] UIEffectRendererArray = [];

    /// <summary>The part that vanishes while the same weapon is in the hand.</summary>
    public Transform? SwordModeTransform;

    public virtual void UpdateSelectionInArsenal(float position) { }

    public void SetSwordEquipped(bool equipped)
    {
        if (SwordModeTransform.Exists())
            SwordModeTransform.LocalScale = equipped ? Vector3.Zero : Vector3.One;
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        if (Get<WeaponModel>() is { } weapon)
            AttachmentHolder.AddTo(weapon);
        if (RenderParentType == RenderParentType.UI && data is not CharacterData)
            RenderDetails =
            [
                OnShow(
                    data is WeaponData { WeaponType: WeaponTypes.Objective } ? 0
                    : data is WeaponData or AttachmentData ? SideOn
                    : ThreeQuarters
                ),
            ];
    }

    private RenderDetails OnShow(float yaw)
    {
        var box = Renderers
            .Where(renderer => renderer.Object.ActiveSelf)
            .Select(renderer => renderer.Bounds)
            .Aggregate((a, b) => a.Including(b));
        // Long things get more room than round ones, so that both look equally large.
        var scale =
            1
            / Math.Max(
                Math.Max(box.Size.X, box.Size.Z),
                Math.Max(box.Size.Y, Math.Min(box.Size.X, box.Size.Z)) * 1.75f
            );
        return Rendering.RenderDetails.InSocket with
        {
            LocalPosition = Quaternion.Euler(0, yaw, 0) * -box.Centre * scale,
            LocalRotation = new(0, yaw, 0),
            LocalScale = new(scale),
        };
    }
}
