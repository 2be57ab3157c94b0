namespace Fenwick.Journeys.Gallery;

/// <summary>
/// Home as a new player first sees it after the course, the arsenal's entry ringed with its words; the soldier's card
/// that the soldiers' tutorial ends on; the party's code that its own begins with; the league road's first reward.
/// </summary>
internal sealed class TutorialGallery : IGallery
{
    // The safe area is sampled once a second, and the highlight fits its words to it after a resize.
    private const float SafeAreaSettle = 1.2f;

    public IEnumerable<GalleryEntry> Entries =>
        [
            new(
                "menu/tutorial-highlight",
                studio =>
                {
                    MenuStage.Open(studio);
                    // The hangar's camera is the one that the game makes active as home opens.
                    GameConfig.ActiveCamera = Stage.Find<Camera>();
                    _ = UITranscationSettings.Instance;
                    var tutorials = TutorialSettings.Instance;
                    tutorials.StartTutorial(tutorials._allTutorialArray[TutorialSettings.ArsenalIndex]);
                    MenuStage.Wait(2.5f);
                    studio.ShootScreen(allSizes: true, settle: SafeAreaSettle);
                }
            ),
            new(
                "menu/tutorial-soldier-card",
                studio =>
                {
                    Ready(studio);
                    WindowButton._OpenWindow(WindowTypes.ArsenalWindow);
                    MenuStage.Wait(0.5f);
                    var arsenal = WindowSettings.Instance.GetWindow<ArsenalWindow>();
                    arsenal
                        .GetAllInChildren<CharacterWindowPanel>(includeInactive: true)
                        .Single()
                        .ActivateWindowPanel();
                    MenuStage.Wait(4.5f);
                    Stage
                        .FindAll<Button>()
                        .First(button => button.Object.Name == "Cards view" && button.Object.ActiveInHierarchy)
                        .Click();
                    MenuStage.Wait(2.5f);
                    studio.ShootScreen(allSizes: true, settle: SafeAreaSettle);
                }
            ),
            new(
                "menu/tutorial-party",
                studio =>
                {
                    Ready(studio);
                    WindowButton._OpenWindow(WindowTypes.LobbyWindow);
                    MenuStage.Wait(2);
                    studio.ShootScreen(allSizes: true, settle: SafeAreaSettle);
                }
            ),
            new(
                "menu/tutorial-league",
                studio =>
                {
                    Ready(studio);
                    MonetizationSettings.Instance.LiveEventData.CurrentLeagueId = MilestoneSettings.LeagueMilestoneName;
                    MilestoneSettings.Instance.SetMilestoneData(
                        new()
                        {
                            [MilestoneSettings.CurrentLeagueId] = new()
                            {
                                ItemArray =
                                [
                                    new(0, "Currency_SC", 300, 50),
                                    new(1, "Currency_HC", 20, 100),
                                    new(2, "Currency_SC", 800, 250),
                                ],
                            },
                        }
                    );
                    MilestoneSettings.Instance.CompleteItems([]);
                    PlayfabLocalLayer.Instance.TotalLeaguePoint = 60;
                    WindowButton._OpenWindow(WindowTypes.LeagueWindow);
                    MenuStage.Wait(2.5f);
                    studio.ShootScreen(allSizes: true, settle: SafeAreaSettle);
                }
            ),
        ];

    private static void Ready(Studio studio)
    {
        MenuStage.Open(studio);
        GameConfig.ActiveCamera = Stage.Find<Camera>();
        _ = UITranscationSettings.Instance;
        TutorialSettings.Instance.IsTutorialsFinished = true;
    }
}
