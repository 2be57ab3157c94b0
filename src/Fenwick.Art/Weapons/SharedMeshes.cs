namespace Fenwick.Art.Weapons;

/// <summary>Makes each mesh of an item or character once, however many copies of the model there are.</summary>
internal static class SharedMeshes
{
    private static readonly Dictionary<string, Mesh> Made = [];

    public static Mesh Plain(string name, Action<MeshBuilder> shape) =>
        Made.GetValueOrDefault(name) ?? (Made[name] = MeshBuilder.Make(name, shape));

    public static Mesh Skinned(string name, Action<MeshBuilder> shape) =>
        Made.GetValueOrDefault(name) ?? (Made[name] = Skin.Unwrap(name, shape));

    public static Action<MeshBuilder> Coarse(Action<MeshBuilder> shape) =>
        m =>
        {
            m.Coarse = true;
            shape(m);
        };

    public static MeshRenderer Show(this SceneObject target, Mesh mesh, Material? material = null) =>
        target.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material ?? Material.Default));
}
