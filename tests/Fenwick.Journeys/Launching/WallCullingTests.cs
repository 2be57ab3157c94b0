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

    /// <summary>What a camera's pass sees of the map, with runs of their own for each mesh.</summary>
    private sealed class Seer(bool apart)
    {
        private readonly Dictionary<Mesh, MeshClusters> _clusters = [];
        private readonly WallCulling _culling = new(apart);
        private readonly DrawList _list = new();

        public (List<(Renderer, Material)> Items, List<int> Runs, int Seen) See(
            in Matrix4x4 worldToClip,
            Vector3 eye,
            bool askAgain
        )
        {
            _list.Gather(LayerMask.All, LayerMask.None, new Frustum(worldToClip), eye);
            _culling.Begin(_list, worldToClip, eye, near: 0.1f, ClustersOf);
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
