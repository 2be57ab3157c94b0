namespace Fenwick.Engine.Drawing;

/// <summary>The sun, sky and haze of a place. Colours are as they appear on screen.</summary>
public sealed record Scenery
{
    static Scenery() => Runtime.Resetting += () => Current = new Scenery();

    /// <summary>What cameras use unless they have their own.</summary>
    public static Scenery Current { get; set; } = new();

    /// <summary>Even light from the front left of a camera that looks along +Z, without haze: for previews and icons.</summary>
    public static Scenery Studio { get; } =
        new()
        {
            ToSun = new Vector3(-0.45f, 0.65f, -0.6f),
            SunColor = new Color(0.6f, 0.56f, 0.5f, 1),
            SkyLight = new Color(0.7f, 0.74f, 0.82f, 1),
            GroundLight = new Color(0.45f, 0.44f, 0.48f, 1),
            HazeAmount = 0,
        };

    public Vector3 ToSun
    {
        get;
        init => field = Vector3.Normalize(value);
    } = Vector3.Normalize(new Vector3(-0.5f, 0.75f, -0.4f));
    public Color SunColor { get; init; } = new(0.58f, 0.5f, 0.36f, 1);

    /// <summary>The fill on surfaces that face up.</summary>
    public Color SkyLight { get; init; } = new(0.6f, 0.66f, 0.8f, 1);

    /// <summary>The fill on surfaces that face down.</summary>
    public Color GroundLight { get; init; } = new(0.46f, 0.43f, 0.43f, 1);

    public Color Zenith { get; init; } = Color.Hex("#3D84DB");

    /// <summary>The sky at the horizon, and the colour of the haze.</summary>
    public Color Horizon { get; init; } = Color.Hex("#CFE4F2");
    public Color CloudColor { get; init; } = Color.White;
    public int Clouds { get; init; } = 16;

    public float HazeStart { get; init; } = 20;
    public float HazeEnd { get; init; } = 220;

    /// <summary>How much of a colour the haze has replaced at its end.</summary>
    public float HazeAmount { get; init; } = 0.85f;

    /// <summary>When set, lit meshes inside this box cast and receive the sun's shadows. It costs a pass a frame, so maps bake theirs.</summary>
    public Bounds? LiveShadows { get; init; }

    /// <summary>How much sun reaches a point, from 0 to 1, so that models darken in a map's baked shade.</summary>
    public Func<Vector3, float>? SunAt { get; init; }

    /// <summary>The ground under a pair of feet. Without it, contact shadows stay at the feet.</summary>
    public Func<Vector3, (Vector3 Point, Vector3 Normal)?>? GroundBelow { get; init; }
}
