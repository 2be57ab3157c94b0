namespace Fenwick.Game.Startup.Maps;

/// <summary>Initialises a map's canvases, once, when the match gets ready to spawn its players, and takes them down with the map.</summary>
public sealed class InitializerInGameCanvas : Component
{
    public bool _initOnAwake;
    public InGameCanvasBase[] _inGameCanvases = [];

    /// <summary>The glows of the heals, made afresh for each map when its canvases are initialised.</summary>
    public List<Func<HealingCanvas>> _healingCanvasPrefabs = [];
    public Transform _healingCanvasParent = null!;
    private bool _initted;

    protected override void OnCreate()
    {
        if (_initOnAwake)
            InitElements();
        MessageBroker
            .Subscribe<EventGameModeStateStarted>(started =>
            {
                if (started.GameModeState is GameModeSpawnInitializationState)
                    InitElements();
            })
            .AddTo(this);
    }

    /// <summary>
    /// The canvases stand apart from the map's root and go with it all the same: the menu comes back over the match's
    /// scene, which stays until the next match replaces it, and would otherwise keep the whole HUD meanwhile.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var canvas in _inGameCanvases)
            if (canvas.Exists() && canvas.Transform.Root.Object is var root && root != Transform.Root.Object)
                root.Destroy();
    }

    private void InitElements()
    {
        if (_initted)
            return;
        _initted = true;
        foreach (var prefab in _healingCanvasPrefabs)
            Template.Under(_healingCanvasParent, prefab).InitCanvas();
        foreach (var canvas in _inGameCanvases.Where(canvas => canvas.Exists()))
            canvas.InitCanvas();
    }
}
