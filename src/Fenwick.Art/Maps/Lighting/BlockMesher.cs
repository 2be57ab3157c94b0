/*
 * Builds one mesh and material per pattern from the faces that the light atlas kept. Build gives
 * each group its own mesher, Add appends a face's vertices and triangles, and ToMesh copies the
 * lists out. The vertex lists grow only in Corners, four entries each at a time, so an index means
 * the same vertex in all of them. The atlas must be complete first, as light coordinates depend on
 * its final height.
 */
namespace Fenwick.Art.Maps.Lighting;

/// <summary>Turns the blocks into one mesh for each pattern.</summary>
internal sealed class BlockMesher(LightAtlas atlas)
{
    /// <summary>
    /// A bevel comes off both ends of a side, so a block 0.42 thick still keeps a flat strip of
    /// 0.42 - 2 * 0.045 = 0.33.
    /// </summary>
    private const float Bevel = 0.045f,
        ThinnestBevelled = 0.42f,
        EdgeLight = 1.12f;

    private readonly List<Vector3> _positions = [],
        _normals = [];
    private readonly List<Vector2> _uvs = [],
        _lightUvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>The bevelled faces, each with its first vertex.</summary>
    private readonly List<(LitFace Face, int First)> _bevelled = [];

    /// <summary>
    /// Runs lazily, so enumerating the result twice builds the meshes twice.
    /// </summary>
    public static IEnumerable<(Mesh, Material)> Build(LightAtlas atlas, Texture lightmap) =>
        atlas
            .Faces.GroupBy(face => face.Block.Finish.Pattern)
            .Select(group =>
            {
                var mesher = new BlockMesher(atlas);
                foreach (var face in group)
                    mesher.Add(face);
                return (mesher.ToMesh(group.Key.ToString()), Material.Baked(Patterns.TextureOf(group.Key), lightmap));
            });

    private Mesh ToMesh(string name)
    {
        // Must run before the lists are copied, since it appends the far corners to them.
        var (farCorners, farMiddles) = FarForm();
        return new()
        {
            Name = name,
            Positions = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            LightmapUvs = [.. _lightUvs],
            Colors = [.. _colors],
            Indices = [.. _indices],
            FarCorners = farCorners,
            FarMiddles = farMiddles,
            FarDetail = Bevel,
        };
    }

    /// <summary>Far away, a bevelled block is a plain box: each face one quad out to its edges, without the lighter rim.</summary>
    private (int[]?, Vector3[]?) FarForm()
    {
        if (_bevelled.Count == 0)
            return (null, null);
        var corners = Enumerable.Range(0, _positions.Count).ToArray();
        var middles = new Vector3[_positions.Count];
        middles.AsSpan().Fill(new Vector3(float.NaN));
        foreach (var (face, first) in _bevelled)
        {
            var stand = _positions.Count;
            Corners(face, 0, 0, 1);
            for (var i = 0; i < 4; i++)
                corners[first + i] = stand + i;
            corners.AsSpan(first + 4, 8).Fill(-1);
            middles.AsSpan(first, 12).Fill(face.Block.Centre);
        }
        var added = _positions.Count - corners.Length;
        return (
            [.. corners, .. Enumerable.Range(corners.Length, added)],
            [.. middles, .. Enumerable.Repeat(new Vector3(float.NaN), added)]
        );
    }

    /// <summary>How far in from each edge its bevel cuts: none for ground and thin blocks.</summary>
    public static float BevelOf(Block block) =>
        MathF.Min(block.Size.X, MathF.Min(block.Size.Y, block.Size.Z)) < ThinnestBevelled || block.Centre.Y < 0
            ? 0
            : Bevel;

    /// <summary>A face and its half of each bevel round it, which is lit as the face is.</summary>
    private void Add(LitFace face)
    {
        var bevel = BevelOf(face.Block);
        var first = _positions.Count;
        Corners(face, bevel, 0, 1);
        Quad(first, first + 1, first + 2, first + 3);
        if (bevel == 0)
            return;
        _bevelled.Add((face, first));
        // The corners are repeated because a vertex holds one colour and the rim is lighter. The
        // next four lie half a bevel in and half a bevel down, where the neighbouring face's half
        // meets them.
        Corners(face, bevel, 0, EdgeLight);
        Corners(face, bevel / 2, bevel / 2, EdgeLight);
        for (var i = 0; i < 4; i++)
            Quad(first + 4 + i, first + 8 + i, first + 8 + (i + 1) % 4, first + 4 + (i + 1) % 4);
    }

    private void Corners(LitFace face, float inset, float sink, float shade)
    {
        var block = face.Block;
        var normal = block.Rotation * face.Normal;
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            var local =
                face.Normal * (block.Size / 2 - new Vector3(sink))
                + face.Across * (x * (face.Size.X / 2 - inset))
                + face.Along * (y * (face.Size.Y / 2 - inset));
            var world = block.Centre + block.Rotation * local;
            _positions.Add(world);
            _normals.Add(normal);
            _lightUvs.Add(atlas.Uv(face, local));
            _colors.Add(block.Finish.Color.Shade(shade));
            // Measuring the world position, not the local one, lets the pattern run on between
            // blocks of equal rotation.
            _uvs.Add(
                new Vector2(
                    Vector3.Dot(world, block.Rotation * face.Across),
                    Vector3.Dot(world, block.Rotation * face.Along)
                ) / Patterns.Span(block.Finish.Pattern)
            );
        }
    }

    /// <summary>
    /// Across × Along points into the block, so the corners are taken in reverse to turn both
    /// triangles outward.
    /// </summary>
    private void Quad(int a, int b, int c, int d) => _indices.AddRange([a, c, b, a, d, c]);
}
