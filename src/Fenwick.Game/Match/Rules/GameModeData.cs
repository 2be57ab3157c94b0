namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything else, and Utility.GetModeDescription, which reads its states.
/// <summary>One game mode: its states, maps and rules.</summary>
public class GameModeData : Asset
{
    public GameModeIdConverting _id;
    public bool IsTeamGame { get; set; }
    public SpawnSettings _gameModeSpawnSettings = new();
    public GameModeDataInventory GamemodeDataInventory { get; set; } = new();
}
