namespace Fenwick.Engine.Drawing;

/// <summary>A lamp or a flash that brightens the lit models near it. Each model takes the one that reaches it most strongly.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Shining = [];

    static Light() => Runtime.Resetting += Shining.Clear;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 6;

    public static Light? StrongestAt(Vector3 point)
    {
        Light? strongest = null;
        var most = 0f;
        foreach (var light in Shining)
        {
            var strength = light.Intensity * (1 - Vector3.Distance(point, light.Transform.Position) / light.Range);
            if (strength > most)
                (strongest, most) = (light, strength);
        }
        return strongest;
    }

    protected override void OnEnable() => Shining.Add(this);

    protected override void OnDisable() => Shining.Remove(this);
}
