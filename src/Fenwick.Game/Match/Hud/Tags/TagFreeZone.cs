namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>Marks a panel of the HUD that floating tags make way for while it is shown.</summary>
public sealed class TagFreeZone : Component
{
    private static readonly List<TagFreeZone> Active = [];

    /// <summary>The boxes, in window pixels, of the zones that are on screen now.</summary>
    public static void Gather(List<Rect> into)
    {
        into.Clear();
        foreach (var zone in Active)
        {
            if (Canvas.Of(zone.Transform) is not { Enabled: false } && zone.Get<UiRect>() is { } rect)
                into.Add(rect.OnScreen);
        }
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
