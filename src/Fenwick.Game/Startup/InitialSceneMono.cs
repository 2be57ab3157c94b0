namespace Fenwick.Game.Startup;

// TODO(Startup): everything; the flags are set as the sound banks load.
/// <summary>The loading scene.</summary>
public sealed partial class InitialSceneMono : Component
{
    public static bool MAIN_MENU_SOUNDS_READY { get; set; } = true;
    public static bool IN_GAME_SOUNDS_READY { get; set; } = true;
}
