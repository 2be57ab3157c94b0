namespace Fenwick.Game.Match.Bots.Places;

/// <summary>On how many sides a cover is open.</summary>
public enum CoverTypes
{
    OneSideOpen = 0,
    TwoSideOpen = 1,
    ThreeSideOpen = 2,
}

/// <summary>A place for one bot to shelter, with the directions to watch from it in turn.</summary>
public sealed class AICover : Component
{
    public PlayerMovementState MovementState = PlayerMovementState.Crouch;
    public CoverTypes CoverType;
    public List<LookRotation> LookRotations = [];
    public AIMind? Mind;
    public bool IsOccupied;
    private int _lookRotationIndex;
    private float _timer;

    public void Occupy(AIMind mind) => (Mind, IsOccupied) = (mind, true);

    public void ClearOccupy() => (Mind, IsOccupied) = (null, false);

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

    /// <summary>A direction to watch, and for how long.</summary>
    public sealed class LookRotation(Transform transform, float stayTime)
    {
        public Transform Transform = transform;
        public float StayTime = stayTime;
    }
}
