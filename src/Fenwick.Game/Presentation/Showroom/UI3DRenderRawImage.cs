namespace Fenwick.Game.Presentation.Showroom;

/// <summary>An image that shows a model live on a stage of its own. A drag turns the model and the wheel zooms.</summary>
public sealed class UI3DRenderRawImage : Element, IDragHandler, IWheelHandler
{
    public UI3DRenderData _ui3DRenderData = UI3DRenderData.Classic;

    // Per notch of the wheel.
    private readonly float _zoomSpeed = 0.1f;
    private readonly float _minZoomAmount = 0.5f;
    private readonly float _maxZoomAmount = 1.6f;
    private float _currentZoom = 1;

    /// <summary>What a character does when he is put on the stage, after <see cref="_playDelay"/> seconds.</summary>
    public ThirdPersonUIAnimationTypes _thirdPersonUIAnimationTypes = ThirdPersonUIAnimationTypes.Battlepas;
    public float _playDelay;
    private bool _allowInput = true;
    private bool _initialized;
    private UI3DRenderScene? _ui3DRenderScene;

    public UI3DRenderScene? RenderScene => _ui3DRenderScene;
    private Image Picture => field ??= Object.GetOrAdd<Image>();
    private Vector2 PixelSize => Rect.Size * (Canvas.Of(Transform)?.ScaleFactor ?? 1) * Display.RenderScale;

    /// <summary>An empty picture for a layout, which gives it its size.</summary>
    public static UI3DRenderRawImage Build(UI3DRenderData? data = null) =>
        Ui.Stack()
            .Named("Preview")
            .Object.Add(new UI3DRenderRawImage { _ui3DRenderData = data ?? UI3DRenderData.Classic });

    /// <summary>Takes the model over; it goes back to its pool with <see cref="DestroyScene"/>, with the next model, or with this image.</summary>
    public void Initialize(UIRenderViewMono model, string itemClass, bool allowInput = true)
    {
        RenderScene?.Spare(model);
        DestroyScene();
        (_allowInput, _currentZoom) = (allowInput, 1);
        _ui3DRenderScene = UI3DRenderManager.Instance.CreateRenderScene(model, itemClass, PixelSize, _ui3DRenderData);
        (Picture.Texture, Picture.Enabled, _initialized) = (_ui3DRenderScene.Texture, true, true);
        if (
            _thirdPersonUIAnimationTypes != ThirdPersonUIAnimationTypes.None
            && model is PlayerCharacterUIRenderViewMono character
        )
            _allowInput &= !character.PlayAnimation(
                _thirdPersonUIAnimationTypes,
                () => _allowInput = allowInput,
                _playDelay
            );
    }

    public void DestroyScene()
    {
        if (RenderScene is null)
            return;
        UI3DRenderManager.Instance?.DestroyRenderScene(RenderScene);
        (_ui3DRenderScene, Picture.Texture, Picture.Enabled, _initialized) = (null, null, false, false);
    }

    public bool TakesDrag(Vector2 direction) =>
        _allowInput && RenderScene?.Placement.RotationSystemData.RotationActive == true;

    public void OnDrag(PointerEvent pointer) =>
        RenderScene?.Rotate(Vector3.Up, -pointer.Delta.X * RenderScene.Placement.RotationSystemData.RotationSpeed);

    public void OnWheel(float notches)
    {
        if (!_allowInput)
            return;
        _currentZoom = Math.Clamp(_currentZoom + notches * _zoomSpeed, _minZoomAmount, _maxZoomAmount);
        RenderScene?.Scale(new(_currentZoom));
    }

    protected override void OnAfterLayout()
    {
        if (!_initialized || !RenderScene.Exists())
            return;
        RenderScene.Resize(PixelSize);
        Picture.Texture = RenderScene.Texture;
        RenderScene.Camera.Enabled = Canvas.Of(Transform) is { IsShown: true };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (RenderScene.Exists())
            RenderScene.Camera.Enabled = false;
    }

    protected override void OnDestroy() => DestroyScene();
}
