namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything beyond what other areas already name.
/// <summary>The game modes and the one that is selected.</summary>
public sealed partial class GameModeSettings : AbstractScriptableManager<GameModeSettings>
{
    public GameModeData SelectedGameMode { get; set; } = new();
    public int id => (int)SelectedGameMode.Id;

    public string SelectedRoomName { get; set; } = "";

    public void ChangeSelectedGameMode(GameModeIdConverting mode) { }

    public void ChangeSelectedMapDetails(string scene) { }
}
