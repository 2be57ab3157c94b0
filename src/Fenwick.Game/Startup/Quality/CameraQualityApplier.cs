namespace Fenwick.Game.Startup.Quality;

/// <summary>Sets by level the camera's path, whether it draws, and which layers.</summary>
public sealed class CameraQualityApplier : Component, IQualityApplier
{
    public QualityAndRenderPath[] _qualityAndRenderPaths = [];
    private Camera? _camera;

    /// <summary>Each entry below the level is applied in turn, so that a later one overrides an earlier; the first at the level ends the walk.</summary>
    public void ApplyChanges(Qualities quality)
    {
        foreach (var entry in _qualityAndRenderPaths)
        {
            if (entry.Quality > quality)
                continue;
            Apply(entry);
            if (entry.Quality == quality)
                return;
        }
    }

    protected override void OnCreate() => _camera = Get<Camera>();

    protected override void OnStart()
    {
        QualityApplying.Register(this);
        ApplyChanges(QualityApplying.Current);
    }

    protected override void OnDestroy() => QualityApplying.Unregister(this);

    private void Apply(QualityAndRenderPath entry)
    {
        if (!_camera.Exists())
            return;
        _camera.RenderingPath = entry.RenderingPath;
        _camera.Enabled = entry.Enabled;
        _camera.Mask = entry.LayerMask;
    }
}
