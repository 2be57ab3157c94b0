namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Dresses views.</summary>
public static class RenderingUtility
{
    /// <summary>The material may arrive on a later frame. Without data nothing happens, and nobody is called back.</summary>
    public static void ApplyRenderToView(
        RenderViewDataScriptableObject? data,
        RenderViewMono renderView,
        PlayerTeam playerTeam = PlayerTeam.None,
        Action? onCompleted = null
    )
    {
        if (data is null)
            return;
        var place =
            renderView.MaterialRenderParentType == RenderParentType.NOT_DEFINED
                ? renderView.RenderParentType
                : renderView.MaterialRenderParentType;
        if (renderView.Renderers is [var first, ..] && data.GetMaterial(place, playerTeam) is { } address)
            first.ApplyMaterialFromAssetReference(address, onCompleted, arrayLogic: true, renderView.Renderers);
        else
            onCompleted?.Invoke();
    }
}
