namespace Fenwick.Game.Presentation.Showroom;

/// <summary>
/// An image that shows a model live on a stage of its own. A drag turns the model; the wheel, or two fingers moving
/// apart or together during the drag, zoom it.
/// </summary>
public sealed class UI3DRenderRawImage : Element, IDragHandler, IWheelHandler
{
    /// <summary>A pinch zooms by this share of the speed for each pixel that the fingers move apart.</summary>
    private const float PinchPerPixel = 0.01f;

    public AbstractUI3DRenderData _ui3DRenderData = UI3DRenderData.Classic;

    // For each notch of the wheel.
    private readonly float _zoomSpeed = 0.4f;
    private readonly float _minZoomAmount = 0.5f;
    private readonly float _maxZoomAmount = 1.6f;
    private float _currentZoom = 1;

    /// <summary>What a character does when he is put on the stage, after <see cref="_playDelay"/> seconds.</summary>
    public ThirdPersonUIAnimationTypes _thirdPersonUIAnimationTypes = ThirdPersonUIAnimationTypes.Battlepas;
    public float _playDelay;
    private bool _isDragging;
    private bool _allowInput = true;
    private bool _initialized;
    private UI3DRenderDataStruct? _currentUI3DRenderData;
    private UI3DRenderScene? _ui3DRenderScene;

    public UI3DRenderScene? RenderScene => _ui3DRenderScene;
    public float CurrentZoom => _currentZoom;
    private Image? _rawImage;
    private Image Picture => _rawImage ??= Object.GetOrAdd<Image>();
    private Vector2 PixelSize => Rect.Size * (Canvas.Of(Transform)?.ScaleFactor ?? 1) * Display.RenderScale;

    /// <summary>An empty picture for a layout, which gives it its size.</summary>
    public static UI3DRenderRawImage Build(AbstractUI3DRenderData? data = null) =>
        Ui.Stack()
            .Named("Preview")
            .Object.Add(new UI3DRenderRawImage { _ui3DRenderData = data ?? UI3DRenderData.Classic });

    /// <summary>Takes the model over; it goes back to its pool with <see cref="DestroyScene"/>, with the next model, or with this image.</summary>
    public void Initialize(UIRenderViewMono model, string itemClass, bool allowInput = true)
    {
        RenderScene?.Spare(model);
        DestroyScene();
        (_allowInput, _currentZoom, _isDragging) = (allowInput, 1, false);
        _ui3DRenderScene = UI3DRenderManager.Instance.CreateRenderScene(model, itemClass, PixelSize, _ui3DRenderData);
        Picture.Texture = _ui3DRenderScene.Texture;
        _currentUI3DRenderData = _ui3DRenderData.GetUI3DRenderDataStruct(itemClass);
        (Picture.Enabled, _initialized) = (true, true);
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

    public bool TakesDrag(Vector2 direction) => _allowInput && RenderScene is not null;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_allowInput)
            _isDragging = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_allowInput)
            return;
        if (_currentUI3DRenderData?.RotationSystemData is { RotationActive: true } turning)
            RenderScene?.Rotate(Vector3.Up, -(pointer.Delta.X * turning.RotationSpeed));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_allowInput)
            _isDragging = false;
    }

    public void OnWheel(float notches)
    {
        if (_allowInput)
            Zoom(notches * _zoomSpeed);
    }

    /// <summary>Two fingers on the screen during a drag zoom by how much nearer or farther apart they came.</summary>
    protected override void OnUpdate()
    {
        if (!_allowInput || !_isDragging || Input.Touches is not [var first, var second])
            return;
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        var now = Vector2.Distance(first.Position, second.Position);
        if (now != before)
            Zoom((now - before) * _zoomSpeed * PinchPerPixel);
    }

    private void Zoom(float change)
    {
        _currentZoom = Math.Clamp(_currentZoom + change, _minZoomAmount, _maxZoomAmount);
        RenderScene?.Scale(new(_currentZoom));
    }

    /// <summary>Hidden until it has a stage to show.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!_initialized)
            Picture.Enabled = false;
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
        _isDragging = false;
        if (RenderScene.Exists())
            RenderScene.Camera.Enabled = false;
    }

    protected override void OnDestroy() => DestroyScene();
}
