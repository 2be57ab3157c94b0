namespace Fenwick.Game.DevTools.VideoMode;

/// <summary>
/// Puts the filmed HUD's pieces on screen and starts them on its first frame, then takes itself away. The canvases it
/// starts stay started: they are the film's, not the loader's.
/// </summary>
public sealed partial class VideoMode_Canvas : Component
{
    public Transform? Target;
    public Func<SceneObject>[] ObjectsToInstantiate = [];
    public InGameCanvasBase[] CanvasToInitialize = [];

    protected override void OnUpdate()
    {
        foreach (var template in ObjectsToInstantiate)
        {
            var piece = Template.Build(template);
            piece.Transform.SetParent(Target, keepWorldPose: false);
            Show(piece);
            piece.Get<InGameCanvasBase>()?.InitCanvas();
        }
        foreach (var canvas in CanvasToInitialize)
        {
            canvas.InitCanvas();
            Show(canvas.Object);
        }
        Object.Destroy();
    }

    private static void Show(SceneObject piece) => (piece.Get<UiGroup>() ?? piece.Add<UiGroup>()).Alpha = 1;
}
