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
        Serve<BulletTraceVFXRenderViewMono, BulletTraceVFXRenderViewMonoGlobalRenderViewController>();
        Serve<CharacterVFXRenderViewMono, CharacterVFXRenderViewMonoGlobalRenderViewController>();
        Serve<ClassicVFXRenderViewMono, ClassicVFXRenderViewMonoGlobalRenderViewController>();
        Serve<MuzzleFlashVFXRenderViewMono, MuzzleFlashVFXRenderViewMonoGlobalRenderViewController>();
        Serve<
            ThrowPlayerWeaponItemVFXRenderViewMono,
            ThrowPlayerWeaponItemVFXRenderViewMonoGlobalRenderViewController
        >();
        return root;

        void Add<T>()
            where T : RenderViewMono => Serve<T, GlobalRenderViewController<T>>();

        void Serve<T, TController>()
            where T : RenderViewMono
            where TController : GlobalRenderViewController<T>, new() => root.Child(typeof(T).Name).Add<TController>();
    }
}
