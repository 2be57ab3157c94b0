namespace Fenwick.Game.Tests.Menu;

/// <summary>Base of a test that starts on the home screen, without the hangar behind it.</summary>
public abstract class MenuTest : GameTest
{
    protected MenuTest()
    {
        LoadAll();
        PlayfabDataManager.Build();
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
    }

    protected static WindowSettings Windows => WindowSettings.Instance;
    protected static WindowTypes? Top => Windows.GetCurrentWindow()?.WindowType;
}
