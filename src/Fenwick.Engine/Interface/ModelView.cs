namespace Fenwick.Engine.Interface;

/// <summary>Shows one model, framed to fill the rectangle, on a stage of its own far below the world. A drag turns it.</summary>
public sealed class ModelView : CameraView, IDragHandler
{
    private const float DegreesPerPixel = 0.4f;
    private const float StageDepth = -1000;
    private const float StageGap = 40;
    private const int Stages = 32;
    private static int _stagesMade;

    private SceneObject? _stand;
    private Bounds? _bounds;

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
        _stand ??= MakeStand();
        model?.Transform.SetParent(_stand.Transform, keepWorldPose: false);
    }

    bool IDragHandler.TakesDrag(Vector2 direction) => CanTurn;

    void IDragHandler.OnDrag(PointerEvent pointer) => Yaw -= pointer.Delta.X * DegreesPerPixel;

    protected override void OnEnable()
    {
        base.OnEnable();
        _stand?.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _stand?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _stand?.Destroy();
    }

    private protected override void Aim()
    {
        if (_stand is null || !Model.Exists())
        {
            Camera.Mask = LayerMask.None;
            return;
        }
        Yaw += Spin * Clock.UnscaledDelta;
        _stand.Transform.LocalRotation = Quaternion.Euler(0, Yaw, 0);
        _bounds ??= Centre(Model, _stand.Transform.Position);
        (Camera.Mask, Camera.FieldOfView, Camera.Far) = (LayerMask.All, 28, StageGap / 2);
        Camera.Frame(_bounds.Value, Margin);
    }

    private static Bounds Centre(SceneObject model, Vector3 middle)
    {
        var boxes = model.GetAllInChildren<Renderer>().ConvertAll(renderer => renderer.Bounds);
        if (boxes.Count == 0)
            return new(middle, Vector3.One);
        var min = boxes.Select(box => box.Min).Aggregate(Vector3.Min);
        var max = boxes.Select(box => box.Max).Aggregate(Vector3.Max);
        model.Transform.Position += middle - (min + max) / 2;
        return new(middle, max - min);
    }

    private SceneObject MakeStand()
    {
        var stand = new SceneObject("Model stand", active: IsActiveAndEnabled);
        Stage.MakePersistent(stand);
        stand.Transform.Position = new((_stagesMade++ % Stages - Stages / 2) * StageGap, StageDepth, 0);
        return stand;
    }
}
