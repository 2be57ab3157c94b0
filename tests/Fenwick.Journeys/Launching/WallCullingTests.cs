using Fenwick.Art.Maps;
using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class WallCullingTests
{
    private static readonly Matrix4x4 Lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
        60 * Num.Deg2Rad,
        16 / 9f,
        0.1f,
        600
    );

    /// <summary>
    /// From every spawn and hot spot of each match map, looking all round: what the walls' own thread leaves out is what
    /// the painting thread leaves out when it asks the walls itself as it draws, down to each run of each map mesh.
    /// </summary>
    [Fact]
    public void Walls_worked_out_apart_leave_out_exactly_what_asking_them_while_drawing_does()
    {
        foreach (var name in GameMap.MatchMaps)
        {
            Runtime.Reset();
            var map = GameMap.Load(name);
            map.Build();
            var (asking, apart) = (new Seer(apart: false), new Seer(apart: true));
            var (views, hiddenRuns) = (0, 0);
            foreach (
                var marker in map.Markers.Where(marker =>
                    marker.Kind is MarkerKind.HotSpot or MarkerKind.BlueSpawn or MarkerKind.RedSpawn
                )
            )
                for (var yaw = 0; yaw < 360; yaw += 45)
                {
                    var eye = marker.Position + Vector3.Up * 1.7f;
                    var forward = Quaternion.Euler(10, yaw, 0) * Vector3.Forward;
                    var worldToClip = Matrix4x4.CreateLookToLeftHanded(eye, forward, Vector3.Up) * Lens;
                    var expected = asking.See(worldToClip, eye, askAgain: true);
                    var found = apart.See(worldToClip, eye, askAgain: false);
                    Assert.Equal(expected.Items, found.Items);
                    Assert.Equal(expected.Runs, found.Runs);
                    views++;
                    hiddenRuns += found.Seen - found.Runs.Count;
                }
            Assert.True(views > 20 && hiddenRuns > 0, $"{name}: {views} views, {hiddenRuns} runs hidden.");
        }
    }

    /// <summary>
    /// A camera that keeps still before walls that stand still keeps the walls worked out for it, and leaves out what a
    /// fresh working out does; a turned camera, a moved wall, a wall gone or walls drawn on since work them out anew.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walls_are_worked_out_anew_only_once_the_camera_or_the_walls_have_changed(bool apart)
    {
        Runtime.Reset();
        var map = GameMap.Load(GameMap.MatchMaps[0]);
        map.Build();
        var eye = map.Markers.First(marker => marker.Kind is MarkerKind.BlueSpawn).Position + Vector3.Up * 1.7f;
        Matrix4x4 Looking(int yaw) =>
            Matrix4x4.CreateLookToLeftHanded(eye, Quaternion.Euler(10, yaw, 0) * Vector3.Forward, Vector3.Up) * Lens;
        var (still, turned) = (Looking(0), Looking(45));
        var (seer, fresh) = (new Seer(apart), new Seer(apart: false));
        var wall = Stage
            .FindAll<MeshRenderer>()
            .First(renderer => renderer.Mesh is { } mesh && MeshClusters.Suit(mesh) && seer.Sees(still, eye, renderer));

        bool Kept(in Matrix4x4 worldToClip, Func<Mesh, bool>? standing = null)
        {
            var seen = seer.See(worldToClip, eye, askAgain: false, standing);
            var expected = fresh.See(worldToClip, eye, askAgain: true, standing);
            Assert.Equal(expected.Items, seen.Items);
            Assert.Equal(expected.Runs, seen.Runs);
            return seer.Culling.Kept;
        }

        Assert.False(Kept(still));
        Assert.True(Kept(still));
        Assert.True(Kept(still));
        Assert.False(Kept(turned));
        Assert.False(Kept(still));
        Assert.False(Kept(still, standing: mesh => mesh != wall.Mesh));
        Assert.False(Kept(still));
        wall.Transform.Position += Vector3.Up * 0.5f;
        Assert.False(Kept(still));
        Assert.True(Kept(still));
        seer.Culling.Walls.AddWall(default, default, default);
        Assert.False(Kept(still));
        Assert.True(Kept(still));
    }

    /// <summary>What a camera's pass sees of the map, with runs of their own for each mesh.</summary>
    private sealed class Seer(bool apart)
    {
        private readonly Dictionary<Mesh, MeshClusters> _clusters = [];
        private readonly WallCulling _culling = new(apart);
        private readonly DrawList _list = new();

        public WallCulling Culling => _culling;

        /// <summary>Whether the renderer is among what the camera gathers, before the walls leave anything out.</summary>
        public bool Sees(in Matrix4x4 worldToClip, Vector3 eye, Renderer renderer)
        {
            _list.Gather(LayerMask.All, LayerMask.None, new Frustum(worldToClip), eye);
            return _list.Solid.Any(item => item.Renderer == renderer);
        }

        /// <param name="standing">Which map meshes have runs to work out walls from; all of them if null.</param>
        public (List<(Renderer, Material)> Items, List<int> Runs, int Seen) See(
            in Matrix4x4 worldToClip,
            Vector3 eye,
            bool askAgain,
            Func<Mesh, bool>? standing = null
        )
        {
            _list.Gather(LayerMask.All, LayerMask.None, new Frustum(worldToClip), eye);
            _culling.Begin(
                _list,
                worldToClip,
                eye,
                near: 0.1f,
                mesh => standing is null || standing(mesh) ? ClustersOf(mesh) : null
            );
            _culling.Finish();
            if (askAgain)
                // A wall that covers nothing still makes the walls ask about every run afresh.
                _culling.Walls.AddWall(default, default, default);
            var (items, runs, seen) = (new List<(Renderer, Material)>(), new List<int>(), 0);
            foreach (var item in _list.Solid.Concat(_list.Transparent))
            {
                items.Add((item.Renderer, item.Material));
                if (
                    item.Renderer is not MeshRenderer { Mesh: { } mesh } renderer
                    || !MeshClusters.Suit(mesh)
                    || !WallCulling.DrawsByRuns(item.Material)
                )
                    continue;
                var toWorld = renderer.Transform.LocalToWorld;
                Matrix4x4.Invert(toWorld, out var toMesh);
                var clusters = ClustersOf(mesh);
                runs.AddRange(
                    clusters.Select(toWorld * worldToClip, Vector3.Transform(eye, toMesh), _culling.Walls).ToArray()
                );
                runs.Add(-1);
                seen += clusters.Select(toWorld * worldToClip, Vector3.Transform(eye, toMesh), walls: null).Length;
            }
            return (items, runs, seen);
        }

        private MeshClusters ClustersOf(Mesh mesh) =>
            _clusters.TryGetValue(mesh, out var clusters) ? clusters : _clusters[mesh] = new MeshClusters(mesh);
    }
}
