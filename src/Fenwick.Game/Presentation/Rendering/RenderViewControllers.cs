namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The controller of every view class that can be requested. They last as long as the asset loader.</summary>
public static class RenderViewControllers
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Render views", DontDestroyOnLoadHelper.Instance.Transform);
        Add<UIRenderViewMono>();
        Add<PlayerCharacterUIRenderViewMono>();
        Add<HolsterRenderViewMono>();
        root.Child(nameof(PlayerInGameInventoryWeaponView)).Add<GlobalPlayerWeaponItemInventoryController>();
        Add<PlayerInGameCharacterItemRenderViewMono>();
        Add<PlayerCharacterArmRenderViewMono>();
        Add<PlayerGloveItemRenderViewMono>();
        Add<BulletTraceVFXRenderViewMono>();
        Add<CharacterVFXRenderViewMono>();
        Add<ClassicVFXRenderViewMono>();
        Add<MuzzleFlashVFXRenderViewMono>();
        Add<ThrowPlayerWeaponItemVFXRenderViewMono>();
        return root;

        void Add<T>()
            where T : RenderViewMono => root.Child(typeof(T).Name).Add<GlobalRenderViewController<T>>();
    }
}
