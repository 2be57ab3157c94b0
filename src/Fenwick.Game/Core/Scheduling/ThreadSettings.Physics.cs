/*
 * Steps the physics by hand while Physics.AutoSimulation is off, in one of three ways that
 * StepPhysics chooses anew on each pass: by frame length from Ultra quality up, by coarse waits,
 * or by smooth steps from a time accumulator. A visible kill or a thrown grenade calls
 * BeginSmoothSteps, which sets the smooth step and stamps the time; StepPhysics goes back to the
 * coarse step once that stamp is old enough. The value of _currentPhsyicSimulationStep is the
 * switch between the last two ways.
 */
namespace Fenwick.Game.Core.Scheduling;

public sealed partial class ThreadSettings
{
    public const float TimeToRewindPhsyicsForKilling = 3.5f;

    private const int MeasuredFrames = 10;
    private const float LowestFrameRate = 30;
    private const float HighestFrameRate = 120;
    private const float LongestStep = 0.035f;

    /// <summary>The coarse step, used while the player watches nothing physical.</summary>
    public float PhsyicSimulationStep = 0.03f;

    private float _currentPhsyicSimulationStep = 0.03f;
    private float _lastSimulationTime = 0.03f;

    /// <summary>Keeps the smooth steps on until the next <see cref="MoveToRealPhyicsSystem"/>.</summary>
    public bool DisableRewind;

    private float _realPhsyicSimulationStep = 0.02f;
    private float _lastAverageFPS = 60;
    private float _phsyicTimer;

    /// <summary>Steps the physics at the frame rate for the next few seconds.</summary>
    public void MoveToRealPhyicsSystem(bool disableRewind)
    {
        DisableRewind = disableRewind;
        BeginSmoothSteps();
        // Below Ultra the spell just begun keeps the step set above; the measured rate goes into
        // _realPhsyicSimulationStep, which the next spell takes over.
        Run(MeasureFrameRate());
    }

    private void BeginSmoothSteps()
    {
        _lastSimulationTime = Clock.Time;
        _currentPhsyicSimulationStep = _realPhsyicSimulationStep;
    }

    /// <summary>The smooth step follows the measured frame rate, or the one aimed at.</summary>
    public void UpdatePhysicSimulationStepWithFPS(bool useAvgFPS)
    {
        if (Physics.AutoSimulation)
            return;
        _realPhsyicSimulationStep = 1 / (useAvgFPS ? _lastAverageFPS : Clock.TargetFrameRate);
    }

    // The next casts must see the player where he was just put.
    private static void SyncSpawnedPlayer() => Physics.SyncTransforms();

    private void OnPlayerKilled(EventPlayerKilled killed)
    {
        if (
            !Physics.AutoSimulation
            && GameConfig.CurrentQuality > Qualities.Low
            && killed.PlayerKillData.IsVisibleToPlayer
            && !GameConfig.IsTutorialGameMode
        )
            MoveToRealPhyicsSystem(disableRewind: false);
    }

    private void OnGrenadeThrown()
    {
        if (Physics.AutoSimulation)
            return;
        BeginSmoothSteps();
        // Steps once immediately, ahead of the next step that StepPhysics makes.
        Physics.Simulate(_currentPhsyicSimulationStep);
    }

    private IEnumerable<Wait> MeasureFrameRate()
    {
        if (Physics.AutoSimulation)
            yield break;
        var sum = 0f;
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            sum += 1 / Clock.Delta;
            yield return Wait.Frame;
        }
        // The clamp keeps the step between 1/120 and 1/30 of a second, even when a stall or a very
        // short frame distorts the mean.
        _lastAverageFPS = Math.Clamp(sum / MeasuredFrames, LowestFrameRate, HighestFrameRate);
        UpdatePhysicSimulationStepWithFPS(useAvgFPS: true);
    }

    // By the frame's real length: below its target frame rate a machine would otherwise throw in slow motion.
    private static void SimulateFrame()
    {
        // A frame of 0.1 s gives ceil(0.1 / 0.035) = 3 steps of about 0.033 s, so the steps add up
        // to the frame and none exceeds LongestStep. A delta of zero gives no step.
        var steps = (int)MathF.Ceiling(Clock.Delta / LongestStep);
        for (var i = 0; i < steps; i++)
            Physics.Simulate(Clock.Delta / steps);
    }

    private IEnumerable<Wait> StepPhysics()
    {
        while (!Physics.AutoSimulation)
        {
            if (GameConfig.CurrentQuality >= Qualities.Ultra)
            {
                _currentPhsyicSimulationStep = _realPhsyicSimulationStep;
                yield return Wait.Frame;
                SimulateFrame();
            }
            else if (_currentPhsyicSimulationStep == PhsyicSimulationStep)
            {
                // Rechecks the step after each frame, so a switch to smooth steps ends the wait
                // early and the call below already uses the smooth step. At 0.0167 s a frame, a
                // full wait of 0.03 s takes two frames.
                for (
                    var waited = 0f;
                    waited < _currentPhsyicSimulationStep && _currentPhsyicSimulationStep == PhsyicSimulationStep;
                    waited += Clock.Delta
                )
                    yield return Wait.Frame;
                Physics.Simulate(_currentPhsyicSimulationStep);
            }
            else
            {
                // The remainder stays in the timer: with a step of 0.02, a rest of 0.005 and a
                // frame of 0.033 make 0.038, which gives one step and keeps 0.018.
                for (
                    _phsyicTimer += Clock.Delta;
                    _phsyicTimer >= _currentPhsyicSimulationStep;
                    _phsyicTimer -= _currentPhsyicSimulationStep
                )
                    Physics.Simulate(_currentPhsyicSimulationStep);
                yield return Wait.Frame;
                // Another kill or throw renews the stamp and so prolongs the smooth spell;
                // DisableRewind holds it open whatever the time.
                if (DisableRewind || Clock.Time - _lastSimulationTime <= TimeToRewindPhsyicsForKilling)
                    continue;

                // Copied from the very field that the coarse branch compares with, so the exact
                // float comparison there holds.
                _currentPhsyicSimulationStep = PhsyicSimulationStep;
                yield return Wait.Frame;
                Physics.Simulate(_currentPhsyicSimulationStep);
            }
        }
    }
}
