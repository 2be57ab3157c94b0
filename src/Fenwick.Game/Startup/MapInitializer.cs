namespace Fenwick.Game.Startup;

// TODO(Startup): the steps of each mode, the canvases and the map bundle.
/// <summary>Starts the selected mode when its map has loaded, and tears the match's settings down with the map.</summary>
public sealed partial class MapInitializer : SingletonMonoBehaviour<MapInitializer>
{
    private readonly List<InGameSettings> _inGameSettings = [];

    public void RunGameModeInitializer(Action onCompleted) => onCompleted();

    public void RegisterInGameSettings(InGameSettings settings) => _inGameSettings.Add(settings);

    public void UnregisterInGameSettings(InGameSettings settings) => _inGameSettings.Remove(settings);

    public List<InGameCanvasBase> InGameCanvases { get; } = [];

    public void RegisterInGameCanvas(InGameCanvasBase canvas)
    {
        if (!InGameCanvases.Contains(canvas))
            InGameCanvases.Add(canvas);
    }

    public void UnregisterInGameCanvas(InGameCanvasBase canvas) => InGameCanvases.Remove(canvas);

    public void DestroyInGameCanvases()
    {
        foreach (var canvas in InGameCanvases.Where(canvas => canvas.Exists()).ToArray())
            canvas.SetCanvasActive(false, permanent: true);
        InGameCanvases.Clear();
        GameConfig.MovementJoystickInput = GameConfig.RotationJoystickInput = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        Instance = this;
        RunningMatch.Mode.StartGameMode();
    }

    protected override void OnDestroy()
    {
        foreach (var settings in _inGameSettings.ToArray())
            settings.DestroySettings();
        DestroyInGameCanvases();
    }
}
