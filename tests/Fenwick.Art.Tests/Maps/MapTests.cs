/*
 * Checks the finished maps and how GameMap makes, shares, caches and releases them. The place
 * tests load a map, stand its scene up through Stand where physics is needed, and walk, cast or
 * run a capsule from its markers. The cache tests construct GameMap directly on the data folder
 * and damage the bake file between constructions. The lifetime tests hold maps only through weak
 * references made in helpers that are not inlined, then collect garbage and see what survived.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Art.Tests.Maps;

public sealed class MapTests
{
    private static readonly MarkerKind[] Spawns = [MarkerKind.BlueSpawn, MarkerKind.RedSpawn, MarkerKind.SharedSpawn];
    /// <summary>
    /// Marker kinds that a character must be able to reach on foot; the walking test ignores the
    /// others.
    /// </summary>
    private static readonly MarkerKind[] Walkable =
    [
        .. Spawns,
        MarkerKind.BombSite,
        MarkerKind.BombCover,
        MarkerKind.ControlPoint,
        MarkerKind.HotSpot,
        MarkerKind.TrialEnemy,
        MarkerKind.TrialSelection,
        MarkerKind.Lesson,
    ];

    /// <summary>
    /// xUnit constructs the class anew for each test case, so the reset runs before every one and
    /// no loaded map, sky or navigation mesh carries over.
    /// </summary>
    public MapTests() => Runtime.Reset();

    public static TheoryData<string> MatchMaps => [.. GameMap.MatchMaps];
    /// <summary>
    /// Adds the maps without two opposing teams' tests: those that compare blue with red use
    /// MatchMaps alone.
    /// </summary>
    public static TheoryData<string> PlayedMaps => [.. GameMap.MatchMaps, "Range", "Tut"];

    /// <summary>
    /// The cases are a map made ahead and then loaded, one made ahead but passed over for another,
    /// and one whose making ahead fails. None of them may change what Load returns.
    /// </summary>
    [Theory]
    [InlineData("Hangar", "Hangar")]
    [InlineData("Tut", "Hangar")]
    [InlineData("Nowhere", "Hangar")]
    public void A_map_made_ahead_is_handed_to_its_load_and_a_load_of_another_still_gets_its_own(
        string ahead,
        string loaded
    )
    {
        GameMap.LoadAhead(ahead);
        var map = GameMap.Load(loaded);
        Assert.Equal(loaded, map.Name);
        Assert.Same(map, GameMap.Load(loaded));
    }

    [Fact]
    public void A_map_that_cannot_be_made_ahead_fails_where_it_is_loaded()
    {
        // This call must not throw. The error has to appear in Load, where the caller can handle
        // it, and must not spoil the load of a good map after it.
        GameMap.LoadAhead("Nowhere");
        Assert.Throws<KeyNotFoundException>(() => GameMap.Load("Nowhere"));
        Assert.Equal("Tut", GameMap.Load("Tut").Name);
    }

    [Theory, MemberData(nameof(PlayedMaps))]
    public void Every_place_stands_on_the_mesh_and_can_be_walked_to(string name)
    {
        var map = GameMap.Load(name);
        var start = map.One(MarkerKind.BlueSpawn).Position;
        // Collects every marker that is more than 0.15 from the mesh or has no complete path from
        // the blue spawn, so one run names all bad places. The labels are joined by the hundred,
        // and no bad place means no strings at all.
        Assert.Empty(
            map.Markers.Where(marker => Walkable.Contains(marker.Kind))
                .Where(marker =>
                    !map.Navigation.TryGetNearest(marker.Position, 0.15f, out _)
                    || Walk(map, start, marker.Position) is null
                )
                .Select(marker => $"{marker.Kind}{marker.Position}")
                .Chunk(100)
                .Select(chunk => string.Concat(chunk))
        );
    }

    [Theory, MemberData(nameof(PlayedMaps))]
    public void No_spawn_is_inside_a_wall(string name) =>
        Assert.DoesNotContain(
            Stand(name).Markers,
            marker => Spawns.Contains(marker.Kind) && Physics.CheckSphere(marker.Position + Vector3.Up, 0.5f)
        );

    [Theory, MemberData(nameof(MatchMaps))]
    public void No_spawn_looks_at_a_wall_close_by(string name) =>
        Assert.DoesNotContain(
            Stand(name).Markers,
            marker =>
                Spawns.Contains(marker.Kind)
                && Physics.Linecast(
                    marker.Position + Vector3.Up * 1.6f,
                    marker.Position + marker.Rotation * new Vector3(0, 1.6f, 7),
                    out _
                )
        );

    [Theory, MemberData(nameof(MatchMaps))]
    public void Team_spawns_are_hidden_from_each_other_and_equally_far_from_the_centre(string name)
    {
        var map = Stand(name);
        var eye = Vector3.Up * 1.7f;
        var centre = map.One(MarkerKind.ControlPoint, "B").Position;
        // Tests every blue and red pair. Something must block the line between their eyes, and it
        // must also stop bullets, so cover that can be shot through does not count.
        foreach (var blue in map.All(MarkerKind.BlueSpawn))
            Assert.All(
                map.All(MarkerKind.RedSpawn),
                red =>
                    Assert.True(
                        Physics.Linecast(blue.Position + eye, red.Position + eye, out var hit)
                            && !hit.Collider.BulletsPass
                    )
            );
        // Averages the walked length, not the straight one. A spawn with no complete path gives
        // null, and taking its value throws, so the test fails there too.
        float Way(MarkerKind team) => map.All(team).Average(spawn => Walk(map, spawn.Position, centre)!.Value);
        // The bounds are close to each other's inverse, 1 / 1.1 being about 0.91, so it makes no
        // difference which team has the longer way.
        Assert.InRange(Way(MarkerKind.BlueSpawn) / Way(MarkerKind.RedSpawn), 0.91f, 1.1f);
    }

    [Theory, MemberData(nameof(PlayedMaps))]
    public void A_capsule_that_runs_and_jumps_at_random_stays_on_the_map(string name)
    {
        var map = Stand(name);
        // The centre is at half the height, which puts the object's position at the capsule's
        // feet.
        var walker = new SceneObject("Walker").Add<CapsuleController>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (0.35f, 1.8f, Vector3.Up * 0.9f)
        );
        foreach (var start in map.All(MarkerKind.HotSpot))
        {
            walker.Transform.Position = start.Position + Vector3.Up * 0.1f;
            var velocity = Vector3.Zero;
            // Moves are a sixtieth of a second each, so 1800 frames are 30 seconds from each
            // start, with a new heading every 150 frames or 2.5 seconds.
            for (var frame = 0; frame < 1800; frame++)
            {
                // Only the level part is replaced; the vertical speed is carried over so that a
                // turn does not cut a jump or fall short.
                if (frame % 150 == 0)
                    velocity = (Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.Forward * 8).WithY(velocity.Y);
                // On the ground a small downward speed holds the capsule to slopes and steps, and
                // about one frame in 33 starts a jump. In the air 0.3 is lost per frame, so a jump
                // at 6 climbs for some 20 frames to about 1.05.
                velocity.Y = walker.IsGrounded
                    ? Rng.Chance(0.03f)
                        ? 6
                        : -1
                    : velocity.Y - 0.3f;
                walker.Move(velocity / 60);
                Assert.True(map.Area.Contains(walker.Transform.Position), $"left at {walker.Transform.Position}");
            }
        }
    }

    [Fact]
    public void A_damaged_or_stale_cache_is_baked_again_and_a_sound_one_is_kept()
    {
        var file = DataFolder.PathOf("Hangar.bake");
        // Built by constructor, not by Load, so each of these really goes to the file instead of
        // getting the shared map.
        _ = new GameMap("Hangar", DataFolder.Root);
        var baked = File.ReadAllBytes(file);
        var written = File.GetLastWriteTimeUtc(file);
        _ = new GameMap("Hangar", DataFolder.Root);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
        // Flips one byte in the body, past the 32-byte seal, and keeps the length. The bytes must
        // come back exactly as before, which also shows that baking the same plan twice gives the
        // same result.
        File.WriteAllBytes(file, [.. baked[..100], (byte)~baked[100], .. baked[101..]]);
        _ = new GameMap("Hangar", DataFolder.Root);
        Assert.Equal(baked, File.ReadAllBytes(file));

        // Whole, but baked for another plan.
        File.Copy(file, DataFolder.PathOf("Tut.bake"), overwrite: true);
        // The copied file is sound in itself, but its seal covers the other map's plan, so it must
        // be replaced.
        _ = new GameMap("Tut", DataFolder.Root);
        Assert.NotEqual(baked, File.ReadAllBytes(DataFolder.PathOf("Tut.bake")));
    }

    /// <summary>
    /// Once the window holds a map's light, its pixels may go: they are read again from the bake's file, and only while
    /// that file still holds the very same light.
    /// </summary>
    [Fact]
    public void A_map_light_that_was_let_go_of_is_read_again_from_its_bake()
    {
        var file = DataFolder.PathOf("Hangar.bake");
        var stand = new GameMap("Hangar", DataFolder.Root).Build();
        var light = stand
            .GetAllInChildren<MeshRenderer>()
            .Select(surface => surface.Material.Lightmap)
            .First(lightmap => lightmap is not null)!;
        // Copied before the pixels are let go, so the comparison does not read from the light
        // itself.
        var pixels = light.Pixels.ToArray();

        Assert.True(light.LetGoOfPixels());
        Assert.Equal(pixels, light.Pixels);
        var baked = File.ReadAllBytes(file);
        // Damage in the last eight bytes does not touch this light, so its pixels must still come
        // back although the file as a whole is no longer sound.
        File.WriteAllBytes(file, [.. baked[..^8], .. baked[^8..].Select(value => (byte)~value)]);
        Assert.True(light.LetGoOfPixels());
        Assert.Equal(pixels, light.Pixels);
        // Starts from the good bytes again, so byte 100 is the only damage. This time the light
        // cannot be confirmed, and zeros are returned instead of wrong pixels.
        File.WriteAllBytes(file, [.. baked[..100], (byte)~baked[100], .. baked[101..]]);
        Assert.True(light.LetGoOfPixels());
        Assert.DoesNotContain(light.Pixels, value => value != 0);
        stand.DestroyNow();
    }

    [Fact]
    public void A_map_is_shared_while_it_is_the_last_loaded_and_let_go_with_all_its_art_once_the_next_stands()
    {
        // Loading the second map displaces the first as the shared one, after which nothing may
        // still hold the first or its art.
        var first = StandAndTakeDown("Hangar");
        StandAndTakeDown("Tut");
        // Two collections are needed: an object with a finalizer survives the first, and its
        // memory can go only once the finalizer has run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Lists the types still alive, so a failure says what kind of object is being held.
        Assert.Empty(first.Where(held => held.IsAlive).Select(held => held.Target!.GetType().Name));
    }

    [Fact]
    public void A_map_cleared_away_while_it_is_current_is_let_go_at_once_and_hands_back_the_sky_and_navigation_before_it()
    {
        var (sky, navigation) = (Scenery.Current, NavMesh.Current);
        // No other map is loaded afterwards, so taking down the scene must by itself drop the
        // shared map and put back the sky and navigation noted above.
        var played = StandAndTakeDown("Tut");
        Assert.Same(sky, Scenery.Current);
        Assert.Same(navigation, NavMesh.Current);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(played.Where(held => held.IsAlive).Select(held => held.Target!.GetType().Name));
    }

    /// <summary>As a match's map is: loaded and stood while the menu's still stands, which goes once the match is up.</summary>
    [Fact]
    public void A_map_that_stood_as_the_next_came_in_is_let_go_while_the_next_stands_and_the_next_then_hands_back_a_plain_sky()
    {
        var (before, next) = StandOver("Hangar", "Tut");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(before.Where(held => held.IsAlive).Select(held => held.Target!.GetType().Name));
        // The first map was current when the second came in, but it has gone since. Taking down
        // the second must therefore fall back to a sky without a sun and to no navigation, and not
        // bring the first one's back.
        next.DestroyNow();
        Assert.Null(Scenery.Current.SunAt);
        Assert.Null(NavMesh.Current);
    }

    /// <summary>Stands the first map, stands the second over it, takes the first down; answers the first weakly and the second's scene.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<WeakReference> First, SceneObject Second) StandOver(string first, string second)
    {
        var map = GameMap.Load(first);
        var set = map.Build();
        // The second must be loaded and built before the first is destroyed, since that overlap is
        // what is tested. Its scene is returned strongly so that it goes on standing during the
        // collection.
        var over = GameMap.Load(second).Build();
        List<WeakReference> held = [new(map), new(map.Navigation), new(map.Scenery)];
        set.DestroyNow();
        return (held, over);
    }

    [Fact]
    public void A_map_stood_up_only_for_a_picture_stays_held_for_the_next_load()
    {
        // The difference from a map that is played is the order: here the earlier sky and
        // navigation are put back before the scene is destroyed, so the map is no longer current
        // then and stays shared.
        var photographed = Photograph("Tut");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.True(photographed.IsAlive);
        Assert.Same(photographed.Target, GameMap.Load("Tut"));
    }

    /// <summary>Stands the map and takes it down again, handing the sky back first, as a picture of it does.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Photograph(string name)
    {
        var before = (Scenery.Current, NavMesh.Current);
        var map = GameMap.Load(name);
        var set = map.Build();
        (Scenery.Current, NavMesh.Current) = before;
        set.DestroyNow();
        return new(map);
    }

    [Fact]
    public void An_unknown_map_is_an_error_that_names_it() =>
        Assert.Contains("Atlantis", Assert.Throws<KeyNotFoundException>(() => GameMap.Load("Atlantis")).Message);

    /// <summary>What the map is and draws with, held weakly, after its objects have gone.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> StandAndTakeDown(string name)
    {
        var map = GameMap.Load(name);
        Assert.Same(map, GameMap.Load(name));
        var set = map.Build();
        // Gathered before the scene is destroyed, while its renderers can still be listed. OfType
        // leaves out the surfaces that have no lightmap.
        List<WeakReference> held =
        [
            new(map),
            new(map.Navigation),
            .. set.GetAllInChildren<MeshRenderer>()
                .SelectMany(surface => new object?[] { surface.Mesh, surface.Material.Lightmap })
                .OfType<object>()
                .Select(art => new WeakReference(art)),
        ];
        set.DestroyNow();
        return held;
    }

    /// <summary>Each detail, a 2 cm box, with how many of its triangles stay beside a 4 × 3 × 0.5 m wall round the origin.</summary>
    public static TheoryData<string, Vector3, bool, int> Details =>
        new()
        {
            { "half sunk into the wall, but for its back", new(0, 0, -0.25f), true, 10 },
            { "wholly inside the wall", new(0, 0.5f, 0), true, 0 },
            { "inside the wall, but where its edge is cut away", new(1.985f, 1.485f, 0), true, 12 },
            { "inside a wall that is not drawn", new(0, 0.5f, 0), false, 12 },
        };

    /// <summary>
    /// The wall's back face is at z = -0.25 and the first detail spans -0.26 to -0.24, so only its
    /// face inside the wall goes, two triangles of twelve. The third ends at 1.995 and 1.495,
    /// within the wall's full size of 2 and 1.5, yet stays because the edge there is cut away.
    /// </summary>
    [Theory, MemberData(nameof(Details))]
    public void Details_leave_out_what_lies_inside_a_drawn_block(string place, Vector3 at, bool drawn, int kept)
    {
        Assert.NotNull(place);
        var wall = new Block(
            Vector3.Zero,
            new(4, 3, 0.5f),
            Quaternion.Euler(0, 30, 0),
            new(Color.White, Pattern.Plain, Surface.Brick),
            Solid: true,
            Visible: drawn,
            Shades: true
        );
        // Place and turn both follow the wall's 30 degrees, so the cases can be read in the wall's
        // own axes while the code has to cope with a turned block.
        var details = MeshBuilder.Make(
            "details",
            m => m.Box(Quaternion.Euler(0, 30, 0) * at, new(0.02f), Color.White, turn: new(0, 30, 0))
        );
        // Unwalled returns indices, three to a triangle.
        Assert.Equal(kept * 3, GameMap.Unwalled(details, [wall]).Length);
    }

    /// <summary>
    /// Physics is brought up to date with the new scene before it is handed over, so the casts and
    /// checks that follow meet its colliders where they stand.
    /// </summary>
    private static GameMap Stand(string name)
    {
        var map = GameMap.Load(name);
        map.Build();
        Physics.SyncTransforms();
        return map;
    }

    /// <summary>
    /// Gives the length of the way on foot, or null when there is no path or only a partial one, so
    /// callers cannot mistake a way that stops short for a route.
    /// </summary>
    private static float? Walk(GameMap map, Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        return map.Navigation.FindPath(from, to, path) && path.Status == NavPathStatus.Complete ? path.Length : null;
    }
}
