namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStatManager
{
    /// <summary>Each player's side as it stood when the last state outside a change of sides ended.</summary>
    private readonly Dictionary<int, PlayerTeam> _sidesBeforeChange = [];

    /// <summary>
    /// At half time the local player takes the other side first, the round scores follow a second later and the bots
    /// about a second after that; until all have, teams compared with his would put his opponents beside him.
    /// </summary>
    public static bool SidesAreChanging =>
        RunningMatch.Mode.CurrentGameModeState is GameModeAIClearState or GameModeTeamFlipState;

    /// <summary>
    /// The side that the HUD shows him on: while sides change, the one he had before, so that every panel keeps one
    /// picture until the change is over. Rules read his real team.
    /// </summary>
    public PlayerTeam ShownSide(PlayerStats player) =>
        SidesAreChanging
            ? _sidesBeforeChange.GetValueOrDefault(player.PlayerId, player.PlayerTeamValue)
            : player.PlayerTeamValue;

    private void RememberSides()
    {
        if (SidesAreChanging)
            return;
        _sidesBeforeChange.Clear();
        foreach (var player in PlayerStatList)
            _sidesBeforeChange[player.PlayerId] = player.PlayerTeamValue;
    }
}
