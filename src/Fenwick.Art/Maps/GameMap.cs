namespace Fenwick.Art.Maps;

/// <summary>A map that is ready to stand in a scene: lit geometry, solids, navigation and markers.</summary>
public sealed class GameMap
{
    private static readonly Dictionary<string, Func<MapBuilder>> Recipes = new()
    {
        ["Harbour"] = Harbour.Plan,
        ["Kiln"] = Kiln.Plan,
        ["Frostline"] = Frostline.Plan,
        ["Range"] = FiringRange.Plan,
        ["Tut"] = Course.Plan,
        ["Hangar"] = Hangar.Plan,
    };

    /// <summary>
    /// Only the map loaded last is held, and only until a scene of it has stood and been cleared away. Loading another
    /// lets it go, so that a match holds its own map and nothing of those before it, and the menu after a match holds
    /// nothing of that match's: what still stands of one keeps what it draws with, and the rest goes with the next full
    /// collection.
    /// </summary>
    private static GameMap? _last;

    /// <summary>A map that something still holds is handed out again rather than made twice.</summary>
    private static readonly Dictionary<string, WeakReference<GameMap>> Made = [];

    /// <summary>A map being made on a spare core, which the next load waits for rather than make one beside it.</summary>
    private static (string Name, Task<GameMap> Making)? _ahead;

    /// <summary>
    /// In metres, the widest strip of a round detail that may go missing far away, where a pixel is at least as wide: there,
    /// a jar or a post has half its sides.
    /// </summary>
    private const float DetailsFarDetail = 0.1f;

    /// <summary>
    /// How many scenes of it stand, and the sky and navigation that were current before the first. Those are held weakly:
    /// the sky of the map before answers from that map, which a match would otherwise keep, with all that the window
    /// holds of it, long after its last scene went; once nothing else holds it, there is nothing of it to go back to.
    /// </summary>
    private int _standing;
    private (WeakReference<Scenery> Scenery, WeakReference<NavMesh>? Navigation)? _before;

    private readonly IReadOnlyList<Block> _blocks;
    private readonly List<(Mesh Mesh, Material Material)> _surfaces;
    private readonly Occluders _occluders;

    public GameMap(string name, string cacheFolder)
    {
        Name = name;

        // The plan is not kept: its draft of the details is as large as the finished mesh.
        var plan = Recipes.TryGetValue(name, out var recipe)
            ? recipe()
            : throw new KeyNotFoundException($"There is no map '{name}'.");
        (_blocks, Area) = (plan.Blocks, plan.Area);
        _occluders = new(plan.Blocks);
        Markers = [.. plan.Markers.Select(marker => SpawnViews.Opened(marker, _occluders))];
        var atlas = new LightAtlas(plan);
        var details = plan.Details.Build("Details");
        details.Indices = Unwalled(details, plan.Blocks);
        if (plan.Details.FarForm(details.Indices, DetailsFarDetail) is var (corners, middles))
            (details.FarCorners, details.FarMiddles, details.FarDetail) = (corners, middles, DetailsFarDetail);
        var cache = new BakeCache(Path.Combine(cacheFolder, $"{name}.bake"), plan, details);
        var kept = true;
        if (
            cache.Read() is not [var lightmap, var detailLight, var navigation]
            || NavMesh.FromBytes(navigation) is not { } walkable
        )
        {
            var baker = new LightBaker(plan, _occluders);
            (lightmap, detailLight, walkable) = (baker.Bake(atlas), baker.Bake(details), BakeNavigation());
            kept = cache.Write(lightmap, detailLight, walkable.ToBytes());
        }
        Navigation = walkable;
        LightBaker.Apply(details, detailLight);
        // Once the window holds the light, the file does for any later reading.
        var light = new Texture(LightAtlas.Width, atlas.Height, lightmap)
        {
            ReadAgain = kept ? cache.Again(0, lightmap) : null,
        };
        _surfaces = [.. BlockMesher.Build(atlas, light), (details, Material.Baked())];
        // Only the window draws them, and it keeps their looks itself; what stays is their shape, for decals and far forms.
        foreach (var (mesh, _) in _surfaces)
            mesh.DrawnOnly = true;
        var toSun = plan.Scenery.ToSun;
        Scenery = plan.Scenery with
        {
            SunAt = point => _occluders.Blocks(point, toSun, float.MaxValue) ? 0 : 1,
            GroundBelow = _occluders.GroundBelow,
        };
    }

    public static IReadOnlyCollection<string> Names => Recipes.Keys;
    public static IReadOnlyList<string> MatchMaps { get; } = ["Harbour", "Kiln", "Frostline"];
    public string Name { get; }

    /// <summary>Whether a match's map stands in the scene, whose models are seen from afar as well as near.</summary>
    internal static bool MatchStands => _last is { _standing: > 0 } last && MatchMaps.Contains(last.Name);

    public Scenery Scenery { get; }
    public NavMesh Navigation { get; }
    public IReadOnlyList<MapMarker> Markers { get; }

    /// <summary>The space that players can reach.</summary>
    public Bounds Area { get; }

    /// <summary>The same map for as long as anything holds it; after that, it is made again from the bake cache.</summary>
    /// <summary>
    /// Starts making the map on a spare core, for a scene that loads it soon; only the main thread asks. Nothing else
    /// makes a map meanwhile, since each load first waits for it.
    /// </summary>
    public static void LoadAhead(string name)
    {
        if (_last?.Name == name || _ahead is not null)
            return;
        var cacheFolder = DataFolder.Cache;
        _ahead = (name, Task.Run(() => new GameMap(name, cacheFolder)));
    }

    public static GameMap Load(string name)
    {
        if (_ahead is ({ } aheadName, { } making))
        {
            _ahead = null;
            if (Finished(making) is { } madeAhead)
            {
                Made[aheadName] = new(madeAhead);
                if (aheadName == name)
                    return _last = madeAhead;
            }
        }
        if (_last?.Name == name)
            return _last;
        if (!Made.TryGetValue(name, out var made) || !made.TryGetTarget(out _last))
            Made[name] = new(_last = new(name, DataFolder.Cache));
        return _last;
    }

    /// <summary>The map made ahead, or null where making it failed: then it is made again, and fails where it is asked for.</summary>
    private static GameMap? Finished(Task<GameMap> making)
    {
        try
        {
            return making.GetAwaiter().GetResult();
        }
        catch (Exception) when (making.IsFaulted)
        {
            return null;
        }
    }

    public IEnumerable<MapMarker> All(MarkerKind kind) => Markers.Where(marker => marker.Kind == kind);

    public MapMarker One(MarkerKind kind, string? label = null) =>
        All(kind).FirstOrDefault(marker => label is null || marker.Label == label)
        ?? throw new KeyNotFoundException($"{Name} has no {kind} marker {label}.");

    /// <summary>Stands the map in the scene, one object for each collider, and makes its sky and navigation the current ones.</summary>
    public SceneObject Build() =>
        Template.Build(() =>
        {
            var root = new SceneObject(Name);
            foreach (var (mesh, material) in _surfaces)
                root.Child(mesh.Name)
                    .Add<MeshRenderer>(renderer =>
                        (renderer.Mesh, renderer.Material, renderer.ReceivesDecals) = (
                            mesh,
                            material,
                            material.Lightmap is not null
                        )
                    );
            AddColliders(root);
            if (_standing++ == 0)
                _before = (new(Scenery.Current), NavMesh.Current is { } navigation ? new(navigation) : null);
            (Scenery.Current, NavMesh.Current) = (Scenery, Navigation);
            root.Add<StandingMap>(standing => standing.Map = this);
            return root;
        });

    /// <summary>
    /// Once the last of its scenes is cleared away while its sky is still the current one, as a match's is when the
    /// players leave it, the sky and navigation go back to those before it, or to none where nothing holds them any more,
    /// and the map is no longer held for a next load. A scene stood up only to take a picture hands its sky back itself,
    /// and the map stays held for the match that is likely to follow.
    /// </summary>
    internal void Cleared()
    {
        if (--_standing > 0)
            return;
        var before = _before;
        _before = null;
        if (!ReferenceEquals(Scenery.Current, Scenery))
            return;
        Scenery.Current = before?.Scenery.TryGetTarget(out var sky) == true ? sky : new Scenery();
        if (NavMesh.Current == Navigation)
            NavMesh.Current = before?.Navigation?.TryGetTarget(out var navigation) == true ? navigation : null;
        if (_last == this)
            _last = null;
    }

    private List<Collider> AddColliders(SceneObject root) =>
        [
            .. _blocks
                .Where(block => block.Solid)
                .Select(block =>
                {
                    var item = root.Child(block.Finish.Surface.ToString(), block.Centre);
                    item.Transform.LocalRotation = block.Rotation;
                    return item.Add<BoxCollider>(box =>
                        (box.Size, box.Surface, box.BulletsPass) = (
                            block.Size,
                            block.Struck ? block.Finish.Surface.ToString() : "",
                            block.Finish.Thin
                        )
                    );
                }),
        ];

    /// <summary>
    /// Leaves out the triangles of the details that lie inside a block that is drawn, such as the backs of trim on a wall.
    /// The corners stay, so the baked light still fits them.
    /// </summary>
    internal static int[] Unwalled(Mesh details, IEnumerable<Block> blocks)
    {
        var walls = new Enclosures();
        Span<Vector4> planes = stackalloc Vector4[26];
        foreach (var block in blocks)
            if (block.Planes(planes, BlockMesher.BevelOf(block)) is { IsEmpty: false } sides)
                walls.AddPlanes(block.Bounds.Min, block.Bounds.Max, sides);
        var seen = new List<int>(details.Indices.Length);
        walls.Visible(details.Positions, details.Indices, [], details.Bones, seen);
        return seen.Count == details.Indices.Length ? details.Indices : MeshBuilder.Lasting(seen);
    }

    private NavMesh BakeNavigation()
    {
        var scratch = new SceneObject("Solids", active: false);
        var mesh = NavMesh.Bake(
            AddColliders(scratch),
            new()
            {
                Area = Area,
                ReachableFrom =
                [
                    .. Markers
                        .Where(marker => marker.Kind is MarkerKind.SharedSpawn or MarkerKind.Soldier)
                        .Select(marker => marker.Position),
                ],
            }
        );
        scratch.DestroyNow();
        return mesh;
    }
}
