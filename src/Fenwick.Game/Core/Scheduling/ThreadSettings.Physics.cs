namespace Fenwick.Game.Core.Scheduling;

public sealed partial class ThreadSettings
{
    public const float TimeToRewindPhsyicsForKilling = 3.5f;

    private const int MeasuredFrames = 10;
    private const float LowestFrameRate = 30;
    private const float HighestFrameRate = 120;

    private float _frameStep = 0.02f;
    private float _currentStep;
    private float _smoothSince;
    private float _unsimulatedTime;

    /// <summary>The coarse step, used while the player watches nothing physical.</summary>
    public float PhsyicSimulationStep { get; set; }

    /// <summary>Keeps the smooth steps on until the next <see cref="MoveToRealPhyicsSystem"/>.</summary>
    public bool DisableRewind { get; private set; }

    /// <summary>Steps the physics at the frame rate for the next few seconds.</summary>
    public void MoveToRealPhyicsSystem(bool disableRewind)
    {
        DisableRewind = disableRewind;
        BeginSmoothSteps();
        Run(MeasureFrameRate());
    }

    private void BeginSmoothSteps()
    {
        _smoothSince = Clock.Time;
        _currentStep = _frameStep;
    }

    private void StartPhysics()
    {
        _currentStep = _frameStep;
        _routines.Add(Routine.Start(StepPhysics()));
    }

    private void FollowFrameRate(float framesPerSecond) => _frameStep = 1 / framesPerSecond;

    // The next casts must see the player where he was just put.
    private static void SyncSpawnedPlayer() => Physics.SyncTransforms();

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        if (
            GameConfig.CurrentQuality > Qualities.Low
            && killed.PlayerKillData.IsVisibleToPlayer
            && !GameConfig.IsTutorialGameMode
        )
            MoveToRealPhyicsSystem(disableRewind: false);
    }

    private void OnGrenadeThrown()
    {
        BeginSmoothSteps();
        Physics.Simulate(_currentStep);
    }

    private IEnumerable<Wait> MeasureFrameRate()
    {
        var sum = 0f;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            sum += 1 / Clock.Delta;
            yield return Wait.Frame;
        }
        FollowFrameRate(Math.Clamp(sum / MeasuredFrames, LowestFrameRate, HighestFrameRate));
    }

    private IEnumerable<Wait> StepPhysics()
    {
        while (true)
        {
            if (GameConfig.CurrentQuality >= Qualities.Ultra)
            {
                _currentStep = _frameStep;
                yield return Wait.Frame;
                Physics.Simulate(_currentStep);
            }
            else if (_currentStep == PhsyicSimulationStep)
            {
                for (
                    var waited = 0f;
                    waited < _currentStep && _currentStep == PhsyicSimulationStep;
                    waited += _frameStep
                )
                    yield return Wait.Frame;
                Physics.Simulate(_currentStep);
            }
            else
            {
                for (
                    _unsimulatedTime += Clock.Delta;
                    _unsimulatedTime >= _currentStep;
                    _unsimulatedTime -= _currentStep
                )
                    Physics.Simulate(_currentStep);
                yield return Wait.Frame;
                if (DisableRewind || Clock.Time - _smoothSince <= TimeToRewindPhsyicsForKilling)
                    continue;

                _currentStep = PhsyicSimulationStep;
                yield return Wait.Frame;
                Physics.Simulate(_currentStep);
            }
        }
    }
}
