namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>All of the menu that is switched off during a match: the backdrop, the windows and the top bar.</summary>
public sealed partial class MainMenuAllAddressablesOnly : Component
{
    /// <summary>The player's soldier in the hangar.</summary>
    public MainMenuSoldier? MainMenuCharacter;

    public void ActivateMainMenuCharacter() => MainMenuCharacter?.Object.SetActive(true);
}
