using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A vertex buffer that is filled anew for each use. Where the driver allows, it stays mapped, and each frame writes into
/// a part of its own: data sent as a call would queue behind the frame so far on a driver that runs the calls on a thread
/// of its own, and make this thread wait for that one.
/// </summary>
internal sealed unsafe class VertexStream<TVertex>
    where TVertex : unmanaged
{
    private const int FirstCapacity = 8192;

    private readonly Gpu _gpu;
    private readonly (uint Location, int Size, VertexAttribPointerType Type)[] _fields;
    private uint _array;
    private uint _buffer;

    /// <summary>Vertices in each frame's part of the mapped buffer.</summary>
    private int _capacity;
    private TVertex* _mapped;
    private int _frame = -1;
    private int _used;

    /// <summary>Where the vertices last filled start.</summary>
    private int _base;

    /// <summary>The fields are given in the order they have in the vertex. Bytes are read as shares of 255.</summary>
    public VertexStream(Gpu gpu, params (uint Location, int Size, VertexAttribPointerType Type)[] fields)
    {
        (_gpu, _fields) = (gpu, fields);
        Make(gpu.MapsStreams ? FirstCapacity : 0);
    }

    public void Fill(ReadOnlySpan<TVertex> vertices)
    {
        var gl = _gpu.Gl;
        if (!_gpu.MapsStreams)
        {
            gl.BindVertexArray(_array);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
            Gpu.Refill(gl, BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
            return;
        }
        if (_frame != _gpu.Frame)
            (_frame, _used) = (_gpu.Frame, 0);
        if (_used + vertices.Length > _capacity)
        {
            Free();
            Make(Math.Max(2 * _capacity, vertices.Length));
            _used = 0;
        }
        _base = _gpu.Frame % Gpu.StreamParts * _capacity + _used;
        vertices.CopyTo(new Span<TVertex>(_mapped + _base, vertices.Length));
        _used += vertices.Length;
        gl.BindVertexArray(_array);
    }

    public void Draw(int first, int count)
    {
        _gpu.Gl.DrawArrays(PrimitiveType.Triangles, _base + first, (uint)count);
        _gpu.Count(count);
    }

    /// <summary>A buffer that is mapped for good when it has a capacity.</summary>
    private void Make(int capacity)
    {
        var gl = _gpu.Gl;
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer = gl.GenBuffer());
        if (capacity > 0)
        {
            const BufferStorageMask storage =
                BufferStorageMask.MapWriteBit | BufferStorageMask.MapPersistentBit | BufferStorageMask.MapCoherentBit;
            const MapBufferAccessMask access =
                MapBufferAccessMask.WriteBit | MapBufferAccessMask.PersistentBit | MapBufferAccessMask.CoherentBit;
            var bytes = (nuint)(Gpu.StreamParts * capacity * sizeof(TVertex));
            gl.BufferStorage(BufferStorageTarget.ArrayBuffer, bytes, null, storage);
            _mapped = (TVertex*)gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, bytes, access);
            _capacity = capacity;
        }
        var offset = 0;
        foreach (var (location, size, type) in _fields)
        {
            var isBytes = type == VertexAttribPointerType.UnsignedByte;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, type, isBytes, (uint)sizeof(TVertex), (void*)offset);
            offset += size * (isBytes ? sizeof(byte) : sizeof(float));
        }
    }

    /// <summary>The driver keeps a buffer that it still reads from until it is done with it.</summary>
    private void Free()
    {
        var gl = _gpu.Gl;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
        gl.DeleteBuffer(_buffer);
        gl.DeleteVertexArray(_array);
    }
}
