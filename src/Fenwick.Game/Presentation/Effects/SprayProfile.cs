namespace Fenwick.Game.Presentation.Effects;

/// <summary>A spray on the wall behind this object.</summary>
public sealed class SprayProfile : Component
{
    /// <summary>The pictures have colours of their own, which a full tint would turn to mud.</summary>
    private const float TintStrength = 0.35f;

    private static readonly Vector3 Size = new(1.5f, 1.5f, 0.6f);
    private Decal? _projector;

    public void Initialize(SprayData spray, byte colorIndex)
    {
        _projector ??= Object.Child("Projector").Add(new Decal { Size = Size });
        _projector.Transform.LocalEulerAngles = new(0, 180, 0);
        (_projector.Material, _projector.Color) = (
            spray.Material,
            Color.Lerp(Color.White, spray.GetSprayColorWithIndex(colorIndex), TintStrength)
        );
    }
}
