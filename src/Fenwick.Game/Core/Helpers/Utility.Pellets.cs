namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>Fills in the direction of each pellet of a shot. They are not normalised.</summary>
    public static void UpdateShootDirectionsWithRaycastData(
        this WeaponRaycastData shape,
        Vector3 forward,
        Vector3 up,
        Vector3 right,
        Vector3[] directions,
        float bulletSpread,
        bool preciseShooting = false
    )
    {
        var count = shape.RaycastCount;
        var half = count / 2;
        var step = shape.RotationAngle;
        var spread =
            bulletSpread
            * (shape.IsAngleRaycast ? (shape.ExtraSpread ? shape.SpreadModififer : 1) : (preciseShooting ? 0.5f : 1));
        for (var i = 0; i < count; i++)
        {
            var (angle, axis) = shape.RaycastType switch
            {
                WeaponRaycastTypes.Point => (0, up),
                WeaponRaycastTypes.Horizontal => (step * (i - (count - 1) / 2f), up),
                WeaponRaycastTypes.Vertical => (step * (i - (count - 1) / 2f), right),
                WeaponRaycastTypes.HorizontalAndVertical when i < half => (step * (i - (half - 1) / 2f), right),
                WeaponRaycastTypes.HorizontalAndVertical => (step * (i - half - (count - half - 1) / 2f), up),
                _ => throw new ArgumentOutOfRangeException(nameof(shape)),
            };
            directions[i] =
                Quaternion.AngleAxis(angle, axis) * forward
                + Rng.OnUnitSphere * Math.Min(MathF.Abs(spread), shape.SpreadMaxLength);
        }
    }
}
