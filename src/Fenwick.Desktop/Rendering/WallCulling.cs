namespace Fenwick.Desktop.Rendering;

/// <summary>
/// Leaves out of what a camera sees whatever the map's walls hide from it, before a software renderer pays for it. It can
/// do so on a thread of its own while the painting thread sends what the walls cannot hide, such as what the player holds.
/// </summary>
internal sealed class WallCulling
{
    private readonly HelperThread? _helper;
    private readonly Action _work;
    private readonly List<View> _occluders = [];
    private readonly List<View> _drawnByRuns = [];
    private DrawList _seen = new();
    private Matrix4x4 _worldToClip;
    private float _near;

    /// <summary>A map mesh as one renderer places it, in the mesh's own space.</summary>
    private readonly record struct View(MeshClusters Clusters, Matrix4x4 ToClip, Vector3 Eye);

    /// <param name="apart">Whether the work is done on a thread of its own.</param>
    public WallCulling(bool apart)
    {
        _work = Work;
        if (apart)
            _helper = new HelperThread("Fenwick walls");
    }

    /// <summary>Not to be touched between <see cref="Begin"/> and <see cref="Finish"/>.</summary>
    public OcclusionMap Walls { get; } = new();

    /// <summary>What <see cref="OcclusionMap.Open"/> gave once the walls were noted.</summary>
    public (Vector2 Min, Vector2 Max) Open { get; private set; }

    /// <summary>Whether a map mesh in this material is drawn a run at a time, when a perspective camera sees the world.</summary>
    public static bool DrawsByRuns(Material material) => material.Shading != Shading.Outline && !material.TwoSided;

    /// <summary>
    /// Starts to note the walls of the opaque map meshes that the camera sees, nearest first, to take what they hide out of
    /// <paramref name="seen"/>, and to ask them about the runs of the map meshes, for <see cref="MeshClusters.Select"/>.
    /// <paramref name="clustersOf"/> gives a mesh's runs, or null while it has none. Neither the list nor the runs of its
    /// map meshes are to be touched until <see cref="Finish"/>.
    /// </summary>
    public void Begin(
        DrawList seen,
        in Matrix4x4 worldToClip,
        Vector3 eye,
        float near,
        Func<Mesh, MeshClusters?> clustersOf
    )
    {
        Finish();
        (_seen, _worldToClip, _near) = (seen, worldToClip, near);
        // The renderers' places and the meshes' runs are read here, since the painting thread may change them later.
        _occluders.Clear();
        _drawnByRuns.Clear();
        foreach (var item in seen.Solid)
        {
            if (item.Material is { Blending: Blending.Opaque, Shading: not Shading.Outline })
                AddView(_occluders, item, worldToClip, eye, clustersOf);
            if (DrawsByRuns(item.Material))
                AddView(_drawnByRuns, item, worldToClip, eye, clustersOf);
        }
        foreach (var item in seen.Transparent)
            if (DrawsByRuns(item.Material))
                AddView(_drawnByRuns, item, worldToClip, eye, clustersOf);
        if (_helper is null)
            Work();
        else
            _helper.Start(_work);
    }

    public void Finish() => _helper?.Finish();

    private void Work()
    {
        Walls.Begin(_worldToClip, _near);
        foreach (var view in _occluders)
            view.Clusters.Occlude(Walls, view.ToClip, view.Eye);
        _seen.RemoveHidden(Walls);
        foreach (var view in _drawnByRuns)
            view.Clusters.Judge(view.ToClip, view.Eye, Walls);
        Open = Walls.Open();
    }

    /// <summary>A renderer drawn in two materials is one view: its walls and runs are the same in both.</summary>
    private static void AddView(
        List<View> views,
        in DrawItem item,
        in Matrix4x4 worldToClip,
        Vector3 eye,
        Func<Mesh, MeshClusters?> clustersOf
    )
    {
        if (
            item.Renderer is not MeshRenderer { Mesh: { } mesh } renderer
            || !MeshClusters.Suit(mesh)
            || clustersOf(mesh) is not { } clusters
        )
            return;
        var toWorld = renderer.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toMesh))
            return;
        var view = new View(clusters, toWorld * worldToClip, Vector3.Transform(eye, toMesh));
        if (!views.Contains(view))
            views.Add(view);
    }
}
