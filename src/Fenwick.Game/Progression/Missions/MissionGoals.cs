using System.Globalization;

namespace Fenwick.Game.Progression.Missions;

// What counts towards each kind of mission. A goal listens only while the manager registers it, counts, and calls
// CompleteMission after every event it handles, counted or not.

/// <summary>Kills by the local player, outside private rooms.</summary>
public class KillMissions : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventPlayerKilled>(killed =>
        {
            if (IsLocalKill(killed.PlayerKillData) && Counts(killed.PlayerKillData))
                Increase();
            CompleteMission(this);
        });
        Listen<EventGameEndEventStarted>(_ => CheckAndSaveMissionProgress());
    }

    protected virtual bool Counts(PlayerKilldData kill) => true;

    /// <summary>The local player killed someone else, in a room that is not private.</summary>
    protected static bool IsLocalKill(PlayerKilldData kill) =>
        !RunningMatch.IsPrivateRoom
        && PlayerStatManager.Instance is { IsLocalPlayerNull: false } stats
        && kill.KillerID == stats.LocalPlayerStats.PlayerId
        && kill.VictimID != stats.LocalPlayerStats.PlayerId;
}

/// <summary>Kills whose last hit struck the head.</summary>
public sealed class GetHeadshot : KillMissions
{
    private const byte Head = 3;

    protected override bool Counts(PlayerKilldData kill) => kill.LastBodyPart == Head;
}

/// <summary>Kills with one weapon.</summary>
public sealed class KillMissionsWithSpecificWeapon : KillMissions
{
    public int TargetWeapon;

    protected override bool Counts(PlayerKilldData kill) => kill.WeaponId == TargetWeapon;
}

/// <summary>Matches finished, in any mode or in one.</summary>
public sealed class FightXBattle : MissionDataBase
{
    public bool _forSpecificGameMode;
    public GameModeIdConverting _gameMode;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        ListenMatchEnd(() =>
        {
            if (!_forSpecificGameMode || RunningMatch.Mode.Id == _gameMode)
            {
                Increase();
                CompleteMission(this);
            }
            CheckAndSaveMissionProgress();
        });
    }
}

/// <summary>Matches won in the modes it accepts, in a row when it says so. A win in any other mode breaks a row.</summary>
public sealed class WinXBattleMission : MissionDataBase
{
    public bool _inRow = true;
    public GameModeIdConverting[] _acceptableGameModes = [];

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        ListenMatchEnd(() =>
        {
            if (
                PlayerStatManager.Instance?.LocalMatchResult == MatchResult.Victory
                && _acceptableGameModes.Contains(RunningMatch.Mode.Id)
            )
                Increase();
            else if (_inRow)
                CurrentProgress = 0;
            else
                return;
            CheckAndSaveMissionProgress();
            CompleteMission(this);
        });
    }
}

/// <summary>A match with at least the target's kills.</summary>
public sealed class KillInOneGameMissions : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        ListenMatchEnd(() =>
        {
            if (
                PlayerStatManager.Instance is not { IsLocalPlayerNull: false } stats
                || stats.LocalPlayerStats.KillCount < TargetValue
            )
                return;
            CurrentProgress = TargetValue;
            CheckAndSaveMissionProgress();
            CompleteMission(this);
        });
    }
}

/// <summary>Matches that the local player ends at the top of the scoreboard.</summary>
public sealed class BecomeMVPXTimes : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        ListenMatchEnd(() =>
        {
            if (
                RunningMatch.IsPrivateRoom
                || PlayerStatManager.Instance?.OrderedPlayerStatsFullList is not [var best, ..]
                || !best.IsLocal
            )
                return;
            Increase();
            CheckAndSaveMissionProgress();
            CompleteMission(this);
        });
    }
}

/// <summary>A match begun with Play again, counted when it ends.</summary>
public sealed class BattleAgainMission : MissionDataBase
{
    private bool _isBattleAgain;

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventBattleAgain>(_ => _isBattleAgain = true);
        Listen<EventMainMenuWindowChange>(change =>
        {
            if (change is { WindowBase: MainMenuWindow, WindowState: WindowStates.Opened })
                _isBattleAgain = false;
        });
        ListenMatchEnd(() =>
        {
            if (RunningMatch.IsPrivateRoom || !_isBattleAgain)
                return;
            Increase();
            CheckAndSaveMissionProgress();
            CompleteMission(this);
        });
    }
}

/// <summary>The player's level, read whenever the menu changes.</summary>
public sealed class LevelMissions : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        CurrentProgress = PlayfabLocalLayer.Instance.Level;
        Listen<EventMainMenuWindowChange>(_ =>
        {
            CurrentProgress = PlayfabLocalLayer.Instance.Level;
            CompleteMission(this);
        });
    }
}

/// <summary>Coming into the game on the day. A cleared one counts the day that clears it.</summary>
public sealed class LoginIntoGameMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventMainMenuWindowChange>(_ =>
        {
            if (CurrentProgress != 0)
                return;
            Increase();
            Routine.Start(CompleteLater());
        });
    }

    public override void ClearMissionProgress()
    {
        base.ClearMissionProgress();
        Increase();
    }

    private IEnumerable<Wait> CompleteLater()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        CompleteMission(this);
    }
}

/// <summary>Chests of the listed kinds opened.</summary>
public sealed class OpenChestMission : MissionDataBase
{
    public ChestTypes[] ContainerIds = [];

    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventChestInitialize>(chest =>
        {
            if (ContainerIds.Contains(chest.Id))
                Increase();
            EventManager.Send(EventMissionProgressUpdate.Create(this));
            CompleteMission(this);
        });
    }
}

/// <summary>Levels bought for weapons; an unlock is no upgrade.</summary>
public sealed class UpgradeWeaponMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        StartFromRemainingLevels(RemainingLevels());
        Listen<EventWeaponUpgradeComplete>(upgrade =>
        {
            if (upgrade.Level != 1)
            {
                Increase();
                CheckAndSaveMissionProgress();
            }
            CompleteMission(this);
        });
    }

    /// <summary>Opens the arsenal on a weapon that can be upgraded now, or else on the best one in the loadout.</summary>
    public override void MissionAction()
    {
        var inventory = InventorySettings.Instance;
        var dotted = RedDotSettings.Instance.GetAvaibleItemId(RedDotMainCategory.WeaponUpgrade);
        SelectInArsenal(
            dotted != RedDotSettings.NoItem && int.TryParse(dotted, CultureInfo.InvariantCulture, out var id)
                ? inventory.GetWeapon(id)
                : PlayfabLocalLayer
                    .Instance.EquippedWeapons.Values.Select(inventory.GetWeapon)
                    .OfType<WeaponData>()
                    .OrderBy(weapon => weapon.ItemTier)
                    .LastOrDefault()
        );
        OpenArsenalOn(WeaponPanel);
    }

    /// <summary>The levels still to buy over every weapon the player can own, objectives and consumables aside.</summary>
    private static int RemainingLevels() =>
        PlayerWeapons()
            .Where(owned =>
                !owned.Weapon.IsConsumable
                && owned.Weapon.SlotType != SlotTypes.Objective
                && (!IsSubscriberWeapon(owned.Weapon.ID) || PlayfabLocalLayer.Instance.IsSubscriber)
            )
            .Sum(owned => MaxLevel(owned.Weapon) - owned.Level);
}

/// <summary>Other missions' tiers collected, those of the season aside.</summary>
public sealed class CompleteDailyMissionsMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventMissionRewardCollect>(collected =>
        {
            if (
                !collected.MissionData.CanIncreaseDailyMissionProgress
                || collected.MissionData.MissionType == MissionTypes.Seasonal
            )
                return;
            Routine.Start(CountNextFrame());
        });
    }

    private IEnumerable<Wait> CountNextFrame()
    {
        yield return Wait.Frame;
        Increase();
        CompleteMission(this);
        EventManager.Send(EventMissionProgressUpdate.Create(this));
    }
}

/// <summary>Store purchases completed.</summary>
public sealed class PurchaseMission : MissionDataBase
{
    public override void RegisterHandlers()
    {
        base.RegisterHandlers();
        Listen<EventPurchaseValidate>(_ =>
        {
            Increase();
            CompleteMission(this);
        });
    }
}

/// <summary>Paid once, by the panel that links the account, without counting.</summary>
public sealed class FacebookLoginMission : MissionDataBase;
