namespace Fenwick.Game.Kit;

/// <summary>Keeps its object turning or pulsing.</summary>
public sealed class IdleMotion : Component
{
    private const float PulseRate = 5;

    /// <summary>
    /// Below this many degrees a second a turn is shown in steps of the <see cref="IdleBeat"/>: a slow turn moves so
    /// little between them that the eye sees it smooth, and each frame between costs only what else changed.
    /// </summary>
    private const float SlowTurn = 30;

    /// <summary>
    /// A swell whose edge moves at most this many units of the layout in a step of the <see cref="IdleBeat"/> is shown
    /// in its steps, as a slow turn is.
    /// </summary>
    private const float SlowSwellPerStep = 1;

    private float _time;
    private long _beat = -1;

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
        if ((Spin == 0 || Math.Abs(Spin) < SlowTurn) && (Pulse == 0 || SwellsSlowly()) && !IdleBeat.MovedOn(ref _beat))
            return;
        if (Spin != 0)
            Transform.LocalRotation = Quaternion.Euler(0, 0, -Spin * _time % 360);
        if (Pulse != 0)
            Transform.LocalScale = new(1 + Pulse * MathF.Sin(_time * PulseRate));
    }

    /// <summary>Whether the edge of what swells, its farthest point from the middle, moves little in a step.</summary>
    private bool SwellsSlowly()
    {
        var size = Get<UiRect>()?.Size ?? Vector2.Zero;
        var reach = MathF.Max(size.X, size.Y) / 2;
        return Math.Abs(Pulse) * PulseRate * reach / IdleBeat.StepsPerSecond <= SlowSwellPerStep;
    }
}
