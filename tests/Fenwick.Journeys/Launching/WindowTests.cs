/*
 * Runs the game in a process of its own and judges it from outside, by its error output and exit
 * code or by the result of a named journey. Tests of a refused start go through Refusal, which
 * returns the trimmed error text for them to match. The drawing tests go through
 * JourneyCommand.RunApart and show its output when they fail. xUnit makes a new instance for each
 * test, so no two share the temporary folder, which Dispose deletes afterwards.
 */
using System.Diagnostics;
using Fenwick.Desktop.Windowing;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Launching;

/// <summary>The real executable on machines that lack something, and the engine's picture in a real window.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fenwick-window");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task An_unknown_option_prints_the_usage()
    {
        string said = await Refusal(["--sideways"]);
        Assert.Contains("--sideways", said);
        Assert.Contains("--profile <NAME>", said);
    }

    [LinuxFact]
    public async Task No_display_or_a_dead_one_is_one_clear_line()
    {
        // A dot does not match a line break, so the pattern from \A to \z also fails if the game
        // says more than one line.
        foreach (string display in (string[])["", ":4711"])
            Assert.Matches(@"\A.*no display.*\z", await Refusal([], ("DISPLAY", display)));
    }

    [LinuxFact(NeedsDisplay = true)]
    public async Task An_old_graphics_driver_is_one_clear_line() =>
        Assert.Matches(
            @"\A.*OpenGL 3\.3.*\z",
            await Refusal([], ("LIBGL_ALWAYS_SOFTWARE", "1"), ("MESA_GL_VERSION_OVERRIDE", "2.1"))
        );

    [LinuxFact(NeedsDisplay = true)]
    public void The_yard_is_drawn_lit_shadowed_and_not_mirrored()
    {
        var (passed, output) = JourneyCommand.RunApart("engine-yard", new JourneyOptions(Shots: _folder.FullName));
        Assert.True(passed, output);
        Assert.NotEmpty(_folder.GetFiles("*.png"));
    }

    [LinuxFact(NeedsDisplay = true)]
    public void A_menu_frame_that_keeps_the_hangar_is_the_frame_drawn_whole()
    {
        var (passed, output) = JourneyCommand.RunApart(
            "still-frames",
            new JourneyOptions(Window: true, Shots: _folder.FullName, Uncapped: true)
        );
        Assert.True(passed, output);
    }

    [LinuxFact(NeedsDisplay = true)]
    public void Turning_to_what_stood_out_of_view_when_the_shaders_were_compiled_compiles_nothing()
    {
        var (passed, output) = JourneyCommand.RunApart("shader-warm-up", new JourneyOptions(Shots: _folder.FullName));
        Assert.True(passed, output);
    }

    /// <summary>Starts the game, which must give up, and answers what it said.</summary>
    private async Task<string> Refusal(string[] arguments, params (string Name, string Value)[] environment)
    {
        // The assembly's location is a library, which needs the dotnet host to run it; without the
        // variable, the host is looked up on the path.
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [typeof(GameWindow).Assembly.Location, "--data", _folder.FullName, .. arguments]
        )
        {
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var game = Process.Start(start)!;
        try
        {
            // Reading ends once the error stream closes; a game that starts after all and stays
            // open fails here with a timeout after two minutes.
            string said = await game.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            await game.WaitForExitAsync();
            // Zero would mean that the game ran normally, and a process ended by a signal reports
            // more than 128.
            Assert.InRange(game.ExitCode, 1, 2);
            return said.Trim();
        }
        finally
        {
            // After a timeout this ends the game that is still running; for one that has exited it
            // does nothing.
            game.Kill();
        }
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public bool NeedsDisplay { get; set; }

        public override string? Skip =>
            !OperatingSystem.IsLinux() ? "It needs Linux."
            : NeedsDisplay && !GameWindow.HasDisplay ? "It needs a display; scripts/test provides one."
            : null;
    }
}
