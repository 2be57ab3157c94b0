namespace Fenwick.Game.Startup.Boot;

/// <summary>Boots the game, changes its scenes and restarts it.</summary>
public sealed partial class SceneChangeHelper : SingletonMonoBehaviour<SceneChangeHelper>
{
    private static Scene? _currentScene;

    /// <summary>Roots that belong to the engine rather than to the game, which a restart leaves standing. Exact names.</summary>
    private readonly string[] _doNotRemoveList = [ImmediateText.RootName];
    private InitializerBase _firebaseInitializer = null!;
    private InitializerBase _playfabInitializer = null!;
    private bool _isResetting;

    /// <summary>Covers the screen while a restart takes everything down.</summary>
    public Func<Canvas> ResettingGameCanvasAndCamera = StartupScreens.Restarting;

    static SceneChangeHelper() => Runtime.Resetting += () => _currentScene = null;

    public static int BuildIndex => (_currentScene ?? Stage.Active)?.Index ?? Marrow_Library.SceneIndex._Awake;
    public static bool IsMainMenu => WindowSettings.IsReadyStatic;
    public static bool IsInGame => BuildIndex is > Marrow_Library.SceneIndex._Loading or -1 && !IsMainMenu;

    /// <summary>The boot component, with the roots of the services tree and of the backend tree.</summary>
    public static SceneChangeHelper Build(InitializerBase firebaseInitializer, InitializerBase playfabInitializer) =>
        Template.Of<SceneChangeHelper>(helper =>
            (helper._firebaseInitializer, helper._playfabInitializer) = (firebaseInitializer, playfabInitializer)
        );

    /// <summary>A scene that replaces the others comes in by way of the empty one, so that the two are never held at once.</summary>
    public static void LoadScene(string name, bool additive = false, Action? onSceneLoaded = null)
    {
        var steps = Loading(name, additive, onSceneLoaded);
        if (IsLoaded)
            Instance.StartRoutine(steps);
        else
            Routine.Start(steps);
    }

    /// <summary>Destroys everything and boots again in this process. Static state, preferences and files stay.</summary>
    public static void ResetGame()
    {
        if (Instance is not { _isResetting: false } helper)
            return;
        helper._isResetting = true;
        helper.Transform.SetParent(null);
        Stage.MakePersistent(helper.Object);
        helper.StopRoutines();

        // With the queue stopped, what was held back is only kept, and the next boot sends it.
        PlayfabFunctionHandler.STOP_FUNCTONS = true;
        if (PlayfabDataManager.Instance.Exists())
            Log.Guard(PlayfabDataManager.Instance.SendWhatWaits);
        PlayfabFunctionHandler.ClearOrderedExecutionQueue();
        GameConfig.CurrentDisconnectReason = DisconnectReason.None;
        AppInitializer.InternetError = PlayfabDataManager.TitleDataReceived = false;
        Routine.StopAll();
        InitializerBase.ClearInitializers();
        InitializerRequestGetAllData.Forget();
        DestroyAllBut([helper.Object], helper._doNotRemoveList);
        helper.StartRoutine(helper.WaitForIntances());
    }

    /// <summary>Inactive roots go too: the menu waits inactive until the hand-over, and must not outlive a restart.</summary>
    internal static void DestroyAllBut(SceneObject[] spared, string[] doNotRemoveList)
    {
        foreach (var root in Stage.Roots.ToArray())
            if (Array.IndexOf(spared, root) < 0 && root.Exists() && Array.IndexOf(doNotRemoveList, root.Name) < 0)
                Log.Guard(root.DestroyNow);
        Sounds.StopAll();
    }

    protected override void OnCreate()
    {
        GameConfig.NoInternet = AppInitializer.InternetError = false;
        // A restart after a server error would otherwise find the call queue still stopped.
        GameConfig.ResetGameOnInternetConnectionTry = false;
        Routine.StopAll();
        InitSingleton(this, true);
        if (Instance != this)
            return;
        _currentScene = Stage.Active;
        AppInitializer.AppStartTime = Clock.Now;
    }

    protected override void OnEnable() => Stage.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Stage.Loaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        SkinnableGameSystem.DestroyInstance();
        SkinnableGameSystem.CreateAsset().Initialize();
        _firebaseInitializer.InitAndStart(null, null, OnErrorTestsEndedFirebase);
        _playfabInitializer.InitAndStart(null, null, OnErrorTestsEndedPlayfab);
        Stage.Load(Marrow_Library.SceneIndex._Loading);
    }

    private static void OnErrorTestsEndedFirebase() => GiveUp("OnErrorTestsEndedFirebase", "Firebase");

    private static void OnErrorTestsEndedPlayfab() =>
        GiveUp(InitializerPlayfabRequestBase.ErrorFunction, InitializerPlayfabRequestBase.ErrorReason);

    private static void GiveUp(string? function, string? reason)
    {
        GameConfig.NoInternet = true;
        AppInitializer.InstantServerError(function, reason);
        MainMenuFlowSettings.Instance?.ShowNoConnectionPopup(forceToOpen: true);
    }

    private static void OnSceneLoaded(Scene scene, bool additive)
    {
        if (additive || scene.Index == Marrow_Library.SceneIndex.EMPTY_SCENE)
            return;
        _currentScene = scene;
        EventManager.Send(EventSceneChange.Create(scene));
    }

    private static IEnumerable<Wait> Loading(string name, bool additive, Action? onSceneLoaded)
    {
        if (!additive && Stage.Has(nameof(Marrow_Library.SceneIndex.EMPTY_SCENE)))
        {
            var clearing = Stage.Load(nameof(Marrow_Library.SceneIndex.EMPTY_SCENE));
            yield return Wait.Until(() => clearing.IsDone);
            AssetLibrary.ReleaseUnused();
            MemoryManagerMono.UnloadUnusedAssets();
        }
        var load = Stage.Load(name, additive);
        EventManager.Send(EventPreLoadSceneChange.Create());
        yield return Wait.Until(() => load.IsDone);
        onSceneLoaded?.Invoke();
    }

    /// <summary>Spread over frame ends, so that what was destroyed is gone before the managers are freed and the boot starts.</summary>
    private IEnumerable<Wait> WaitForIntances()
    {
        var resettingCanvas = ResettingGameCanvasAndCamera();
        yield return Wait.EndOfFrame;
        foreach (var manager in InitialSceneMono.StartSettingsInitialized)
            Log.Guard(manager.Destroy);
        SettingsInitter.Instance?.DestroyAllSettings();
        yield return Wait.EndOfFrame;

        // A teardown hook may have left something behind.
        DestroyAllBut([Object, resettingCanvas.Object.Transform.Root.Object], _doNotRemoveList);
        yield return Wait.EndOfFrame;

        Instance = null;
        Transform.SetParent(null);
        resettingCanvas.Object.Destroy();
        Object.Destroy();
        Stage.Load(Marrow_Library.SceneIndex._Awake);
    }
}
