/*
 * Sets up one controller for each kind of view that can be requested. Build makes a root under the
 * transform that DontDestroyOnLoadHelper supplies, then hangs each controller on a child object of
 * its own and hands the root back. The controllers declared below have no members: each one only
 * fixes the view class for GlobalRenderViewController, which does the work. A new one must also be
 * listed in Build, since declaring it creates nothing.
 */
namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The controller of every view class that can be requested. They last as long as the asset loader.</summary>
public static class RenderViewControllers
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Render views", DontDestroyOnLoadHelper.Instance.Transform);
        Add<UIRenderViewMonoGlobalRenderViewController>();
        Add<PlayerCharacterUIRenderViewMonoGlobalRenderViewController>();
        Add<HolsterRenderViewMonoGlobalRenderViewController>();
        Add<GlobalPlayerWeaponItemInventoryController>();
        Add<InGameCharacterMonoGlobalRenderViewController>();
        Add<PlayerCharacterArmRenderViewMonoGlobalRenderViewController>();
        Add<PlayerGloveItemRenderViewMonoMonoGlobalRenderViewController>();
        Add<BulletTraceVFXRenderViewMonoGlobalRenderViewController>();
        Add<CharacterVFXRenderViewMonoGlobalRenderViewController>();
        Add<ClassicVFXRenderViewMonoGlobalRenderViewController>();
        Add<MuzzleFlashVFXRenderViewMonoGlobalRenderViewController>();
        Add<ThrowPlayerWeaponItemVFXRenderViewMonoGlobalRenderViewController>();
        return root;

        // The child takes the class name of its controller, so the two stay in step when a class
        // is renamed.
        void Add<T>()
            where T : Component, new() => root.Child(typeof(T).Name).Add<T>();
    }
}

public sealed class UIRenderViewMonoGlobalRenderViewController : GlobalRenderViewController<UIRenderViewMono>;

public sealed class PlayerCharacterUIRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<PlayerCharacterUIRenderViewMono>;

public sealed class HolsterRenderViewMonoGlobalRenderViewController : GlobalRenderViewController<HolsterRenderViewMono>;

/// <summary>
/// The view class is PlayerInGameCharacterItemRenderViewMono, which this controller's name does not
/// spell out.
/// </summary>
public sealed class InGameCharacterMonoGlobalRenderViewController
    : GlobalRenderViewController<PlayerInGameCharacterItemRenderViewMono>;

public sealed class PlayerCharacterArmRenderViewMonoGlobalRenderViewController
    : GlobalRenderViewController<PlayerCharacterArmRenderViewMono>;

public sealed class PlayerGloveItemRenderViewMonoMonoGlobalRenderViewController
    : GlobalRenderViewController<PlayerGloveItemRenderViewMono>;
