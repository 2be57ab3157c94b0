namespace Fenwick.Game.Kit;

/// <summary>Keeps its object turning or pulsing.</summary>
public sealed class IdleMotion : Component
{
    private const float PulseRate = 5;

    private float _time;

    /// <summary>Degrees a second, clockwise.</summary>
    public float Spin { get; set; }

    /// <summary>The share by which it swells.</summary>
    public float Pulse { get; set; }

    protected override void OnUpdate()
    {
        _time += Clock.UnscaledDelta;
        if (Spin != 0)
            Transform.LocalRotation = Quaternion.Euler(0, 0, -Spin * _time % 360);
        if (Pulse != 0)
            Transform.LocalScale = new(1 + Pulse * MathF.Sin(_time * PulseRate));
    }
}
