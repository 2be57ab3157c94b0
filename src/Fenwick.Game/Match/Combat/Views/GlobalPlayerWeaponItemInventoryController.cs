namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Fetches the view of a weapon that nobody holds, such as one that lies on the ground.</summary>
public static class GlobalPlayerWeaponItemInventoryController
{
    public static void GetRenderIntoParent(
        PlayerWeaponItem item,
        RenderParentType parentType,
        RenderTypes renderType,
        Transform? parent,
        Action<PlayerInGameInventoryWeaponView>? onCompleted,
        PlayerTeam team = PlayerTeam.None
    ) =>
        GlobalRenderViewController<PlayerInGameInventoryWeaponView>.GetRenderIntoParent(
            item.RenderViewDataScriptableObject,
            parentType,
            renderType,
            parent,
            view =>
            {
                view.Initialize(item, null);
                onCompleted?.Invoke(view);
            },
            team
        );
}
