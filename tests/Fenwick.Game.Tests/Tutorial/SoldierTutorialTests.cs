/*
 * Runs the soldiers' tutorial through a real arsenal window in a main menu built for the test. The
 * constructor prepares the player's items and the menu; the test then attaches a start detector to
 * the soldiers' panel and follows the tutorial from its start to its end, watching the group that
 * is locked meanwhile.
 */
namespace Fenwick.Game.Tests.Tutorial;

public sealed class SoldierTutorialTests : ItemTest
{
    private static readonly string[] Starter =
    [
        "9",
        "19",
        "1",
        "10",
        "12",
        "14",
        "22",
        "28",
        "57",
        "65",
        "24",
        "49",
        "85",
        "23",
        "23_0",
    ];

    /// <summary>
    /// Order matters here: items are owned and registered before default weapons are chosen from
    /// them, and the canvas view is in place before the main menu is initialized.
    /// </summary>
    public SoldierTutorialTests()
    {
        Own(Starter.Select(id => Held(id)));
        PlayfabLocalLayer.RegisterUpgradableItems();
        PlayfabLocalLayer.Instance.SetDefaultEquippedWeapons();
        Template.Of<WindowSettings>().InstantiatedMainMenuCanvasView = MainMenuCanvasView.Build();
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        // The friends list asks a server, which these tests have none of.
        TakeErrors();
    }

    private static WindowSettings Windows => WindowSettings.Instance;

    [Fact]
    public void The_soldiers_tutorial_starts_the_first_time_they_show_and_gives_back_what_it_locked()
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        WindowButton._OpenWindow(WindowTypes.ArsenalWindow);
        Step(2);
        var arsenal = Windows.GetWindow<ArsenalWindow>();
        var soldiers = arsenal.GetAllInChildren<CharacterWindowPanel>(includeInactive: true).Single();
        var group = new SceneObject("Locked").Add<UiGroup>();
        // The detector locks the group as soon as it exists, before the panel has been shown.
        Template.Of<AbilityTutorialStartDetector>(detector =>
        {
            (detector._arsenalWindow, detector._characterWindowPanel) = (arsenal, soldiers);
            (detector._tutorial, detector._disableInteraction) = (
                TutorialSettings.Instance.AllTutorialArray[TutorialSettings.SoldierIndex],
                group
            );
        });
        Assert.False(group.Interactable);

        soldiers.ActivateWindowPanel();
        Step(2);
        Assert.Equal(TutorialSettings.SoldierIndex, TutorialSettings.Instance.CurrentTutorial?.TutorialIndex);
        Assert.False(TutorialSettings.Finished);
        Runtime.StepFor(6);
        Assert.Null(TutorialSettings.Instance.CurrentTutorial);
        Assert.True(TutorialSettings.Finished && group.Interactable);

        // Leaves for another panel and returns, so the soldiers' panel is activated a second time;
        // the finished tutorial must not start again.
        arsenal.GetAllInChildren<WeaponWindowPanel>(includeInactive: true).Single().ActivateWindowPanel();
        soldiers.ActivateWindowPanel();
        Step(2);
        Assert.Null(TutorialSettings.Instance.CurrentTutorial);
    }
}
