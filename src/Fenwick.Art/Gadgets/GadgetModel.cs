namespace Fenwick.Art.Gadgets;

/// <summary>The root of a gadget as it stands, drives or flies in the world, facing +z.</summary>
public sealed class GadgetModel : Component
{
    internal List<Renderer> Parts { get; } = [];
    internal List<Transform> WheelParts { get; } = [];

    /// <summary>They take a team material.</summary>
    public IReadOnlyList<Renderer> Renderers => Parts;

    /// <summary>Front left, front right, rear left, rear right; each turns about its x axis.</summary>
    public IReadOnlyList<Transform> Wheels => WheelParts;

    /// <summary>Spins rotors. On turrets it has the trigger "fire", and on the ground turret "aim_vertical" and "aim_horizontal".</summary>
    public Animator? Animator { get; internal set; }

    /// <summary>The part of a turret that turns about y.</summary>
    public Transform? Swivel { get; internal set; }
    public Transform? Muzzle { get; internal set; }

    /// <summary>In the root's space.</summary>
    public Bounds Bounds { get; internal set; }

    internal SceneObject Part(SceneObject parent, string name, Vector3 at, Action<MeshBuilder> shape)
    {
        var part = parent.Child(name, at);
        var renderer = part.Show(
            SharedMeshes.Plain($"gadget/{Name}/{name}", shape),
            AssetLibrary.Get<Material>("material/team/own")
        );
        Bounds = Parts.Count == 0 ? renderer.Bounds : Bounds.Including(renderer.Bounds);
        Parts.Add(renderer);
        return part;
    }
}
