namespace Fenwick.Engine.Drawing;

/// <summary>Draws a mesh where its object stands, in one draw call.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Whether a <see cref="Decal"/> is projected on it: true for a map's walls and floors.</summary>
    public bool ReceivesDecals { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>Makes an object that shows a mesh.</summary>
    public static MeshRenderer Create(
        Mesh mesh,
        Material? material = null,
        Transform? parent = null,
        string? name = null
    ) =>
        new SceneObject(name ?? mesh.Name, parent).Add<MeshRenderer>(renderer =>
            (renderer.Mesh, renderer.Material) = (mesh, material ?? Material.Default)
        );
}
