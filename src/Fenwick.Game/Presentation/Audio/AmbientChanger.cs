namespace Fenwick.Game.Presentation.Audio;

/// <summary>A zone whose ambience plays while it is the nearest to the active camera.</summary>
public sealed class AmbientChanger : Component
{
    private ThreadSettings.ThreadQuery? _ambientChangerQuery;

    public static AmbientChanger? CurrentAmbientChanger { get; private set; }
    public AudioComponent? AudioComponent { get; set; }

    /// <summary>A zone with a local box is heard only inside it, and the smallest such box counts as the nearest.</summary>
    public Bounds? Volume { get; set; }
    public float CurrentDistance { get; private set; }

    protected override void OnStart() =>
        ThreadSettings.Instance.RunThread(_ambientChangerQuery = new(ThreadProcessorTypes.AmbientChanger, Measure));

    protected override void OnDestroy() => ThreadSettings.Instance?.StopThread(_ambientChangerQuery);

    private float DistanceTo(Vector3 ear) =>
        Volume is not { } box ? Vector3.Distance(ear, Transform.Position)
        : box.Contains(Transform.InverseTransformPoint(ear)) ? box.Size.Length()
        : float.MaxValue;

    private void Measure()
    {
        if (!GameConfig.ActiveCameraTransform.Exists())
            return;
        CurrentDistance = DistanceTo(GameConfig.ActiveCameraTransform.Position);
        if (CurrentAmbientChanger.Exists() && CurrentAmbientChanger.CurrentDistance <= CurrentDistance)
            return;
        AmbientManager.Instance?.ChangeAmbience(AudioComponent);
        CurrentAmbientChanger = this;
    }
}
