namespace Fenwick.Game.Presentation.Showroom;

/// <summary>Keeps the preview stages on a grid high above the world, far enough apart not to see each other.</summary>
public sealed class UI3DRenderManager : AbstractScriptableManager<UI3DRenderManager>
{
    private const int RenderSceneSize = 10;
    private const int MaxGridSize = 1000;
    private const int CellsInColumn = MaxGridSize / RenderSceneSize;

    private readonly Dictionary<int, UI3DRenderScene> _scenesByCell = [];
    private SceneObject _renderSceneParent = null!;

    public int SceneCount => _scenesByCell.Count;

    public static UI3DRenderManager CreateAsset() => new();

    public UI3DRenderScene CreateRenderScene(
        UIRenderViewMono model,
        string itemClass,
        Vector2 textureSize,
        UI3DRenderData data
    )
    {
        var cell = 0;
        while (_scenesByCell.ContainsKey(cell))
            cell++;
        var scene = _scenesByCell[cell] = _renderSceneParent
            .Child("Stage", new Vector3(cell / CellsInColumn, cell % CellsInColumn, 0) * RenderSceneSize)
            .Add(
                data.RawImageType switch
                {
                    RawImageTypes.InventoryInspect => new UI3DRenderWeaponInventoryInspectScene(),
                    RawImageTypes.Reveal => new UI3DRenderItemRevealScene(),
                    _ => new UI3DRenderScene(),
                }
            );
        scene.Initialize(model, itemClass, data);
        scene.Resize(textureSize);
        return scene;
    }

    public void DestroyRenderScene(UI3DRenderScene scene)
    {
        foreach (var (cell, _) in _scenesByCell.Where(entry => entry.Value == scene).ToArray())
            _scenesByCell.Remove(cell);
        if (!scene.Exists())
            return;
        scene.DestroyRenderScene();
        scene.Object.DestroyNow();
    }

    protected override void OnInitilaztionComplete() =>
        _renderSceneParent = DontDestroyOnLoadHelper.Instance.Object.Child(
            "3D Render Scene Parent",
            new(0, MaxGridSize, 0)
        );

    protected override void OnDestroyComplete() => _renderSceneParent.DestroyNow();
}
