namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>All of the menu that is switched off during a match: the backdrop, the windows and the top bar.</summary>
public sealed partial class MainMenuAllAddressablesOnly : Component
{
    public SceneObject? MainMenuCharacter { get; set; }

    public void ActivateMainMenuCharacter() => MainMenuCharacter?.SetActive(true);
}
