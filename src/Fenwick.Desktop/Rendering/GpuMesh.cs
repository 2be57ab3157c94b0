using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>The vertex attribute locations of the model shader.</summary>
internal enum VertexInput : uint
{
    Position,
    Normal,
    Color,
    Uv,
    LightmapUv,
    Bone,
    TeamShare,
    Glow,
    HullNormal,
}

/// <summary>A mesh in video memory, one buffer for each of its arrays.</summary>
internal sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    /// <summary>Vertices nearer than a thousandth of a metre are one corner of the outline.</summary>
    private const float WeldsPerMetre = 1000;

    private static readonly Dictionary<(Vector3, byte), Vector3> HullSums = [];

    private readonly List<uint> _buffers = [];
    private readonly int[] _bandEnds = new int[MeshClusters.Bands.Length + 1];
    private MeshClusters? _clusters;
    private uint _array;
    private int _version = -1;
    private uint _indexCount;
    private uint _allIndices;
    private uint _seenIndices;
    private bool _hasHull;

    /// <summary>The buffer, width and type of each array, which coarse forms share.</summary>
    private readonly (uint Buffer, int Size, VertexAttribPointerType Type)[] _arrays = new (
        uint,
        int,
        VertexAttribPointerType
    )[Enum.GetValues<VertexInput>().Length];

    private readonly Level?[] _levels = new Level?[CoarseMeshes.Levels];

    /// <summary>A coarse form: its own positions and triangles over the mesh's other arrays.</summary>
    private sealed record Level(uint Array, uint Positions, uint Indices, uint IndexCount)
    {
        public bool HasHull { get; set; }
    }

    /// <summary>Sets what the shader reads for the arrays that a mesh leaves out.</summary>
    private static void SetDefaults(GL gl)
    {
        gl.VertexAttrib3((uint)VertexInput.Normal, 0f, 1f, 0f);
        gl.VertexAttrib4((uint)VertexInput.Color, 1f, 1f, 1f, 1f);
    }

    /// <summary>Returns how many indices it drew.</summary>
    public int Draw(Mesh mesh, bool asOutline = false)
    {
        Bind(mesh, asOutline);
        gl.DrawElements(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null);
        return (int)_indexCount;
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
            Attach(VertexInput.HullNormal, HullNormals(mesh), 3);
            _hasHull = true;
        }
        if (mesh.Colors is null || mesh.Normals is null)
            SetDefaults(gl);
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
        _levels[level] = new Level(array, position, index, (uint)indices.Length) { HasHull = _hasHull };
    }

    public int DrawLevel(Mesh mesh, int level, bool asOutline)
    {
        Bind(mesh, asOutline);
        if (_levels[level] is not { } coarse)
            return Draw(mesh, asOutline);
        gl.BindVertexArray(coarse.Array);
        if (asOutline && !coarse.HasHull)
        {
            Share(VertexInput.HullNormal);
            coarse.HasHull = true;
        }
        gl.DrawElements(PrimitiveType.Triangles, coarse.IndexCount, DrawElementsType.UnsignedInt, null);
        return (int)coarse.IndexCount;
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
        Array.Clear(_arrays);
    }

    /// <summary>Points the bound vertex array at the mesh's own buffer for one input, if it has one.</summary>
    private void Share(VertexInput input)
    {
        var (buffer, size, type) = _arrays[(int)input];
        if (buffer == 0)
            return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray((uint)input);
        gl.VertexAttribPointer((uint)input, size, type, false, 0, null);
    }

    private void Upload(Mesh mesh)
    {
        Dispose();
        (_version, _indexCount, _hasHull, _clusters) = (mesh.Version, 0, false, null);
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
        Attach(VertexInput.Position, mesh.Positions, 3);
        Attach(VertexInput.Normal, mesh.Normals, 3);
        Attach(VertexInput.Color, mesh.Colors, 4);
        Attach(VertexInput.Uv, mesh.Uvs, 2);
        Attach(VertexInput.LightmapUv, mesh.LightmapUvs, 2);
        Attach(VertexInput.Bone, mesh.Bones, 1, VertexAttribPointerType.UnsignedByte);
        Attach(VertexInput.TeamShare, mesh.TeamShares, 1);
        Attach(VertexInput.Glow, mesh.Glows, 1);
        _clusters = MeshClusters.Suit(mesh) ? new MeshClusters(mesh) : null;
        if (_clusters is not null)
            _buffers.Add(_seenIndices = gl.GenBuffer());
        _allIndices = Fill(BufferTargetARB.ElementArrayBuffer, _clusters?.Indices ?? mesh.Indices);
        _indexCount = (uint)mesh.Indices.Length;
    }

    private void Attach<T>(
        VertexInput input,
        T[]? values,
        int size,
        VertexAttribPointerType type = VertexAttribPointerType.Float
    )
        where T : unmanaged
    {
        if (values is null)
            return;
        _arrays[(int)input] = (Fill(BufferTargetARB.ArrayBuffer, values), size, type);
        gl.EnableVertexAttribArray((uint)input);
        gl.VertexAttribPointer((uint)input, size, type, false, (uint)sizeof(T), null);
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
