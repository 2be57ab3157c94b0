/*
 * Dresses the first-person arms and keeps a separate glove view in step with them. Fit does the
 * base fitting, takes the animator from the arms and builds the glove child, so it has to run
 * before anything that touches the gloves. Initialize then gives that child the skin of the
 * owner's equipped glove, and the activity, material and shimmer overrides repeat each call on it.
 */
using Fenwick.Art.Characters;

namespace Fenwick.Game.Match.Player.Views;

/// <summary>The sleeves and gloves that hold a first-person weapon.</summary>
public sealed class PlayerCharacterArmRenderViewMono : AbstractInventoryRenderViewMono<PlayerCharacterItem>
{
    private PlayerGloveItemRenderViewMono _gloves = null!;
    private Animator _animator = null!;

    public Animator Animator => _animator;

    protected override PlayerTeam OwnerTeam => _ownerController.PaintTeam();

    public override void Initialize(PlayerCharacterItem item, AbstractPlayerInGameInventoryController? ownerController)
    {
        base.Initialize(item, ownerController);
        // With no owner, no stats or no equipped glove, the gloves keep the look they already
        // have.
        if (ownerController?.Stats is { EquippedGloveItem: { } glove } stats)
            _gloves.ApplyRenderViewData(glove.RenderViewDataScriptableObject, stats.PlayerTeamValue, null);
    }

    public override void ChangeRendererActivity(bool activity, bool hideGameObject = false)
    {
        base.ChangeRendererActivity(activity, hideGameObject);
        _gloves.ChangeRendererActivity(activity, hideGameObject);
    }

    public override void OverrideAndClearMaterial(Material material)
    {
        base.OverrideAndClearMaterial(material);
        _gloves.OverrideAndClearMaterial(material);
    }

    public override void RevertOverrideAndClearMaterial()
    {
        base.RevertOverrideAndClearMaterial();
        _gloves.RevertOverrideAndClearMaterial();
    }

    protected internal override void Fit(RenderViewDataScriptableObject data)
    {
        base.Fit(data);
        var arms = Get<FirstPersonArms>()!;
        _animator = arms.Animator;
        // The arms play the weapon's own clips, whose events must be heard once.
        _animator.FireEvents = false;
        _gloves = Object
            .Child("Gloves")
            .Add<PlayerGloveItemRenderViewMono>(gloves => gloves.Renderers = [.. arms.Gloves]);
        // Set after the glove child is added, so that the recursive walk reaches it too.
        Object.SetLayerRecursively(Marrow_Library.Layers.FirstPerson);
    }

    public override void ApplyMaterialPropertyBlock(PropertyBlock block)
    {
        Renderers.ShowShimmer(block);
        _gloves.Renderers.ShowShimmer(block);
    }
}
