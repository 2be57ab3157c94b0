namespace Fenwick.Engine.Interface;

/// <summary>Shows one model in a <see cref="CanvasModel"/>, centred and framed to fill the rectangle. A drag turns it.</summary>
public sealed class ModelView : Element, IDragHandler
{
    private const float DegreesPerPixel = 0.4f;

    private Bounds? _bounds;

    public CanvasModel Booth => field ??= Object.GetOrAdd<CanvasModel>();
    public SceneObject? Model { get; private set; }
    public float Yaw { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }
    public bool CanTurn { get; set; } = true;

    /// <summary>How much larger than the model the picture is.</summary>
    public float Margin { get; set; } = 1.1f;

    /// <summary>Takes the model over and destroys the one before it. Null empties the view.</summary>
    public void Show(SceneObject? model)
    {
        if (Model != model)
            Model?.Destroy();
        (Model, _bounds) = (model, null);
        model?.Transform.SetParent(Booth.Stand, keepWorldPose: false);
    }

    bool IDragHandler.TakesDrag(Vector2 direction) => CanTurn;

    void IDragHandler.OnDrag(PointerEvent pointer) => Yaw -= pointer.Delta.X * DegreesPerPixel;

    protected override void OnAfterLayout()
    {
        if (!Model.Exists())
            return;
        Yaw += Spin * Clock.UnscaledDelta;
        Booth.Stand.LocalRotation = Quaternion.Euler(0, Yaw, 0);
        _bounds ??= Centre(Model, Booth.Stand.Position);
        Booth.Camera.Frame(_bounds.Value, Margin);
    }

    private static Bounds Centre(SceneObject model, Vector3 middle)
    {
        var boxes = model.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => renderer.Bounds);
        if (boxes.Count == 0)
            return new(middle, Vector3.One);
        var box = boxes.Aggregate((a, b) => a.Including(b));
        model.Transform.Position += middle - box.Centre;
        return box with { Centre = middle };
    }
}
