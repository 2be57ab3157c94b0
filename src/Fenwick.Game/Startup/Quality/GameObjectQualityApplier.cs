namespace Fenwick.Game.Startup.Quality;

/// <summary>Switches objects on and off by level.</summary>
public sealed class GameObjectQualityApplier : Component, IQualityApplier
{
    public sealed record ObjectValuePair
    {
        public SceneObject? Object;
        public bool Activation;
    }

    public sealed record QualityAndType
    {
        public Qualities Quality;
        public ObjectValuePair[] ObjectValuePairArray = [];
    }

    public QualityAndType[] _qualityAndTypes = [];

    /// <summary>What applies when there are no entries.</summary>
    public QualityAndType _defaultType = new();

    /// <summary>Switches its own object off before the pairs are set, for an object that only some levels show.</summary>
    public bool DisableGameObjectWhenQualityApplied = true;

    /// <summary>The last entry at or below the level, or the first when all are above it.</summary>
    public void ApplyChanges(Qualities quality)
    {
        var entry =
            _qualityAndTypes.Length == 0
                ? _defaultType
                : _qualityAndTypes.LastOrDefault(candidate => candidate.Quality <= quality, _qualityAndTypes[0]);
        if (DisableGameObjectWhenQualityApplied)
            Object.SetActive(false);
        foreach (var pair in entry.ObjectValuePairArray)
            if (pair.Object.Exists())
                pair.Object.SetActive(pair.Activation);
    }

    protected override void OnCreate()
    {
        QualityApplying.Register(this);
        ApplyChanges(QualityApplying.Current);
    }

    protected override void OnDestroy() => QualityApplying.Unregister(this);
}
