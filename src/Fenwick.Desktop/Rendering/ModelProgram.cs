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

    private readonly GL _gl;
    private readonly uint _program;
    private readonly int _worldToClip,
        _worldToShadow,
        _view,
        _surface,
        _toWorld;

    public ModelProgram(GL gl, ShaderSteps steps)
    {
        _gl = gl;
        var macros = Enum.GetValues<ShaderSteps>()
            .Where(step => (steps & step) != 0)
            .Select(step => $"#define {step.ToString().ToUpperInvariant()}\n");
        var bones = steps.HasFlag(ShaderSteps.Skinned) ? SkinnedMeshRenderer.MaxBones : 1;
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

    public void Use(Matrix4x4 worldToClip, Matrix4x4 worldToShadow, ViewUniforms view)
    {
        _gl.UseProgram(_program);
        _gl.UniformMatrix4(_worldToClip, 1, false, (float*)&worldToClip);
        _gl.UniformMatrix4(_worldToShadow, 1, false, (float*)&worldToShadow);
        _gl.Uniform4(_view, (uint)(sizeof(ViewUniforms) / sizeof(Vector4)), (float*)&view);
    }

    public void Set(SurfaceUniforms surface, ReadOnlySpan<Matrix4x4> toWorld)
    {
        _gl.Uniform4(_surface, (uint)(sizeof(SurfaceUniforms) / sizeof(Vector4)), (float*)&surface);
        fixed (Matrix4x4* first = toWorld)
            _gl.UniformMatrix4(_toWorld, (uint)toWorld.Length, false, (float*)first);
    }

    private int Find(string uniform) => _gl.GetUniformLocation(_program, uniform);
}
