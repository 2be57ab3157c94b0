using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>What the journeys of shared links have in common: the link that a share left, and the box that opens one.</summary>
internal abstract class LinkJourney : Journey
{
    /// <summary>The share text stands before the link.</summary>
    protected static string LinkIn(string shared) =>
        shared.Split(' ').LastOrDefault(word => BrambleDynamicLinkManager.IsLink(word)) ?? "";

    /// <summary>Pastes a link into the settings' box, as a player who was sent one does.</summary>
    protected async Task OpenInSettings(string link)
    {
        await GoHome();
        await Click("Settings");
        await Click<TextField>(field => field.Placeholder?.PlainText == "Paste a link");
        await Type(link);
        await Click("Open link");
    }
}
