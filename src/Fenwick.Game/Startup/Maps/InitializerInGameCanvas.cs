namespace Fenwick.Game.Startup.Maps;

/// <summary>Initialises a map's canvases, once, when the match gets ready to spawn its players.</summary>
public sealed class InitializerInGameCanvas : Component
{
    public bool _initOnAwake;

    /// <summary>The healing glows among them too: they are built with the map, so a match frame never builds one.</summary>
    public InGameCanvasBase[] _inGameCanvases = [];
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

    private void InitElements()
    {
        if (_initted)
            return;
        _initted = true;
        foreach (var canvas in _inGameCanvases.Where(canvas => canvas.Exists()))
            canvas.InitCanvas();
    }
}
