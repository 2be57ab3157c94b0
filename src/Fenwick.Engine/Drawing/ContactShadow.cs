namespace Fenwick.Engine.Drawing;

/// <summary>A soft dark patch on the ground under a figure or a prop, whose origin is at its feet.</summary>
public sealed class ContactShadow : BatchRenderer
{
    /// <summary>The height above the ground at which the shadow is gone.</summary>
    private const float FadeHeight = 3;
    private const float Lift = 0.015f;
    private const float ClearStrength = 0.5f / 255;

    private static readonly Material Patch = Material.Mark(Texture.SoftDot);

    public ContactShadow() => (Material, SortingOrder) = (Patch, -1);

    private int _version;

    public float Radius
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _version++;
        }
    } = 0.7f;

    public float Strength
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _version++;
        }
    } = 0.6f;

    /// <summary>The ground under it belongs to the map, which stays put.</summary>
    public override int? ShapeVersion => _version;

    public override Bounds Bounds =>
        new(Transform.Position - Vector3.UnitY * (FadeHeight / 2), new Vector3(Radius * 2, FadeHeight, Radius * 2));

    public override void Fill(QuadBatch batch)
    {
        var feet = Transform.Position;
        var (point, normal) = Scenery.Current.GroundBelow?.Invoke(feet) ?? (feet, Vector3.UnitY);
        var strength = Strength * Num.Clamp01(1 - (feet.Y - point.Y) / FadeHeight);
        // So faint, it would change no pixel by as much as half a step.
        if (strength < ClearStrength)
            return;
        var right = Vector3.Cross(normal, Vector3.UnitZ).Normalized;
        batch.Quad(
            point + normal * Lift,
            right * Radius,
            Vector3.Cross(right, normal) * Radius,
            new Color(0.02f, 0.03f, 0.07f, strength)
        );
    }
}
