namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>Moves an object under the persistent root, so that it outlasts scene loads.</summary>
    public static void DontDestoryOnLoadWithParenting(this SceneObject target) =>
        target.Transform.SetParent(DontDestroyOnLoadHelper.Instance.Transform, true);

    /// <summary>Every scene but the start and loading scenes; one without an index counts too.</summary>
    public static bool IsMapScene(this Scene scene) => scene.Index is > Marrow_Library.SceneIndex._Loading or -1;

    public static Color SetColorAlpha(this Color color, float alpha) =>
        new(color.R, color.G, color.B, Num.Clamp01(alpha));

    /// <summary>The object's own transform and all below it, inactive ones included.</summary>
    public static List<Transform> GetAllChildObjects(this SceneObject root) =>
        [root.Transform, .. root.Transform.Children.SelectMany(child => GetAllChildObjects(child.Object))];

    public static Transform DestroyChildren(this Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
            child.Object.Destroy();
        return parent;
    }

    public static Transform SetYRotation(this Transform transform, float degrees)
    {
        var angles = transform.Rotation.EulerAngles;
        transform.Rotation = Quaternion.Euler(angles.X, degrees, angles.Z);
        return transform;
    }

    public static Rect GetScreenSpaceNormalizedRect(this Rect pixels) =>
        new(
            pixels.X / Screen.Width,
            pixels.Y / Screen.Height,
            pixels.Width / Screen.Width,
            pixels.Height / Screen.Height
        );

    public static void InvokeAction(float seconds, Action? action) => Routine.After(seconds, () => action?.Invoke());
}
