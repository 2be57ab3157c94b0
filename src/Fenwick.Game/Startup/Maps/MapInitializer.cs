/*
 * Ties a match to the life of its map component. OnCreate publishes the instance and starts the
 * selected mode; settings and canvases are added to the two lists through the register methods.
 * OnDestroy works through those lists and unloads the map's bundle. GameModeInitializer separately
 * picks the set-up step that belongs to the selected mode.
 */
namespace Fenwick.Game.Startup.Maps;

/// <summary>The step that sets a map up for one mode.</summary>
public sealed record GameModeMapInitializer(GameModeIdConverting GameMode, InitializerBase GameModeInitializer);

/// <summary>Starts the selected mode on its map, and takes down the match's settings and canvases when the map goes.</summary>
public sealed class MapInitializer : Component
{
    private readonly List<InGameSettings> _inGameSettings = [];
    private readonly List<InGameCanvasBase> _inGameCanvases = [];

    public GameModeMapInitializer[] GameModeInitiailizers = [];

    /// <summary>Null outside a map.</summary>
    public static MapInitializer? Instance
    {
        // A destroyed component may still sit in the field, so it is checked on reading and given
        // out as null.
        get => field.Exists() ? field : null;
        private set;
    }

    public IReadOnlyList<InGameCanvasBase> InGameCanvases => _inGameCanvases;

    /// <summary>The step of the selected mode, or the first on a map that lacks that mode.</summary>
    public InitializerBase GameModeInitializer
    {
        get
        {
            var mode = GameModeSettings.Instance.SelectedGameMode.Id;
            if (Array.Find(GameModeInitiailizers, entry => entry.GameMode == mode) is { } found)
                return found.GameModeInitializer;
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException("Couldn't find target game mode : " + mode)
            );
            // The array needs at least one entry, since this fallback takes the first without
            // checking.
            return GameModeInitiailizers[0].GameModeInitializer;
        }
    }

    public void RegisterInGameSettings(InGameSettings settings)
    {
        if (!_inGameSettings.Contains(settings))
            _inGameSettings.Add(settings);
    }

    public void UnregisterInGameSettings(InGameSettings settings) => _inGameSettings.Remove(settings);

    public void RegisterInGameCanvas(InGameCanvasBase canvas)
    {
        if (!_inGameCanvases.Contains(canvas))
            _inGameCanvases.Add(canvas);
    }

    public void UnregisterInGameCanvas(InGameCanvasBase canvas) => _inGameCanvases.Remove(canvas);

    public void DestroyInGameCanvases()
    {
        // Walks a copy, so that a canvas may unregister itself while it is being switched off
        // without breaking the loop.
        foreach (var canvas in _inGameCanvases.ToArray())
            if (canvas.Exists())
                canvas.SetCanvasActive(false, true);
        _inGameCanvases.Clear();
        // The stick input is static and outlives the canvases, so without this the last push of a
        // stick would remain in force.
        GameConfig.MovementJoystickInput = GameConfig.RotationJoystickInput = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        // Set before the mode starts, so that code run by StartGameMode can already reach this
        // map.
        Instance = this;
        // The getter hides a destroyed component, so the assignment clears the stale reference. If
        // a newer map has already taken the place, the getter returns it and nothing is changed.
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        if (ScriptableEventSettings.IsLoaded)
            Forgotten.WhenDestroyed(this, ScriptableEventSettings.Instance.ForgetLastValues);
        GameModeSettings.Instance.SelectedGameMode.StartGameMode();
    }

    protected override void OnDestroy()
    {
        foreach (var settings in _inGameSettings.ToArray())
            if (settings.Exists())
                settings.DestroySettings();
        // Skipped when there is no selected map, when the map has no bundle, or when the bundle
        // settings are not loaded.
        if (GameModeSettings.Instance?.SelectedMapSettings?.MapBundle is { } bundle && AssetBundleSettings.IsLoaded)
            AssetBundleSettings.Instance.Unload(bundle);
        DestroyInGameCanvases();
    }
}
