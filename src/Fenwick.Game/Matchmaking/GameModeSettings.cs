namespace Fenwick.Game.Matchmaking;

// TODO(Matchmaking): everything beyond what other areas already name.
/// <summary>The game modes and the one that is selected.</summary>
public sealed partial class GameModeSettings : AbstractScriptableManager<GameModeSettings>
{
    public List<GameModeData> AllGameModeDetails { get; set; } = [];
    public GameModeData SelectedGameMode { get; set; } = new();
    public MapSettings SelectedMapSettings { get; set; } = new();
    public int id => (int)SelectedGameMode.Id;
    public string SelectedRoomName { get; set; } = "";

    public static GameModeSettings CreateAsset() => new() { AllGameModeDetails = GameModeCatalog.CreateAll() };

    public void ChangeSelectedGameMode(GameModeIdConverting mode)
    {
        if (AllGameModeDetails.Find(known => known.Id == mode) is { } found)
            (SelectedGameMode, SelectedMapSettings) = (found, found.RandomMapOrSelectedLobbyMap);
    }

    public void ChangeSelectedMapDetails(string scene) =>
        SelectedMapSettings = Array.Find(SelectedGameMode.Maps, map => map.Scene == scene) ?? SelectedMapSettings;
}
