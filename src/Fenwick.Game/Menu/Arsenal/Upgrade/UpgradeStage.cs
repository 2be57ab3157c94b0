namespace Fenwick.Game.Menu.Arsenal.Upgrade;

/// <summary>
/// The live 3D behind an upgrade screen: one stage for the whole screen, on which every carousel cell keeps its model
/// where the cell is, so that a model can be lifted out for inspection without leaving the stage.
/// </summary>
public sealed class UpgradeStage : Component
{
    /// <summary>The height that the stage's camera sees at its stand, in metres.</summary>
    private static readonly float SeenHeight = 2 * 3 * MathF.Tan(15 * MathF.PI / 180);

    private CanvasModel _canvasModel = null!;
    private float _besideWidth;

    public Transform Stand => _canvasModel.Stand;

    /// <summary>How far in from each side the stage fades out, so that a model aside melts into the hangar.</summary>
    public const float SoftEdge = 160;

    public static UpgradeStage Build() =>
        Ui.Build<UpgradeStage>(stage =>
            Ui.Stack()
                .Named("Stage")
                .With(rect =>
                {
                    rect.Object.Add(new Image { Sprite = null, FadeSides = SoftEdge });
                    stage._canvasModel = rect.Object.Add<CanvasModel>();
                })
        );

    /// <summary>Takes the window's room, less a column on the right for a screen's details.</summary>
    public UpgradeStage Beside(float width)
    {
        _besideWidth = width;
        Spread(whole: false);
        return this;
    }

    /// <summary>While a model is inspected the stage takes the whole window, so that the model stands in its middle.</summary>
    public void Spread(bool whole) => _canvasModel.Rect.Fill(new(0, 0, whole ? 0 : _besideWidth, 0));

    /// <summary>A place on the stage that follows a rectangle of the interface; a model parented there is as wide as it.</summary>
    public Transform MakeSpot(string name) => Stand.Object.Child(name).Transform;

    public void Follow(Transform spot, UiRect rect)
    {
        var (shown, stage) = (rect.OnScreen, _canvasModel.Rect.OnScreen);
        if (stage.Height <= 0)
            return;
        var metresPerPixel = SeenHeight / stage.Height;
        spot.LocalPosition = new(
            (shown.Centre.X - stage.Centre.X) * metresPerPixel,
            (shown.Centre.Y - stage.Centre.Y) * metresPerPixel,
            0
        );
        spot.LocalScale = new(shown.Width * metresPerPixel);
    }
}
