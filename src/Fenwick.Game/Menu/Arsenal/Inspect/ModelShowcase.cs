namespace Fenwick.Game.Menu.Arsenal.Inspect;

/// <summary>
/// A live model in a rectangle of the interface, which the player turns by dragging and zooms with the wheel. The model
/// goes under <see cref="WeaponImageTransform"/>; the rotation component turns that and the zoom scales what is inside.
/// </summary>
public sealed class ModelShowcase : Component
{
    private CanvasModel _canvasModel = null!;

    public Transform WeaponImageTransform { get; private set; } = null!;
    public Transform ModelParent { get; private set; } = null!;
    public WeaponSkinRotationWeaponWindow Rotation { get; private set; } = null!;

    /// <summary>A showcase whose model stands at the given scale, so that a small item fills it as a large one does.</summary>
    public static ModelShowcase Build(RenderTypes viewType, float modelScale = 1.5f) =>
        Ui.Build<ModelShowcase>(showcase =>
            Ui.Stack()
                .Named("Showcase")
                .Solid()
                .With(rect =>
                {
                    showcase._canvasModel = rect.Object.Add<CanvasModel>();
                    var stand = showcase._canvasModel.Stand;
                    showcase.WeaponImageTransform = stand.Object.Child("Turn").Transform;
                    var zoom = showcase.WeaponImageTransform.Object.Child("Zoom").Transform;
                    showcase.ModelParent = zoom.Object.Child("Model", new Vector3(0, 0, 0)).Transform;
                    showcase.ModelParent.LocalScale = new(modelScale);
                    var animator = showcase.WeaponImageTransform.Object.Add(
                        new Animator
                        {
                            Controller = new AnimatorGraph("Showcase zoom").Layer(layer =>
                                layer.State(
                                    "Zoom",
                                    new Blend(
                                        "Zoom",
                                        (0.3f, new AnimationClip("Rest", 1).Scale("Zoom", _ => 1)),
                                        (2, new AnimationClip("Close up", 1).Scale("Zoom", _ => 2.2f))
                                    )
                                )
                            ),
                        }
                    );

                    showcase.Rotation = rect.Object.Add(
                        new WeaponSkinRotationWeaponWindow
                        {
                            WeaponImageTransform = showcase.WeaponImageTransform,
                            ScaleAnimator = animator,
                            ViewType = viewType,
                            VerticalMovement = true,
                            VerticalResetOnly = true,
                        }
                    );
                })
        );
}
