namespace Fenwick.Game.Presentation.Showroom;

/// <summary>Keeps the preview stages on a grid high above the world, far enough apart not to see each other.</summary>
public sealed class UI3DRenderManager : AbstractScriptableManager<UI3DRenderManager>
{
    /// <summary>How new stage textures are drawn: their anti-aliasing, samples and opacity follow it.</summary>
    public RenderTexture _preset = new(1, 1);

    /// <summary>What each kind of stage is built from, under the stages' parent.</summary>
    public Func<Transform, UI3DRenderScene> _ui3DRenderScene = Stage<UI3DRenderScene>;
    public Func<Transform, UI3DRenderScene> _ui3DRenderWeaponInventoryInspectScene =
        Stage<UI3DRenderWeaponInventoryInspectScene>;
    public Func<Transform, UI3DRenderScene> _ui3DRenderItemRevealScene = Stage<UI3DRenderItemRevealScene>;

    private readonly List<UI3DRenderScene> _ui3DRenderScenes = [];
    private readonly Dictionary<(int X, int Y), bool> _occupiedGridCells = [];
    private Transform _renderSceneParent = null!;

    /// <summary>The cells that one stage takes, which is also the step between two stages.</summary>
    public (int X, int Y) renderSceneSize = (10, 10);
    private readonly int _maxGridSize = 1000;

    public int SceneCount => _ui3DRenderScenes.Count;

    public static UI3DRenderManager CreateAsset() => new();

    public UI3DRenderScene CreateRenderScene(
        UIRenderViewMono model,
        string itemClass,
        Vector2 textureSize,
        AbstractUI3DRenderData data
    )
    {
        var template = data.RawImageType() switch
        {
            RawImageTypes.InventoryInspect => _ui3DRenderWeaponInventoryInspectScene,
            RawImageTypes.Reveal => _ui3DRenderItemRevealScene,
            _ => _ui3DRenderScene,
        };
        var scene = template(_renderSceneParent);
        var (x, y) = FindFreeGridPosition();
        MarkBlock(x, y, occupied: true);
        scene.Transform.LocalPosition = new(x, y, 0);
        scene.Initialize(model, itemClass, data);
        scene.Resize(textureSize);
        _ui3DRenderScenes.Add(scene);
        return scene;
    }

    public void DestroyRenderScene(UI3DRenderScene scene)
    {
        if (!_ui3DRenderScenes.Remove(scene))
            return;
        var at = scene.Transform.LocalPosition;
        MarkBlock((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), occupied: false);
        if (!scene.Exists())
            return;
        scene.DestroyRenderScene();
        scene.Object.DestroyNow();
    }

    /// <summary>A texture of the given size in pixels, drawn as <see cref="_preset"/> is.</summary>
    public RenderTexture CreateTexture(Vector2 size) =>
        new((int)size.X, (int)size.Y)
        {
            AntiAliased = _preset.AntiAliased,
            MostSamples = _preset.MostSamples,
            Opaque = _preset.Opaque,
        };

    protected override void OnInitilaztionComplete() =>
        _renderSceneParent = DontDestroyOnLoadHelper
            .Instance.Object.Child("3D Render Scene Parent", new(0, _maxGridSize, 0))
            .Transform;

    protected override void OnDestroyComplete() => _renderSceneParent.Object.DestroyNow();

    // A column fills before the next one starts.
    private (int X, int Y) FindFreeGridPosition()
    {
        var (width, height) = renderSceneSize;
        for (var x = 0; x < _maxGridSize; x += width)
        for (var y = 0; y < _maxGridSize; y += height)
            if (IsBlockFree(x, y))
                return (x, y);
        Log.Error("Unable to find an available grid position!");
        return (0, 0);
    }

    private static UI3DRenderScene Stage<T>(Transform parent)
        where T : UI3DRenderScene, new() => parent.Object.Child("Stage").Add(new T());

    private bool IsBlockFree(int x, int y)
    {
        for (var i = 0; i < renderSceneSize.X; i++)
        for (var j = 0; j < renderSceneSize.Y; j++)
            if (_occupiedGridCells.ContainsKey((x + i, y + j)))
                return false;
        return true;
    }

    private void MarkBlock(int x, int y, bool occupied)
    {
        for (var i = 0; i < renderSceneSize.X; i++)
        for (var j = 0; j < renderSceneSize.Y; j++)
            if (occupied)
                _occupiedGridCells[(x + i, y + j)] = true;
            else
                _occupiedGridCells.Remove((x + i, y + j));
    }
}
