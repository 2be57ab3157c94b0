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
        var stages = plan.Markers.Where(marker => marker.Kind == MarkerKind.VictoryStage).ToArray();
        foreach (var block in plan.Blocks.Where(block => block.Visible))
        {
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
                if (size.X * size.Y > 0 && (normal.Y >= 0 || (face.Centre.Y > 0.11f && block.Size.Y > 0)))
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
    public int Height { get; }

    /// <summary>The lightmap coordinates of a point in the block's own space.</summary>
    public Vector2 Uv(LitFace face, Vector3 local) =>
        new(
            (face.X + 0.5f + (face.Columns - 1) * (Vector3.Dot(local, face.Across) / face.Size.X + 0.5f)) / Width,
            (face.Y + 0.5f + (face.Rows - 1) * (Vector3.Dot(local, face.Along) / face.Size.Y + 0.5f)) / Height
        );
}
