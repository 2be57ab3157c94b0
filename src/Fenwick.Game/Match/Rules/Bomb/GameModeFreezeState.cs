/*
 * Runs the pause before a round, in which health and throwables are reset, bots respawn and the
 * buy menu is open. OnStateStart prepares the players and starts HandOverBomb, which gives the
 * synced owner his bomb after a delay, and, if there is a Duration, CountDown, which ticks the
 * clock and moves on. OnStateStop repeats the hand-over and the reset, then closes the buying
 * again. Both hand-overs work from _bombOwner, which has to be read before the first one starts.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The buy time before a round: everybody starts afresh, and the carrier is handed the bomb.</summary>
public sealed class GameModeFreezeState : AbstractGameModeState
{
    private const float HandOverDelay = 1,
        BotShowsBombSeconds = 2,
        RefreshDelay = 1;

    /// <summary>Whole seconds. With 0 the state does not end by itself.</summary>
    public int Duration;
    /// <summary>
    /// The clock marks a tick as important while fewer seconds than this remain: with 3, those are
    /// 2, 1 and 0.
    /// </summary>
    public int ImportantDuration;
    private int _bombOwner = PlayerStats.NoPlayer;
    private RoutineHandle _timer;

    protected override void OnStateStart()
    {
        Mode.GameModeSpawnSettings.ClearAssignedSpawnPoints();
        GameConfig.ControlsActive.Value = false;
        Handle<EventPlayerSpawn>(spawn => OnPlayerSpawn(Players.Find(spawn.PlayerSpawnData.PlayerID)));
        MessageBroker.Publish(this);
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(true);
        if (Duration > 0)
            _timer = Run(CountDown());
        // The old value is passed as the fallback, so without a synced owner the last known one
        // stays.
        _bombOwner = SyncValue(GameStateKeys.BombOwner, _bombOwner);
        PickupWeaponCanvas.Instance?.RemoveAllPickupableItems();

        GameConfig.ReviveDeadAIPlayers = true;
        AIInstantiateManager.Instance?.BalanceGameWithInstantiatingAI(PlayerTeam.None, true);
        Mode.GameModeSpawnSettings.SendSpawnRequest();
        RunningMatch.LocalPlayer.Inventory.EquipWeapon(SlotTypes.Primary);
        ResetEverybody();
        if (Mode.GetState<GameModeTeamFlipState>() is { TeamFlipOccured: true } flip)
            flip.TeamFlipOccured = false;
        BuyMenuCanvas.Instance?.OpenWeaponSelectMenu(isFirstSpawn: false, onlyConsumable: false);

        Run(HandOverBomb());
        Routine.After(RefreshDelay, RefreshScores, owner: this);
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(true);
        BuyMenuCanvas.Instance?.SetCanvasActive(true);
        BuyMenuCanvas.Instance?.OpenWeaponSelectMenu(isFirstSpawn: false, onlyConsumable: false);
    }

    protected override void OnStateStop()
    {
        // The check on CarriesBomb in the routine keeps this second run from giving a carrier
        // another bomb.
        Run(HandOverBomb());
        GameConfig.ReviveDeadAIPlayers = false;
        ResetEverybody();
        // If the state is left early, a countdown still running would later call MoveToNextState
        // from a state that is over.
        _timer.Stop();
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(false);
        BuyMenuCanvas.Instance?.CloseWeaponSelectMenu();
        PickupWeaponCanvas.Instance?.RemoveAllPickupableItems();
        PlayerInfoCanvas.Instance?.UpdatePlayerInfoItems();
        GameConfig.AIBalanceLock = false;
        // Once more, for a menu that a late spawn opened in the meantime.
        ControllerCanvas.Instance?.ChangeBuyButtonActivation(false);
        BuyMenuCanvas.Instance?.CloseWeaponSelectMenu();
    }

    private static void ResetEverybody()
    {
        // Both loops walk over a copy, so a spawn or reset that changes the list does not break
        // the loop.
        foreach (var bot in AIManager.Instance?.AIList.ToArray() ?? [])
            if (!bot.Stats.IsClone)
                bot.Spawn();
        foreach (var player in Players.PlayerStatList.ToArray())
        {
            player.ResetHealth();
            player.Inventory.ClearThrowable();
        }
    }

    private static void RefreshScores()
    {
        DefuseRoundInfoCanvas.Instance?.UpdateRoundScores();
        ScoreBoardCanvasTeamBased.Instance?.UpdatePlayerStats();
    }

    private static void OnPlayerSpawn(PlayerStats player)
    {
        player.ResetHealth();
        if (player.IsLocal)
        {
            ControllerCanvas.Instance?.HideBombButtons();
            FenwickNetworkManager
                .Instance
                .LocalPlayer
                ?.FirstPersonViewHolderMono
                ?.FPSTriggerDetector.PlantOrDefuseButtonWillBeActivated = false;
        }
        if (player.CarriesBomb && player.IsControlledHere)
            player.Inventory.EquipWeapon(SlotTypes.Objective);
    }

    private IEnumerable<Wait> CountDown()
    {
        // Starts one below Duration and does not wait after the 0: with 5 it ticks 4, 3, 2, 1, 0
        // and moves on after about four seconds.
        for (var remaining = Duration - 1; remaining >= 0; remaining--)
        {
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(
                new(remaining, remaining < ImportantDuration)
            );
            if (remaining > 0)
                yield return Wait.Seconds(1);
        }
        MoveToNextState();
    }

    private IEnumerable<Wait> HandOverBomb()
    {
        BombCarrying.Collect(exceptFrom: _bombOwner);
        yield return Wait.Seconds(HandOverDelay);
        // Just the client that controls the owner goes on, so that a single client buys the bomb;
        // an unknown owner ends the routine too.
        if (Players.TryFind(_bombOwner) is not { IsControlledHere: true } carrier)
            yield break;
        // A carrier who has just been shot has dropped his, and there must not be two.
        if (carrier is { PlayerTeamValue: PlayerTeam.RedTeam, IsDead: false, CarriesBomb: false })
        {
            carrier.Inventory.BuyWeapon(Marrow_Library.IND_C4);
            carrier.Inventory.EquipWeapon(Marrow_Library.IND_C4);
        }
        // A bot keeps the bomb in hand for this long, then the master has him draw his primary
        // weapon.
        yield return Wait.Seconds(BotShowsBombSeconds);
        if (carrier.IsAI && RunningMatch.IsMaster)
            carrier.Inventory.EquipWeapon(SlotTypes.Primary);
    }
}
