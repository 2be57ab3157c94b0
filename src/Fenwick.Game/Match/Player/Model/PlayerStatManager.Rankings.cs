/*
 * Ranks the players for the scoreboard, the end titles and the arms race. Orders by kills are
 * worked out afresh from PlayerStatList at each read, with BreakTies settling equals, while the
 * arms-race order is stored and changes only when it is sorted again or a player is added.
 * OnDamageGiven sums damage by shooter, and the most-damage title is drawn from those sums. The
 * titles stay fixed once read, until ClearScores empties them together with the sums.
 */
namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStatManager
{
    /// <summary>
    /// Empty means not settled yet. A title that nobody earned still gets its entry, with null.
    /// </summary>
    private readonly Dictionary<GameEndAchievement, PlayerStats?> _playerAchievementDictionary = [];
    private readonly Dictionary<PlayerStats, int> _playerGivenDamageDictionary = [];

    /// <summary>
    /// After Add this is PlayerStatList itself, not a copy, so sorting or clearing it in place
    /// would change the register. The arms-race sort puts a list of its own here.
    /// </summary>
    public List<PlayerStats> OrderedPlayerListByWeaponLevel = [];

    /// <summary>Those still in the match, best first; null while nobody is registered.</summary>
    public List<PlayerStats>? OrderedPlayerStatsList =>
        PlayerStatList.Count == 0
            ? null
            : BreakTies(PlayerStatList.Where(player => !player.Disabled).OrderByDescending(player => player.KillCount));

    /// <summary>The scoreboard, leavers included and clones left out; null while nobody is registered.</summary>
    public List<PlayerStats>? OrderedPlayerStatsFullList =>
        PlayerStatList.Count == 0
            ? null
            : BreakTies(
                PlayerStatList
                    .Where(player => !player.IsClone)
                    .OrderByDescending(player => player.PlayerWeaponLevel)
                    .ThenByDescending(player => player.KillCount)
            );

    /// <summary>
    /// Null when nobody has a headshot. Of equals MaxBy keeps the first, so with 3, 5 and 5 the
    /// earlier met of the two fives wins.
    /// </summary>
    public PlayerStats? MostHeadshotPlayerStats =>
        PlayerStatList.Where(player => player.HeadShotCount > 0).MaxBy(player => player.HeadShotCount);

    public PlayerStats? MostDamageGivenPlayerStats =>
        _playerGivenDamageDictionary
            .Keys.Where(player => GetPlayerTotalGivenDamage(player) > 0)
            .MaxBy(GetPlayerTotalGivenDamage);

    /// <summary>Settled when first read, so that every end screen agrees.</summary>
    public IReadOnlyDictionary<GameEndAchievement, PlayerStats?> PlayerAchievementDictionary
    {
        get
        {
            if (_playerAchievementDictionary.Count == 0)
            {
                _playerAchievementDictionary[GameEndAchievement.MostHeadshot] = MostHeadshotPlayerStats;
                // Taken from the top of the scoreboard, so weapon level counts before kills,
                // clones are out and a leaver can still win.
                _playerAchievementDictionary[GameEndAchievement.MostKills] =
                    OrderedPlayerStatsFullList?.FirstOrDefault();
                _playerAchievementDictionary[GameEndAchievement.MostDamage] = MostDamageGivenPlayerStats;
            }
            return _playerAchievementDictionary;
        }
    }

    /// <summary>
    /// One player can hold several titles, or none. Asking settles the titles, so a call before the
    /// end would freeze them early.
    /// </summary>
    public List<GameEndAchievement> GetPlayerGameEndAchievements(PlayerStats player) =>
        [.. PlayerAchievementDictionary.Where(entry => entry.Value == player).Select(entry => entry.Key)];

    public int GetPlayerTotalGivenDamage(PlayerStats player) => _playerGivenDamageDictionary.GetValueOrDefault(player);

    public int GetPlayerSavedDamage(PlayerStats player, int shooterId) => player.GetTakenDamage(shooterId);

    /// <summary>
    /// Null for a team without players. Leavers take part, and equals go to the one met first.
    /// </summary>
    public PlayerStats? GetMVPPlayerAccordingToKillCount(PlayerTeam winner) =>
        GetTeamPlayers(winner).MaxBy(player => player.KillCountForOneRound);

    /// <summary>From 1; 0 for a player who has left.</summary>
    public int GetPlayerTeamRank(PlayerStats player) =>
        (OrderedPlayerStatsList ?? []).FindAll(other => other.PlayerTeamValue == player.PlayerTeamValue).IndexOf(player)
        + 1;

    /// <summary>Ties go by id, since every client met the players in an order of its own and all must name the same leader.</summary>
    public void UpdateArmsRaceOrderedPlayerListByWeaponLevel()
    {
        if (RunningMatch.Mode.Id == GameModeIdConverting.ArmsRace)
            OrderedPlayerListByWeaponLevel =
            [
                .. PlayerStatList
                    .OrderByDescending(player => player.PlayerWeaponLevel)
                    .ThenByDescending(player => player.PlayerWeaponSubLevel)
                    .ThenBy(player => player.PlayerId),
            ];
    }

    /// <summary>
    /// Only as fresh as the last arms-race sort, whose order FindAll keeps.
    /// </summary>
    public List<PlayerStats>? OrderedTeamPlayersByWeaponLevel(PlayerTeam team) =>
        PlayerStatList.Count == 0
            ? null
            : OrderedPlayerListByWeaponLevel.FindAll(player => player.PlayerTeamValue == team);

    /// <summary>
    /// Continues the caller's order, so it decides only between players whom that left equal. The
    /// local player goes before the name: if two stand level on kills, deaths and assists, each
    /// sees himself first on his own screen.
    /// </summary>
    private static List<PlayerStats> BreakTies(IOrderedEnumerable<PlayerStats> players) =>
        [
            .. players
                .ThenBy(player => player.DeathCount)
                .ThenByDescending(player => player.CriticalAssistCount + player.AssistCount)
                .ThenByDescending(player => player.IsLocal)
                .ThenBy(player => player.Name, StringComparer.Ordinal),
        ];

    private void OnDamageGiven(EventDamageGiven given)
    {
        var damage = given.DamageCalculationStruct;
        // Blowing oneself up is no damage dealt, and would win the most-damage title.
        if (damage.ShooterStats is { } shooter && damage.TargetPlayerId != shooter.PlayerId)
            _playerGivenDamageDictionary[shooter] =
                GetPlayerTotalGivenDamage(shooter) + RunningMatch.Mode.DamageManager.GetDamage(damage);
    }
}
