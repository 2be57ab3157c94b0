namespace Fenwick.Game.Match.Rules;

/// <summary>What the rules and the player model ask of the room, with an answer also when there is none.</summary>
public static class RunningMatch
{
    /// <summary>Routines with this tag end with the match.</summary>
    public const string RoutineTag = Marrow_Library.MECTags.TAG_InGame;

    public static GameModeData Mode => GameModeSettings.Instance.SelectedGameMode;
    public static PlayerStats LocalPlayer => PlayerStatManager.Instance.LocalPlayerStats;
    public static int LocalPlayerId => FenwickNetworkManager.Instance?.LocalPlayerID ?? PlayerStats.NoPlayer;
    public static bool IsMaster => LobbyHandler.Instance?.IsMaster == true;

    public static bool IsPrivateRoom => NetworkLobbySettings.Instance?.IsPrivateRoom == true;

    public static PlayerPlayfabData? RecordOf(int playerId) =>
        FenwickNetworkManager.Instance?.FindPlayerPlayfabData(playerId);
}
