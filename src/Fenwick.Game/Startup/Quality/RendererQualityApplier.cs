namespace Fenwick.Game.Startup.Quality;

/// <summary>Gives a renderer a material by level.</summary>
public sealed class RendererQualityApplier : Component, IQualityApplier
{
    public QualityAndMaterial[] _qualitiesAndMaterials = [];
    public Renderer? _targetRenderer;

    /// <summary>Walks the entries and their levels in order: each level below applies its entry, the first at the level applies it and ends the walk.</summary>
    public void ApplyChanges(Qualities quality)
    {
        foreach (var entry in _qualitiesAndMaterials)
        foreach (var level in entry.Qualitis)
        {
            if (level > quality)
                continue;
            if (_targetRenderer.Exists())
                _targetRenderer.Material = entry.Material;
            if (level == quality)
                return;
        }
    }

    protected override void OnCreate()
    {
        ApplyChanges(QualityApplying.Current);
        QualityApplying.Register(this);
    }

    protected override void OnDestroy() => QualityApplying.Unregister(this);
}
