namespace Fenwick.Game.Presentation.Showroom;

/// <summary>Fades the light on its object in, a moment after it is enabled.</summary>
public sealed class LightImportanceIntensityAdjuster : Component
{
    private const float Delay = 0.5f;

    private Light _light = null!;
    private float _targetIntensity;

    public float EffectTime { get; set; } = 0.5f;

    protected override void OnCreate()
    {
        _light = Get<Light>()!;
        _targetIntensity = _light.Intensity;
    }

    protected override void OnEnable()
    {
        _light.Intensity = 0;
        Tween
            .Value(this, 0, _targetIntensity, EffectTime, value => _light.Intensity = value)
            .SetEase(Ease.Linear)
            .SetDelay(Delay);
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        _light.Intensity = 0;
    }
}
