using static Fenwick.Game.Core.Tables.Marrow_Library.Sync;

namespace Fenwick.Game.Match.Rules.Bomb;

/// <summary>The fuse burns. Its <see cref="GameModeRoundState.Duration"/> is the fuse's length.</summary>
public sealed class GameModeBombPlantedState : GameModeRoundState
{
    private const float FloorProbeHeight = 1.5f;
    private PlantedBomb? _c4plantedObjectReference;
    private RoutineHandle _fuse;

    public float BombPlantDuration { get; set; } = 3.2f;
    public float BombDefuseDuration { get; set; } = 5;
    public int DefuserId { get; private set; }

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
        if (_c4plantedObjectReference.Exists())
            _c4plantedObjectReference.Object.Destroy();
    }

    protected override void OnStateStart()
    {
        base.OnStateStart();
        Plant();
        MessageBroker.Publish(this);
        if (Duration > 0)
            _fuse = Run(BurnFuse());
        Handle<EventPlayerKilled>(_ => CheckDefenders());
        Handle<EventBombDefusedMain>(defused =>
        {
            DefuserId = defused.BombDefuseData.PlayerId;
            MoveToTargetState(Mode.GetState<GameModeBombDefuseState>()!);
        });
        PickupWeaponCanvas.Instance?.ClearAllC4();
        GameConfig.SpecialWeaponDropLocked = true;
    }

    protected override void OnStateStop()
    {
        DefuseRoundInfoCanvas.Instance?.ChangeActivationOfBombIcon(false);
        _fuse.Stop();
        GameConfig.SpecialWeaponDropLocked = false;
    }

    protected override void OnGameStateSync() => Share(GameStateKeys.DefuserPlayerId, DefuserId);

    private void Plant()
    {
        Players.TryFind(SyncedPlanter)?.GiveUpBomb();
        var point = SyncedPlantPoint;
        if (
            Physics.Raycast(
                point + Vector3.Up * FloorProbeHeight,
                Vector3.Down,
                out var floor,
                float.PositiveInfinity,
                RaycastSettings.Instance.LaunchArchMask
            )
        )
            point = floor.Point;
        _c4plantedObjectReference = PlantedBomb.Build(point);
    }

    private void CheckDefenders()
    {
        if (!HasSurvivor(PlayerTeam.BlueTeam))
            MoveToTargetState(Mode.GetState<GameModeBombPlantedKillState>()!);
    }

    private IEnumerable<Wait> BurnFuse()
    {
        for (var remaining = Duration; remaining > 0; remaining--)
        {
            ScriptableEventSettings.Instance.EventOnTimeTickInPlantedState.Invoke(new(remaining, false));
            yield return Wait.Seconds(1);
        }
        MoveToTargetState(Mode.GetState<GameModeBombExplosionState>()!);
    }
}
