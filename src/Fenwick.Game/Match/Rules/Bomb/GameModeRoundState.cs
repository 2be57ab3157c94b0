using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>A stage of a bomb round that can decide it, and hands the result on.</summary>
public abstract class GameModeRoundState : AbstractGameModeState
{
    /// <summary>Whole seconds. With 0 the state never ends on time.</summary>
    public int Duration;
    public float ImportantDuration;

    /// <summary>Seconds into the round for which buying stays open.</summary>
    public int BuyMenuDuration;
    public bool BuyMenuActive = true;

    /// <summary>Who wins when the time runs out, or the bomb is defused.</summary>
    protected PlayerTeam _defaultWinnerTeam = PlayerTeam.BlueTeam;
    protected PlayerTeam _winnerTeam;
    protected RoundEndStates _roundEndState;
    protected int _playerId = PlayerStats.NoPlayer;
    protected bool _weHaveWinner;
    protected AbstractGameModeState _calculateState = null!;

    public PlayerTeam DefaultWinnerTeam
    {
        get => _defaultWinnerTeam;
        set => _defaultWinnerTeam = value;
    }

    public AbstractGameModeState CalculateState
    {
        get => _calculateState;
        set => _calculateState = value;
    }

    /// <summary>What the state sounds as it starts.</summary>
    public AudioComponent? Stinger { get; set; }

    protected static GameModeBombPlantedState PlantedState => Mode.GetState<GameModeBombPlantedState>()!;
    protected static int SyncedPlanter => SyncValue(GameStateKeys.PlanterPlayerId, PlayerStats.NoPlayer);
    protected static Vector3 SyncedPlantPoint => SyncValue(GameStateKeys.BombPlantPoint, Vector3.Zero);

    /// <summary>A decoy does not keep its side in the round.</summary>
    protected static bool HasSurvivor(PlayerTeam team) =>
        Players.GetTeamPlayers(team).Exists(player => !player.IsDead && !player.IsClone);

    protected override void OnStateStart()
    {
        _weHaveWinner = false;
        MessageBroker.Publish<GameModeRoundState>(this);
        BuyMenuActive = true;
    }

    protected override void OnStateStop() { }

    /// <summary>Writes how a round that ended here ended, for the result state.</summary>
    protected static void ShareResult(PlayerTeam winner, RoundEndStates how, int mvpId)
    {
        Share(GameStateKeys.WinnerTeam, winner);
        Share(GameStateKeys.RoundEndState, how);
        Share(GameStateKeys.MostValueablePlayer, mvpId);
    }

    /// <summary>Decides the round here and hands it to the result state.</summary>
    protected void EndRound(PlayerTeam winner, RoundEndStates how, int mvpId = PlayerStats.NoPlayer)
    {
        (_winnerTeam, _roundEndState, _playerId, _weHaveWinner) = (winner, how, mvpId, true);
        MoveToTargetState(_calculateState);
    }
}
