namespace Fenwick.Game.Presentation.Audio;

/// <summary>A zone whose ambience plays while it is the nearest to the active camera.</summary>
public sealed class AmbientChanger : Component
{
    public AudioComponent? _audiocomponent;
    private Transform _transform = null!;
    private ThreadSettings.ThreadQuery? _ambientChangerQuery;

    public static AmbientChanger? CurrentAmbientChanger { get; private set; }

    /// <summary>A zone with a local box is heard only inside it, and the smallest such box counts as the nearest.</summary>
    public Bounds? Volume { get; set; }
    public float CurrentDistance { get; private set; }

    protected override void OnStart()
    {
        _transform = Transform;
        ThreadSettings.Instance.RunThread(_ambientChangerQuery = new(ThreadProcessorTypes.AmbientChanger, Measure));
    }

    protected override void OnDestroy()
    {
        ThreadSettings.Instance?.StopThread(_ambientChangerQuery);
        // The map that held the zone goes with it, and the next map's zones take the place.
        if (CurrentAmbientChanger == this)
            CurrentAmbientChanger = null;
    }

    private float DistanceTo(Vector3 ear) =>
        Volume is not { } box ? Vector3.Distance(ear, _transform.Position)
        : box.Contains(_transform.InverseTransformPoint(ear)) ? box.Size.Length()
        : float.MaxValue;

    private void Measure()
    {
        if (!GameConfig.ActiveCameraTransform.Exists())
            return;
        CurrentDistance = DistanceTo(GameConfig.ActiveCameraTransform.Position);
        if (CurrentAmbientChanger.Exists() && CurrentAmbientChanger.CurrentDistance <= CurrentDistance)
            return;
        AmbientManager.Instance?.ChangeAmbience(_audiocomponent);
        CurrentAmbientChanger = this;
    }
}
