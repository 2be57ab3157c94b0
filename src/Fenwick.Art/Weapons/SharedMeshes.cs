namespace Fenwick.Art.Weapons;

/// <summary>
/// Makes each mesh of an item or character once, however many copies of the model there are. A mesh that no model has
/// asked for lately is let go between two scenes, with the rest of the art.
/// </summary>
internal static class SharedMeshes
{
    private static readonly UsedCache<Mesh> Made = new();

    public static Mesh Plain(string name, Action<MeshBuilder> shape) =>
        Made.Get(name, shape, static (key, recipe) => FacingOrder.Sorted(MeshBuilder.Make(key, recipe)));

    public static Mesh Skinned(string name, Action<MeshBuilder> shape) =>
        Made.Get(name, shape, static (key, recipe) => FacingOrder.Sorted(Skin.Unwrap(key, recipe)));

    public static Action<MeshBuilder> Coarse(Action<MeshBuilder> shape) =>
        m =>
        {
            m.Coarse = true;
            shape(m);
        };

    public static MeshRenderer Show(this SceneObject target, Mesh mesh, Material? material = null) =>
        target.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material ?? Material.Default));
}
