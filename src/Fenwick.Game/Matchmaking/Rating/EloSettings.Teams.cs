namespace Fenwick.Game.Matchmaking.Rating;

public sealed partial class EloSettings
{
    /// <summary>The last split that this client made as a master. The others learn their sides from the lobby records.</summary>
    public List<TeamCalculateHelper> TeamByLeagueHelperList = [];

    public int RoomElo => Mean(player => player.EloPoint);
    public int RoomLeaguePoint => Mean(player => player.LeaguePoint);
    public int RoomInventoryElo => Mean(player => player.InventoryElo);

    public CompetitiveAIMatchData RoomCompetitiveAIMatchData =>
        Utility.GetLeagueData(RoomLeaguePoint).Data?.competitiveAIMatchData ?? new();

    public int RoomBiggestEloDiff =>
        TeamByLeagueHelperList is { Count: > 0 } all
            ? all.Max(player => player.LeaguePoint) - all.Min(player => player.LeaguePoint)
            : 0;

    public int RoomTeamEloDifference =>
        (GetTeamEloSum(PlayerTeam.BlueTeam), GetTeamEloSum(PlayerTeam.RedTeam))
            is (not 0 and var blue, not 0 and var red)
            ? Math.Abs(blue - red)
            : RoomBiggestEloDiff;

    /// <summary>How far apart the two sides' mean league points are.</summary>
    public int TeamEloGap => Math.Abs(GetTeamElo(PlayerTeam.BlueTeam) - GetTeamElo(PlayerTeam.RedTeam));

    /// <summary>
    /// Splits the players of the list, which it first fills from the room's lobby records when asked to. A maximum of -1
    /// stands for the selected map's limit.
    /// </summary>
    public void CalculateTeamPlayers(bool buildFromRoom, ref List<TeamCalculateHelper> players, int maxPlayerCount)
    {
        if (buildFromRoom)
        {
            players.Clear();
            foreach (var record in LobbyHandler.Instance.LobbyPlayers)
            {
                var entry = new TeamCalculateHelper(
                    record.PlayerId,
                    record.LeaguePoint,
                    0,
                    record.InventoryElo,
                    record.PlayfabId
                );
                if (record.IsSquadMatchmaking)
                    (entry.FriendsToPlay, entry.LeaderId) = ([.. record.SquadPlayerList], record.SquadLeaderId);
                entry.Name = record.DisplayName;
                players.Add(entry);
            }
        }
        List<TeamCalculateHelper> ordered =
        [
            .. players
                .OrderByDescending(player => player.FriendsToPlay.Count)
                .ThenByDescending(player => player.LeaguePoint)
                .ThenBy(player => player.Id),
        ];
        players.Clear();
        players.AddRange(ordered);
        var mode = RunningMatch.Mode;
        if (!mode.IsTeamGame)
        {
            players.ForEach(player => player.TargetTeam = PlayerTeam.BlueTeam);
            return;
        }
        if (maxPlayerCount == -1)
            maxPlayerCount = GameModeSettings.Instance.SelectedMapSettings.SelectedLimit;
        new TeamSplit(players, maxPlayerCount / 2).Deal(
            mode.Id == GameModeIdConverting.Defuse ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam
        );
    }

    /// <summary>The seats that the parties led from this side take.</summary>
    public static int GetTeamCountWithGroupPlayers(PlayerTeam team, List<TeamCalculateHelper> players) =>
        players.Where(player => player.TargetTeam == team && player.IsLeader).Sum(leader => leader.FriendsToPlay.Count);

    public static int GetTeamCountWithGroupPlayersIncluseSolo(PlayerTeam team, List<TeamCalculateHelper> players) =>
        players.Count(player => player.TargetTeam == team);

    /// <summary>
    /// The smallest gap between the sums of any two parts into which the first <paramref name="count"/> values divide.
    /// It tries every subset, which a room's few players allow once a match.
    /// </summary>
    public static int FindMin(int[] values, int count)
    {
        long total = 0;
        for (var index = 0; index < count; index++)
            total += values[index];
        return int.CreateSaturating(FindMinRec(values, count, 0, total));
    }

    private static long FindMinRec(int[] values, int left, long taken, long total) =>
        left == 0
            ? Math.Abs(total - 2 * taken)
            : Math.Min(
                FindMinRec(values, left - 1, taken + values[left - 1], total),
                FindMinRec(values, left - 1, taken, total)
            );

    public PlayerTeam GetPlayerTeamById(int id) =>
        TeamByLeagueHelperList.Find(player => player.Id == id)?.TargetTeam ?? PlayerTeam.None;

    /// <summary>Counts the last split's side; the list is not consulted.</summary>
    public int GetTeamCount(PlayerTeam team, List<TeamCalculateHelper>? players = null) =>
        TeamByLeagueHelperList.Count(player => player.TargetTeam == team);

    public int GetTeamEloSum(PlayerTeam team) =>
        int.CreateSaturating(
            TeamByLeagueHelperList.Where(player => player.TargetTeam == team).Sum(player => (long)player.LeaguePoint)
        );

    public int GetTeamElo(PlayerTeam team) => GetTeamEloSum(team) / Math.Max(GetTeamCount(team), 1);

    private int Mean(Func<TeamCalculateHelper, int> value) =>
        (int)Math.Ceiling(TeamByLeagueHelperList.Select(value).DefaultIfEmpty().Average());
}
