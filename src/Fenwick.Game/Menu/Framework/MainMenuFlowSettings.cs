namespace Fenwick.Game.Menu.Framework;

// TODO(Menu/Framework): everything beyond what other areas already name.
/// <summary>Leads the player into a match and back.</summary>
public sealed partial class MainMenuFlowSettings : AbstractScriptableManager<MainMenuFlowSettings>
{
    public FlowTypes currentFlow { get; set; }

    public static MainMenuFlowSettings CreateAsset() => new();

    public void InitLoadingScreen() { }

    public void ShowNoConnectionPopup(bool forceToOpen) { }
}
