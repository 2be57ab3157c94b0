/*
 * Turns components on or off to suit the graphics level. The object joins the manager's list on
 * creation, applies the current level on start, is called again through ApplyChanges when a level
 * is assigned, and leaves the list on destruction.
 */
namespace Fenwick.Game.Startup.Quality;

/// <summary>Switches components on and off by level.</summary>
public sealed class ObjectQualityChangerScript : Component, IQualityApplier
{
    public sealed record ObjectValuePair
    {
        public Component? Object;
        public bool Activation;
    }

    public sealed record QualityAndType
    {
        public Qualities Quality;
        public ObjectValuePair[] ObjectValuePairArray = [];
    }

    public QualityAndType[] _qualityAndTypes = [];

    /// <summary>What applies at a level that no entry names.</summary>
    public QualityAndType _defaultType = new();

    public void ApplyChanges(Qualities quality)
    {
        // Only an exact match counts, and the first of duplicates wins: with entries for Low and
        // High, Medium gets _defaultType, not Low.
        var entry = Array.Find(_qualityAndTypes, candidate => candidate.Quality == quality) ?? _defaultType;
        foreach (var pair in entry.ObjectValuePairArray)
            if (pair.Object.Exists())
                pair.Object.Enabled = pair.Activation;
    }

    protected override void OnCreate() => QualityApplying.Register(this);

    protected override void OnStart() => ApplyChanges(QualityApplying.Current);

    protected override void OnDestroy() => QualityApplying.Unregister(this);
}
