namespace Fenwick.Engine.Interface.Drawing;

/// <summary>
/// Shows live 3D models as part of a canvas: they fill this rectangle and are sorted, faded and masked like an image.
/// Parent them under <see cref="Stand"/>, which comes and goes with this object.
/// </summary>
public sealed class CanvasModel : Element
{
    /// <summary>Each has a booth of its own, far under the world and out of sight of the others.</summary>
    private const float BoothSize = 30;
    private const int BoothsInRow = 8;

    private static readonly Vector3 FirstBooth = new(0, -1000, 0);
    private static readonly HashSet<int> Taken = [];

    private SceneObject? _booth;
    private int _number;

    static CanvasModel() => Runtime.Resetting += Taken.Clear;

    public Transform Stand => field ??= Booth.Child("Stand").Transform;

    /// <summary>Starts three metres before the stand, looking along +Z.</summary>
    public Camera Camera =>
        field ??= Booth
            .Child("Camera", new Vector3(0, 0, -3))
            .Add(
                new Camera
                {
                    FieldOfView = 30,
                    Far = BoothSize / 2,
                    Backdrop = Backdrop.Solid,
                    Scenery = Scenery.Studio,
                }
            );

    private SceneObject Booth => _booth ??= OpenBooth();

    protected override void OnEnable()
    {
        base.OnEnable();
        Camera.Enabled = false;
        Booth.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_booth.Exists())
            _booth!.SetActive(false);
        LetGoOfPicture();
    }

    protected override void OnAfterLayout()
    {
        var canvas = Canvas.Of(Transform);
        if (canvas is not { IsShown: true } || !Rect.OnScreen.Overlaps(Screen.SafeArea))
        {
            // A picture with several samples a pixel takes megabytes, and one out of sight is drawn anew as it shows.
            LetGoOfPicture();
            return;
        }
        var size = Vector2.Max(Vector2.One, Vector2.Round(Rect.Size * canvas.ScaleFactor));
        if (Camera.Target is null || Camera.PixelSize != size)
        {
            Camera.Target?.Free();
            Object.GetOrAdd<Image>().Texture = Camera.Target = new RenderTexture((int)size.X, (int)size.Y);
        }
        Camera.Enabled = true;
    }

    private void LetGoOfPicture()
    {
        // Without a booth there is no camera either, and none is made for this.
        if (_booth is null)
            return;
        Camera.Enabled = false;
        if (Camera.Target is not { } target)
            return;
        // Nor is the picture shown meanwhile, which would make the driver hold it again.
        if (Object.Get<Image>() is { } image && image.Texture == target)
            image.Texture = null;
        target.Free();
        Camera.Target = null;
    }

    private SceneObject OpenBooth()
    {
        while (!Taken.Add(_number))
            _number++;
        var booth = new SceneObject("Model booth", active: false);
        booth.Transform.Position =
            FirstBooth + new Vector3(_number % BoothsInRow, 0, _number / BoothsInRow) * BoothSize;
        Stage.MakePersistent(booth);
        R3.Disposable.Create(() =>
            {
                Taken.Remove(_number);
                Camera.Target?.Free();
                booth.Destroy();
            })
            .AddTo(this);
        return booth;
    }
}
