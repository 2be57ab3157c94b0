namespace Fenwick.Game.Startup.Maps;

/// <summary>Initialises a map's canvases, once, when the match gets ready to spawn its players.</summary>
public sealed class InitializerInGameCanvas : Component
{
    private bool _initted;

    public bool InitOnAwake { get; set; }
    public InGameCanvasBase[] InGameCanvases { get; set; } = [];

    protected override void OnCreate()
    {
        if (InitOnAwake)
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
        foreach (var canvas in InGameCanvases.Where(canvas => canvas.Exists()))
            canvas.InitCanvas();
    }
}
