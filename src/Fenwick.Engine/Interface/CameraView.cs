/*
 * Gives an element a private camera whose picture an Image on the same object shows. The camera
 * starts inactive and follows the view's enabling, while after each layout it is switched with the
 * canvas, its target is resized, and Aim then points it. The view owns the target and frees it on
 * replacement and on destruction.
 */
namespace Fenwick.Engine.Interface;

/// <summary>Shows what a camera of its own sees, in a texture that keeps the size of its rectangle.</summary>
public abstract class CameraView : Element
{
    private const int SizeStep = 8;
    private const int LargestSide = 4096;

    /// <summary>Lives outside the canvas, and is switched and destroyed together with the view.</summary>
    public Camera Camera => field ??= MakeCamera();

    private protected abstract void Aim();

    protected override void OnEnable()
    {
        // The target must exist before the camera goes active, since a camera without one draws to
        // the screen.
        Resize();
        Camera.Object.SetActive(true);
    }

    protected override void OnDisable() => Camera.Object.SetActive(false);

    protected override void OnDestroy()
    {
        Camera.Target?.Free();
        Camera.Object.Destroy();
    }

    protected override void OnAfterLayout()
    {
        Camera.Enabled = Canvas.Of(Transform)?.IsShown == true;
        Resize();
        Aim();
    }

    private static Camera MakeCamera()
    {
        var holder = new SceneObject("View camera", active: false);
        Stage.MakePersistent(holder);
        return holder.Add<Camera>(camera =>
            (camera.Backdrop, camera.Background, camera.Scenery) = (Backdrop.Solid, Color.Clear, Scenery.Studio)
        );
    }

    private void Resize()
    {
        // Canvas units become window pixels: 400x300 at a scale of 0.5 asks for 200x150.
        var pixels = Vector2.Clamp(
            Rect.Size * (Canvas.Of(Transform)?.ScaleFactor ?? 1),
            new(SizeStep),
            new(LargestSide)
        );
        // Small changes keep the old texture, so an animated layout does not make a new one each
        // frame: from 300x200, 305x203 is about 5.8 away and stays, 310x200 is 10 away and does
        // not.
        if (Camera.Target is { } old && Vector2.Distance(pixels, new(old.Width, old.Height)) < SizeStep)
            return;
        Camera.Target?.Free();
        Object.GetOrAdd<Image>().Texture = Camera.Target = new RenderTexture((int)pixels.X, (int)pixels.Y);
    }
}
