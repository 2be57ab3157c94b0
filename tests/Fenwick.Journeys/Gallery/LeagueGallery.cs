/*
 * Photographs the league window for a player with 125 league points. It opens the home screen,
 * names the league milestone as the current one and loads the milestone table, then has the league
 * worked out and opens the window.
 */
using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>The league window for a player early in the second league, over the shipped leagues and road.</summary>
internal sealed class LeagueGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "menu/leagues",
                studio =>
                {
                    MenuStage.Open(studio);
                    var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
                    MonetizationSettings.Instance.LiveEventData.CurrentLeagueId = MilestoneSettings.LeagueMilestoneName;
                    MilestoneSettings.Instance.SetMilestoneData(
                        JsonHelper.Deserialize<Dictionary<string, MilestoneData>>(
                            content.TitleData[Keys.TitleData.MilestoneSettings]
                        )!
                    );
                    PlayfabLocalLayer.Instance.TotalLeaguePoint = 125;
                    // MenuStage.Open made this call before the 125 points were set, so the league
                    // is worked out again before the window opens.
                    MonetizationSettings.Instance.UpdateCurrentLeague(sendEvent: false);
                    WindowButton._OpenWindow(WindowTypes.LeagueWindow);
                    MenuStage.Wait(2);
                    studio.ShootScreen(allSizes: true, settle: 0.5f);
                }
            ),
        ];
}
