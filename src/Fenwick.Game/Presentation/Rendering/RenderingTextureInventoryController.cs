namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A booth under the map that takes one picture of a weapon at a time.</summary>
public sealed class RenderingTextureInventoryController : AbstractRenderViewController<UIRenderViewMono>
{
    private const int PictureSize = 256;
    private static readonly Vector3 Booth = new(0, -900, 0);

    /// <summary>The booth of the map being played, while there is one.</summary>
    public static RenderingTextureInventoryController? Instance;

    private Camera _camera = null!;
    private RenderTexture _renderTexture256 = null!;
    private Action<UIRenderViewMono>? _onCompleted;
    private RenderViewDataScriptableObject? _currentRenderingData;

    /// <summary>What the camera draws into; pictures of weapons show it every frame.</summary>
    public RenderTexture? CurrentCameraTexture => _camera.Target;
    public RenderTexture? CurrentRenderTexture => _camera.Target;

    /// <summary>The item whose picture the texture holds, once one has been taken.</summary>
    public RenderViewDataScriptableObject? PicturedRenderData { get; private set; }

    public static RenderingTextureInventoryController Build() =>
        Template.Of<RenderingTextureInventoryController>(booth =>
        {
            booth.Transform.Position = Booth;
            booth._renderTexture256 = new(PictureSize, PictureSize);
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
        SetRenderSize();
        (_onCompleted, _currentRenderingData) = (onCompleted, weaponData.RenderViewDataScriptableObject);
        Routine.Start(InstantiateRender(_currentRenderingData, RenderParentType.UI, renderType), owner: this);
    }

    public void SetRenderSize() => _camera.Target = _renderTexture256;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _camera.Enabled = false;
        SetRenderSize();
        Forgotten.WhenDestroyed(this, () => Instance = Instance.Exists() ? Instance : null);
    }

    protected override void OnDestroy() => _renderTexture256.Free();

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
            _camera.Enabled = true;
            _camera.RenderOnce();
            PicturedRenderData = _currentRenderingData;
            yield return Wait.Frame;
            _camera.Enabled = false;
        }
        view.MoveToPool();
    }
}
