namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>Marks a panel of the HUD that floating tags make way for while it is shown.</summary>
public sealed class TagFreeZone : Component
{
    private static readonly List<TagFreeZone> Active = [];

    /// <summary>For a layout: <c>.With(TagFreeZone.Mark)</c> on a panel whose lines no tag should lie under.</summary>
    public static void Mark(Component panel) => panel.Object.Add<TagFreeZone>();

    /// <summary>The boxes, in window pixels, of the zones that are on screen now.</summary>
    public static void Gather(List<Rect> into)
    {
        into.Clear();
        foreach (var zone in Active)
        {
            // A panel with nothing in it yet, such as an empty list of notices, stands in nobody's way.
            if (
                Canvas.Of(zone.Transform) is not { Enabled: false }
                && zone.Get<UiRect>() is { OnScreen: { Width: > 0, Height: > 0 } box }
            )
                into.Add(box);
        }
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
