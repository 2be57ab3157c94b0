using System.Diagnostics;
using System.Globalization;
using System.Text;
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// With FENWICK_SHADER_LOG naming a file, writes to it, with the time, the frame, the scene and what the C heap has in
/// use, where a software driver keeps what it compiled: each program that the
/// game builds; each state that a draw is first made in; each draw or copy in the course of which the driver ran its shader compiler, with the state it drew in;
/// and each frame that began with the compiler's code held again. Which shaders a scene first meets, and when. A
/// developer's tool: each draw then reads a few words of the process's page map, which costs a frame several
/// milliseconds. A driver that runs the calls on a thread of its own compiles after the call has returned, so the
/// draws are told apart only with <c>mesa_glthread=false</c>.
/// </summary>
internal static class DriverCompiles
{
    private const string Compiler = "libLLVM";
    private const long PageBytes = 4096;

    /// <summary>The compiler's pages looked at after each draw: a compile runs through several of them.</summary>
    private const int SampledPageCount = 96;

    private static readonly StreamWriter? Log = Open();
    private static readonly Stopwatch Since = Stopwatch.StartNew();
    private static readonly Dictionary<uint, string> Programs = [];
    private static readonly HashSet<string> Drawn = [];
    private static readonly byte[] Entry = new byte[sizeof(long)];
    private static long[]? _sampledPages;
    private static FileStream? _pageMap;
    private static long _heldPages;
    private static int _heldSampled;

    public static bool Watched => Log is not null;

    private static StreamWriter? Open() =>
        Environment.GetEnvironmentVariable("FENWICK_SHADER_LOG") is { Length: > 0 } path
            ? new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true }
            : null;

    /// <summary>What the C heap had in use at the last line, which the driver keeps what it compiled in.</summary>
    private static long _heldHeap;

    private static void Write(string line)
    {
        if (Log is null)
            return;
        var heap = HeapInUse();
        Log.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Since.Elapsed.TotalSeconds:F2} frame {Clock.Frame} {Stage.Active?.Name} heap {heap >> 10} kB ({(heap - _heldHeap) >> 10:+0;-0} kB): {line}"
            )
        );
        _heldHeap = heap;
    }

    private static long HeapInUse()
    {
        try
        {
            return (long)Launch.NativeHeap.HeapInfo().InUse;
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>The name of a program, with the steps it was built with.</summary>
    public static void Built(uint program, string name, IEnumerable<string> steps, TimeSpan took)
    {
        Programs[program] = $"{name}[{string.Join(' ', steps)}]";
        Write($"program {Programs[program]} built in {took.TotalMilliseconds:F1} ms");
    }

    public static void AfterDraw(GL gl)
    {
        var state = StateOf(gl);
        if (Drawn.Add(state))
            Write($"first drew {state}");
        After(() => state);
    }

    public static void After(string what)
    {
        if (Watched)
            After(() => what);
    }

    private static void After(Func<string> what)
    {
        var sampled = SampledPages();
        if (sampled > _heldSampled)
            Write($"compiled in {what()}");
        _heldSampled = sampled;
    }

    /// <summary>Something else that the driver was given or let go of, such as the pictures that keep a still frame.</summary>
    public static void Tell(string what)
    {
        if (Watched)
            Write(what);
    }

    /// <summary>With what the compiler's code holds now, which <see cref="FrameBegins"/> counts on from.</summary>
    public static void Note(string what)
    {
        if (!Watched)
            return;
        _heldPages = HeldPages();
        _heldSampled = SampledPages();
        Write($"{what}; the compiler's code holds {_heldPages * PageBytes / 1024} kB");
    }

    public static void FrameBegins()
    {
        var pages = HeldPages();
        if (pages > _heldPages)
            Write($"the compiler's code holds {(pages - _heldPages) * PageBytes / 1024} kB more");
        _heldPages = pages;
        After("the frame's end");
    }

    private static string StateOf(GL gl)
    {
        var text = new StringBuilder();
        var program = (uint)gl.GetInteger(GetPName.CurrentProgram);
        text.Append(Programs.GetValueOrDefault(program, program.ToString(CultureInfo.InvariantCulture)));
        var framebuffer = gl.GetInteger(GetPName.DrawFramebufferBinding);
        text.Append(CultureInfo.InvariantCulture, $" framebuffer {framebuffer} {TargetOf(gl, framebuffer)}");
        text.Append(CultureInfo.InvariantCulture, $" vertices {gl.GetInteger(GetPName.VertexArrayBinding)}");
        text.Append(LayoutOf(gl));
        foreach (var (name, capability) in Capabilities)
            if (gl.IsEnabled(capability))
                text.Append(' ').Append(name);
        if (gl.IsEnabled(EnableCap.Blend))
            text.Append(
                CultureInfo.InvariantCulture,
                $" {(GLEnum)gl.GetInteger(GetPName.BlendSrcRgb)}/{(GLEnum)gl.GetInteger(GetPName.BlendDstRgb)}"
            );
        if (gl.IsEnabled(EnableCap.PolygonOffsetFill))
            text.Append(
                CultureInfo.InvariantCulture,
                $" by {gl.GetFloat(GetPName.PolygonOffsetFactor)},{gl.GetFloat(GetPName.PolygonOffsetUnits)}"
            );
        if (gl.IsEnabled(EnableCap.DepthTest))
            text.Append(CultureInfo.InvariantCulture, $" {(GLEnum)gl.GetInteger(GetPName.DepthFunc)}");
        text.Append(gl.GetBoolean(GetPName.DepthWritemask) ? " depth-writing" : "");
        for (var unit = 0; unit <= ModelProgram.ShadowUnit; unit++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            if (gl.GetInteger(GetPName.TextureBinding2D) == 0)
                continue;
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int width);
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureHeight, out int height);
            gl.GetTexLevelParameter(
                TextureTarget.Texture2D,
                0,
                GetTextureParameter.TextureInternalFormat,
                out int format
            );
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 1, GetTextureParameter.TextureWidth, out int smallerWidth);
            var sampler = (uint)gl.GetInteger(GetPName.SamplerBinding);
            int smaller,
                larger,
                wrap;
            if (sampler != 0)
            {
                gl.GetSamplerParameter(sampler, SamplerParameterI.MinFilter, out smaller);
                gl.GetSamplerParameter(sampler, SamplerParameterI.MagFilter, out larger);
                gl.GetSamplerParameter(sampler, SamplerParameterI.WrapS, out wrap);
            }
            else
            {
                gl.GetTexParameter(TextureTarget.Texture2D, GetTextureParameter.TextureMinFilter, out smaller);
                gl.GetTexParameter(TextureTarget.Texture2D, GetTextureParameter.TextureMagFilter, out larger);
                gl.GetTexParameter(TextureTarget.Texture2D, GetTextureParameter.TextureWrapS, out wrap);
            }
            gl.GetTexParameter(
                TextureTarget.Texture2D,
                (GetTextureParameter)GLEnum.TextureCompareMode,
                out int compare
            );
            text.Append(
                CultureInfo.InvariantCulture,
                $" unit {unit} {width}x{height} {(GLEnum)format}{(smallerWidth > 0 ? " levels" : "")} {(GLEnum)smaller}/{(GLEnum)larger} {(GLEnum)wrap}{(compare != 0 ? " compared" : "")} sampler {sampler}"
            );
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        return text.ToString();
    }

    /// <summary>The kind of picture drawn into: its colour's format, its samples and its depth's bits.</summary>
    private static string TargetOf(GL gl, int framebuffer)
    {
        var samples = gl.GetInteger(GetPName.Samples);
        var (colour, depth) =
            framebuffer == 0
                ? ((FramebufferAttachment)GLEnum.BackLeft, (FramebufferAttachment)GLEnum.Depth)
                : (FramebufferAttachment.ColorAttachment0, FramebufferAttachment.DepthAttachment);
        int Of(FramebufferAttachment attachment, FramebufferAttachmentParameterName name)
        {
            gl.GetFramebufferAttachmentParameter(FramebufferTarget.DrawFramebuffer, attachment, name, out int value);
            return value;
        }
        var kind = Of(colour, FramebufferAttachmentParameterName.ObjectType);
        string format;
        if (framebuffer != 0 && kind == (int)GLEnum.Texture)
        {
            var current = gl.GetInteger(GetPName.TextureBinding2D);
            gl.BindTexture(TextureTarget.Texture2D, (uint)Of(colour, FramebufferAttachmentParameterName.ObjectName));
            gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureInternalFormat, out int f);
            gl.BindTexture(TextureTarget.Texture2D, (uint)current);
            format = ((GLEnum)f).ToString();
        }
        else if (framebuffer != 0 && kind == (int)GLEnum.Renderbuffer)
            format = "samples";
        else
            format =
                $"{Of(colour, FramebufferAttachmentParameterName.RedSize)}{Of(colour, FramebufferAttachmentParameterName.AlphaSize)}";
        var hasDepth = Of(depth, FramebufferAttachmentParameterName.ObjectType) != (int)GLEnum.None;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"({format} x{samples}{(hasDepth ? $" depth {Of(depth, FramebufferAttachmentParameterName.DepthSize)}" : "")})"
        );
    }

    /// <summary>The inputs that the bound vertex array feeds from buffers: where, of what, how far apart.</summary>
    private static unsafe string LayoutOf(GL gl)
    {
        var text = new StringBuilder(" [");
        for (uint input = 0; input < 8; input++)
        {
            gl.GetVertexAttrib(input, VertexAttribPropertyARB.VertexAttribArrayEnabled, out int on);
            if (on == 0)
                continue;
            gl.GetVertexAttrib(input, VertexAttribPropertyARB.VertexAttribArraySize, out int size);
            gl.GetVertexAttrib(input, VertexAttribPropertyARB.VertexAttribArrayType, out int type);
            gl.GetVertexAttrib(input, VertexAttribPropertyARB.VertexAttribArrayStride, out int stride);
            void* offset;
            gl.GetVertexAttribPointer(input, VertexAttribPointerPropertyARB.Pointer, &offset);
            text.Append(
                CultureInfo.InvariantCulture,
                $"{input}:{size}{(GLEnum)type switch { GLEnum.Float => "f", GLEnum.UnsignedByte => "b", GLEnum.HalfFloat => "h", var other => other.ToString() }}@{(nint)offset}/{stride} "
            );
        }
        return text.Append(']').ToString();
    }

    private static readonly (string Name, EnableCap Capability)[] Capabilities =
    [
        ("blending", EnableCap.Blend),
        ("depth-tested", EnableCap.DepthTest),
        ("offset", EnableCap.PolygonOffsetFill),
        ("culling", EnableCap.CullFace),
        ("scissored", EnableCap.ScissorTest),
    ];

    /// <summary>The pages of the compiler's code that this process holds.</summary>
    private static long HeldPages()
    {
        long held = 0;
        foreach (var (start, length) in CompilerRanges())
            for (var page = start / PageBytes; page < (start + length) / PageBytes; page++)
                held += IsHeld(page) ? 1 : 0;
        return held;
    }

    /// <summary>Of a few pages spread over the compiler's code, how many this process holds.</summary>
    private static int SampledPages()
    {
        _sampledPages ??= Sample([.. CompilerRanges()]);
        var held = 0;
        foreach (var page in _sampledPages)
            held += IsHeld(page) ? 1 : 0;
        return held;
    }

    private static long[] Sample((long Start, long Length)[] ranges)
    {
        var pages = ranges
            .SelectMany(range =>
                Enumerable.Range(0, (int)(range.Length / PageBytes)).Select(page => range.Start / PageBytes + page)
            )
            .ToList();
        return pages.Count == 0
            ? []
            :
            [
                .. Enumerable
                    .Range(0, SampledPageCount)
                    .Select(i => pages[(int)((long)i * pages.Count / SampledPageCount)]),
            ];
    }

    private static IEnumerable<(long Start, long Length)> CompilerRanges() =>
        File.ReadLines("/proc/self/maps")
            .Select(line => Launch.CompilerCode.CodeOf(line, Compiler))
            .Where(range => range is not null)
            .Select(range => ((long)range!.Value.Start, (long)range.Value.Length));

    /// <summary>Whether the page map says that the page of this number is in memory.</summary>
    private static bool IsHeld(long page)
    {
        const byte Present = 0x80;
        _pageMap ??= new FileStream(
            "/proc/self/pagemap",
            FileMode.Open,
            FileAccess.Read,
            FileShare.Read,
            bufferSize: 1
        );
        RandomAccess.Read(_pageMap.SafeFileHandle, Entry, page * sizeof(long));
        return (Entry[^1] & Present) != 0;
    }
}
