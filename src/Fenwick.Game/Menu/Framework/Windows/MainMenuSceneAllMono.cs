namespace Fenwick.Game.Menu.Framework.Windows;

/// <summary>The root of the menu. It outlasts every match, and switches the menu off for the length of one.</summary>
public sealed class MainMenuSceneAllMono : SingletonMonoBehaviour<MainMenuSceneAllMono>
{
    /// <summary>Set once the menu has loaded; from then on it shows as soon as it is asked to.</summary>
    public bool MenuLoaded;
    private MainMenuAllAddressablesOnly _mainMenuAllAddressablesOnly = null!;
    private bool _activeMainMenu;

    /// <summary>The one root, made if there is none. The menu stays hidden until <see cref="ActivateMainMenu"/>.</summary>
    public static MainMenuSceneAllMono Build() =>
        IsLoaded
            ? Instance
            : Template.Of<MainMenuSceneAllMono>(root =>
            {
                Instance = root;
                root._mainMenuAllAddressablesOnly = Template.Under(root.Transform, MainMenuAllAddressablesOnly.Build);
            });

    /// <summary>Shows the menu as soon as it has loaded.</summary>
    public static void ActivateMainMenu()
    {
        var root = Build();
        root.Object.SetActive(true);
        root._activeMainMenu = true;
        if (root.MenuLoaded)
            root.Show();
    }

    public void ActivateMainMenuCharacter() => _mainMenuAllAddressablesOnly.ActivateMainMenuCharacter();

    protected override void OnCreate()
    {
        InitSingleton(this, true);
        UITranscationSettings.Build();
        EventManager.Subscribe<EventSceneChange>(OnSceneChange).AddTo(this);
        Routine.Start(FinishLoading(), owner: this);
    }

    private IEnumerable<Wait> FinishLoading()
    {
        yield return Wait.Frame;
        MenuLoaded = true;
        if (_activeMainMenu)
            Show();
    }

    private void Show()
    {
        _mainMenuAllAddressablesOnly.Object.SetActive(true);
        MainMenuFlowSettings.Instance.StartMainMenuFlow();
    }

    private void OnSceneChange(EventSceneChange change)
    {
        if (change.Scene.IsMapScene())
            _mainMenuAllAddressablesOnly.Object.SetActive(false);
        if (WindowSettings.IsLoaded)
        {
            WindowSettings.Instance.CloseWindows();
            // Closed, home and the windows over it hold all they showed through the match.
            if (change.Scene.IsMapScene())
                WindowSettings.Instance.LetGoOfHiddenWindows();
        }
        QualityManager.Instance?.UpdateFrameRateAndScale();
    }
}
