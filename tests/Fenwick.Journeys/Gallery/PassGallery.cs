using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>The season's road, before the pass and with it, a few levels in.</summary>
internal sealed class PassGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [Entry("menu/pass/road", owned: false), Entry("menu/pass/road-owned", owned: true)];

    private static GalleryEntry Entry(string name, bool owned) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                LoadTitle();
                var milestones = MilestoneSettings.Instance;
                var season = milestones.GetUserMilestoneData(MilestoneSettings.CurrentEventId);
                PlayfabLocalLayer.Instance.TotalBattlePassPoint = 350;
                season.Pass = owned;
                season.Index.Add(0);
                WindowButton._OpenWindow(WindowTypes.EventPassWindow);
                MenuStage.Wait(1.5f);
                studio.ShootScreen(allSizes: true, settle: 0.2f);
            }
        );

    /// <summary>The title's own live event and its season.</summary>
    private static void LoadTitle()
    {
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        T Read<T>(string key) => JsonHelper.Deserialize<T>(content.TitleData[key])!;
        MonetizationSettings.Instance.SetMonetizationSettings(
            Read<MonetizationSettingsData>(Keys.TitleData.MonetizationSettings)
        );
        MilestoneSettings.Instance.SetMilestoneData(
            Read<Dictionary<string, MilestoneData>>(Keys.TitleData.MilestoneSettings)
        );
        MilestoneSettings.Instance.CompleteItems([]);
    }
}
