/*
 * Runs the time between planting and the end of the round. On start it takes the bomb from the
 * planter, lays a bomb object on the floor and burns the fuse one second at a time. Three ways
 * lead out: the fuse runs down, a defuse event arrives, or the last blue player falls. The states
 * that follow call RemoveBomb and read DefuserId here, so both must still work after this state
 * has stopped.
 */
using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The fuse burns. Its <see cref="GameModeRoundState.Duration"/> is the fuse's length.</summary>
public sealed class GameModeBombPlantedState : GameModeRoundState
{
    /// <summary>
    /// The ray starts this far above the plant point, so a point level with the floor or slightly
    /// under it still meets the surface.
    /// </summary>
    private const float FloorProbeHeight = 1.5f;
    public float BombPlantDuration = 3.2f;
    public float BombDefuseDuration = 5;
    private readonly Func<Vector3, PlantedBomb> _c4plantedObject = PlantedBomb.Build;
    private PlantedBomb? _c4plantedObjectReference;
    private int _defuserId;
    private GameModeDataInformationData? _bombPlantedInfo;

    /// <summary>What the planted bomb is laid on; the layers that thrown things land on, where none is given.</summary>
    private LayerMask? floorMask;
    private RoutineHandle _fuse;

    public int DefuserId => _defuserId;

    public LayerMask? FloorMask
    {
        get => floorMask;
        set => floorMask = value;
    }

    public GameModeDataInformationData? BombPlantedInfo
    {
        get => _bombPlantedInfo;
        set => _bombPlantedInfo = value;
    }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        GameConfig.SpecialWeaponDropLocked = false;
        GameConfig.BombPlantAnimationTime = BombPlantDuration;
    }

    public override void OnStopGameMode()
    {
        base.OnStopGameMode();
        RemoveBomb();
    }

    public void RemoveBomb()
    {
        // Can be called repeatedly, as by an outcome state and then by OnStopGameMode: the second
        // call finds null and does nothing.
        if (_c4plantedObjectReference.Exists())
            _c4plantedObjectReference.Object.Destroy();
        _c4plantedObjectReference = null;
    }

    protected override void OnStateStart()
    {
        MessageBroker.Publish(this);
        ShowToast(_bombPlantedInfo);
        SoundSettings.Instance?.PlaySound(Stinger);
        // With a Duration of zero or less no fuse runs, and the bomb does not explode by itself.
        if (Duration > 0)
            _fuse = Run(BurnFuse());
        Handle<EventPlayerKilled>(_ => CheckDefenders());
        Handle<EventBombDefusedMain>(defused =>
        {
            // Stored before the move, because the defuse state reads DefuserId as it starts.
            _defuserId = defused.BombDefuseData.PlayerId;
            MoveToTargetState(Mode.GetState<GameModeBombDefuseState>()!);
        });
        Handle<EventGameStateSync>(_ => Share(GameStateKeys.DefuserPlayerId, _defuserId));
        Plant();
        PickupWeaponCanvas.Instance?.ClearAllC4();
        GameConfig.SpecialWeaponDropLocked = true;
    }

    protected override void OnStateStop()
    {
        DefuseRoundInfoCanvas.Instance?.ChangeActivationOfBombIcon(false);
        // Stops the countdown when the round ends another way, or it would later move the mode to
        // the explosion.
        _fuse.Stop();
        GameConfig.SpecialWeaponDropLocked = false;
    }

    private void Plant()
    {
        // A planter who has left is skipped, and the bomb is still laid.
        Players.TryFind(SyncedPlanter)?.GiveUpBomb();
        // Used as it is when the ray meets no floor.
        var point = SyncedPlantPoint;
        if (
            Physics.Raycast(
                point + Vector3.Up * FloorProbeHeight,
                Vector3.Down,
                out var floor,
                float.PositiveInfinity,
                floorMask ?? RaycastSettings.Instance.LaunchArchMask
            )
        )
            point = floor.Point;
        _c4plantedObjectReference = _c4plantedObject(point);
    }

    private void CheckDefenders()
    {
        // Only blue counts: the loss of every red player does not end the round here, since the
        // fuse still burns.
        if (!HasSurvivor(PlayerTeam.BlueTeam))
            MoveToTargetState(Mode.GetState<GameModeBombPlantedKillState>()!);
    }

    private IEnumerable<Wait> BurnFuse()
    {
        // A Duration of 3 reports 3, 2 and 1, a second apart, and explodes after the third wait;
        // zero is not reported.
        for (var remaining = Duration; remaining > 0; remaining--)
        {
            ScriptableEventSettings.Instance.EventOnTimeTickInPlantedState.Invoke(new(remaining, false));
            yield return Wait.Seconds(1);
        }
        MoveToTargetState(Mode.GetState<GameModeBombExplosionState>()!);
    }
}
