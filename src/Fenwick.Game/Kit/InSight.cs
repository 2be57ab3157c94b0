namespace Fenwick.Game.Kit;

/// <summary>
/// Marks what must stay in sight while notes come and go over the screen: a dialog's header, a bar of tabs, a popup's
/// title. Toasts stand clear of each one that is showing.
/// </summary>
public sealed class InSight : Element
{
    private static readonly List<InSight> Showing = [];

    /// <summary>The marks that stand in the scene now, in the order in which they came up.</summary>
    public static IReadOnlyList<InSight> Shown => Showing;

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    protected override void OnDestroy() => Showing.Remove(this);
}
