namespace Fenwick.Art.Maps.Lighting;

/// <summary>One face of a block and its rectangle in the lightmap. Its corner texels lie on the face's corners.</summary>
internal sealed record LitFace(
    Block Block,
    Vector3 Normal,
    Vector3 Across,
    Vector3 Along,
    Vector2 Size,
    int Columns,
    int Rows
)
{
    public int X { get; set; }
    public int Y { get; set; }
    public Vector3 Centre => Block.Centre + Block.Rotation * (Normal * Block.Size / 2);
}

/// <summary>Gives every face that can be seen a place in the lightmap, finely where players come near.</summary>
internal sealed class LightAtlas
{
    public const int Width = 1024;
    private const float NearDensity = 5,
        MaxTexels = 400;

    public LightAtlas(MapBuilder plan)
    {
        var covers = Covers(plan.Blocks);
        var stages = plan.Markers.Where(marker => marker.Kind == MarkerKind.VictoryStage).ToArray();
        for (var index = 0; index < plan.Blocks.Count; index++)
        {
            var block = plan.Blocks[index];
            if (!block.Visible)
                continue;
            var away = Vector3.Distance(plan.Area.ClosestPoint(block.Centre), block.Centre);
            var density = stages.Any(stage => Vector3.Distance(stage.Position, block.Centre) < 7)
                ? NearDensity
                : NearDensity / (1 + away * away / 100 + away / 4);
            foreach (
                var normal in (Vector3[])
                    [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back]
            )
            {
                var along = normal.Y == 0 ? Vector3.Up : Vector3.Forward;
                var across = Vector3.Cross(normal, along);
                var size = new Vector2(Vector3.Dot(Vector3.Abs(across), block.Size), Vector3.Dot(along, block.Size));
                var face = new LitFace(block, normal, across, along, size, Texels(size.X), Texels(size.Y));
                if (
                    size.X * size.Y > 0
                    && (normal.Y >= 0 || (face.Centre.Y > 0.11f && block.Size.Y > 0))
                    && !Covered(face, index, covers)
                )
                    Faces.Add(face);
            }

            int Texels(float metres) => (int)MathF.Min(MathF.Ceiling(metres * density) + 1, MaxTexels);
        }
        int x = 0,
            y = 0;
        foreach (var face in Faces.OrderByDescending(face => face.Rows))
        {
            if (x + face.Columns > Width)
                (x, y) = (0, Height);
            (face.X, face.Y) = (x, y);
            x += face.Columns;
            Height = Math.Max(Height, y + face.Rows);
        }
    }

    public List<LitFace> Faces { get; } = [];

    /// <summary>
    /// The drawn solids that hide whatever lies inside them. A thin finish, such as glass or foliage, hides nothing.
    /// </summary>
    private static List<(int Block, Bounds Bounds, Vector4[] Planes)> Covers(List<Block> blocks)
    {
        List<(int, Bounds, Vector4[])> covers = [];
        Span<Vector4> planes = stackalloc Vector4[26];
        for (var i = 0; i < blocks.Count; i++)
            if (
                blocks[i] is { Visible: true, Finish.Thin: false } block
                && block.Planes(planes, BlockMesher.BevelOf(block)) is { IsEmpty: false } sides
            )
                covers.Add((i, block.Bounds, sides.ToArray()));
        return covers;
    }

    /// <summary>
    /// Whether the whole face, out to its edges, lies within another drawn solid, so that no one can ever see it: the
    /// top of a block that a wall stands on, say, or a face buried in the next block. A face covered only in part stays.
    /// </summary>
    private static bool Covered(LitFace face, int own, List<(int Block, Bounds Bounds, Vector4[] Planes)> covers)
    {
        const float Touching = 1e-3f;
        var block = face.Block;
        var normal = block.Rotation * face.Normal;
        Span<Vector3> corners = stackalloc Vector3[4];
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var local =
                face.Normal * block.Size / 2
                + face.Across * ((i % 3 == 0 ? -1 : 1) * face.Size.X / 2)
                + face.Along * ((i < 2 ? -1 : 1) * face.Size.Y / 2);
            corners[i] = block.Centre + block.Rotation * local;
            (min, max) = (Vector3.Min(min, corners[i]), Vector3.Max(max, corners[i]));
        }
        foreach (var (cover, bounds, planes) in covers)
        {
            if (
                cover == own
                || !Vector3.LessThanOrEqualAll(bounds.Min - new Vector3(Touching), min)
                || !Vector3.LessThanOrEqualAll(max, bounds.Max + new Vector3(Touching))
            )
                continue;
            var (inside, alike) = (true, false);
            foreach (var plane in planes)
            {
                foreach (var corner in corners)
                    inside &= Vector3.Dot(plane.AsVector3(), corner) <= plane.W + Touching;
                alike |=
                    Vector3.Dot(plane.AsVector3(), normal) > 0.999f
                    && MathF.Abs(Vector3.Dot(plane.AsVector3(), face.Centre) - plane.W) < Touching;
            }

            // Where two blocks share a face that looks the same way, the one laid first shows it.
            if (inside && (!alike || cover < own))
                return true;
        }
        return false;
    }

    public int Height { get; }

    /// <summary>The lightmap coordinates of a point in the block's own space.</summary>
    public Vector2 Uv(LitFace face, Vector3 local) =>
        new(
            (face.X + 0.5f + (face.Columns - 1) * (Vector3.Dot(local, face.Across) / face.Size.X + 0.5f)) / Width,
            (face.Y + 0.5f + (face.Rows - 1) * (Vector3.Dot(local, face.Along) / face.Size.Y + 0.5f)) / Height
        );
}
