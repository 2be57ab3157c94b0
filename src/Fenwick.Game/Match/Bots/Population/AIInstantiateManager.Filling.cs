/*
 * Decides when the room needs bots and asks for them one at a time. The first fill runs once:
 * PlanBots settles ids, sides and competitiveness, FillRoom creates the bots at intervals and then
 * starts one ReplaceLeavers loop per side. Those loops watch _balancingNeeds, which
 * BalanceGameWithInstantiatingAI sets, and call TopUp while the side has room. Both paths end in
 * CreateAIInManager, which checks the request, settles gear and name, and hands over to AIManager.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Bots.Population;

// When bots are made, for which side and under which name. Every client runs this, and acts whenever it is the master.
public sealed partial class AIInstantiateManager
{
    /// <summary>In place of an index into the inventory table, has it chosen by rating.</summary>
    public const int AnyInventory = -1;

    /// <summary>Real players have the ids up to this one.</summary>
    private const int LastPlayerId = 20;
    /// <summary>
    /// BorrowIdentity makes at most five draws in all, while MakeUpIdentity makes one and then up
    /// to five more.
    /// </summary>
    private const int IdentityDraws = 5;
    private const float SecondsBetweenBots = 0.25f;

    /// <summary>Every name given to a bot in this match.</summary>
    private readonly List<string> _namesChoosen = [];
    /// <summary>
    /// A side without an entry counts as not needing bots. ReplaceLeavers clears the mark once it
    /// has dealt with the side.
    /// </summary>
    private readonly Dictionary<PlayerTeam, bool> _balancingNeeds = [];
    private bool _isFillStarted;

    public static bool RoomTakesBots => Mode.CoopActive && !RunningMatch.IsPrivateRoom;

    private static EloSettings Ratings => EloSettings.Instance;

    /// <summary>Without teams everybody is blue.</summary>
    private static PlayerTeam[] Sides =>
        Mode.IsTeamGame ? [PlayerTeam.BlueTeam, PlayerTeam.RedTeam] : [PlayerTeam.BlueTeam];

    public void BalanceGameWithInstantiatingAIAndCalculateElo()
    {
        // A call refused because the room takes no bots leaves the flag unset, so a later call can
        // still start the fill.
        if (!RoomTakesBots || _isFillStarted)
            return;
        _isFillStarted = true;
        Routine.Start(FillRoom(), RunningMatch.RoutineTag, owner: this);
    }

    /// <summary>Says whether a team is to be topped up; None stands for every team.</summary>
    public void BalanceGameWithInstantiatingAI(PlayerTeam team, bool value)
    {
        if (!RoomTakesBots)
            return;
        foreach (var side in team == PlayerTeam.None ? Sides : [team])
            _balancingNeeds[side] = value;
    }

    /// <summary>
    /// The planned count stands for bots decided on but not yet created. With 10 places and two
    /// sides each side holds 5: 2 present, 1 coming and 1 planned leave room for another, but 2
    /// planned do not.
    /// </summary>
    public static bool CanContinueSpawnAIForTeam(PlayerTeam team, int planned)
    {
        if (
            !RoomTakesBots
            || !RunningMatch.IsMaster
            || Mode.Id == GameModeIdConverting.TutorialMap
            || GameConfig.AIBalanceLock
        )
            return false;
        var present = Players.GetNotDisabledStatsForTeam(team).Count(player => !player.IsClone);
        // People in the lobby who have no side yet would be missed by the count above. In a team
        // game each is counted for the side the ratings assign him; without teams all of them
        // count.
        var coming = LobbyHandler.Instance.LobbyPlayers.Count(player =>
            (Players.TryFind(player.PlayerId)?.PlayerTeamValue ?? PlayerTeam.None) == PlayerTeam.None
            && (!Mode.IsTeamGame || Ratings.GetPlayerTeamById(player.PlayerId) == team)
        );
        return planned + present + coming < FenwickNetworkManager.Instance.RoomMaxPlayerCount / Sides.Length;
    }

    /// <summary>Asks for one bot. Returns null when it is refused.</summary>
    public AIMind? CreateAIInManager(
        short id,
        PlayerTeam team,
        int elo,
        int leaguePoint,
        bool isCompetitive,
        int inventoryElo,
        int inventoryIndex = AnyInventory
    )
    {
        if (RunningMatch.IsPrivateRoom && !Mode.CanCreateAiInPrivateRoom)
            return Refuse("Cant create ai in private room");
        if (!RunningMatch.IsMaster)
            return null;
        // This also changes inventoryElo in place, and the changed rating goes into the bot's
        // data. It matters even when the caller names an inventory index, because the rarity range
        // comes from here too.
        var byRating = InventoryGenerator.GetInventoryIndexByInventoryElo(
            ref inventoryElo,
            leaguePoint,
            includeDifficultyModifier: true,
            isCompetitive,
            out var rarityMin,
            out var rarityMax
        );
        // An id that already has stats belongs to a player whose place the bot takes over. Without
        // stats the bot is new, and MakeUpIdentity then looks for a free name.
        var leaver = Players.TryFind(id);
        if (leaver is { IsAI: true })
            return Refuse("already created ai with this id");
        if (leaver is { IsDead: true } && !GameConfig.ReviveDeadAIPlayers)
            return null;
        if (GameConfig.AIBalanceLock)
            return Refuse("There is balance lock you have to wait for spawns");

        var profileIndex = MatchMakingSettings.Instance.GetAIProfileDataIndex();
        var borrowed = isCompetitive ? BorrowIdentity() : null;
        var identity =
            borrowed
            ?? MakeUpIdentity(
                MatchMakingSettings.Instance.AIProfileList[profileIndex],
                id,
                isCompetitive,
                isNew: leaver is null
            );
        // A borrowed name is noted twice: once as it is drawn and once as it is given.
        if (borrowed is not null)
            _namesChoosen.Add(identity.Name);
        _namesChoosen.Add(identity.Name);
        return AIManager.Instance.CreateAI(
            new(
                id,
                identity.PlayfabId,
                profileIndex,
                (CountryCode)identity.Country,
                identity.Name,
                inventoryIndex == AnyInventory ? byRating : inventoryIndex,
                team,
                leaguePoint,
                elo,
                inventoryElo,
                isCompetitive,
                rarityMin,
                rarityMax
            )
        );

        static AIMind? Refuse(string reason)
        {
            Log.Error(reason);
            return null;
        }
    }

    /// <summary>
    /// The record is required because TopUp takes the replacement's ratings from it.
    /// </summary>
    private static bool HasLeft(PlayerStats player) =>
        player is { Disabled: true, PlayfabData: not null, IsClone: false };

    private AIPlayerInfo? BorrowIdentity()
    {
        if (DebugSettings.Instance is { BypassCreatingAIFromCachedPlayers: true })
            return null;
        for (var draw = 1; AIManager.Instance.GetRandomAIPlayerInfo() is { } met; draw++)
        {
            // Only a player who is already in the room leads to another draw. A name already given
            // to a bot ends the search at once, and the caller makes up an identity instead.
            if (!Players.PlayerPlayfabIdOnlyList.Contains(met.PlayfabId))
                return IsChosen(met.Name) ? null : met;
            if (draw < IdentityDraws)
                continue;
            if (DebugSettings.Instance is { IsLogsActiveCreatingAIFromCachedPlayers: true })
                Log.Info(
                    $"#AI_GENERATOR# Creating AI from player cache failed.\n Player is already in the room. Player: {met.Name}"
                );
            break;
        }
        return null;
    }

    /// <summary>A leaver's place takes the first draw; a new bot redraws a taken name up to five times.</summary>
    private AIPlayerInfo MakeUpIdentity(AIProfileData profile, int id, bool isCompetitive, bool isNew)
    {
        var identity = Draw();
        for (
            var draw = 0;
            isNew
                && draw < IdentityDraws
                && (
                    IsChosen(identity.Name)
                    || Players.PlayerStatNamesOnlyList.Contains(identity.Name, StringComparer.OrdinalIgnoreCase)
                );
            draw++
        )
            identity = Draw();
        // After the last redraw the name stands even if it is taken.
        return identity;

        AIPlayerInfo Draw() =>
            new(
                profile.GetRandomName(isCompetitive),
                (int)profile.GetRandomCountryCode(),
                id.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>
    /// Case is ignored, so "Anna" and "ANNA" count as the same name.
    /// </summary>
    private bool IsChosen(string name) => _namesChoosen.Contains(name, StringComparer.OrdinalIgnoreCase);

    private IEnumerable<Wait> FillRoom()
    {
        // The whole plan must be drawn up before the first bot exists. Read lazily, PlanBots would
        // count a created bot twice, once as present and once as planned, and stop too early.
        foreach (var (id, team, isCompetitive) in PlanBots().ToArray())
        {
            CreateAIInManager(
                id,
                team,
                Ratings.RoomElo,
                Ratings.RoomLeaguePoint,
                isCompetitive,
                Ratings.RoomInventoryElo
            );
            yield return Wait.Seconds(SecondsBetweenBots);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(1);
        // The flags stay as they are: a long fill ends after the teams were marked, and a leaver may have marked them since.
        foreach (var side in Sides)
            Routine.Start(ReplaceLeavers(side), RunningMatch.RoutineTag, owner: this);
    }

    /// <summary>The smaller side gets each next bot. Against a lone player only enemies are competitive; among several, also those who make up a side's missing people.</summary>
    private static IEnumerable<(short Id, PlayerTeam Team, bool IsCompetitive)> PlanBots()
    {
        // Leavers' places go first, under their own ids.
        if (Players.PlayerStatList.Exists(player => HasLeft(player) && player.PlayerTeamValue != PlayerTeam.None))
            yield break;
        var hasCompany = LobbyHandler.Instance.LobbyPlayers.Count > 1;
        var league = Ratings.RoomCompetitiveAIMatchData;
        var planned = Sides.ToDictionary(side => side, _ => 0);
        var people = Sides.ToDictionary(side => side, side => Players.GetTeamPlayers(side).Count);
        var id = GameConfig.MAX_PLAYER_COUNT_PLAYER_ID_START;
        while (Sides.Where(side => CanContinueSpawnAIForTeam(side, planned[side])).ToArray() is { Length: > 0 } open)
        {
            // Ids count down from the start value, which is itself not given out, and skip those
            // in use. The plan ends when no positive id is left.
            do id--;
            while (Players.IsExist(id));
            if (id <= 0)
                yield break;
            // On a tie the first side wins, which is blue. With 3 blue and 1 red people and room
            // on both sides, red gets two bots and then blue the next.
            var team = open.MinBy(side => people[side] + planned[side]);
            // In company, with a setting of 1 and people 3 against 1, the smaller side gets 1 + 3
            // - 1 = 3 competitive bots and the larger 1 + 3 - 3 = 1.
            var competitiveBots =
                hasCompany ? league.CountWhenRealPlayerExist + people.Values.Max() - people[team]
                : Mode.IsTeamGame && team == RunningMatch.LocalPlayer.PlayerTeamValue ? 0
                : league.Count;
            // The comparison uses the count before it is raised, so with a limit of 2 the side's
            // first two bots are competitive. The raised count is what the loop condition sees
            // next.
            yield return ((short)id, team, planned[team]++ < competitiveBots);
        }
    }

    /// <summary>Every pass takes at least a frame. A lock that comes during a pass leaves the team marked for later.</summary>
    private IEnumerable<Wait> ReplaceLeavers(PlayerTeam team)
    {
        yield return Wait.Seconds(NetworkLobbySettings.Instance.MapRPCComningDelay);
        // The loop has no exit of its own. It keeps running on clients that are not the master, so
        // a client that becomes master can act on the marks it holds.
        while (true)
        {
            var need = _balancingNeeds.GetValueOrDefault(team);
            yield return Wait.Frame;
            if (!need || !RunningMatch.IsMaster)
                continue;
            var locked = GameConfig.AIBalanceLock;
            yield return Wait.Frame;
            if (locked)
                continue;
            var counter = LastPlayerId;
            // Nothing is planned ahead here: each bot is created before the next check and then
            // counts as present. A refused request leaves the side short, so the loop asks again
            // with a higher id.
            while (CanContinueSpawnAIForTeam(team, 0))
            {
                yield return Wait.Frame;
                do counter++;
                while (Players.IsExist(counter));
                TopUp(team, counter);
                yield return Wait.Frame;
            }
            // A lock also makes CanContinueSpawnAIForTeam false, so the loop above may have ended
            // with places still open. Clearing the mark then would lose them.
            if (!GameConfig.AIBalanceLock)
                _balancingNeeds[team] = false;
        }
    }

    private void TopUp(PlayerTeam team, int id)
    {
        // A leaver who had not yet joined a side is matched by the side the ratings assign him.
        var leaver = Players.PlayerStatList.Find(player =>
            HasLeft(player)
            && team
                == (
                    player.PlayerTeamValue == PlayerTeam.None
                        ? Ratings.GetPlayerTeamById(player.PlayerId)
                        : player.PlayerTeamValue
                )
        );
        if (leaver?.PlayfabData is { } record)
        {
            /// <summary>
            /// The bot takes the leaver's own id and ratings, so CreateAI finds his stats and keeps
            /// them. Enlist then clears Disabled, and the next search passes on to another leaver.
            /// </summary>
            CreateAIInManager(
                (short)leaver.PlayerId,
                team,
                record.Elo,
                record.TotalLeaguePoint,
                isCompetitive: true,
                record.InventoryElo
            );
            return;
        }
        // With no leaver to replace, the bot is new and takes the free id and the room's ratings.
        CreateAIInManager(
            (short)id,
            team,
            Ratings.RoomElo,
            Ratings.RoomLeaguePoint,
            isCompetitive: true,
            Ratings.RoomInventoryElo
        );
    }
}
