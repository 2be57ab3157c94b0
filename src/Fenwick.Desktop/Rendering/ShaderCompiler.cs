/*
 * Compiles a vertex and a fragment source of the same name into one program, throwing with the
 * driver's log if a step fails.
 */
using Silk.NET.OpenGL;

namespace Fenwick.Desktop.Rendering;

/// <summary>Builds programs from the sources embedded from the Shaders folder.</summary>
internal static class ShaderCompiler
{
    /// <summary>
    /// The name must match an embedded resource exactly; a missing one gives a null stream, on
    /// which the reader throws.
    /// </summary>
    public static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderCompiler).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public static uint Build(GL gl, string name, string preamble = "")
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var program = gl.CreateProgram();
        foreach (
            var (type, extension) in new[] { (ShaderType.VertexShader, "vert"), (ShaderType.FragmentShader, "frag") }
        )
        {
            var shader = gl.CreateShader(type);
            // The version must precede the preamble's defines, and the line reset makes errors
            // count from the file's own first line.
            gl.ShaderSource(shader, $"#version 330 core\n{preamble}\n#line 1\n{Source($"{name}.{extension}")}");
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw new InvalidOperationException(
                    $"{name}.{extension} does not compile: {gl.GetShaderInfoLog(shader)}"
                );
            gl.AttachShader(program, shader);
            // An attached shader is only marked here, and lives on until the program lets it go.
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(program);
        // Only defines of capitals and underscores are reported: "#define GLOW" gives GLOW, while
        // "#define COUNT 4" drops out for its space and digit.
        if (DriverCompiles.Watched)
            DriverCompiles.Built(
                program,
                name,
                preamble
                    .Split('\n')
                    .Where(line => line.StartsWith("#define", StringComparison.Ordinal))
                    .Select(line => line[8..])
                    .Where(step => step.All(c => char.IsAsciiLetterUpper(c) || c == '_')),
                System.Diagnostics.Stopwatch.GetElapsedTime(started)
            );
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException($"{name} does not link: {gl.GetProgramInfoLog(program)}");
    }
}
