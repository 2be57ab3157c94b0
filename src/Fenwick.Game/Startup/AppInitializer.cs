namespace Fenwick.Game.Startup;

// TODO(Startup): everything beyond what the call queue tells it.
/// <summary>Takes the game from the loading scene to its first screen.</summary>
public sealed partial class AppInitializer : Component
{
    public static AppInitializer? Instance { get; private set; }

    public static void InstantServerError(string? function, string? error) { }

    public static void OpenForceUpdatePanel() { }
}
