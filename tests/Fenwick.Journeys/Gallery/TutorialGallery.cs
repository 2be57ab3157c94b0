namespace Fenwick.Journeys.Gallery;

/// <summary>Home as a new player first sees it after the course: the arsenal's entry ringed, with its words.</summary>
internal sealed class TutorialGallery : IGallery
{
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
                    studio.ShootScreen(allSizes: true, settle: 0.5f);
                }
            ),
        ];
}
