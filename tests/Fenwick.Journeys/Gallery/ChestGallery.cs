using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>A chest as it opens, and the timed rewards of the home screen with their wheel and their login panel.</summary>
internal sealed class ChestGallery : IGallery
{
    /// <summary>Credits, and cards of a weapon that the stage's player owns, so that nothing steps forward on its own.</summary>
    private static readonly PlayfabItemContent[] Known = [new("Currency_SC", 55), new("9", 4), new("Currency_HC", 3)];

    /// <summary>As much as the dearest chest holds: money, gold and six kinds of card.</summary>
    private static readonly PlayfabItemContent[] Full =
    [
        new("Currency_SC", 1200),
        new("Currency_HC", 40),
        new("9", 30),
        new("19", 24),
        new("1", 12),
        new("65", 8),
        new("24", 6),
        new("RiflePoint", 20),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/chests/closed", () => Open(Known), 0.9f),
            Entry("menu/chests/locked", () => Open(Known, ChestTypes.EpicChest), 0.02f),
            Entry("menu/chests/locked-key-flying", () => Open(Known, ChestTypes.EpicChest), 0.3f),
            Entry("menu/chests/new-item", () => Open([new("Currency_SC", 55), new("2", 4)]), 3.4f),
            Entry("menu/chests/content", () => Open(Known), 3.4f),
            Entry("menu/chests/content-full", () => Open(Full), 3.4f),
            Entry("menu/chests/strip", () => ShowStrip(collected: false), 0.8f),
            Entry("menu/chests/strip-waiting", () => ShowStrip(collected: true), 0.8f),
            Entry(
                "menu/chests/strip-end",
                () =>
                {
                    ShowStrip(collected: false);
                    Stage.FindAll<ScrollView>().Find(view => view.Object.Name == "Chest strip")!.HorizontalPosition = 1;
                },
                0.8f
            ),
            Entry("menu/chests/daily-login", () => ShowDailyLogin(), 0.8f),
            Entry("menu/chests/daily-login-ready", () => ShowDailyLogin(takenToday: false), 0.8f),
            Entry(
                "menu/chests/daily-reward",
                () =>
                {
                    LoadTimedItems(collected: true);
                    var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
                    MilestoneSettings.Instance.SetMilestoneData(
                        JsonHelper.Deserialize<Dictionary<string, MilestoneData>>(
                            content.TitleData[Keys.TitleData.MilestoneSettings]
                        )!
                    );
                    MilestoneSettings.Instance.CompleteItems([]);
                    // The third day, taken already today, with the first two rewards collected.
                    var days = MilestoneSettings.Instance.GetUserMilestoneData(Keys.MilestoneKeys.DailyRewards);
                    (days.CurrentProgress, days.Index) = (3, [0, 1]);
                    DailyRewardPanel.Open();
                },
                0.8f
            ),
            Entry(
                "menu/chests/daily-spin",
                () =>
                {
                    LoadTimedItems(collected: false);
                    DailySpinPanel.Open();
                },
                0.8f
            ),
        ];

    private static GalleryEntry Entry(string name, Action show, float seconds) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                show();
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );

    private static void Open(PlayfabItemContent[] lines, ChestTypes chest = ChestTypes.CommonChest)
    {
        LoadTimedItems(collected: false);
        ChestControllerSettings.Instance.OpenChest(
            new UnlockChestResult { ChestId = chest, ChestContent = lines },
            _ => { }
        );
    }

    /// <summary>The strip, which the stage hides, with every reward waiting or with every one just taken.</summary>
    private static void ShowStrip(bool collected)
    {
        LoadTimedItems(collected);
        Stage
            .FindAll<UiRect>(includeInactive: true)
            .FindAll(rect => rect.Object.Name == "Chest strip")
            .ForEach(strip => strip.Object.SetActive(true));
    }

    /// <summary>The panel of a player on his fifth day, three of them in a row, who has taken today's already or has it to take.</summary>
    internal static void ShowDailyLogin(bool takenToday = true)
    {
        LoadTimedItems(collected: true);
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        var tracks = JsonHelper.Deserialize<DailyLoginStreakData>(
            content.TitleData[Keys.TitleData.DailyLoginStreakSettings]
        )!;
        tracks.NumberSteps();
        DailyLoginStreakSettings.Instance.DailyLoginStreakData = tracks;
        // Each day's reward taken as it came: five of the daily track, the streak's three.
        var record = DailyLoginStreakSettings.Instance.DailyLoginStreakUserData;
        (record.DailyLoginMilestoneData.CP, record.DailyLoginMilestoneData.Index) = (
            5,
            takenToday ? [0, 1, 2, 3, 4] : [0, 1, 2, 3]
        );
        (record.DailyLoginStreakMilestoneData.CP, record.DailyLoginStreakMilestoneData.Index) = (
            3,
            takenToday ? [0, 1, 2] : [0, 1]
        );
        DailyLoginPanel.Open();
    }

    /// <summary>
    /// The timed items and the chests' document from the game's content; a player who has collected each a moment ago, or
    /// one who never has.
    /// </summary>
    internal static void LoadTimedItems(bool collected)
    {
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        ChestContentSettings.Instance.Data = JsonHelper.Deserialize<ContainerContentSettings>(
            content.TitleData[Keys.TitleData.ContainerContentSettings]
        )!;
        var timed = TimedItemsSettings.Instance;
        timed.InitializeTitleData(content.TitleData[Keys.TitleData.TimedItemSettings]);
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var records = timed.AllTimedItemDatas.ToDictionary(
            item => item.ID,
            _ => new TimedItemDataPlayer { LastCollectedTime = now.AddMinutes(-1) }
        );
        // The growth pack takes its day as soon as it shows, which needs a server; this stage has it taken already.
        timed.InitializePlayerData(
            JsonHelper.Serialize(
                collected
                    ? records
                    : records.Where(record => record.Key == Keys.TimedItemData.DailyGrowthPackId).ToDictionary()
            )
        );
        Runtime.StepFor(0.1f);
    }
}
