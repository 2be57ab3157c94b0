using System.Runtime.CompilerServices;

namespace Fenwick.Art.Weapons;

/// <summary>
/// Makes each mesh of an item or character once, however many copies of the model there are. A mesh that no model has
/// asked for lately is let go between two scenes, with the rest of the art.
/// </summary>
internal static class SharedMeshes
{
    private static readonly UsedCache<Mesh> Made = new();

    /// <summary>
    /// Leaves out what lies inside another of the mesh's opaque solids on the same bone: a renderer moves its mesh whole,
    /// so that stays hidden, and a part that moves apart is a mesh of its own.
    /// </summary>
    public static Mesh Plain(string name, Action<MeshBuilder> shape) =>
        Made.Get(
            name,
            shape,
            static (key, recipe) =>
                MadeAgainOnDemand(() =>
                    FacingOrder.Sorted(
                        MeshBuilder.Make(
                            key,
                            m =>
                            {
                                (m.LeavesOutEnclosed, m.LooksOnlyUntilDrawn) = (true, true);
                                recipe(m);
                            }
                        )
                    )
                )
        );

    /// <summary>
    /// What a recipe for a model on one bone adds on this bone keeps its form however far away it is, where the renderer
    /// would run together the corners of a part only a few pixels wide that a player still looks for.
    /// </summary>
    public const byte KeepsForm = byte.MaxValue;

    public static Mesh Skinned(string name, Action<MeshBuilder> shape) =>
        Made.Get(
            name,
            shape,
            static (key, recipe) => MadeAgainOnDemand(() => FacingOrder.Sorted(KeepForm(Skin.Unwrap(key, recipe))))
        );

    /// <summary>
    /// Nothing edits these meshes once made, so the window may let go of their looks and an icon that is painted later
    /// makes them again: kept, they doubled what the driver holds of every model for as long as the game ran.
    /// </summary>
    private static Mesh MadeAgainOnDemand(Func<Mesh> make)
    {
        var mesh = make();
        mesh.MakeAgain = () => MeshBuilder.ForAMoment(make);
        return mesh;
    }

    public static Action<MeshBuilder> Coarse(Action<MeshBuilder> shape) =>
        m =>
        {
            m.Coarse = true;
            shape(m);
        };

    /// <summary>Puts what lies on <see cref="KeepsForm"/> back on the model's one bone, marked to keep its form.</summary>
    private static Mesh KeepForm(Mesh mesh)
    {
        if (mesh.Bones is not { } bones || !bones.AsSpan().Contains(KeepsForm))
            return mesh;
        var middle = mesh.Bounds.Centre;
        mesh.FarMiddles = [.. bones.Select(bone => bone == KeepsForm ? new Vector3(float.NaN) : middle)];
        mesh.Bones = null;
        return mesh;
    }

    /// <summary>See <see cref="UsedCache{T}.LetGoOfLatest"/>; answers the bytes of the meshes' arrays let go of.</summary>
    public static long LetGoOfLatest() => Made.LetGoOfLatest(ArrayBytes);

    private static long ArrayBytes(Mesh mesh) =>
        Unsafe.SizeOf<Vector3>() * ((long)mesh.Positions.Length + (mesh.Normals?.Length ?? 0))
        + sizeof(int) * (long)mesh.Indices.Length
        + Unsafe.SizeOf<Color>() * (long)(mesh.Colors?.Length ?? 0)
        + Unsafe.SizeOf<Vector2>() * (long)((mesh.Uvs?.Length ?? 0) + (mesh.LightmapUvs?.Length ?? 0))
        + sizeof(float) * (long)((mesh.TeamShares?.Length ?? 0) + (mesh.Glows?.Length ?? 0))
        + (mesh.Bones?.Length ?? 0);

    public static MeshRenderer Show(this SceneObject target, Mesh mesh, Material? material = null) =>
        target.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, material ?? Material.Default));
}
