/*
 * Turns what happens in a match into mission progress. The kill goal only supplies a filter, and
 * the listening and counting around it come from KillMissions. The other goals call the base
 * RegisterHandlers first and then add their own handlers, which test an event or the match's end,
 * call Increase when it counts and hand the mission to CompleteMission. Some goals reach
 * CompleteMission even when nothing was counted, while others return early. Progress is saved at
 * the match's end by some goals, and others announce each count with EventMissionProgressUpdate.
 */
namespace Fenwick.Game.Progression.Missions;

// Goals met in a match beyond plain kills: damage, abilities, consumables, points, bombs, friends and tickets.

/// <summary>Kills with a weapon of one type, of one slot, or both. With neither asked for, nothing counts.</summary>
public sealed class KillMissionWithSpecificType : KillMissions
{
    public bool CheckWeaponType;
    public WeaponTypes TargetWeaponType;
    public bool CheckWeaponSlot;
    public SlotTypes TargetWeaponSlot;

    /// <summary>
    /// A weapon id that yields no weapon never counts. A check that is off lets its target be
    /// ignored, and with both on the weapon must match both: a kill with the right type from the
    /// wrong slot is refused. The middle line is needed because, with both checks off, the last two
    /// conditions would pass every weapon.
    /// </summary>
    protected override bool Counts(PlayerKilldData kill) =>
        InventorySettings.Instance.GetWeapon(kill.WeaponId) is { } weapon
        && (CheckWeaponType || CheckWeaponSlot)
        && (!CheckWeaponType || weapon.SubWeaponType == TargetWeaponType)
        && (!CheckWeaponSlot || weapon.SlotType == TargetWeaponSlot);
}

/// <summary>Damage dealt, summed over matches.</summary>
public sealed class DealXTotalDamageMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        ListenMatchEnd(() =>
        {
            if (!RunningMatch.IsPrivateRoom && PlayerStatManager.Instance is { IsLocalPlayerNull: false } stats)
            {
                // Adds the whole match's damage in one step, so this must run once per match; a
                // match of 350 damage moves progress by 350.
                Increase(stats.GetPlayerTotalGivenDamage(stats.LocalPlayerStats));
                CheckAndSaveMissionProgress();
            }
            CompleteMission(this);
        });
    }
}

/// <summary>Matches played in a party.</summary>
public sealed class PlayWithFriendsMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        ListenMatchEnd(() =>
        {
            // The friend setting is read when the match ends, not when it starts.
            if (RunningMatch.IsPrivateRoom || !MatchMakingSettings.Instance.IsFriendMatchmakingEnabled)
                return;
            Increase();
            CheckAndSaveMissionProgress();
            CompleteMission(this);
        });
    }
}

/// <summary>Uses of the active ability.</summary>
public sealed class UseAbilityMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventPlayerAbilityUsed>(_ =>
        {
            Increase();
            CompleteMission(this);
        });
        // Uses only raise the count during play; the save waits for the game's end.
        Listen<EventGameEndEventStarted>(_ => CheckAndSaveMissionProgress());
    }
}

/// <summary>Uses of one kind of consumable.</summary>
public sealed class UseConsumableMission : MissionDataBase
{
    public WeaponTypes _consumableType;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventConsumableUse>(use =>
        {
            // The use must be the local player's own, as the event carries the stats of whoever
            // used the item.
            if (RunningMatch.IsPrivateRoom || !use.PlayerStats.IsLocal || use.ConsumableType != _consumableType)
                return;
            Increase();
            CompleteMission(this);
        });
        Listen<EventGameEndEventStarted>(_ => CheckAndSaveMissionProgress());
    }
}

/// <summary>Points taken by the local player's side while he stood in them.</summary>
public sealed class CaptureXPoint : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventPointOwnerChanged>(change =>
        {
            // PlayersInPoint is searched for the player's aim-assist target, so that object is
            // looked up by player id first. If the settings or the target are missing, the capture
            // is not counted.
            if (
                !RunningMatch.IsPrivateRoom
                && PlayerStatManager.Instance is { IsLocalPlayerNull: false } stats
                && change.PointOwner == stats.LocalPlayerStats.PlayerTeamValue
                && AimAssistInGameSettings.Instance?.FindAimAssistTarget(stats.LocalPlayerStats.PlayerId) is { } own
                && change.PlayersInPoint.Contains(own)
            )
                Increase();
            CompleteMission(this);
        });
    }
}

/// <summary>Long holds of points, once the local player's side holds enough of them at a time.</summary>
public sealed class DefendPointForXSeconds : MissionDataBase
{
    public int _seconds;
    public int _defendPointAmount = 1;

    /// <summary>The points that the local player's side has held long enough and not lost since.</summary>
    public List<PointName> _capturedPoints = [];

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        // Holds from an earlier registration must not count towards this one.
        _capturedPoints.Clear();
        Listen<EventHoldingPointForSeconds>(holding =>
        {
            if (!RunningMatch.IsPrivateRoom && holding.PointOwner == LocalTeam && holding.Seconds >= _seconds)
            {
                // A point is listed once however often its hold is reported, so the count is of
                // distinct points. With _defendPointAmount at 2, a first point held long enough
                // only joins the list, and the second brings the count to 2 and adds progress.
                // Later qualifying holds add again while enough points stay listed.
                if (!_capturedPoints.Contains(holding.PointName))
                    _capturedPoints.Add(holding.PointName);
                if (_capturedPoints.Count >= _defendPointAmount)
                    Increase();
            }
            CompleteMission(this);
        });
        Listen<EventPointOwnerChanged>(change =>
        {
            // A lost point has to be held for the full time again before it counts. Removing one
            // that was never listed does nothing.
            if (change.PointOwner != LocalTeam)
                _capturedPoints.Remove(change.PointName);
        });
    }

    /// <summary>
    /// Worked out afresh at each event, and null while there is no local player.
    /// </summary>
    private static PlayerTeam? LocalTeam =>
        PlayerStatManager.Instance is { IsLocalPlayerNull: false } stats
            ? stats.LocalPlayerStats.PlayerTeamValue
            : null;
}

/// <summary>Rounds in which the local player did most, or killed most for the winners.</summary>
public sealed class DefuseMVPMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventRoundEnd>(round =>
        {
            if (RunningMatch.IsPrivateRoom || PlayerStatManager.Instance is not { IsLocalPlayerNull: false } stats)
                return;
            var local = stats.LocalPlayerStats;
            // Either route is enough, and a round that satisfies both still counts once.
            if (
                round.MVPPlayerId != local.PlayerId
                && stats.GetMVPPlayerAccordingToKillCount(round.WinnerTeam) != local
            )
                return;
            Increase();
            EventManager.Send(EventMissionProgressUpdate.Create(this));
            CompleteMission(this);
        });
    }
}

/// <summary>Bombs planted or defused by the local player.</summary>
public sealed class DefuseOrPlantBombMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventBombDefused>(defused => CountBy(defused.BombDefuseData.PlayerId));
        Listen<EventBombPlanted>(planted => CountBy(planted.BombPlantData.PlayerId));
    }

    /// <summary>
    /// Shared by both events, so a plant and a later defuse by the local player add two.
    /// </summary>
    private void CountBy(int playerId)
    {
        if (
            RunningMatch.IsPrivateRoom
            || PlayerStatManager.Instance is not { IsLocalPlayerNull: false } stats
            || playerId != stats.LocalPlayerStats.PlayerId
        )
            return;
        Increase();
        EventManager.Send(EventMissionProgressUpdate.Create(this));
        CompleteMission(this);
    }
}

/// <summary>Arms-race matches entered on tickets: each ticket staked counts once, when the player first spawns.</summary>
public sealed class UseEventTicketMission : MissionDataBase
{
    /// <summary>
    /// Set by the first arms-race spawn, so that respawns in the same match don't count the tickets
    /// again.
    /// </summary>
    private bool _isUsed;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        _isUsed = false;
        Listen<EventPlayerSpawn>(_ =>
        {
            // The mode is tested before the flag is set, so a spawn in another mode leaves it
            // clear.
            if (_isUsed || GameModeSettings.Instance.SelectedGameMode.Id != GameModeIdConverting.ArmsRace)
                return;
            _isUsed = true;
            for (var ticket = 0; ticket < MonetizationSettings.Instance.GetCurrentTicketUsage; ticket++)
                if (!IsFinished)
                {
                    Increase();
                    CompleteMission(this);
                }
        });
        ListenBroker<EventGameModeStateStarted>(started =>
        {
            // A new game mode's initialization clears the flag, which lets the next match count
            // without registering again.
            if (started.GameModeState is GameModeInitializationState)
                _isUsed = false;
        });
    }

    public override void UnRegisterHandlers()
    {
        _isUsed = false;
        base.UnRegisterHandlers();
    }
}
