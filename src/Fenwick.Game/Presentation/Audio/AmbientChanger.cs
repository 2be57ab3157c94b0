namespace Fenwick.Game.Presentation.Audio;

/// <summary>A zone whose ambience plays while it is the nearest to the active camera.</summary>
public sealed class AmbientChanger : Component
{
    private ThreadSettings.ThreadQuery? _ambientChangerQuery;

    public static AmbientChanger? CurrentAmbientChanger { get; private set; }
    public AudioComponent? AudioComponent { get; set; }
    public float CurrentDistance { get; private set; }

    protected override void OnStart() =>
        ThreadSettings.Instance.RunThread(_ambientChangerQuery = new(ThreadProcessorTypes.AmbientChanger, Measure));

    protected override void OnDestroy() => ThreadSettings.Instance?.StopThread(_ambientChangerQuery);

    private void Measure()
    {
        if (!GameConfig.ActiveCameraTransform.Exists())
            return;
        CurrentDistance = Vector3.Distance(GameConfig.ActiveCameraTransform.Position, Transform.Position);
        if (CurrentAmbientChanger.Exists() && CurrentAmbientChanger.CurrentDistance <= CurrentDistance)
            return;
        AmbientManager.Instance?.ChangeAmbience(AudioComponent);
        CurrentAmbientChanger = this;
    }
}
