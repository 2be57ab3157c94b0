/*
 * Returns views to their pools, at once or after a delay, and puts sprites and materials on images
 * and renderers through AddressablesLoadSettings.
 */
namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>Hands a view back. One that is gone or already pooled is left alone.</summary>
    public static void MoveToPool<T>(this T? view)
        where T : RenderViewMono
    {
        // A view with a Home goes back through that callback. Otherwise the pool is chosen by T,
        // the type the caller holds the view as, not its runtime type.
        if (view?.Home is { } home)
            home(view);
        else
            GlobalRenderViewMonoPool<T>.Instance.AddToPool(view);
    }

    /// <summary>
    /// The view must not be null here, since its object is read at once to own the wait.
    /// </summary>
    public static void MoveToPool<T>(this T view, float seconds)
        where T : RenderViewMono => Routine.After(seconds, () => view.MoveToPool(), owner: view.Object);

    public static void LoadSpriteInto(this Image image, string address, bool setNativeSize = false)
    {
        if (AddressablesLoadSettings.IsLoaded)
            AddressablesLoadSettings.Instance.LoadSpriteIntoImage(address, image, setNativeSize);
        else
            image.Sprite = AssetLibrary.Find<Sprite>(address);
    }

    /// <summary>
    /// There is no fallback as in LoadSpriteInto, so AddressablesLoadSettings must be loaded first.
    /// </summary>
    public static void ApplyMaterialFromAssetReference(
        this Renderer target,
        string address,
        Action? onCompleted = null,
        bool arrayLogic = false,
        Renderer[]? array = null
    ) =>
        AddressablesLoadSettings.Instance.ApplyMaterialFromAssetReference(
            target,
            address,
            onCompleted,
            ignoreBusyLogic: false,
            arrayLogic,
            array
        );
}
