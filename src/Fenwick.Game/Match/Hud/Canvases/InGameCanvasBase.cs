namespace Fenwick.Game.Match.Hud.Canvases;

/// <summary>One layer of a match's HUD. It lives as long as the map, and can be frozen as it is when the match ends.</summary>
public abstract class InGameCanvasBase : Component
{
    private SceneObject? _parentToDisactivateAndActivate;
    private Canvas? _canvas;

    /// <summary>Ends with <see cref="DestroyCanvas"/>.</summary>
    private readonly CompositeDisposable _compositeDisposable = [];

    /// <summary>What is shown and hidden: the canvas's own object, unless the layout names a panel.</summary>
    protected SceneObject Panel
    {
        get => _parentToDisactivateAndActivate ?? Object;
        set => _parentToDisactivateAndActivate = value;
    }

    protected CompositeDisposable Subscriptions => _compositeDisposable;

    public Canvas Canvas => _canvas ??= Get<Canvas>() ?? Canvas.Of(Transform)!;

    /// <summary>What lets the pointer reach the canvas's controls, when its own object has one.</summary>
    public UiGroup? GraphicRaycaster { get; set; }
    public bool IsActive { get; set; }

    /// <summary>Once set, the canvas can no longer be shown or hidden.</summary>
    public bool IsActivePermenant { get; set; }

    protected static PlayerStats? LocalPlayer => PlayerStatManager.Instance?.LocalPlayerStats;

    /// <summary>Runs once for each map, also on a canvas whose object is switched off.</summary>
    public virtual void InitCanvas()
    {
        MapInitializer.Instance?.RegisterInGameCanvas(this);
        GraphicRaycaster = Get<UiGroup>();
    }

    public virtual void DestroyCanvas()
    {
        MapInitializer.Instance?.UnregisterInGameCanvas(this);
        _compositeDisposable.Dispose();
        Routine.StopOwnedBy(Object);
    }

    public virtual void SetCanvasActive(bool isActive, bool permanent = false)
    {
        if (IsActivePermenant)
            return;
        (IsActivePermenant, IsActive) = (permanent, isActive);
        Panel.SetActive(isActive);
    }

    protected static bool IsLocal(int playerId) => LocalPlayer?.PlayerId == playerId;

    /// <summary>Listens on the event bus until the canvas is destroyed, even if it never woke.</summary>
    protected void Handle<T>(Action<T> handler)
        where T : CustomEvent => Subscriptions.Add(EventManager.Subscribe(handler).AddTo(this));

    /// <summary>Hides the canvas now and at each death of the local player, and shows it at each of his spawns.</summary>
    protected void ShowWhileAlive()
    {
        SetCanvasActive(false);
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID))
                SetCanvasActive(true);
        });
        Handle<EventPlayerKilled>(kill =>
        {
            if (IsLocal(kill.PlayerKillData.VictimID))
                SetCanvasActive(false);
        });
    }

    /// <summary>Listens on the message broker until the canvas is destroyed.</summary>
    protected void Receive<T>(Action<T> handler) => Subscriptions.Add(MessageBroker.Subscribe(handler).AddTo(this));

    protected override void OnCreate() => IsActive = Panel.ActiveSelf;

    protected override void OnDestroy() => DestroyCanvas();
}
