namespace Fenwick.Game.Startup.Quality;

/// <summary>Gives renderers their materials by level, loaded by address or given as they are.</summary>
public sealed class ObjectQualityChangerMaterial : Component, IQualityApplier
{
    public sealed record ObjectValuePair
    {
        public MeshRenderer? Object;
        public Renderer? ObjectRenderer;
        public Material[] TargetMaterials = [];

        /// <summary>The address of a material, which wins over <see cref="TargetMaterials"/> while addresses are used.</summary>
        public string? AssetReference;
    }

    public sealed record QualityAndType
    {
        public Qualities Quality;
        public ObjectValuePair[] ObjectValuePairArray = [];
    }

    public QualityAndType[] _qualityAndTypes = [];

    /// <summary>What applies at a level that no entry names.</summary>
    public QualityAndType _defaultType = new();
    public bool _isAdressables = true;

    public void ApplyChanges(Qualities quality)
    {
        var entry = Array.Find(_qualityAndTypes, candidate => candidate.Quality == quality) ?? _defaultType;
        foreach (var pair in entry.ObjectValuePairArray)
        {
            var addressed = _isAdressables && !string.IsNullOrEmpty(pair.AssetReference);
            if (pair.Object.Exists())
            {
                if (addressed)
                    pair.Object.ApplyMaterialFromAssetReference(pair.AssetReference!);
                else
                    pair.Object.SharedMaterials = pair.TargetMaterials;
            }
            if (pair.ObjectRenderer.Exists())
            {
                // A copy, since a renderer that is told its own material may change it for itself alone.
                if (addressed)
                    pair.ObjectRenderer.ApplyMaterialFromAssetReference(pair.AssetReference!);
                else if (pair.TargetMaterials is [var first, ..])
                    pair.ObjectRenderer.Material = first.Copy();
            }
        }
    }

    protected override void OnCreate() => QualityApplying.Register(this);

    protected override void OnStart() => ApplyChanges(QualityApplying.Current);

    protected override void OnDestroy() => QualityApplying.Unregister(this);
}
