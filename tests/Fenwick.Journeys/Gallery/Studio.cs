using Fenwick.Desktop.Windowing;
using SkiaSharp;

namespace Fenwick.Journeys.Gallery;

/// <summary>The camera and the film of one gallery entry. Pictures are 1280x720 until <see cref="Screen.Resize"/> says otherwise.</summary>
internal sealed class Studio(GameWindow window, string path)
{
    private const int CaptionHeight = 24;
    private const int Gutter = 4;

    private static readonly Color Cloth = Color.Hex("#4A5873");

    private Camera? _camera;

    public GameWindow Window => window;

    /// <summary>Made on first use, so an entry that brings its own camera has no other.</summary>
    public Camera Camera => _camera.Exists() ? _camera! : _camera = new SceneObject("Studio camera").Add<Camera>();

    /// <summary>Looks at a point, under the sky and the current scenery.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 60)
    {
        Camera.Transform.SetPose(from, Quaternion.LookRotation(at - from));
        Camera.FieldOfView = fieldOfView;
        return Camera;
    }

    /// <summary>Fills the picture with a model, before a plain cloth and lit from beside the camera. At yaw 180 it looks at the model's front.</summary>
    public Camera Frame(SceneObject model, float yaw = 150, float pitch = 12, float margin = 1.1f)
    {
        var facing = Quaternion.Euler(pitch, yaw, 0);
        (Camera.Backdrop, Camera.Background, Camera.FieldOfView, Camera.Near) = (Backdrop.Solid, Cloth, 25, 0.02f);
        Camera.Scenery = Scenery.Studio with { ToSun = Vector3.Transform(Scenery.Studio.ToSun, facing) };
        Camera.Transform.Rotation = facing;
        Camera.Frame(
            model
                .GetAllInChildren<MeshRenderer>()
                .Select(renderer => renderer.Bounds)
                .Aggregate((a, b) => a.Including(b)),
            margin
        );
        return Camera;
    }

    /// <summary>Saves the frame as it stands, under the entry's name and the suffix.</summary>
    public void Shoot(string? suffix = null) =>
        Save(window.Capture(), suffix, $"{window.DrawCalls} draw calls, {window.Triangles} triangles");

    /// <summary>One captioned cell for each item. Objects that <paramref name="stage"/> makes are destroyed after their cell; older ones stay.</summary>
    public void Sheet<T>(
        IEnumerable<T> items,
        Action<T> stage,
        int columns = 4,
        int width = 400,
        int height = 300,
        string? suffix = null,
        Func<T, string>? caption = null
    )
    {
        var (oldWidth, oldHeight) = (Screen.Width, Screen.Height);
        Screen.Resize(width, height);
        var cells = new List<(string, Texture)>();
        foreach (var item in items)
        {
            var before = Stage.Roots.ToList();
            stage(item);
            cells.Add((caption?.Invoke(item) ?? $"{item}", window.Capture()));
            foreach (var made in Stage.Roots.Except(before).Where(root => root != _camera?.Object).ToList())
                made.DestroyNow();
        }
        Screen.Resize(oldWidth, oldHeight);
        Sheet(cells, columns, suffix);
    }

    /// <summary>Frames of the running world, so many seconds apart.</summary>
    public void Strip(
        int frames,
        float secondsApart,
        int columns = 4,
        int width = 400,
        int height = 300,
        string? suffix = null
    )
    {
        var (oldWidth, oldHeight) = (Screen.Width, Screen.Height);
        Screen.Resize(width, height);
        var start = Clock.Time;
        var cells = new List<(string, Texture)>();
        while (cells.Count < frames)
        {
            Runtime.StepFor(secondsApart);
            cells.Add(($"{Clock.Time - start:0.00} s", window.Capture()));
        }
        Screen.Resize(oldWidth, oldHeight);
        Sheet(cells, columns, suffix);
    }

    /// <summary>Lays out pictures taken already (by <see cref="GameWindow.Capture"/>) or textures such as icons.</summary>
    public void Sheet(IReadOnlyList<(string Caption, Texture Picture)> cells, int columns = 4, string? suffix = null)
    {
        var (width, height) = (
            cells.Max(cell => cell.Picture.Width) + Gutter,
            cells.Max(cell => cell.Picture.Height) + CaptionHeight
        );
        columns = Math.Min(columns, cells.Count);
        var sheet = Pictures.Draw(
            width * columns,
            height * ((cells.Count + columns - 1) / columns),
            canvas =>
            {
                using var font = new SKFont(SKTypeface.Default, 15);
                using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.Clear(SKColor.Parse("#1A2436"));
                foreach (var (index, (caption, picture)) in cells.Index())
                {
                    var (x, y) = (index % columns * width + Gutter / 2, index / columns * height);
                    using var image = (picture is RenderTexture drawn ? drawn.Read() : picture).ToImage();
                    canvas.DrawImage(image, x, y + CaptionHeight, SKSamplingOptions.Default);
                    canvas.DrawText(caption, x + Gutter, y + CaptionHeight - 6, SKTextAlign.Left, font, ink);
                }
            }
        );
        Save(sheet, suffix, $"{cells.Count} cells");
    }

    public void Keep(Video film)
    {
        var file = Path.GetFullPath($"{path}.{VideoManager.Container}");
        DataFolder.WriteAtomic(file, film.ToBytes());
        Console.WriteLine($"{file} ({film.FrameCount} frames)");
    }

    private void Save(Texture picture, string? suffix, string note)
    {
        var file = Path.GetFullPath(suffix is null ? $"{path}.png" : $"{path}-{suffix}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, picture.ToPng());
        Console.WriteLine($"{file} ({note})");
    }
}
