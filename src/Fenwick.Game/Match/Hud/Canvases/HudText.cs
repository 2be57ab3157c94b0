namespace Fenwick.Game.Match.Hud.Canvases;

/// <summary>Makes what other players wrote safe for a label that reads tags.</summary>
public static class HudText
{
    private const string SubscriberOpen = "<SUBS>",
        SubscriberClose = "</>";

    /// <summary>The name as plain text, keeping only the subscriber's mark around it.</summary>
    public static string AsPlayerName(this string name)
    {
        if (!name.StartsWith(SubscriberOpen, StringComparison.OrdinalIgnoreCase))
            return RichText.Escape(name);
        var bare = name[SubscriberOpen.Length..];
        return RichText
            .Escape(bare.EndsWith(SubscriberClose, StringComparison.Ordinal) ? bare[..^SubscriberClose.Length] : bare)
            .AddSubscriberTagToString();
    }
}
