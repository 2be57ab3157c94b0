using System.Runtime.InteropServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// Leaves out of what a camera sees whatever the map's walls hide from it, before a software renderer pays for it. It works
/// on two threads of its own while the painting thread sends what the walls cannot hide, such as what the player holds:
/// one notes the walls, nearest first, since what each run adds depends on the walls before it, while the other lists
/// the runs in view of the meshes to come; then both ask the finished walls about the runs left, for
/// <see cref="MeshClusters.Select"/>.
/// </summary>
internal sealed class WallCulling
{
    /// <summary>Runs asked about at a time on one thread: enough that handing them out costs little beside the asking.</summary>
    private const int RunsPerPart = 64;

    /// <summary>
    /// What one thread waits for from another takes microseconds, and giving up the core would cost more; it only ever
    /// yields it.
    /// </summary>
    private const int SpinsBeforeSleep = -1;

    private readonly HelperThread? _noter;
    private readonly HelperThread? _finder;
    private readonly Action _note;
    private readonly Action _find;
    private readonly List<View> _occluders = [];
    private readonly List<View> _drawnByRuns = [];
    private readonly List<(MeshClusters Clusters, int First, int End)> _parts = [];
    private DrawList _seen = new();

    /// <summary>Set once the finder has stopped listing.</summary>
    private volatile bool _finderDone;

    /// <summary>
    /// The occluders before the first that shows a mesh already shown, whose runs in view either thread may list. A mesh
    /// keeps the runs of one view at a time, so the noter lists those of every later one itself, in turn.
    /// </summary>
    private int _aheadCount;

    /// <summary>For each of those, whether its runs in view are <see cref="Free"/> to list, being listed or listed.</summary>
    private int[] _claims = [];

    private const int Free = 0;
    private const int Finding = 1;
    private const int Found = 2;

    /// <summary>Whether <see cref="_parts"/> holds all there is to ask.</summary>
    private volatile bool _partsReady;
    private int _nextPart;
    private int _partsDone;

    /// <summary>
    /// The camera that the walls were last worked out for, and their <see cref="OcclusionMap.Version"/> once they were;
    /// null while they are being worked out, or if that failed.
    /// </summary>
    private (Matrix4x4 WorldToClip, Vector3 Eye, float Near, int Version)? _workedOutFor;

    /// <summary>Whether the walls are being worked out, and are to be taken as worked out once that is done.</summary>
    private bool _working;

    /// <summary>The map meshes that the walls were last worked out from, as they were placed then.</summary>
    private readonly List<View> _lastOccluders = [];
    private readonly List<View> _lastDrawnByRuns = [];

    /// <summary>
    /// Whether the last <see cref="Begin"/> kept the walls worked out before, since the camera saw as it did then and
    /// the same walls stood where they stood.
    /// </summary>
    public bool Kept { get; private set; }

    /// <summary>A map mesh as one renderer places it, in the mesh's own space.</summary>
    private readonly record struct View(MeshClusters Clusters, Matrix4x4 ToClip, Vector3 Eye);

    /// <param name="apart">Whether the work is done on threads of its own.</param>
    public WallCulling(bool apart)
    {
        (_note, _find) = (Note, Find);
        if (apart)
            (_noter, _finder) = (new HelperThread("Fenwick walls"), new HelperThread("Fenwick runs"));
    }

    /// <summary>
    /// Readies the threads for <see cref="Begin"/>, which is to follow within the frame: they take a while to wake, and can
    /// do so while the painting thread gathers what the camera sees. A camera that sees as it did when the walls were
    /// last worked out most likely keeps them, so the threads are left asleep: once awake they spin until handed work.
    /// </summary>
    public void Wake(in Matrix4x4 worldToClip, Vector3 eye, float near)
    {
        if (_workedOutFor == (worldToClip, eye, near, Walls.Version))
            return;
        _noter?.Wake();
        _finder?.Wake();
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
    /// map meshes are to be touched until <see cref="Finish"/>. While the camera sees as it did the last time and the
    /// same walls stand where they stood, the walls noted then are kept, and only asked what they hide of the list.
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
        _seen = seen;
        _lastOccluders.Clear();
        _lastOccluders.AddRange(_occluders);
        _lastDrawnByRuns.Clear();
        _lastDrawnByRuns.AddRange(_drawnByRuns);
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
        Kept =
            _workedOutFor == (worldToClip, eye, near, Walls.Version)
            && Same(_occluders, _lastOccluders)
            && Same(_drawnByRuns, _lastDrawnByRuns);
        if (Kept)
        {
            seen.RemoveHidden(Walls);
            return;
        }
        (_workedOutFor, _working) = (null, true);
        Walls.Renew(worldToClip, near);
        (_finderDone, _partsReady, _nextPart, _partsDone) = (false, false, 0, 0);
        _aheadCount = _occluders.Count;
        for (var i = 1; i < _aheadCount; i++)
        for (var earlier = 0; earlier < i; earlier++)
            if (_occluders[earlier].Clusters == _occluders[i].Clusters)
                _aheadCount = i;
        if (_claims.Length < _aheadCount)
            _claims = new int[_occluders.Capacity];
        _claims.AsSpan().Clear();
        _parts.Clear();
        if (_noter is null || _finder is null)
        {
            Find();
            Note();
            Worked(worldToClip, eye, near);
        }
        else
        {
            _nextFor = (worldToClip, eye, near);
            _finder.Start(_find);
            _noter.Start(_note);
        }
    }

    /// <summary>Returns once all is done, and helps to ask about the runs if that is what is left.</summary>
    public void Finish()
    {
        if (_noter is null || _finder is null || !_working)
            return;
        if (_partsReady)
            AskParts();
        _working = false;
        _noter.Finish();
        _finder.Finish();
        Worked(_nextFor.WorldToClip, _nextFor.Eye, _nextFor.Near);
    }

    /// <summary>The camera whose walls the threads are working out.</summary>
    private (Matrix4x4 WorldToClip, Vector3 Eye, float Near) _nextFor;

    private void Worked(in Matrix4x4 worldToClip, Vector3 eye, float near)
    {
        _working = false;
        _workedOutFor = (worldToClip, eye, near, Walls.Version);
    }

    private static bool Same(List<View> views, List<View> before) =>
        CollectionsMarshal.AsSpan(views).SequenceEqual(CollectionsMarshal.AsSpan(before));

    /// <summary>Lists the runs in view of each occluder before the noter reaches it, then helps to ask about the runs.</summary>
    private void Find()
    {
        try
        {
            FindAhead();
        }
        finally
        {
            _finderDone = true;
        }
        if (_finder is null)
            return;
        var spin = new SpinWait();
        while (!_partsReady)
            spin.SpinOnce(SpinsBeforeSleep);
        AskParts();
    }

    private void FindAhead()
    {
        for (var i = 0; i < _aheadCount; i++)
            if (Interlocked.CompareExchange(ref _claims[i], Finding, Free) == Free)
            {
                var (clusters, toClip, eye) = _occluders[i];
                clusters.Find(toClip, eye, Walls);
                Volatile.Write(ref _claims[i], Found);
            }
    }

    private void Note()
    {
        var spin = new SpinWait();
        try
        {
            Walls.Clear();
            for (var i = 0; i < _occluders.Count; i++)
            {
                // What the finder has not begun, the noter lists itself as it notes it.
                if (i < _aheadCount && Interlocked.CompareExchange(ref _claims[i], Found, Free) != Free)
                    while (Volatile.Read(ref _claims[i]) != Found)
                        spin.SpinOnce(SpinsBeforeSleep);
                _occluders[i].Clusters.Occlude(Walls, _occluders[i].ToClip, _occluders[i].Eye);
            }
            // The finder is done with every mesh's runs once it says so.
            while (!_finderDone)
                spin.SpinOnce(SpinsBeforeSleep);
            _seen.RemoveHidden(Walls);
            ListParts();
        }
        finally
        {
            _partsReady = true;
        }
        Open = Walls.Open();
        AskParts();
        while (Volatile.Read(ref _partsDone) < _parts.Count)
            spin.SpinOnce(SpinsBeforeSleep);
        foreach (var view in _drawnByRuns)
            view.Clusters.Judged(Walls);
    }

    /// <summary>Only the first view of each mesh is asked about, since a mesh keeps the runs of one view at a time.</summary>
    private void ListParts()
    {
        for (var i = 0; i < _drawnByRuns.Count; i++)
        {
            var (clusters, toClip, eye) = _drawnByRuns[i];
            var first = true;
            for (var earlier = 0; earlier < i; earlier++)
                first &= _drawnByRuns[earlier].Clusters != clusters;
            if (!first)
                continue;
            var seen = clusters.Find(toClip, eye, Walls);
            for (var part = 0; part < seen; part += RunsPerPart)
                _parts.Add((clusters, part, Math.Min(part + RunsPerPart, seen)));
        }
    }

    private void AskParts()
    {
        for (int i; (i = Interlocked.Increment(ref _nextPart) - 1) < _parts.Count; )
        {
            var (clusters, first, end) = _parts[i];
            clusters.Judge(Walls, first, end);
            Interlocked.Increment(ref _partsDone);
        }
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
