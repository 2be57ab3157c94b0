namespace Fenwick.Engine.Drawing;

public enum Backdrop
{
    Sky,

    /// <summary><see cref="Camera.Background"/>, which may be transparent in a render texture.</summary>
    Solid,

    /// <summary>What cameras of lower depth have drawn.</summary>
    Keep,
}

/// <summary>How a camera lights what it draws, cheapest first.</summary>
public enum RenderingPath
{
    UsePlayerSettings = -1,
    VertexLit = 0,
    Forward = 1,
    DeferredLighting = 2,
    DeferredShading = 3,
}

/// <summary>Draws the world along its object's forward axis. Screen points are pixels from the bottom left; viewport points run from 0 to 1.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const float FirstPersonNear = 0.02f;
    public const float FirstPersonFar = 20;

    private static readonly List<Camera> Active = [];

    static Camera() => Runtime.Resetting += Active.Clear;

    /// <summary>Every enabled camera on an active object, in the order of enabling.</summary>
    public static IReadOnlyList<Camera> All => Active;

    /// <summary>The active camera tagged <see cref="MainTag"/>, or else the first that draws to the screen.</summary>
    public static Camera? Main =>
        Active.Find(camera => camera.Object.Tag == MainTag) ?? Active.Find(camera => camera.Target is null);

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }
    public LayerMask Mask { get; set; } = LayerMask.All;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>When set, the view has no perspective and this is half its height.</summary>
    public float? OrthographicSize { get; set; }
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 600;
    public Backdrop Backdrop { get; set; }

    /// <summary>Lit by its vertices, a camera draws the world without its live shadows; the other paths all light it fully.</summary>
    public RenderingPath RenderingPath { get; set; } = RenderingPath.UsePlayerSettings;
    public Color Background { get; set; }

    /// <summary>Its own light, in place of <see cref="Scenery.Current"/>.</summary>
    public Scenery? Scenery { get; set; }

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Layers drawn in front of the world with <see cref="FirstPersonFieldOfView"/>, so that a held weapon never enters a wall.</summary>
    public LayerMask FirstPersonMask { get; set; }
    public float FirstPersonFieldOfView { get; set; } = 55;

    public Vector2 PixelSize =>
        Target is { } target ? new(target.Width, target.Height) : new(Screen.Width, Screen.Height);
    public float Aspect => PixelSize.X / Math.Max(1, PixelSize.Y);
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Clip depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection =>
        OrthographicSize is { } half
            ? Orthographic(half * Aspect, half, Near, Far)
            : Perspective(FieldOfView, Near, Far);
    public Matrix4x4 FirstPersonProjection => Perspective(FirstPersonFieldOfView, FirstPersonNear, FirstPersonFar);

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        Matrix4x4.CreateScale(1 / halfWidth, 1 / halfHeight, 2 / (far - near)) with
        {
            M43 = -(far + near) / (far - near),
        };

    /// <summary>Draws into <see cref="Target"/> now, even when the camera is disabled.</summary>
    public void RenderOnce()
    {
        if (Target is not null)
            Display.Device?.Render(this);
    }

    public bool Sees(int layer, Bounds bounds) =>
        FirstPersonMask.Contains(layer)
            ? new Frustum(WorldToView * FirstPersonProjection).Touches(bounds)
            : Mask.Contains(layer) && new Frustum(WorldToView * Projection).Touches(bounds);

    /// <summary>Z is the distance in front of the camera; behind it, Z is negative and X and Y are mirrored.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        var half = HalfExtent(seen.Z == 0 ? 1e-6f : seen.Z);
        return new Vector3(seen.AsVector2() / half / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position
        + Vector3.Transform(
            new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfExtent(point.Z), point.Z),
            Transform.Rotation
        );

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>Starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var origin = ViewportToWorld(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ViewportToWorld(new Vector3(point, Near + 100)) - origin));
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    /// <summary>The point of the world that is seen where a point of the first-person pass is: where a tracer leaves the muzzle.</summary>
    public Vector3 FirstPersonToWorld(Vector3 point)
    {
        var spread = Slope(FieldOfView) / Slope(FirstPersonFieldOfView);
        return Transform.Position
            + Vector3.Transform(
                Vector3.Transform(point, WorldToView) * new Vector3(spread, spread, 1),
                Transform.Rotation
            );
    }

    /// <summary>Backs away along its line of sight until a box just fills the picture.</summary>
    public void Frame(Bounds box, float margin = 1.1f)
    {
        var toView = Quaternion.Conjugate(Transform.Rotation);
        float distance = 0,
            halfHeight = 0;
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(
                box.Size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f)),
                toView
            );
            var reach = Math.Max(Math.Abs(corner.X) / Aspect, Math.Abs(corner.Y)) * margin;
            halfHeight = Math.Max(halfHeight, reach);
            distance = Math.Max(distance, Math.Max(reach / Slope(FieldOfView), Near * 2) - corner.Z);
        }
        if (OrthographicSize is not null)
            OrthographicSize = halfHeight;
        Transform.Position = box.Centre - Transform.Forward * distance;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private static float Slope(float fieldOfView) =>
        MathF.Tan(float.DegreesToRadians(Math.Clamp(fieldOfView, 0.01f, 179)) / 2);

    private Vector2 HalfExtent(float distance) =>
        new Vector2(Aspect, 1) * (OrthographicSize ?? Slope(FieldOfView) * distance);

    private Matrix4x4 Perspective(float fieldOfView, float near, float far) =>
        new()
        {
            M11 = 1 / (Slope(fieldOfView) * Aspect),
            M22 = 1 / Slope(fieldOfView),
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
}
