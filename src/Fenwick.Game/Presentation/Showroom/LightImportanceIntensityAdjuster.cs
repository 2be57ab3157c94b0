/*
 * Fades a light up from dark: the intensity found at creation is kept as the target, and each
 * enabling starts a routine that climbs back to it.
 */
namespace Fenwick.Game.Presentation.Showroom;

/// <summary>Fades the light on its object in, a moment after it is enabled.</summary>
public sealed class LightImportanceIntensityAdjuster : Component
{
    private const float Delay = 0.5f;

    private Light _light = null!;
    public float _effectTime = 0.5f;
    private float _targetIntensity;

    protected override void OnCreate()
    {
        _light = Get<Light>()!;
        _targetIntensity = _light.Intensity;
    }

    protected override void OnEnable()
    {
        _light.Intensity = 0;
        Routine.Start(FadeIn(), owner: this);
    }

    protected override void OnDisable()
    {
        Routine.StopOwnedBy(this);
        _light.Intensity = 0;
    }

    private IEnumerable<Wait> FadeIn()
    {
        yield return Wait.Seconds(Delay);
        for (var progress = 0f; progress < 1; )
        {
            progress += Clock.Delta / _effectTime;
            // With frames of 0.2 s and an _effectTime of 0.5, progress runs 0.4, 0.8, 1.2; the
            // clamp ends it exactly on the target.
            _light.Intensity = Math.Clamp(progress, 0, 1) * _targetIntensity;
            yield return Wait.Frame;
        }
    }
}
