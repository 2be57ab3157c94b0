namespace Fenwick.Game.Startup.Quality;

/// <summary>Gives an image a material by level, in a copy of its own.</summary>
public sealed class ImageMaterialQualityApplier : Component, IQualityApplier
{
    public TargetQuality[] _TargetQualityMaterials = [];
    public Image[] _TargetImagesForQuality = [];
    private Material? _lastMaterial;

    /// <summary>A level that no entry names leaves the image as it is.</summary>
    public void ApplyChanges(Qualities quality)
    {
        if (Array.Find(_TargetQualityMaterials, candidate => candidate.TargetQualityLevel == quality) is not { } entry)
            return;
        _lastMaterial?.Discard();
        _lastMaterial = entry.TargetMaterial.Copy();
        if (_TargetImagesForQuality is [var image, ..] && image.Exists())
            image.Material = _lastMaterial;
    }

    protected override void OnCreate() => QualityApplying.Register(this);

    protected override void OnStart() => ApplyChanges(QualityApplying.Current);

    protected override void OnDestroy() => QualityApplying.Unregister(this);
}
