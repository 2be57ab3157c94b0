using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>A vertex buffer that is filled anew for each use.</summary>
internal sealed unsafe class VertexStream<TVertex>
    where TVertex : unmanaged
{
    private readonly Gpu _gpu;
    private readonly uint _array;
    private readonly uint _buffer;

    /// <summary>The fields are given in the order they have in the vertex. Bytes are read as shares of 255.</summary>
    public VertexStream(Gpu gpu, params (uint Location, int Size, VertexAttribPointerType Type)[] fields)
    {
        _gpu = gpu;
        var gl = gpu.Gl;
        gl.BindVertexArray(_array = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer = gl.GenBuffer());
        var offset = 0;
        foreach (var (location, size, type) in fields)
        {
            var isBytes = type == VertexAttribPointerType.UnsignedByte;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, type, isBytes, (uint)sizeof(TVertex), (void*)offset);
            offset += size * (isBytes ? sizeof(byte) : sizeof(float));
        }
    }

    public void Fill(ReadOnlySpan<TVertex> vertices)
    {
        _gpu.Gl.BindVertexArray(_array);
        _gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gpu.Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }

    public void Draw(int first, int count)
    {
        _gpu.Gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
        _gpu.Count(count);
    }
}
