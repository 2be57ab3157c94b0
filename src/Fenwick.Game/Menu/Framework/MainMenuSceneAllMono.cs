namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything beyond what other areas already name.
/// <summary>The root of the main menu's scene.</summary>
public sealed partial class MainMenuSceneAllMono : Component
{
    public static void ActivateMainMenu() { }

    public static MainMenuSceneAllMono Build() => Template.Of<MainMenuSceneAllMono>();
}
