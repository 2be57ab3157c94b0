using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>A stage of a bomb round that can decide it, and hands the result on.</summary>
public abstract class GameModeRoundState : AbstractGameModeState
{
    /// <summary>Whole seconds. With 0 the state never ends on time.</summary>
    public int Duration { get; set; }
    public float ImportantDuration { get; set; }

    /// <summary>Seconds into the round for which buying stays open.</summary>
    public int BuyMenuDuration { get; set; }
    public bool BuyMenuActive { get; protected set; } = true;

    /// <summary>Who wins when the time runs out, or the bomb is defused.</summary>
    public PlayerTeam DefaultWinnerTeam { get; set; } = PlayerTeam.BlueTeam;
    public AbstractGameModeState CalculateState { get; set; } = null!;

    /// <summary>What is announced when the state starts.</summary>
    public GameModeDataInformationData? Info { get; set; }
    public AudioComponent? Stinger { get; set; }

    /// <summary>Null until the round has a winner.</summary>
    protected EventRoundEndData? Result { get; set; }
    protected static GameModeBombPlantedState PlantedState => Mode.GetState<GameModeBombPlantedState>()!;
    protected static int SyncedPlanter => SyncValue(GameStateKeys.PlanterPlayerId, PlayerStats.NoPlayer);
    protected static Vector3 SyncedPlantPoint => SyncValue(GameStateKeys.BombPlantPoint, Vector3.Zero);

    /// <summary>A decoy does not keep its side in the round.</summary>
    protected static bool HasSurvivor(PlayerTeam team) =>
        Players.GetTeamPlayers(team).Exists(player => !player.IsDead && !player.IsClone);

    protected override void OnStateStart()
    {
        (Result, BuyMenuActive) = (null, true);
        Handle<EventGameStateSync>(_ => OnGameStateSync());
        ShowToast(Info);
        SoundSettings.Instance?.PlaySound(Stinger);
    }

    protected override void OnStateStop() { }

    protected virtual void OnGameStateSync()
    {
        if (Result is not { } result)
            return;
        Share(GameStateKeys.WinnerTeam, result.WinnerTeam);
        Share(GameStateKeys.RoundEndState, result.WinnerStatus);
        Share(GameStateKeys.MostValueablePlayer, result.MVPPlayerId);
    }

    protected void EndRound(PlayerTeam winner, RoundEndStates how, int mvpId = PlayerStats.NoPlayer)
    {
        Result = new(winner, how, mvpId);
        MoveToTargetState(CalculateState);
    }
}
