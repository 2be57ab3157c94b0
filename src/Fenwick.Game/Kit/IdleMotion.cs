namespace Fenwick.Game.Kit;

/// <summary>Keeps its object turning or pulsing.</summary>
public sealed class IdleMotion : Component
{
    private const float PulseRate = 5;

    /// <summary>
    /// Below this many degrees a second a turn is shown in steps, this many a second: a slow turn moves so little
    /// between them that the eye sees it smooth, and each frame between costs only what else changed.
    /// </summary>
    private const float SlowTurn = 30,
        SlowTurnSteps = 20;

    private float _time;

    /// <summary>Degrees a second, clockwise.</summary>
    public float Spin { get; set; }

    /// <summary>The share by which it swells.</summary>
    public float Pulse { get; set; }

    /// <summary>Stopped, it comes to rest at its own size rather than where the swell left it.</summary>
    protected override void OnDisable()
    {
        if (Pulse != 0)
            Transform.LocalScale = new(1);
    }

    protected override void OnUpdate()
    {
        _time += Clock.UnscaledDelta;
        if (Spin != 0)
        {
            var shown = Math.Abs(Spin) < SlowTurn ? MathF.Floor(_time * SlowTurnSteps) / SlowTurnSteps : _time;
            Transform.LocalRotation = Quaternion.Euler(0, 0, -Spin * shown % 360);
        }
        if (Pulse != 0)
            Transform.LocalScale = new(1 + Pulse * MathF.Sin(_time * PulseRate));
    }
}
