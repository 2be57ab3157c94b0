namespace Fenwick.Art.Maps;

/// <summary>Stands on the root of a built map and tells the map when that scene is cleared away.</summary>
internal sealed class StandingMap : Component
{
    public GameMap Map { get; set; } = null!;

    protected override void OnDestroy() => Map.Cleared();
}
