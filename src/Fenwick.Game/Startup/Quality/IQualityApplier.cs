namespace Fenwick.Game.Startup.Quality;

/// <summary>Something in a scene that adapts to the graphics level.</summary>
public interface IQualityApplier
{
    void ApplyChanges(Qualities quality);
}

/// <summary>How an applier joins the quality manager, and the level that it adapts to.</summary>
internal static class QualityApplying
{
    /// <summary>The manager's level, which readies the manager first; without one, as in a picture of a screen, the game's mirror of it.</summary>
    public static Qualities Current =>
        QualityManager.Instance is { } manager ? manager.CurrentQuality : GameConfig.CurrentQuality;

    public static void Register(IQualityApplier applier)
    {
        if (QualityManager.Instance?.ObjectQualityChangerList is { } appliers && !appliers.Contains(applier))
            appliers.Add(applier);
    }

    public static void Unregister(IQualityApplier applier) =>
        QualityManager.Instance?.ObjectQualityChangerList.Remove(applier);
}
