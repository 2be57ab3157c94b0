using System.Collections;
using System.Runtime.InteropServices;

namespace Fenwick.Art.Kit;

/// <summary>Gathers coloured solids into one mesh. Shapes take the bone, team share, glow and frame set when they are added.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = [],
        _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<byte> _bones = [];
    private readonly List<float> _teamShares = [],
        _glows = [];
    private readonly List<int> _indices = [];

    /// <summary>The runs of indices that each close round a solid: boxes and lathes.</summary>
    private readonly List<(int First, int End, int FirstCorner, int EndCorner, byte Bone)> _solids = [];

    /// <summary>The convex pieces of solids that are not convex as a whole, each a run of corners of its two ends.</summary>
    private readonly List<(int Solid, int FirstCorner, int CornerCount)> _prisms = [];
    private readonly List<Vector3> _prismCorners = [];
    private readonly Enclosures _enclosures = new();
    private readonly List<int> _ownerOf = [],
        _seen = [];

    /// <summary>The square of twice the area of a face or triangle that is too thin to draw.</summary>
    private const float NoArea = 1e-18f;

    /// <summary>A builder that grew past this is let go rather than kept for the next model.</summary>
    private const int MostSpareVertices = 1 << 16;

    [ThreadStatic]
    private static Stack<MeshBuilder>? Spare;

    public byte Bone { get; set; }

    /// <summary>From 0 to 1, how much of the team's colour the shapes take.</summary>
    public float Team { get; set; }

    /// <summary>From 0 to 1, how much the shapes shine by themselves.</summary>
    public float Glow { get; set; }

    /// <summary>Recolours each vertex by its place in the mesh: gradients and patterns.</summary>
    public Func<Vector3, Color, Color>? Paint { get; set; }

    /// <summary>Leaves out the bevels of boxes and extrusions, for a mesh that is seen from afar.</summary>
    public bool Coarse { get; set; }

    /// <summary>
    /// Leaves out the triangles that lie wholly inside another opaque box or lathe on the same bone, such as the ends of
    /// trim sunk into a post.
    /// </summary>
    public bool LeavesOutEnclosed { get; set; }

    /// <summary>Every shape is drawn opaque, whatever its colour's alpha, which then only names a zone of a skin.</summary>
    public bool AllOpaque { get; set; }

    /// <summary>
    /// The mesh lets go of its colours, team shares and glows once the window holds them, mostly within the frame that
    /// made it: they are made where the collector may move them, so that they go with the young generation rather than
    /// leave holes among the arrays that stay.
    /// </summary>
    public bool LooksOnlyUntilDrawn { get; set; }

    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;
    public bool IsEmpty => _indices.Count == 0;

    public static Mesh Make(string name, Action<MeshBuilder> recipe)
    {
        // Builders are reused, so that making a model leaves behind only its mesh and not the lists that grew into it.
        var builder = Spare is { Count: > 0 } spare ? spare.Pop() : new MeshBuilder();
        try
        {
            recipe(builder);
            return builder.Build(name);
        }
        finally
        {
            if (builder._positions.Capacity <= MostSpareVertices)
            {
                builder.Clear();
                (Spare ??= []).Push(builder);
            }
        }
    }

    /// <summary>Moves, turns (Euler degrees) and scales what is added until the result is disposed.</summary>
    public Scope At(Vector3 position, Vector3 turn = default, Vector3? scale = null)
    {
        var scope = new Scope(this);
        Frame =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn))
            * Matrix4x4.CreateTranslation(position)
            * Frame;
        return scope;
    }

    /// <summary>Changes the bone, team share or glow until the result is disposed.</summary>
    public Scope With(int? bone = null, float? team = null, float? glow = null)
    {
        var scope = new Scope(this);
        (Bone, Team, Glow) = ((byte)(bone ?? Bone), team ?? Team, glow ?? Glow);
        return scope;
    }

    /// <summary>Adds the shapes, and then their reflection from right to left.</summary>
    public MeshBuilder Mirror(Action shapes)
    {
        shapes();
        using (At(default, default, new(-1, 1, 1)))
            shapes();
        return this;
    }

    public MeshBuilder Repeat(int count, Vector3 step, Action shapes)
    {
        for (var i = 0; i < count; i++)
            using (At(step * i))
                shapes();
        return this;
    }

    /// <summary>Adds the shapes at even turns about an axis through the origin.</summary>
    public MeshBuilder Around(int count, Vector3 axis, Action shapes)
    {
        for (var i = 0; i < count; i++)
            using (At(default, axis * (360f * i / count)))
                shapes();
        return this;
    }

    /// <summary>A flat convex face, turned to look along <paramref name="facing"/> whichever way its corners run.</summary>
    public MeshBuilder Face(Color color, Vector3 facing, params ReadOnlySpan<Vector3> corners) =>
        Face(color, facing, corners, []);

    /// <summary>
    /// The arrays are made where the collector never moves them: art is kept for the life of the game, and a model that is
    /// first needed in the middle of a fight would otherwise be copied twice, in two pauses, on its way to the old generation.
    /// </summary>
    public Mesh Build(string name) =>
        new()
        {
            Name = name,
            Positions = Lasting(_positions),
            Normals = Lasting(_normals),
            Colors = Looks(_colors),
            Indices = Lasting(SeenIndices()),
            Bones = _bones.Exists(bone => bone != 0) ? Lasting(_bones) : null,
            TeamShares = _teamShares.Exists(share => share != 0) ? Looks(_teamShares) : null,
            Glows = _glows.Exists(glow => glow != 0) ? Looks(_glows) : null,
        };

    private T[] Looks<T>(List<T> items)
        where T : unmanaged => LooksOnlyUntilDrawn ? [.. items] : Lasting(items);

    internal static T[] Lasting<T>(int length)
        where T : unmanaged =>
        length == 0 ? []
        : _forAMoment ? GC.AllocateUninitializedArray<T>(length)
        : GC.AllocateUninitializedArray<T>(length, pinned: true);

    /// <summary>Set while a mesh is made that lives only for a moment, whose arrays are made where the collector moves them.</summary>
    [ThreadStatic]
    private static bool _forAMoment;

    /// <summary>
    /// Makes a mesh that is wanted only for a moment, such as a copy for an icon's painting: none of its arrays lies where
    /// the collector never moves it, since those left holes among the art that stays once they were let go.
    /// </summary>
    public static Mesh ForAMoment(Func<Mesh> make)
    {
        var outer = _forAMoment;
        _forAMoment = true;
        try
        {
            return make();
        }
        finally
        {
            _forAMoment = outer;
        }
    }

    internal static T[] Lasting<T>(List<T> items)
        where T : unmanaged
    {
        var array = Lasting<T>(items.Count);
        CollectionsMarshal.AsSpan(items).CopyTo(array);
        return array;
    }

    /// <summary>Leaves out the triangles that lie inside another opaque solid on the same bone.</summary>
    private List<int> SeenIndices()
    {
        if (_solids.Count == 0 || !LeavesOutEnclosed)
            return _indices;
        _enclosures.Clear();
        _ownerOf.Clear();
        for (var i = 0; i < _indices.Count / 3; i++)
            _ownerOf.Add(-1);
        var positions = CollectionsMarshal.AsSpan(_positions);
        var indices = CollectionsMarshal.AsSpan(_indices);
        var prism = 0;
        for (var solid = 0; solid < _solids.Count; solid++)
        {
            var (first, end, firstCorner, endCorner, bone) = _solids[solid];
            var isOpaque = true;
            for (var i = firstCorner; i < endCorner && isOpaque && !AllOpaque; i++)
                isOpaque = _colors[i].A >= 1;
            var isWhole =
                isOpaque
                && endCorner > firstCorner
                && _enclosures.AddHull(
                    positions[firstCorner..endCorner],
                    indices[first..end],
                    firstCorner,
                    solid,
                    bone
                );
            for (; prism < _prisms.Count && _prisms[prism].Solid == solid; prism++)
                if (isOpaque && !isWhole)
                    _enclosures.AddPrism(
                        CollectionsMarshal
                            .AsSpan(_prismCorners)
                            .Slice(_prisms[prism].FirstCorner, _prisms[prism].CornerCount),
                        solid,
                        bone
                    );
            CollectionsMarshal.AsSpan(_ownerOf)[(first / 3)..(end / 3)].Fill(solid);
        }
        _enclosures.Visible(
            positions,
            indices,
            CollectionsMarshal.AsSpan(_ownerOf),
            CollectionsMarshal.AsSpan(_bones),
            _seen
        );
        return _seen;
    }

    private void Clear()
    {
        foreach (
            var list in (IList[])
                [
                    _positions,
                    _normals,
                    _colors,
                    _bones,
                    _teamShares,
                    _glows,
                    _indices,
                    _solids,
                    _prisms,
                    _prismCorners,
                    _farPairs,
                    _farThings,
                ]
        )
            list.Clear();
        (Bone, Team, Glow, Paint, Coarse, LeavesOutEnclosed, AllOpaque, LooksOnlyUntilDrawn, Frame) = (
            0,
            0,
            0,
            null,
            false,
            false,
            false,
            false,
            Matrix4x4.Identity
        );
    }

    private MeshBuilder Face(Color color, Vector3 facing, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> normals)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (area.LengthSquared() < NoArea)
            return this;
        var backwards = Vector3.Dot(area, facing) < 0;
        Matrix4x4.Invert(Frame, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var first = _positions.Count;
        for (var i = 0; i < corners.Length; i++)
        {
            var position = Vector3.Transform(corners[i], Frame);
            _positions.Add(position);
            _normals.Add(
                Vector3.Normalize(
                    Vector3.TransformNormal(normals.IsEmpty ? (backwards ? -area : area) : normals[i], forNormals)
                )
            );
            _colors.Add(Paint?.Invoke(position, color) ?? color);
            _bones.Add(Bone);
            _teamShares.Add(Team);
            _glows.Add(Glow);
        }
        var flip = backwards != Frame.GetDeterminant() < 0;
        for (var i = 2; i < corners.Length; i++)
        {
            // The end of a lathe closes on its axis, where two corners of each quad meet: such a triangle would cost
            // as much to send as a seen one, and shows nothing.
            if (Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]).LengthSquared() < NoArea)
                continue;
            _indices.Add(first);
            _indices.Add(first + (flip ? i : i - 1));
            _indices.Add(first + (flip ? i - 1 : i));
        }
        return this;
    }

    /// <summary>Puts the builder's state back when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        private readonly (Matrix4x4, byte, float, float) _saved = (
            builder.Frame,
            builder.Bone,
            builder.Team,
            builder.Glow
        );

        public void Dispose() => (builder.Frame, builder.Bone, builder.Team, builder.Glow) = _saved;
    }
}
