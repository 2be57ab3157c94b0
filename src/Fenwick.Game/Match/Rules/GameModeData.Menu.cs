/*
 * Decides whether a mode is open to a player and builds the texts and map choice that the menus
 * show for it. One lock test serves both the local player and friends, differing only in the
 * league and points passed in. The rule figures are read from the mode's own states, so menu texts
 * follow the values the match runs by, and they are then substituted into the localized
 * description.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Rules;

public sealed partial class GameModeData
{
    public const string TIME_LIMIT_KEY = "[TimeLimit]";
    public const string PLAYER_COUNT_KEY = "[PlayerCount]";
    public const string ROUND_COUNT_KEY = "[RoundCount]";
    public const string WIN_KILL_COUNT_KEY = "[KillCount]";

    public bool IsLocked =>
        IsClosedTo(MonetizationSettings.Instance.CurrentLeague, PlayfabLocalLayer.Instance.TotalLeaguePoint);

    /// <summary>
    /// Names the first unmet condition, in the order coming soon, league, points. A mode locked
    /// only by being hidden gives an empty text.
    /// </summary>
    public string LockLocalization
    {
        get
        {
            if (UnlockDetail.ComingSoon)
                return Utility.Translate("FW_General/ComingSoon");
            var unlocksAt = Utility.Translate("FW_General/UnlocksAt");
            if (MonetizationSettings.Instance.CurrentLeague < UnlockDetail.LeagueLimit)
                return $"{unlocksAt} {UnlockDetail.LeagueLimit.ToLocalizedName()}";
            return PlayfabLocalLayer.Instance.TotalLeaguePoint < UnlockDetail.LeaguePointLimit
                ? $"{unlocksAt} {UnlockDetail.LeaguePointLimit} {Utility.Translate("FW_General/Trophy")}"
                : "";
        }
    }

    /// <summary>
    /// The player count is filled in first because RuleFigures returns nothing for modes outside
    /// its four, and their texts would otherwise keep the raw placeholder.
    /// </summary>
    public string ModeInfoDescription =>
        RuleFigures()
            .Aggregate(
                _modeInfoDescription.ToString().Replace(PLAYER_COUNT_KEY, MostPlayers),
                (text, figure) => text.Replace(figure.Key.ToStringReplaceKey(), figure.Value)
            );

    public MapSettings RandomMapOrSelectedLobbyMap
    {
        get
        {
            // A map without an availability check counts as offered, because null differs from
            // false.
            var offered = Array.FindAll(Maps, map => map.IsAvaible?.Show != false);
            // The lobby's index counts within the offered maps, not all maps; outside that range
            // the choice is random. At least one map must be offered, or the indexing below
            // throws.
            if (
                PlayfabSocializeSettings.IsLoaded
                && PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup is { } lobby
                && lobby.MapIndex >= 0
                && lobby.MapIndex < offered.Length
            )
                return offered[lobby.MapIndex];
            return offered[Rng.Range(0, offered.Length)];
        }
    }

    /// <summary>A round of the bomb mode with its buy time; 0 in other modes.</summary>
    public int RoundSeconds =>
        GetState<GameModeRoundKillState>()?.Duration + GetState<GameModeFreezeState>()?.Duration ?? 0;

    /// <summary>
    /// DefaultIfEmpty makes a mode without maps yield "0" instead of throwing in Max.
    /// </summary>
    private string MostPlayers =>
        Maps.Select(map => map.MaxLimit).DefaultIfEmpty().Max().ToString(CultureInfo.InvariantCulture);

    public bool IsLockedForFriend(PlayerFriendData friend) =>
        IsClosedTo(Utility.GetLeagueData(friend.LeaguePoint).League, friend.LeaguePoint);

    /// <summary>
    /// A map that is not in the list gives 0, the same as the first map.
    /// </summary>
    public int GetMapIndex(MapSettings map) => Math.Max(Array.IndexOf(Maps, map), 0);

    /// <summary>The figures that fill the placeholders of this mode's rule texts.</summary>
    public Dictionary<GameModeDescriptionKeys, string> RuleFigures()
    {
        Dictionary<GameModeDescriptionKeys, string> figures = [];
        var hasKillLimit = Id is GameModeIdConverting.TeamDeathMatch or GameModeIdConverting.DeathMatch;
        if (!hasKillLimit && Id is not (GameModeIdConverting.ControlPoint or GameModeIdConverting.Defuse))
            return figures;
        if (hasKillLimit && GetState<GameModeTimedKillBaseState>() is { } race)
            figures[GameModeDescriptionKeys.WinKillCount] = race.KillLimit.ToString(CultureInfo.InvariantCulture);
        if (GetState<GameModeDefuseMatchResultCalculateState>() is { } rounds)
        {
            figures[GameModeDescriptionKeys.TimeLimit] = Utility.GetMMSSTimeFormat(RoundSeconds);
            figures[GameModeDescriptionKeys.RoundCount] = rounds.RoundsToWin.ToString(CultureInfo.InvariantCulture);
        }
        // Runs after the round figures, so a timed state's duration replaces the round time if a
        // mode has both.
        if (GetState<GameModeTimedState>() is { } timed)
            figures[GameModeDescriptionKeys.TimeLimit] = Utility.GetMMSSTimeFormat(timed.Duration);
        figures[GameModeDescriptionKeys.PlayerCount] = MostPlayers;
        return figures;
    }

    /// <summary>
    /// Both limits must be met, and reaching one exactly is enough: with a limit of 500 points, 499
    /// is locked and 500 is open.
    /// </summary>
    private bool IsClosedTo(LeagueTypes league, int leaguePoint) =>
        Hidden
        || UnlockDetail.ComingSoon
        || league < UnlockDetail.LeagueLimit
        || leaguePoint < UnlockDetail.LeaguePointLimit;
}
