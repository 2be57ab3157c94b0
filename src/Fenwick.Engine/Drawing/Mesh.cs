namespace Fenwick.Engine.Drawing;

/// <summary>
/// Triangles as plain arrays. A triangle faces the way that <c>Cross(b - a, c - a)</c> points (clockwise from in front).
/// Every array but the positions and indices may be left out; those given have one entry per vertex.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? _bounds;
    private Bounds?[]? _boneBounds;

    public Vector3[] Positions { get; set; } = [];
    public int[] Indices { get; set; } = [];
    public Vector3[]? Normals { get; set; }

    /// <summary>May pass 1, for baked light.</summary>
    public Color[]? Colors { get; set; }

    /// <summary>(0, 0) is the top left of a texture.</summary>
    public Vector2[]? Uvs { get; set; }
    public Vector2[]? LightmapUvs { get; set; }

    /// <summary>The one bone that carries each vertex, as an index into <see cref="SkinnedMeshRenderer.Bones"/>.</summary>
    public byte[]? Bones { get; set; }

    /// <summary>For each bone, from the mesh's space to the bone's. Without them, vertices are in their bone's space.</summary>
    public Matrix4x4[]? BindPoses { get; set; }

    /// <summary>How much each vertex is multiplied by <see cref="ShaderKeys.TeamColor"/>, from 0 to 1.</summary>
    public float[]? TeamShares { get; set; }

    /// <summary>How much each vertex shines by itself instead of being lit, from 0 to 1.</summary>
    public float[]? Glows { get; set; }

    /// <summary>
    /// For each vertex, the one that stands in for it far away, where the mesh's finest detail is lost in a pixel, or -1
    /// where the triangles round it are left out there; null for a mesh without a far form.
    /// </summary>
    public int[]? FarCorners { get; set; }

    /// <summary>
    /// For each vertex, the middle of the thing that it belongs to, which changes form as one wherever its parts lie and
    /// whichever way they face, so that no gap opens between them; not a number for a vertex whose triangles keep their form.
    /// </summary>
    public Vector3[]? FarMiddles { get; set; }

    /// <summary>In metres, how wide the detail is that the far form leaves out.</summary>
    public float FarDetail { get; set; }

    /// <summary>
    /// Whether the driver's copy is all that is wanted of its looks: normals, colours, coordinates, team shares and glows,
    /// which the window lets go of once it holds them. Its positions, triangles, bones and far form stay, for bounds,
    /// decals and coarse forms. Only for a mesh that nothing edits, copies, paints on a spare core or batches by hand,
    /// such as a map's surfaces.
    /// </summary>
    public bool DrawnOnly { get; set; }

    /// <summary>
    /// The recipe that made the mesh, for one that nothing edits once it is made, such as an item's or a character's: the
    /// window lets go of its colours, coordinates, team shares and glows once it holds them, as it does of a map's looks,
    /// and what reads them later, such as the painting of an icon, takes them from a mesh made again by this, which lies
    /// alike. Its normals stay, for the outline that the window makes of them when it is first drawn.
    /// </summary>
    public Func<Mesh>? MakeAgain { get; set; }

    /// <summary>True once its looks have been let go of, after which only a mesh made again has them.</summary>
    public bool LooksLetGo { get; private set; }

    /// <summary>The mesh itself while it holds its looks, or one with them made again once they have gone.</summary>
    public Mesh WithLooks() => LooksLetGo && MakeAgain is { } again ? again() : this;

    /// <summary>
    /// Lets go of what only the driver reads, for a mesh that has been sent to it and is <see cref="DrawnOnly"/> or can be
    /// <see cref="MakeAgain">made again</see>.
    /// </summary>
    public void LetGoOfLooks()
    {
        if (DrawnOnly)
            (Normals, Colors, Uvs, LightmapUvs, TeamShares, Glows) = (null, null, null, null, null, null);
        else if (MakeAgain is not null)
            (Colors, Uvs, LightmapUvs, TeamShares, Glows) = (null, null, null, null, null);
        else
            return;
        LooksLetGo = true;
    }

    public int Version { get; private set; }
    public int TriangleCount => Indices.Length / 3;
    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    /// <summary>Call after editing a mesh that may have been drawn or measured already.</summary>
    public void Changed()
    {
        Version++;
        _bounds = null;
        _boneBounds = null;
    }

    /// <summary>The box round each bone's vertices, or null for a bone that carries none.</summary>
    internal Bounds?[] BoneBounds => _boneBounds ??= MeasureBones();

    private Bounds?[] MeasureBones()
    {
        if (Bones is not { Length: > 0 } bones)
            return [Bounds];
        // A model is measured on its first draw, which may fall in a fight: nothing but the boxes is left behind.
        var count = bones.Max() + 1;
        Span<Vector3> low = stackalloc Vector3[count],
            high = stackalloc Vector3[count];
        Span<bool> carries = stackalloc bool[count];
        for (var i = 0; i < bones.Length; i++)
        {
            var (bone, at) = (bones[i], Positions[i]);
            (low[bone], high[bone]) = carries[bone]
                ? (Vector3.Min(low[bone], at), Vector3.Max(high[bone], at))
                : (at, at);
            carries[bone] = true;
        }
        var boxes = new Bounds?[count];
        for (var bone = 0; bone < count; bone++)
            if (carries[bone])
                boxes[bone] = Bounds.FromCorners(low[bone], high[bone]);
        return boxes;
    }
}
