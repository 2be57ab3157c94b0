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
        var step = shape.RotationAngle;
        for (var i = 0; i < shape.RaycastCount; i++)
        {
            var count = shape.RaycastCount;
            var half = count / 2;
            directions[i] = forward;
            switch (shape.RaycastType)
            {
                case WeaponRaycastTypes.Point:
                    directions[i] = forward + Spread(shape, preciseShooting ? 0.5f * bulletSpread : bulletSpread);
                    break;
                case WeaponRaycastTypes.Horizontal:
                    HorizontalRotation(shape, up, directions, bulletSpread, step * (i - (count - 1) / 2f), i);
                    break;
                case WeaponRaycastTypes.Vertical:
                    VerticalRotation(shape, right, directions, bulletSpread, step * (i - (count - 1) / 2f), i);
                    break;
                // The first half fans out upright, the rest across, each fan centred on the aim.
                case WeaponRaycastTypes.HorizontalAndVertical when i < half:
                    VerticalRotation(shape, right, directions, bulletSpread, step * (i - (half - 1) / 2f), i);
                    break;
                case WeaponRaycastTypes.HorizontalAndVertical:
                    HorizontalRotation(
                        shape,
                        up,
                        directions,
                        bulletSpread,
                        step * (i - half - (count - half - 1) / 2f),
                        i
                    );
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(shape));
            }
        }
    }

    /// <summary>Turns one pellet across the aim, towards the right for a positive angle, and scatters it.</summary>
    public static void HorizontalRotation(
        WeaponRaycastData shape,
        Vector3 up,
        Vector3[] directions,
        float bulletSpread,
        float rotationAngle,
        int i
    ) => directions[i] = Quaternion.AngleAxis(rotationAngle, up) * directions[i] + FanSpread(shape, bulletSpread);

    /// <summary>Turns one pellet upright, downwards for a positive angle, and scatters it.</summary>
    public static void VerticalRotation(
        WeaponRaycastData shape,
        Vector3 right,
        Vector3[] directions,
        float bulletSpread,
        float rotationAngle,
        int i
    ) => directions[i] = Quaternion.AngleAxis(rotationAngle, right) * directions[i] + FanSpread(shape, bulletSpread);

    private static Vector3 FanSpread(WeaponRaycastData shape, float bulletSpread) =>
        Spread(shape, shape.ExtraSpread ? shape.SpreadModififer * bulletSpread : bulletSpread);

    /// <summary>A random offset of the spread's length, never longer than the shape allows.</summary>
    private static Vector3 Spread(WeaponRaycastData shape, float spread) =>
        Rng.OnUnitSphere * Math.Min(MathF.Abs(spread), shape.SpreadMaxLength);
}
