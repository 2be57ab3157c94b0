namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A booth under the map that takes one picture of a weapon at a time.</summary>
public sealed class RenderingTextureInventoryController : AbstractRenderViewController<UIRenderViewMono>
{
    private const int PictureSize = 256;
    private static readonly Vector3 Booth = new(0, -900, 0);
    private static RenderingTextureInventoryController? _instance;

    private Camera _camera = null!;
    private Action<UIRenderViewMono>? _onCompleted;
    private RenderViewDataScriptableObject? _currentRenderingData;

    public static RenderingTextureInventoryController? Instance => _instance.Exists() ? _instance : null;
    public RenderTexture CurrentRenderTexture { get; } = new(PictureSize, PictureSize);

    public static RenderingTextureInventoryController Build() =>
        Template.Of<RenderingTextureInventoryController>(booth =>
        {
            booth.Transform.Position = Booth;
            booth._camera = booth
                .Object.Child("Camera", new(0, 0, -2))
                .Add(
                    new Camera
                    {
                        Enabled = false,
                        OrthographicSize = 0.55f,
                        Far = 4,
                        Backdrop = Backdrop.Solid,
                        Scenery = Scenery.Studio,
                        Target = booth.CurrentRenderTexture,
                    }
                );
        });

    /// <summary>The callback gets the view just before the picture is taken. A later request that comes before then replaces this one.</summary>
    public void ShowOneFrame(
        PlayerWeaponItem weaponData,
        RenderTypes renderType,
        Action<UIRenderViewMono>? onCompleted = null
    )
    {
        if (_instantiateInProcessCompletedWaiting)
        {
            Routine.After(0, () => ShowOneFrame(weaponData, renderType, onCompleted), owner: this);
            return;
        }
        SendViewListToPool();
        (_onCompleted, _currentRenderingData) = (onCompleted, weaponData.RenderViewDataScriptableObject);
        Routine.Start(InstantiateRender(_currentRenderingData, RenderParentType.UI, renderType), owner: this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
        Forgotten.WhenDestroyed(this, () => _instance = _instance.Exists() ? _instance : null);
    }

    protected override void OnDestroy() => CurrentRenderTexture.Free();

    protected override void OnMaterialApplyCompleted()
    {
        foreach (var view in ViewList)
            Routine.Start(Snapshot(view), owner: this);
        ViewList.Clear();
    }

    private IEnumerable<Wait> Snapshot(UIRenderViewMono view)
    {
        yield return Wait.Frame;
        if (view.Exists() && view.LatestAppliedRenderViewData == _currentRenderingData)
        {
            view.ChangeRendererActivity(true);
            Log.Guard(() => _onCompleted?.Invoke(view));
            _camera.RenderOnce();
        }
        view.MoveToPool();
    }
}
