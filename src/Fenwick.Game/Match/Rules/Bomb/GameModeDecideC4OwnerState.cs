/*
 * Chooses the bomb carrier at the start of a round and moves on to TargetState after a delay. When
 * a game state sync is raised, ChooseCarrier picks a red player by the rounds played and shares
 * the id with the round scores. A pickup later changes the owner through a subscription that
 * belongs to the whole game mode, not to this state.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>Opens a round: the master picks the attacker who carries the bomb.</summary>
public sealed class GameModeDecideC4OwnerState : AbstractGameModeState
{
    private AbstractGameModeState _targetState = null!;
    private float _delay;
    public int BombOwnerID = PlayerStats.NoPlayer;
    private RoutineHandle _moveOn;

    public AbstractGameModeState TargetState
    {
        get => _targetState;
        set => _targetState = value;
    }

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>The bomb passes along the attackers round by round, and starts over in each half.</summary>
    public static int CarrierPlace(int roundsPlayed, int roundCount, int attackers) =>
        (roundCount / 2 is > 0 and var half ? roundsPlayed % half : roundsPlayed) % attackers;

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        EventManager
            .Subscribe<EventBombPickup>(pickup =>
            {
                BombOwnerID = pickup.Playerd;
                // Every client notes the new owner, but only the master shares it. The value has
                // to be written between ClearSync and StartSync to go out with this sync.
                if (RunningMatch.IsMaster && FenwickNetworkManager.Instance is { } network)
                {
                    network.ClearSync();
                    Share(GameStateKeys.BombOwner, BombOwnerID);
                    network.StartSync();
                }
            })
            .AddTo(_gameModeBaseCompositeDisposable);
    }

    protected override void OnStateStart()
    {
        // Forgets the last round's carrier, so the id is NoPlayer until a choice or a pickup.
        BombOwnerID = PlayerStats.NoPlayer;
        Handle<EventGameStateSync>(_ => ChooseCarrier());
        _moveOn = Run(MoveOn());
    }

    protected override void OnStateStop() => _moveOn.Stop();

    private void ChooseCarrier()
    {
        var result = Mode.GetState<GameModeDefuseMatchResultCalculateState>()!;
        // Clones are left out, and sorting by id keeps the order steady between rounds, which the
        // rotation in CarrierPlace relies on.
        var attackers = Players
            .GetNotDisabledStatsForTeam(PlayerTeam.RedTeam)
            .Where(player => !player.IsClone)
            .OrderBy(player => player.PlayerId)
            .ToList();
        var played = Players.GetTeamRoundScore(PlayerTeam.BlueTeam) + Players.GetTeamRoundScore(PlayerTeam.RedTeam);
        // The check also keeps CarrierPlace from dividing by zero. With 12 rounds, 7 played and 4
        // attackers, the half is 6, 7 % 6 is 1 and 1 % 4 is 1, so the second lowest id carries the
        // bomb.
        if (attackers.Count > 0)
            NameCarrier(attackers[CarrierPlace(played, result.RoundCount, attackers.Count)].PlayerId);
        GameModeDefuseMatchResultCalculateState.ShareRoundScores();
    }

    private void NameCarrier(int playerId) => Share(GameStateKeys.BombOwner, BombOwnerID = playerId);

    private IEnumerable<Wait> MoveOn()
    {
        // Even with a delay of zero, the move waits for a frame and does not happen inside
        // OnStateStart.
        yield return Wait.Frame;
        yield return Wait.Seconds(_delay);
        MoveToTargetState(_targetState);
    }
}
