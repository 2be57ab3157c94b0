namespace Fenwick.Art.Maps.Lighting;

/// <summary>Turns the blocks into one mesh for each pattern.</summary>
internal sealed class BlockMesher(LightAtlas atlas)
{
    private const float Bevel = 0.045f,
        ThinnestBevelled = 0.42f,
        EdgeLight = 1.12f;

    private readonly List<Vector3> _positions = [],
        _normals = [];
    private readonly List<Vector2> _uvs = [],
        _lightUvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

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

    private Mesh ToMesh(string name) =>
        new()
        {
            Name = name,
            Positions = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            LightmapUvs = [.. _lightUvs],
            Colors = [.. _colors],
            Indices = [.. _indices],
        };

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
            _uvs.Add(
                new Vector2(
                    Vector3.Dot(world, block.Rotation * face.Across),
                    Vector3.Dot(world, block.Rotation * face.Along)
                ) / Patterns.Span(block.Finish.Pattern)
            );
        }
    }

    private void Quad(int a, int b, int c, int d) => _indices.AddRange([a, c, b, a, d, c]);
}
