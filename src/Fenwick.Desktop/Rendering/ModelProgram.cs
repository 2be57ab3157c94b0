using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>The optional steps of the model shader. Each name is a macro in its source.</summary>
[Flags]
internal enum ShaderSteps
{
    None = 0,
    Lit = 1,
    Textured = 2,
    Lightmapped = 4,
    Skinned = 8,
    Blended = 16,
    Cutout = 32,
    Outline = 64,
    Rim = 128,
    Glowing = 256,
    Shadowed = 512,
    Sky = 1024,
}

/// <summary>The model shader, compiled with just the steps that a surface needs.</summary>
internal sealed unsafe class ModelProgram
{
    public const int LightmapUnit = 1;
    public const int ShadowUnit = 2;

    /// <summary>
    /// The steps of the program that draws a surface of these steps. Where the added light goes into the corners'
    /// colour, the rim costs its corners alone, and with no rim colour it adds nothing: one program with the rim then
    /// serves surfaces with and without it, and the driver compiles the half as often. A pattern or a lightmap takes
    /// the added light to the pixels, where a rim would cost every one of them. The light costs the corners alone
    /// too, and so the program of a lit surface draws unlit ones of its kind, with their own colour; and an outline,
    /// whose pixels are its colour alone as a plain lit surface's are, is drawn by the plain lit program. What soldiers
    /// and what they carry wear is drawn both on bones and whole: one program with the bones serves both. Each program
    /// costs the driver about a megabyte and its variants for every kind of picture, where the light, the outline and
    /// a bone cost a corner a few sums, and a frame has few corners beside its pixels.
    /// </summary>
    public static ShaderSteps StepsFor(ShaderSteps steps)
    {
        if ((steps & (ShaderSteps.Textured | ShaderSteps.Lightmapped | ShaderSteps.Sky)) == 0)
            steps |= ShaderSteps.Rim | ShaderSteps.Lit;
        if ((steps & ShaderSteps.Lit) != 0)
            steps |= ShaderSteps.Skinned;
        return (steps & ~PlainLit) == 0 ? steps | ShaderSteps.Outline : steps;
    }

    /// <summary>The steps of the plain lit program, which draws outlines too.</summary>
    private const ShaderSteps PlainLit = ShaderSteps.Lit | ShaderSteps.Rim | ShaderSteps.Skinned | ShaderSteps.Outline;

    /// <summary>For <see cref="SurfaceUniforms.BoneShare"/>: a corner's bone comes as a share of 255.</summary>
    public const float OnBones = 255;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _worldToClip,
        _worldToShadow,
        _view,
        _surface,
        _toWorld;

    // What the program holds already, which is not sent again.
    private readonly Matrix4x4[] _heldToWorld;
    private int _heldBones;
    private SurfaceUniforms _heldSurface;
    private ViewUniforms _heldView;
    private Matrix4x4 _heldWorldToClip,
        _heldWorldToShadow;
    private bool _holdsAny;

    public ModelProgram(GL gl, ShaderSteps steps)
    {
        _gl = gl;
        var macros = Enum.GetValues<ShaderSteps>()
            .Where(step => (steps & step) != 0)
            .Select(step => $"#define {step.ToString().ToUpperInvariant()}\n");
        var bones = steps.HasFlag(ShaderSteps.Skinned) ? SkinnedMeshRenderer.MaxBones : 1;
        _heldToWorld = new Matrix4x4[bones];
        _program = ShaderCompiler.Build(
            gl,
            "model",
            $"{string.Concat(macros)}#define BONES {bones}\n{ShaderCompiler.Source("uniforms.glsl")}"
        );
        (_worldToClip, _worldToShadow, _view, _surface, _toWorld) = (
            Find("worldToClip"),
            Find("worldToShadow"),
            Find("view"),
            Find("surface"),
            Find("toWorld")
        );
        gl.UseProgram(_program);
        gl.Uniform1(Find("lightmap"), LightmapUnit);
        gl.Uniform1(Find("shadowMap"), ShadowUnit);
    }

    public void Use(in Matrix4x4 worldToClip, in Matrix4x4 worldToShadow, in ViewUniforms view)
    {
        _gl.UseProgram(_program);
        if (!_holdsAny || !Same(worldToClip, _heldWorldToClip))
            fixed (Matrix4x4* values = &worldToClip)
                _gl.UniformMatrix4(_worldToClip, 1, false, (float*)values);
        if (!_holdsAny || !Same(worldToShadow, _heldWorldToShadow))
            fixed (Matrix4x4* values = &worldToShadow)
                _gl.UniformMatrix4(_worldToShadow, 1, false, (float*)values);
        if (!_holdsAny || !Same(view, _heldView))
            fixed (ViewUniforms* values = &view)
                _gl.Uniform4(_view, (uint)(sizeof(ViewUniforms) / sizeof(Vector4)), (float*)values);
        (_heldWorldToClip, _heldWorldToShadow, _heldView, _holdsAny) = (worldToClip, worldToShadow, view, true);
    }

    /// <summary>A program starts with every value zero, as <c>_heldSurface</c> does.</summary>
    public void Set(in SurfaceUniforms surface, ReadOnlySpan<Matrix4x4> toWorld)
    {
        if (!Same(surface, _heldSurface))
        {
            fixed (SurfaceUniforms* values = &surface)
                _gl.Uniform4(_surface, (uint)(sizeof(SurfaceUniforms) / sizeof(Vector4)), (float*)values);
            _heldSurface = surface;
        }
        var held = _heldToWorld.AsSpan(0, Math.Min(toWorld.Length, _heldToWorld.Length));
        if (toWorld.Length == _heldBones && toWorld.SequenceEqual(held))
            return;
        fixed (Matrix4x4* first = toWorld)
            _gl.UniformMatrix4(_toWorld, (uint)toWorld.Length, false, (float*)first);
        toWorld[..held.Length].CopyTo(held);
        _heldBones = toWorld.Length;
    }

    private static bool Same<T>(in T value, in T held)
        where T : unmanaged =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<T>(in value))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in held)));

    private int Find(string uniform) => _gl.GetUniformLocation(_program, uniform);
}
