using System.Runtime;

namespace Fenwick.Desktop.Launch;

/// <summary>
/// The stages of the way home, each with a profile of its own, which the next launch plays as it reaches that stage. One
/// profile holds some sixteen thousand methods, which a launch has met within its first two seconds: the rest of the
/// way would go without.
/// </summary>
/// <param name="startProfile">Ends the profile of the last stage and starts the next one's, as <see cref="ProfileOptimization.StartProfile"/> does.</param>
internal sealed class LaunchStages(Action<string?> startProfile)
{
    public const int Start = 0;
    public const int Boot = 1;
    public const int Loading = 2;
    public const int LoggedIn = 3;
    public const int Home = 4;

    /// <summary>Home stands and the splash has gone: nothing more is noted.</summary>
    public const int Usable = 5;

    private static readonly string[] Profiles = ["launch.jit", "boot.jit", "loading.jit", "data.jit", "home.jit"];

    private int _reached = -1;

    /// <summary>Each stage once and in order: a later start of the game in the same process passes them again.</summary>
    public void Reach(int stage)
    {
        if (stage != _reached + 1)
            return;
        _reached = stage;
        // No name ends the noting, and keeps what the last stage met.
        startProfile(stage < Profiles.Length ? Profiles[stage] : null);
    }
}
