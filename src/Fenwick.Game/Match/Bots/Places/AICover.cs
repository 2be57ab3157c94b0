namespace Fenwick.Game.Match.Bots.Places;

/// <summary>On how many sides a cover is open.</summary>
public enum CoverTypes
{
    OneSideOpen,
    TwoSideOpen,
    ThreeSideOpen,
}

/// <summary>A place for one bot to shelter, with the directions to watch from it in turn.</summary>
public sealed class AICover : Component
{
    private int _lookRotationIndex;
    private float _timer;

    public PlayerMovementState MovementState { get; set; } = PlayerMovementState.Crouch;
    public CoverTypes CoverType { get; set; }
    public List<LookRotation> LookRotations { get; } = [];
    public AIMind? Mind { get; private set; }
    public bool IsOccupied => Mind is not null;

    public void Occupy(AIMind mind) => Mind = mind;

    public void ClearOccupy() => Mind = null;

    public Vector3 GerOrderedPosition() => LookRotations[_lookRotationIndex].Transform.Position;

    protected override void OnUpdate()
    {
        if (_timer <= 0 && LookRotations.Count > 0)
        {
            _lookRotationIndex = (_lookRotationIndex + 1) % LookRotations.Count;
            _timer = LookRotations[_lookRotationIndex].StayTime;
        }
        _timer -= Clock.Delta;
    }

    public sealed record LookRotation(Transform Transform, float StayTime);
}
