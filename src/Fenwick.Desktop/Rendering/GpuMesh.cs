using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>The vertex attribute locations of the model shader.</summary>
internal enum VertexInput : uint
{
    Position,
    Normal,
    Color,

    /// <summary>The pattern's coordinates, then the lightmap's where the mesh has them.</summary>
    Uvs,

    /// <summary>The bone, the team share and the glow, as shares of 255.</summary>
    Traits,
    HullNormal,
}

/// <summary>
/// A mesh in video memory: its positions, which coarse forms replace, in one buffer, and the rest of each vertex packed
/// together in another. A software renderer fetches every input of every vertex, and pays for each one it reads apart.
/// </summary>
internal sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    /// <summary>Vertices nearer than a thousandth of a metre are one corner of the outline.</summary>
    private const float WeldsPerMetre = 1000;

    private static readonly Dictionary<(Vector3, byte), Vector3> HullSums = [];

    private readonly List<uint> _buffers = [];
    private readonly int[] _bandEnds = new int[MeshClusters.Bands.Length + 1];
    private MeshClusters? _clusters;
    private FacingRuns? _facing;
    private uint _array;
    private int _version = -1;
    private uint _indexCount;
    private uint _allIndices;
    private uint _seenIndices;
    private bool _hasHull;

    /// <summary>Where each input lies, which coarse forms share.</summary>
    private readonly Field[] _fields = new Field[Enum.GetValues<VertexInput>().Length];

    private readonly record struct Field(
        uint Buffer,
        int Size,
        VertexAttribPointerType Type,
        bool Normalized,
        int Stride,
        int Offset
    );

    private readonly Level?[] _levels = new Level?[CoarseMeshes.Levels];

    /// <summary>A coarse form: its own positions and triangles over the mesh's other arrays.</summary>
    private sealed record Level(uint Array, uint Positions, uint Indices, uint IndexCount, FacingRuns Facing)
    {
        public bool HasHull { get; set; }
    }

    /// <summary>Returns how many indices it drew.</summary>
    public int Draw(Mesh mesh, bool asOutline = false)
    {
        Bind(mesh, asOutline);
        gl.DrawElements(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null);
        return (int)_indexCount;
    }

    /// <summary>Draws runs of the indices of the mesh, or of one of its coarse forms, in one call, and returns how many indices it drew.</summary>
    public int DrawRuns(Mesh mesh, ReadOnlySpan<(int Start, int Count)> runs, int level = -1, bool asOutline = false)
    {
        Bind(mesh, asOutline);
        if (level >= 0 && _levels[level] is { } coarse)
            Bind(coarse, asOutline);
        Span<uint> counts = stackalloc uint[runs.Length];
        Span<nint> offsets = stackalloc nint[runs.Length];
        var drawn = 0;
        for (var i = 0; i < runs.Length; i++)
        {
            (counts[i], offsets[i]) = ((uint)runs[i].Count, runs[i].Start * sizeof(int));
            drawn += runs[i].Count;
        }
        fixed (uint* count = counts)
        fixed (nint* offset = offsets)
            gl.MultiDrawElements(
                PrimitiveType.Triangles,
                count,
                DrawElementsType.UnsignedInt,
                (void**)offset,
                (uint)runs.Length
            );
        return drawn;
    }

    /// <summary>For one-sided surfaces seen in perspective.</summary>
    public int DrawSeenParts(
        Mesh mesh,
        in Matrix4x4 toWorld,
        in Matrix4x4 worldToClip,
        Vector3 eye,
        OcclusionMap? walls
    )
    {
        if (!SelectSeenParts(mesh, toWorld, worldToClip, eye, walls))
            return Draw(mesh);
        return DrawSelected(mesh, 0, _bandEnds[^1]);
    }

    /// <summary>
    /// Chooses the parts of a one-sided surface that are in view, for <see cref="DrawBand"/>. False if it has no parts,
    /// and is drawn whole.
    /// </summary>
    public bool SelectSeenParts(
        Mesh mesh,
        in Matrix4x4 toWorld,
        in Matrix4x4 worldToClip,
        Vector3 eye,
        OcclusionMap? walls
    )
    {
        Bind(mesh, asOutline: false);
        if (_clusters is null || !Matrix4x4.Invert(toWorld, out var toMesh))
            return false;
        var seen = _clusters.Select(toWorld * worldToClip, Vector3.Transform(eye, toMesh), walls, _bandEnds);
        // The vertex array keeps the element buffer bound to it, so the whole list is put back afterwards.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _seenIndices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, seen, BufferUsageARB.StreamDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _allIndices);
        return true;
    }

    /// <summary>How many indices of the parts last selected lie in one of the distance bands.</summary>
    public int BandLength(int band) => _bandEnds[band] - (band == 0 ? 0 : _bandEnds[band - 1]);

    /// <summary>Draws the parts last selected that lie in one of the distance bands, and returns how many indices it drew.</summary>
    public int DrawBand(Mesh mesh, int band) =>
        DrawSelected(mesh, band == 0 ? 0 : _bandEnds[band - 1], _bandEnds[band]);

    private int DrawSelected(Mesh mesh, int start, int end)
    {
        if (end <= start)
            return 0;
        Bind(mesh, asOutline: false);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _seenIndices);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)(end - start),
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int))
        );
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _allIndices);
        return end - start;
    }

    /// <summary>Does nothing unless the mesh is map-sized and has been drawn as it now is.</summary>
    public void Occlude(Mesh mesh, in Matrix4x4 toWorld, in Matrix4x4 worldToClip, Vector3 eye, OcclusionMap walls)
    {
        if (_version == mesh.Version && Matrix4x4.Invert(toWorld, out var toMesh))
            _clusters?.Occlude(walls, toWorld * worldToClip, Vector3.Transform(eye, toMesh));
    }

    private void Bind(Mesh mesh, bool asOutline)
    {
        if (_version != mesh.Version)
            Upload(mesh);
        gl.BindVertexArray(_array);
        if (asOutline && !_hasHull)
        {
            Attach(
                VertexInput.HullNormal,
                new Field(
                    Fill(BufferTargetARB.ArrayBuffer, HullNormals(mesh)),
                    3,
                    VertexAttribPointerType.Float,
                    false,
                    sizeof(Vector3),
                    0
                )
            );
            _hasHull = true;
        }
    }

    /// <summary>The mesh's triangles, or those of one of its coarse forms, by bone and facing.</summary>
    public FacingRuns FacingOf(Mesh mesh, int level = -1)
    {
        Bind(mesh, asOutline: false);
        return level >= 0 && _levels[level] is { } coarse
            ? coarse.Facing
            : _facing ??= FacingRuns.Of(mesh.Positions, mesh.Bones, _clusters?.Indices ?? mesh.Indices);
    }

    public bool HasLevel(Mesh mesh, int level) => _version == mesh.Version && _levels[level] is not null;

    /// <summary>Keeps a coarse form; <paramref name="indices"/> point into the mesh's own arrays.</summary>
    public void AddLevel(Mesh mesh, int level, ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices)
    {
        Bind(mesh, asOutline: false);
        if (_indexCount == 0)
            return;
        var array = gl.GenVertexArray();
        gl.BindVertexArray(array);
        foreach (var input in Enum.GetValues<VertexInput>())
            if (input != VertexInput.Position)
                Share(input);
        var (position, index) = (gl.GenBuffer(), gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, position);
        gl.BufferData(BufferTargetARB.ArrayBuffer, positions, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray((uint)VertexInput.Position);
        gl.VertexAttribPointer((uint)VertexInput.Position, 3, VertexAttribPointerType.Float, false, 0, null);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, index);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _levels[level] = new Level(
            array,
            position,
            index,
            (uint)indices.Length,
            FacingRuns.Of(positions, mesh.Bones, indices)
        )
        {
            HasHull = _hasHull,
        };
    }

    public int DrawLevel(Mesh mesh, int level, bool asOutline)
    {
        Bind(mesh, asOutline);
        if (_levels[level] is not { } coarse)
            return Draw(mesh, asOutline);
        Bind(coarse, asOutline);
        gl.DrawElements(PrimitiveType.Triangles, coarse.IndexCount, DrawElementsType.UnsignedInt, null);
        return (int)coarse.IndexCount;
    }

    private void Bind(Level coarse, bool asOutline)
    {
        gl.BindVertexArray(coarse.Array);
        if (asOutline && !coarse.HasHull)
        {
            Share(VertexInput.HullNormal);
            coarse.HasHull = true;
        }
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers)
            gl.DeleteBuffer(buffer);
        _buffers.Clear();
        gl.DeleteVertexArray(_array);
        foreach (var coarse in _levels)
            if (coarse is not null)
            {
                gl.DeleteBuffer(coarse.Positions);
                gl.DeleteBuffer(coarse.Indices);
                gl.DeleteVertexArray(coarse.Array);
            }
        Array.Clear(_levels);
        Array.Clear(_fields);
    }

    /// <summary>Points the bound vertex array at the mesh's own buffer for one input, if it has one.</summary>
    private void Share(VertexInput input)
    {
        if (_fields[(int)input].Buffer != 0)
            Attach(input, _fields[(int)input]);
    }

    private void Upload(Mesh mesh)
    {
        Dispose();
        (_version, _indexCount, _hasHull, _clusters, _facing) = (mesh.Version, 0, false, null, null);
        gl.BindVertexArray(_array = gl.GenVertexArray());
        Array?[] arrays =
        [
            mesh.Normals,
            mesh.Colors,
            mesh.Uvs,
            mesh.LightmapUvs,
            mesh.Bones,
            mesh.TeamShares,
            mesh.Glows,
        ];
        if (
            arrays.Any(array => array?.Length < mesh.Positions.Length)
            || mesh.Indices.AsSpan().ContainsAnyExceptInRange(0, Math.Max(0, mesh.Positions.Length - 1))
        )
        {
            Log.Error($"The mesh '{mesh.Name}' is not drawn: its arrays do not match its vertices.");
            _hasHull = true;
            return;
        }
        Attach(
            VertexInput.Position,
            new Field(
                Fill(BufferTargetARB.ArrayBuffer, mesh.Positions),
                3,
                VertexAttribPointerType.Float,
                false,
                sizeof(Vector3),
                0
            )
        );
        AttachPacked(mesh);
        _clusters = MeshClusters.Suit(mesh) ? new MeshClusters(mesh) : null;
        if (_clusters is not null)
            _buffers.Add(_seenIndices = gl.GenBuffer());
        _allIndices = Fill(BufferTargetARB.ElementArrayBuffer, _clusters?.Indices ?? mesh.Indices);
        _indexCount = (uint)mesh.Indices.Length;
    }

    /// <summary>
    /// Packs all but the positions into one buffer. Normals, colours and traits are always there, so that no draw falls
    /// back on the context's constant inputs, which a software renderer uploads again for each draw.
    /// </summary>
    private void AttachPacked(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        // Baked light may pass 1, and then the colours keep their range in half floats.
        var narrowColors = mesh.Colors is not { } colors || colors.All(IsWithinOne);
        var colorSize = narrowColors ? 4 : 4 * sizeof(Half);
        var uvOffset = sizeof(Vector3) + colorSize;
        // Both pairs of coordinates are read as one input, so a lightmap brings the pattern's with it.
        var uvCount =
            mesh.LightmapUvs is not null ? 4
            : mesh.Uvs is not null ? 2
            : 0;
        var traitsOffset = uvOffset + uvCount * sizeof(float);
        var stride = traitsOffset + 4;
        var bytes = ArrayPool<byte>.Shared.Rent(Math.Max(1, count * stride));
        for (var i = 0; i < count; i++)
        {
            var vertex = bytes.AsSpan(i * stride, stride);
            MemoryMarshal.Write(vertex, mesh.Normals?[i] ?? Vector3.UnitY);
            var color = mesh.Colors?[i] ?? Color.White;
            if (narrowColors)
                MemoryMarshal.Write(
                    vertex[sizeof(Vector3)..],
                    new FourBytes(AsByte(color.R), AsByte(color.G), AsByte(color.B), AsByte(color.A))
                );
            else
                MemoryMarshal.Write(
                    vertex[sizeof(Vector3)..],
                    new FourHalves((Half)color.R, (Half)color.G, (Half)color.B, (Half)color.A)
                );
            if (uvCount > 0)
                MemoryMarshal.Write(vertex[uvOffset..], mesh.Uvs?[i] ?? Vector2.Zero);
            if (mesh.LightmapUvs is { } lightmapUvs)
                MemoryMarshal.Write(vertex[(uvOffset + sizeof(Vector2))..], lightmapUvs[i]);
            MemoryMarshal.Write(
                vertex[traitsOffset..],
                new FourBytes(mesh.Bones?[i] ?? 0, AsByte(mesh.TeamShares?[i] ?? 0), AsByte(mesh.Glows?[i] ?? 0), 0)
            );
        }
        _buffers.Add(gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[^1]);
        gl.BufferData<byte>(BufferTargetARB.ArrayBuffer, bytes.AsSpan(0, count * stride), BufferUsageARB.StaticDraw);
        ArrayPool<byte>.Shared.Return(bytes);

        var buffer = _buffers[^1];
        Attach(VertexInput.Normal, new(buffer, 3, VertexAttribPointerType.Float, false, stride, 0));
        Attach(
            VertexInput.Color,
            narrowColors
                ? new(buffer, 4, VertexAttribPointerType.UnsignedByte, true, stride, sizeof(Vector3))
                : new(buffer, 4, VertexAttribPointerType.HalfFloat, false, stride, sizeof(Vector3))
        );
        if (uvCount > 0)
            Attach(VertexInput.Uvs, new(buffer, uvCount, VertexAttribPointerType.Float, false, stride, uvOffset));
        Attach(VertexInput.Traits, new(buffer, 4, VertexAttribPointerType.UnsignedByte, true, stride, traitsOffset));
    }

    private static bool IsWithinOne(Color color) =>
        color.R is >= 0 and <= 1 && color.G is >= 0 and <= 1 && color.B is >= 0 and <= 1 && color.A is >= 0 and <= 1;

    private readonly record struct FourBytes(byte X, byte Y, byte Z, byte W);

    private readonly record struct FourHalves(Half X, Half Y, Half Z, Half W);

    private static byte AsByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue);

    /// <summary>Points the bound vertex array at one input.</summary>
    private void Attach(VertexInput input, Field field)
    {
        _fields[(int)input] = field;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, field.Buffer);
        gl.EnableVertexAttribArray((uint)input);
        gl.VertexAttribPointer(
            (uint)input,
            field.Size,
            field.Type,
            field.Normalized,
            (uint)field.Stride,
            (void*)field.Offset
        );
    }

    private uint Fill<T>(BufferTargetARB target, T[] values)
        where T : unmanaged
    {
        _buffers.Add(gl.GenBuffer());
        gl.BindBuffer(target, _buffers[^1]);
        gl.BufferData<T>(target, values, BufferUsageARB.StaticDraw);
        return _buffers[^1];
    }

    /// <summary>Flat faces would part when pushed along their own normals, so the outline uses one normal for each corner.</summary>
    private static Vector3[] HullNormals(Mesh mesh)
    {
        var sums = HullSums;
        sums.Clear();
        (Vector3, byte) CornerOf(int i) => (Vector3.Round(mesh.Positions[i] * WeldsPerMetre), mesh.Bones?[i] ?? 0);
        for (var i = 0; i < mesh.Positions.Length; i++)
            sums[CornerOf(i)] = sums.GetValueOrDefault(CornerOf(i)) + (mesh.Normals?[i] ?? mesh.Positions[i]);
        return
        [
            .. Enumerable.Range(0, mesh.Positions.Length).Select(i => sums[CornerOf(i)] + new Vector3(0, 1e-5f, 0)),
        ];
    }
}
