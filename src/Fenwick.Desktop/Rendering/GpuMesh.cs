using System.Buffers;
using System.Runtime.CompilerServices;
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

    /// <summary>Shared by all meshes, since each sends its indices at once.</summary>
    private static ushort[] _narrowIndices = [];

    private readonly List<uint> _buffers = [];
    private readonly int[] _bandEnds = new int[MeshClusters.Bands.Length + 1];
    private MeshClusters? _clusters;
    private FacingRuns? _facing;

    /// <summary>The welded vertices and triangles from which the runs are cut, which carry no bones.</summary>
    private Mesh? _clusterShape;
    private uint _array;
    private int _version = -1;
    private uint _indexCount;
    private uint _allIndices;
    private uint _seenIndices;

    /// <summary>The parts last selected, which go to <see cref="_seenIndices"/> once they are drawn.</summary>
    private int[] _selected = [];
    private int _selectedCount;
    private bool _selectionSent = true;
    private bool _hasHull;
    private DrawElementsType _indexType = DrawElementsType.UnsignedInt;

    /// <summary>For each of the mesh's vertices, the one uploaded in its place; for each uploaded, the first it stands for.</summary>
    private int[]? _welded,
        _firstOf;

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
        gl.DrawElements(PrimitiveType.Triangles, _indexCount, _indexType, null);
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
            (counts[i], offsets[i]) = ((uint)runs[i].Count, runs[i].Start * IndexSize);
            drawn += runs[i].Count;
        }
        fixed (uint* count = counts)
        fixed (nint* offset = offsets)
            gl.MultiDrawElements(PrimitiveType.Triangles, count, _indexType, (void**)offset, (uint)runs.Length);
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
    /// and is drawn whole. A mesh that is in video memory as it stands is chosen from without a call to the driver, so
    /// this may come well before the drawing; the choice is sent with the first draw of it.
    /// </summary>
    public bool SelectSeenParts(
        Mesh mesh,
        in Matrix4x4 toWorld,
        in Matrix4x4 worldToClip,
        Vector3 eye,
        OcclusionMap? walls
    )
    {
        if (_version != mesh.Version)
            Bind(mesh, asOutline: false);
        if (_clusters is null || !Matrix4x4.Invert(toWorld, out var toMesh))
            return false;
        var seen = _clusters.Select(toWorld * worldToClip, Vector3.Transform(eye, toMesh), walls, _bandEnds);
        // While the eye stands still, or moves without bringing a part into view or taking one out, the driver holds the
        // list already, and is sent nothing.
        if (seen.SequenceEqual(_selected.AsSpan(0, _selectedCount)))
            return true;
        if (_selected.Length < seen.Length)
            _selected = new int[_clusters.Indices.Length];
        seen.CopyTo(_selected);
        (_selectedCount, _selectionSent) = (seen.Length, false);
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
        if (!_selectionSent)
            FillIndices(_selected.AsSpan(0, _selectedCount), BufferUsageARB.StreamDraw);
        _selectionSent = true;
        gl.DrawElements(PrimitiveType.Triangles, (uint)(end - start), _indexType, (void*)(start * IndexSize));
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _allIndices);
        return end - start;
    }

    /// <summary>The runs of a map-sized mesh that has been drawn as it now is; null for any other.</summary>
    public MeshClusters? Clusters(Mesh mesh) => _version == mesh.Version ? _clusters : null;

    private void Bind(Mesh mesh, bool asOutline)
    {
        if (_version != mesh.Version)
            Upload(mesh);
        gl.BindVertexArray(_array);
        if (asOutline && !_hasHull)
        {
            var normals = Scratch<Vector3>.Rent(Math.Max(1, mesh.Positions.Length));
            HullNormals(mesh, normals);
            Attach(
                VertexInput.HullNormal,
                new Field(
                    FillWelded<Vector3>(normals.AsSpan(0, mesh.Positions.Length)),
                    3,
                    VertexAttribPointerType.Float,
                    false,
                    sizeof(Vector3),
                    0
                )
            );
            Scratch<Vector3>.Return(normals);
            _hasHull = true;
        }
    }

    /// <summary>The mesh's triangles, or those of one of its coarse forms, by bone and facing.</summary>
    public FacingRuns FacingOf(Mesh mesh, int level = -1)
    {
        Bind(mesh, asOutline: false);
        return level >= 0 && _levels[level] is { } coarse
            ? coarse.Facing
            : _facing ??= _clusters is null
                ? FacingRuns.Of(mesh.Positions, mesh.Bones, mesh.Indices)
                : FacingRuns.Of(_clusterShape!.Positions, null, _clusters.Indices);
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
        BufferWelded(positions);
        // As the whole mesh's positions lie, so that its layout is the one that the warm-up drew.
        gl.EnableVertexAttribArray((uint)VertexInput.Position);
        gl.VertexAttribPointer(
            (uint)VertexInput.Position,
            3,
            VertexAttribPointerType.Float,
            false,
            (uint)sizeof(Vector3),
            null
        );
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, index);
        FillWeldedIndices(indices);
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
        gl.DrawElements(PrimitiveType.Triangles, coarse.IndexCount, _indexType, null);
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

    /// <summary>What its buffers hold, as the driver was given it.</summary>
    public long Bytes { get; private set; }

    public void Dispose()
    {
        Bytes = 0;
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
        // Sent anew after its looks have gone, a mesh that can be made again takes them from a copy.
        var looks = mesh.WithLooks();
        if (looks.LooksLetGo)
            Log.Error($"The mesh '{mesh.Name}' is sent to the driver again after its looks were let go of.");
        Dispose();
        (_version, _indexCount, _hasHull, _clusters, _clusterShape, _facing) = (
            mesh.Version,
            0,
            false,
            null,
            null,
            null
        );
        (_selectedCount, _selectionSent) = (0, true);
        Array.Clear(_bandEnds);
        gl.BindVertexArray(_array = gl.GenVertexArray());
        Array?[] arrays =
        [
            looks.Normals,
            looks.Colors,
            looks.Uvs,
            looks.LightmapUvs,
            mesh.Bones,
            looks.TeamShares,
            looks.Glows,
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
        var layout = Layout.Of(looks);
        var packed = Scratch<byte>.Rent(Math.Max(1, mesh.Positions.Length * layout.Stride));
        Pack(looks, layout, packed);
        var welded = Scratch<int>.Rent(Math.Max(1, mesh.Positions.Length));
        _firstOf = Weld(mesh.Positions, packed.AsSpan(0, mesh.Positions.Length * layout.Stride), layout.Stride, welded);
        _welded = _firstOf is null ? null : welded.AsSpan(0, mesh.Positions.Length).ToArray();
        Scratch<int>.Return(welded);
        var count = _firstOf?.Length ?? mesh.Positions.Length;
        Attach(
            VertexInput.Position,
            new Field(FillWelded<Vector3>(mesh.Positions), 3, VertexAttribPointerType.Float, false, sizeof(Vector3), 0)
        );
        AttachPacked(layout, packed.AsSpan(0, count * layout.Stride));
        Scratch<byte>.Return(packed);
        if (MeshClusters.Suit(mesh))
        {
            // The runs are cut from the welded triangles, which lie where the mesh's own do.
            var shape = new Mesh
            {
                Positions = mesh.Positions,
                Indices = mesh.Indices,
                FarCorners = mesh.FarCorners,
                FarMiddles = mesh.FarMiddles,
                FarDetail = mesh.FarDetail,
            };
            if (_firstOf is { } firstOf && _welded is { } weldedOf)
                (shape.Positions, shape.Indices, (shape.FarCorners, shape.FarMiddles)) = (
                    [.. firstOf.Select(i => mesh.Positions[i])],
                    [.. mesh.Indices.Select(i => weldedOf[i])],
                    CoarseMeshes.WeldFarForm(mesh, firstOf, weldedOf)
                );
            // Small parts carry their light in their corners, and are fitted closer, so that fewer of them are sent.
            var cell = looks.LightmapUvs is null ? MeshClusters.SmallPartsCell : MeshClusters.CellSize;
            (_clusters, _clusterShape) = (new MeshClusters(shape, cell), shape);
            _buffers.Add(_seenIndices = gl.GenBuffer());
        }
        _indexType = count <= ushort.MaxValue + 1 ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
        _buffers.Add(_allIndices = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _allIndices);
        if (_clusters is not null)
            FillIndices(_clusters.Indices, BufferUsageARB.StaticDraw);
        else
            FillWeldedIndices(mesh.Indices);
        _indexCount = (uint)mesh.Indices.Length;
        mesh.LetGoOfLooks();
    }

    /// <summary>
    /// Where each input lies in the packed part of a vertex. Normals, colours and traits are always there, so that no
    /// draw falls back on the context's constant inputs, which a software renderer uploads again for each draw.
    /// </summary>
    internal readonly record struct Layout(bool NarrowColors, int UvCount)
    {
        public static Layout Of(Mesh mesh) =>
            new(
                // Baked light may pass 1, and then the colours keep their range in half floats.
                mesh.Colors
                    is not { } colors
                    || colors.All(IsWithinOne),
                    // Both pairs of coordinates are read as one input, so a lightmap brings the pattern's with it.
                    mesh.LightmapUvs
                        is not null
                        ? 4
                    : mesh.Uvs is not null ? 2
                    : 0
            );

        public int ColorSize => NarrowColors ? 4 : 4 * sizeof(Half);
        public int UvOffset => sizeof(Vector3) + ColorSize;
        public int TraitsOffset => UvOffset + UvCount * sizeof(float);
        public int Stride => TraitsOffset + 4;
    }

    /// <summary>Packs all but the positions of each vertex, as the video card reads them.</summary>
    private static void Pack(Mesh mesh, Layout layout, byte[] bytes)
    {
        var stride = layout.Stride;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var vertex = bytes.AsSpan(i * stride, stride);
            MemoryMarshal.Write(vertex, mesh.Normals?[i] ?? Vector3.UnitY);
            var color = mesh.Colors?[i] ?? Color.White;
            if (layout.NarrowColors)
                MemoryMarshal.Write(
                    vertex[sizeof(Vector3)..],
                    new FourBytes(AsByte(color.R), AsByte(color.G), AsByte(color.B), AsByte(color.A))
                );
            else
                MemoryMarshal.Write(
                    vertex[sizeof(Vector3)..],
                    new FourHalves((Half)color.R, (Half)color.G, (Half)color.B, (Half)color.A)
                );
            if (layout.UvCount > 0)
                MemoryMarshal.Write(vertex[layout.UvOffset..], mesh.Uvs?[i] ?? Vector2.Zero);
            if (mesh.LightmapUvs is { } lightmapUvs)
                MemoryMarshal.Write(vertex[(layout.UvOffset + sizeof(Vector2))..], lightmapUvs[i]);
            MemoryMarshal.Write(
                vertex[layout.TraitsOffset..],
                new FourBytes(mesh.Bones?[i] ?? 0, AsByte(mesh.TeamShares?[i] ?? 0), AsByte(mesh.Glows?[i] ?? 0), 0)
            );
        }
    }

    /// <summary>
    /// Makes the vertices that the video card would read alike one, as the two corners of a flat quad's diagonal are, so
    /// that a software renderer shades each once where the triangles that share it lie close together in the list.
    /// <paramref name="welded"/> receives the vertex that stands in for each; the answer is the first vertex of each one
    /// kept, in their order, or null when all are kept. The packed parts of those kept move up into the places of those
    /// dropped.
    /// </summary>
    internal static int[]? Weld(ReadOnlySpan<Vector3> positions, Span<byte> packed, int stride, Span<int> welded)
    {
        var count = positions.Length;
        var size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, 2 * count));
        var table = Scratch<int>.Rent(size);
        var slots = table.AsSpan(0, size);
        slots.Clear();
        var firsts = Scratch<int>.Rent(Math.Max(1, count));
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var position = MemoryMarshal.AsBytes(positions.Slice(i, 1));
            var vertex = packed.Slice(i * stride, stride);
            var hash = new HashCode();
            hash.AddBytes(position);
            hash.AddBytes(vertex);
            var slot = hash.ToHashCode() & (size - 1);
            for (; slots[slot] != 0; slot = (slot + 1) & (size - 1))
            {
                var first = firsts[slots[slot] - 1];
                if (
                    MemoryMarshal.AsBytes(positions.Slice(first, 1)).SequenceEqual(position)
                    && packed.Slice(first * stride, stride).SequenceEqual(vertex)
                )
                    break;
            }
            if (slots[slot] == 0)
            {
                firsts[kept] = i;
                slots[slot] = ++kept;
            }
            welded[i] = slots[slot] - 1;
        }
        for (var j = 0; j < kept; j++)
            packed.Slice(firsts[j] * stride, stride).CopyTo(packed.Slice(j * stride, stride));
        var firstOf = kept < count ? firsts.AsSpan(0, kept).ToArray() : null;
        Scratch<int>.Return(firsts);
        Scratch<int>.Return(table);
        return firstOf;
    }

    /// <summary>A new vertex buffer of values for each of the mesh's own vertices, which holds them for those uploaded.</summary>
    private uint FillWelded<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        _buffers.Add(gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[^1]);
        BufferWelded(values);
        return _buffers[^1];
    }

    /// <summary>
    /// Fills the bound vertex buffer. Vertices welded into one are alike in everything that hull normals and coarse
    /// positions are made of, so the first of them speaks for all.
    /// </summary>
    private void BufferWelded<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        if (_firstOf is null)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
            Bytes += values.Length * Unsafe.SizeOf<T>();
            return;
        }
        var welded = Scratch<T>.Rent(_firstOf.Length);
        for (var i = 0; i < _firstOf.Length; i++)
            welded[i] = values[_firstOf[i]];
        gl.BufferData<T>(BufferTargetARB.ArrayBuffer, welded.AsSpan(0, _firstOf.Length), BufferUsageARB.StaticDraw);
        Bytes += _firstOf.Length * Unsafe.SizeOf<T>();
        Scratch<T>.Return(welded);
    }

    /// <summary>Fills the bound element buffer with indices into the mesh's own vertices, as indices into those uploaded.</summary>
    private void FillWeldedIndices(ReadOnlySpan<int> indices)
    {
        if (_welded is null)
        {
            FillIndices(indices, BufferUsageARB.StaticDraw);
            return;
        }
        var welded = Scratch<int>.Rent(Math.Max(1, indices.Length));
        for (var i = 0; i < indices.Length; i++)
            welded[i] = _welded[indices[i]];
        FillIndices(welded.AsSpan(0, indices.Length), BufferUsageARB.StaticDraw);
        Scratch<int>.Return(welded);
    }

    private void AttachPacked(Layout layout, ReadOnlySpan<byte> bytes)
    {
        _buffers.Add(gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[^1]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, BufferUsageARB.StaticDraw);
        Bytes += bytes.Length;
        var (buffer, stride) = (_buffers[^1], layout.Stride);
        Attach(VertexInput.Normal, new(buffer, 3, VertexAttribPointerType.Float, false, stride, 0));
        Attach(
            VertexInput.Color,
            layout.NarrowColors
                ? new(buffer, 4, VertexAttribPointerType.UnsignedByte, true, stride, sizeof(Vector3))
                : new(buffer, 4, VertexAttribPointerType.HalfFloat, false, stride, sizeof(Vector3))
        );
        if (layout.UvCount > 0)
            Attach(
                VertexInput.Uvs,
                new(buffer, layout.UvCount, VertexAttribPointerType.Float, false, stride, layout.UvOffset)
            );
        Attach(
            VertexInput.Traits,
            new(buffer, 4, VertexAttribPointerType.UnsignedByte, true, stride, layout.TraitsOffset)
        );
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

    /// <summary>A streamed fill replaces the indices that the mesh holds for good, within their room.</summary>
    private void CountIndices(int count, int size, BufferUsageARB usage)
    {
        if (usage == BufferUsageARB.StaticDraw)
            Bytes += count * size;
    }

    private int IndexSize => _indexType == DrawElementsType.UnsignedShort ? sizeof(ushort) : sizeof(int);

    /// <summary>
    /// Fills the bound element buffer, in indices of two bytes where the mesh has few enough vertices for them, which a
    /// software renderer reads with less work.
    /// </summary>
    private void FillIndices(ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        if (_indexType == DrawElementsType.UnsignedInt)
        {
            Gpu.Refill(gl, BufferTargetARB.ElementArrayBuffer, indices, usage);
            CountIndices(indices.Length, sizeof(int), usage);
            return;
        }
        if (_narrowIndices.Length < indices.Length)
            _narrowIndices = new ushort[Math.Max(indices.Length, 2 * _narrowIndices.Length)];
        var narrow = _narrowIndices.AsSpan(0, indices.Length);
        for (var i = 0; i < indices.Length; i++)
            narrow[i] = (ushort)indices[i];
        Gpu.Refill<ushort>(gl, BufferTargetARB.ElementArrayBuffer, narrow, usage);
        CountIndices(narrow.Length, sizeof(ushort), usage);
    }

    /// <summary>
    /// Flat faces would part when pushed along their own normals, so the outline uses one normal for each corner. Written
    /// into <paramref name="normals"/>, since the driver keeps its own copy: an outline is first drawn in a fight.
    /// </summary>
    private static void HullNormals(Mesh mesh, Span<Vector3> normals)
    {
        var sums = HullSums;
        sums.Clear();
        (Vector3, byte) CornerOf(int i) => (Vector3.Round(mesh.Positions[i] * WeldsPerMetre), mesh.Bones?[i] ?? 0);
        for (var i = 0; i < mesh.Positions.Length; i++)
            sums[CornerOf(i)] = sums.GetValueOrDefault(CornerOf(i)) + (mesh.Normals?[i] ?? mesh.Positions[i]);
        for (var i = 0; i < mesh.Positions.Length; i++)
            normals[i] = sums[CornerOf(i)] + new Vector3(0, 1e-5f, 0);
    }
}

/// <summary>
/// The room that sending a mesh takes while it is sent. Large rooms are made for the one mesh and let go with it: the
/// shared pool would keep them for the rest of the game, and only a map's surfaces ask for them, once as it loads.
/// </summary>
internal static class Scratch<T>
{
    private const int PooledBytes = 128 * 1024;

    public static T[] Rent(int length) =>
        IsLarge(length) ? GC.AllocateUninitializedArray<T>(length) : ArrayPool<T>.Shared.Rent(length);

    public static void Return(T[] room)
    {
        if (!IsLarge(room.Length))
            ArrayPool<T>.Shared.Return(room);
    }

    private static bool IsLarge(int length) => (long)length * Unsafe.SizeOf<T>() > PooledBytes;
}
