namespace Fenwick.Game.Startup;

// TODO(Startup): everything.
/// <summary>Boots the game, changes scenes and restarts it.</summary>
public sealed partial class SceneChangeHelper : Component
{
    public static void ResetGame() { }

    public static void LoadScene(string name) => Stage.Load(name);
}
