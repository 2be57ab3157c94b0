namespace Fenwick.Journeys.Gallery;

/// <summary>The league window for a player early in the second league.</summary>
internal sealed class LeagueGallery : IGallery
{
    private static readonly int[] Starts = [0, 100, 300, 600, 1000, 1600, 2400];

    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "menu/leagues",
                studio =>
                {
                    MenuStage.Open(studio);
                    MonetizationSettings.Instance.LeagueData = new(
                        Starts
                            .Select((start, rank) => (rank, start))
                            .ToDictionary(
                                league => (LeagueTypes)league.rank,
                                league => new LeagueData
                                {
                                    LeagueStartPoint = league.start,
                                    LeagueEndPoint = league.rank + 1 < Starts.Length ? Starts[league.rank + 1] : -1,
                                    LeagueWinPointIncrease = 30,
                                    LeagueLosePointDecrease = 5 * league.rank,
                                    LeagueMultiplierInPercent = 10 * league.rank,
                                }
                            )
                    );
                    MonetizationSettings.Instance.UpdateCurrentLeague(sendEvent: false);
                    PlayfabLocalLayer.Instance.TotalLeaguePoint = 125;
                    WindowSettings.Instance.OpenWindow(WindowTypes.LeagueWindow);
                    MenuStage.Wait(2);
                    studio.ShootScreen(allSizes: true, settle: 0.5f);
                }
            ),
        ];
}
