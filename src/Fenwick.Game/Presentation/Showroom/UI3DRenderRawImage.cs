namespace Fenwick.Game.Presentation.Showroom;

/// <summary>An image that shows a model live on a stage of its own. A drag turns the model and the wheel zooms.</summary>
public sealed class UI3DRenderRawImage : Element, IDragHandler, IWheelHandler
{
    private const float ZoomSpeed = 0.1f;
    private const float MinZoomAmount = 0.5f;
    private const float MaxZoomAmount = 1.6f;

    private float _currentZoom = 1;
    private bool _allowInput = true;

    public UI3DRenderData Data { get; set; } = UI3DRenderData.Classic;

    /// <summary>What a character does when he is put on the stage, after <see cref="PlayDelay"/> seconds.</summary>
    public ThirdPersonUIAnimationTypes CharacterAnimation { get; set; } = ThirdPersonUIAnimationTypes.Battlepas;
    public float PlayDelay { get; set; }
    public UI3DRenderScene? RenderScene { get; private set; }

    private Image Picture => field ??= Object.GetOrAdd<Image>();
    private Vector2 PixelSize => Rect.Size * (Canvas.Of(Transform)?.ScaleFactor ?? 1) * Display.RenderScale;

    /// <summary>An empty picture for a layout, which gives it its size.</summary>
    public static UI3DRenderRawImage Build(UI3DRenderData? data = null) =>
        Ui.Stack().Named("Preview").Object.Add(new UI3DRenderRawImage { Data = data ?? UI3DRenderData.Classic });

    /// <summary>Takes the model over; it goes back to its pool with <see cref="DestroyScene"/>, with the next model, or with this image.</summary>
    public void Initialize(UIRenderViewMono model, string itemClass, bool allowInput = true)
    {
        RenderScene?.Spare(model);
        DestroyScene();
        (_allowInput, _currentZoom) = (allowInput, 1);
        RenderScene = UI3DRenderManager.Instance.CreateRenderScene(model, itemClass, PixelSize, Data);
        (Picture.Texture, Picture.Enabled) = (RenderScene.Texture, true);
        if (
            CharacterAnimation != ThirdPersonUIAnimationTypes.None
            && model is PlayerCharacterUIRenderViewMono character
        )
            _allowInput &= !character.PlayAnimation(CharacterAnimation, () => _allowInput = allowInput, PlayDelay);
    }

    public void DestroyScene()
    {
        if (RenderScene is null)
            return;
        UI3DRenderManager.Instance?.DestroyRenderScene(RenderScene);
        (RenderScene, Picture.Texture, Picture.Enabled) = (null, null, false);
    }

    public bool TakesDrag(Vector2 direction) =>
        _allowInput && RenderScene?.Placement.RotationSystemData.RotationActive == true;

    public void OnDrag(PointerEvent pointer) =>
        RenderScene?.Rotate(Vector3.Up, -pointer.Delta.X * RenderScene.Placement.RotationSystemData.RotationSpeed);

    public void OnWheel(float notches)
    {
        if (!_allowInput)
            return;
        _currentZoom = Math.Clamp(_currentZoom + notches * ZoomSpeed, MinZoomAmount, MaxZoomAmount);
        RenderScene?.Scale(new(_currentZoom));
    }

    protected override void OnAfterLayout()
    {
        if (!RenderScene.Exists())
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
