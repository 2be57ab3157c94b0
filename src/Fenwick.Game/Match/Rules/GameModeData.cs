namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything else, and Utility.GetModeDescription, which reads its states.
/// <summary>One game mode: its states, maps and rules.</summary>
public sealed partial class GameModeData : Asset
{
    public GameModeIdConverting Id { get; set; }
    public bool IsTeamGame { get; set; }
    public SpawnSettings GameModeSpawnSettings { get; set; } = new();
    public DamageManager DamageManager { get; set; } = new();
    public GameModeDataInventory GamemodeDataInventory { get; set; } = new();

    public FPSControllerSettings FPSControllerSettings => FPSControllerSettings.Standard;

    public NetTemplate? GameModeDataNetworkBehaviourPrefab { get; set; }

    public bool HasState(int index) => false;

    public void MoveToTargetState(int index) { }

    public void StopGameMode(bool leaveRoom) { }
}
