/*
 * Keeps a shared list of the spots that exist, each entering on creation and leaving on
 * destruction or reset.
 */
namespace Fenwick.Game.Match.Bots.Places;

/// <summary>A place that roaming bots visit.</summary>
public sealed class AIHotSpot : Component
{
    static AIHotSpot() => Runtime.Resetting += HotSpots.Clear;

    public static List<AIHotSpot> HotSpots { get; } = [];

    protected override void OnCreate() => HotSpots.Add(this);

    protected override void OnDestroy() => HotSpots.Remove(this);
}
