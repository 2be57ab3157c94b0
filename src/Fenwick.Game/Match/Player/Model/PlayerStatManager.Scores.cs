/*
 * Keeps the kill totals, the round scores and the record of who leads. A kill arrives in
 * OnPlayerKilledForStats, which books the kill, death and assist on the players, checks the lead
 * and then recounts the total of the killer's team. Round wins come in through IncreaseRoundScore,
 * half time swaps the two round scores, and ForceUpdateScoreboardData replaces them with the
 * room's values. Lead changes go out as EventLeadTeamChange, judged by team totals or, without
 * teams, by the local player's standing.
 */
using System.Globalization;

namespace Fenwick.Game.Match.Player.Model;

public sealed partial class PlayerStatManager
{
    /// <summary>
    /// A kill with this weapon is a death for the victim, but brings the killer no AddKill and
    /// nobody an assist.
    /// </summary>
    private const int BombWeaponId = 21;

    /// <summary>
    /// The leader's kills when a lead was last seen; a tie leaves it as it was.
    /// </summary>
    private int _lastLeadTeamScore;

    // Without teams: whether the local player leads, and whether no lead has been announced yet.
    private bool _localPlayerLead;
    private bool _isFirstKill = true;
    private List<PlayerStats>? _orderedListCache;

    public MatchResult LocalMatchResult = MatchResult.None;
    public PlayerTeam WinnerTeam;

    /// <summary>The kills that this client has counted in the match, so that it can tell the master's lines from before one.</summary>
    public int KillsCounted { get; set; }

    /// <summary>Nobody has been killed by another player yet.</summary>
    public bool FirstKill = true;
    public PlayerTeam LastLeadTeam;
    public readonly Dictionary<PlayerTeam, short> TeamRoundScores = new()
    {
        [PlayerTeam.BlueTeam] = 0,
        [PlayerTeam.RedTeam] = 0,
    };
    public readonly Dictionary<PlayerTeam, short> TeamTotalKillScores = [];

    /// <summary>
    /// TryAdd leaves existing scores alone. ClearScores removes the keys too, so they have to be
    /// put back before both sides can be read.
    /// </summary>
    public void CheckAndInitializeRoundScores()
    {
        TeamRoundScores.TryAdd(PlayerTeam.BlueTeam, 0);
        TeamRoundScores.TryAdd(PlayerTeam.RedTeam, 0);
    }

    public short GetTeamRoundScore(PlayerTeam team)
    {
        CheckAndInitializeRoundScores();
        return TeamRoundScores.GetValueOrDefault(team);
    }

    public void IncreaseRoundScore(PlayerTeam team)
    {
        TeamRoundScores[team] = (short)(GetTeamRoundScore(team) + 1);
        UpdateLastLeadTeam();
    }

    /// <summary>
    /// Both scores are read before either is written, so 5 to 3 becomes 3 to 5 without one
    /// overwriting the other.
    /// </summary>
    public void FlipTeamScores() =>
        (TeamRoundScores[PlayerTeam.BlueTeam], TeamRoundScores[PlayerTeam.RedTeam]) = (
            GetTeamRoundScore(PlayerTeam.RedTeam),
            GetTeamRoundScore(PlayerTeam.BlueTeam)
        );

    /// <summary>Enters the team with no kills when it has none yet.</summary>
    public short GetTeamTotalKillScore(PlayerTeam team)
    {
        TeamTotalKillScores.TryAdd(team, 0);
        return TeamTotalKillScores[team];
    }

    public void SetTeamTotalKillScore(PlayerTeam team, int score) => TeamTotalKillScores[team] = (short)score;

    /// <summary>
    /// Sums the players' own counts and stores nothing; the caller does that. Without teams the
    /// argument is ignored and everybody's kills are summed. Leavers still count.
    /// </summary>
    public int RecalculateAndGetTeamTotalKillScore(PlayerTeam team) =>
        (RunningMatch.Mode.IsTeamGame ? GetTeamPlayers(team) : PlayerStatList).Sum(player => player.KillCount);

    /// <summary>Strikes what happened in the warm-up.</summary>
    public void ResetKillCounts()
    {
        PlayerStatList.ForEach(player => player.ResetKillCounts());
        TeamTotalKillScores.Clear();
        TDMRoundInfoCanvas.Instance?.UpdateScores();
        // Without teams the panel shows the standing, which the warm-up's kills no longer make.
        if (!RunningMatch.Mode.IsTeamGame)
            TDMRoundInfoCanvas.Instance?.UpdateAllFFAUIs();
    }

    /// <summary>
    /// Runs at every freeze state, so that the best player of a round is chosen by that round's
    /// kills alone.
    /// </summary>
    public void ResetRoundKillCount() => PlayerStatList.ForEach(player => player.ResetKillCountForOneRound());

    /// <summary>Takes the round scores from the master's last word.</summary>
    public void ForceUpdateScoreboardData()
    {
        // Without the network manager there is nothing to take over, so the present scores stand.
        if (FenwickNetworkManager.Instance is not { } network)
            return;
        TeamTotalKillScores.Clear();
        FirstKill = GetTeamTotalKillScore(PlayerTeam.BlueTeam) == 0 && GetTeamTotalKillScore(PlayerTeam.RedTeam) == 0;
        TeamRoundScores.Clear();
        // Convert turns null into 0 and throws on a number that does not fit a short.
        TeamRoundScores[PlayerTeam.BlueTeam] = Convert.ToInt16(
            network.GetSyncValue(Marrow_Library.RoomProperties.BlueTeamScore),
            CultureInfo.InvariantCulture
        );
        TeamRoundScores[PlayerTeam.RedTeam] = Convert.ToInt16(
            network.GetSyncValue(Marrow_Library.RoomProperties.RedTeamScore),
            CultureInfo.InvariantCulture
        );
    }

    private void ClearScores()
    {
        FirstKill = true;
        KillsCounted = 0;
        // A new match starts without a leader, or its first lead would go unannounced.
        (LastLeadTeam, _lastLeadTeamScore, _localPlayerLead, _isFirstKill) = (PlayerTeam.None, 0, false, true);
        _playerAchievementDictionary.Clear();
        _playerGivenDamageDictionary.Clear();
        // The missing entries read as 0 again, because GetTeamRoundScore restores them.
        TeamRoundScores.Clear();
        TeamTotalKillScores.Clear();
    }

    private void OnPlayerKilledForStats(PlayerKilldData kill)
    {
        KillsCounted++;
        // Killing oneself costs a death and goes no further: no kill, no assist, no check of the
        // lead, and FirstKill stays as it was. KillsCounted has already risen.
        if (kill.KillerID == kill.VictimID)
        {
            Find(kill.VictimID).AddDeath(kill.KillerID, 1);
            return;
        }
        FirstKill = false;
        var earnsCredit = kill.WeaponId != BombWeaponId;
        var killer = TryFind(kill.KillerID);
        // An unknown killer gets no credit, and then Find does not run either, since the ?. skips
        // the arguments too. The victim may therefore still be unregistered below, where TryFind
        // allows for it.
        if (earnsCredit)
            killer?.AddKill(1, kill.LastBodyPart == (byte)BodyParts.Head, kill.Weapon, Find(kill.VictimID));
        if (RunningMatch.Mode.Id == GameModeIdConverting.Defuse)
            killer?.AddKillForOneRound(1);
        if (TryFind(kill.VictimID) is { } victim)
        {
            victim.AddDeath(kill.KillerID, 1);
            if (earnsCredit)
                CreditAssist(victim, kill.KillerID);
        }
        UpdateLastLeadTeam();
        SetTeamTotalKillScore(kill.KillerTeam, RecalculateAndGetTeamTotalKillScore(kill.KillerTeam));
    }

    /// <summary>
    /// Gives one assist at most. The player named for damage to the victim comes first, and only
    /// without him does the killer's healer get it. The flag marks a critical assist: damage may
    /// equal its limit, so at a share of 0.5 and a maximum of 200, 100 is enough, but healing must
    /// exceed its own.
    /// </summary>
    private void CreditAssist(PlayerStats victim, int killerId)
    {
        if (TryFind(victim.GetDamageAssistPlayer(killerId)) is { } attacker)
            attacker.AddAssist(
                victim.MaxHealthAndArmor * Marrow_Library.IN_GAME_LIMITS.CriticalDamageLimitPercentage
                    <= victim.GetTakenDamage(attacker.PlayerId)
            );
        else if (TryFind(killerId) is { } killer && TryFind(killer.GetHealingAssistPlayer()) is { } healer)
            healer.AddAssist(
                killer.GetTakenHealing(healer.PlayerId) > Marrow_Library.IN_GAME_LIMITS.CriticalHealingLimit
            );
    }

    private void UpdateLastLeadTeam()
    {
        // Reads the field, because LocalPlayerStats would register him. Until he is known there is
        // no side to judge the lead from.
        if (_localPlayerStats is not { } local)
            return;
        if (RunningMatch.Mode.IsTeamGame)
            UpdateTeamLead(local.PlayerTeamValue);
        else
            UpdateSoloLead(local);
    }

    private void UpdateTeamLead(PlayerTeam own)
    {
        var other = own == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
        var margin = GetTeamTotalKillScore(own) - GetTeamTotalKillScore(other);
        // A tie keeps the last leader, so 3:2, 3:3, 4:3 announces nothing new.
        if (margin == 0)
            return;
        var leader = margin > 0 ? own : other;
        var score = GetTeamTotalKillScore(leader);
        // Announces only a lead just taken by one kill. From 3:2 through 3:3 to 3:4 the leader
        // changes, the margin is 1 and 4 exceeds the remembered 3. A lead that appears by a larger
        // margin, or with a score no higher than the remembered one, is recorded silently.
        if (LastLeadTeam != leader && Math.Abs(margin) == 1 && _lastLeadTeamScore < score)
            EventManager.Send(EventLeadTeamChange.Create(leader, leader == own));
        (LastLeadTeam, _lastLeadTeamScore) = (leader, score);
    }

    private void UpdateSoloLead(PlayerStats local)
    {
        _orderedListCache = OrderedPlayerStatsList;
        // A lead needs at least two players still in the match.
        if (_orderedListCache is not [var first, var second, ..])
            return;
        // Being first in the list is not enough, since BreakTies may put him there at equal kills;
        // he must have more than the second. The event carries BlueTeam whether he gains or loses
        // the lead, and its flag tells which.
        if (first == local && second.KillCount < local.KillCount && (!_localPlayerLead || _isFirstKill))
        {
            EventManager.Send(EventLeadTeamChange.Create(PlayerTeam.BlueTeam, true));
            (_localPlayerLead, _isFirstKill) = (true, false);
            return;
        }
        // Being caught up with is not losing the lead, so a tie changes nothing. _isFirstKill lets
        // the first lead of another player be announced although the local player never led.
        if (first != local && local.KillCount < first.KillCount && (_localPlayerLead || _isFirstKill))
        {
            EventManager.Send(EventLeadTeamChange.Create(PlayerTeam.BlueTeam, false));
            (_localPlayerLead, _isFirstKill) = (false, false);
        }
    }
}
