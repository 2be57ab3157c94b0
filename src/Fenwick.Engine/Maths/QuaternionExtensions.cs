/*
 * Adds to Quaternion the building, comparing and reading of rotations in degrees, while the
 * quaternions themselves work in radians. LookRotation falls back on FromTo, and FromTo on
 * AngleAxis, where the usual formula has no answer. The formulas expect unit quaternions.
 * Directions go through Normalized, so those passed in need not have unit length.
 */
namespace Fenwick.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; in <c>a * b</c>, b turns first.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Num.Deg2Rad, x * Num.Deg2Rad, z * Num.Deg2Rad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        // An axis too short to have a direction gives no turn.
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Num.Deg2Rad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Gives no rotation for a zero vector, and the shortest turn when forward lies along up.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            // The cross product vanishes when forward is zero or lies along up. FromTo then gives
            // the shortest turn, or identity for a zero forward.
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            // Taking y from z and x squares the frame up when the given up is not at a right angle
            // to forward. The three axes are the rows of the matrix.
            var y = Vector3.Cross(z, x);
            return Quaternion.Normalize(
                Quaternion.CreateFromRotationMatrix(
                    new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
                )
            );
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 a = from.Normalized,
                b = to.Normalized;
            var dot = Vector3.Dot(a, b);
            // For opposite directions the cross product and 1 + dot both vanish, leaving nothing
            // to normalise. Any axis at a right angle serves for the half turn, so it is crossed
            // with a world axis that is not close to a.
            if (dot < -0.999999f)
                return Quaternion.AngleAxis(
                    180,
                    Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY)
                );
            // The unscaled parts already stand in the ratio of half the angle: at 90 degrees both
            // have length 1, which normalises to 0.707 each.
            return Quaternion.Normalize(new(Vector3.Cross(a, b), 1 + dot));
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            // A quaternion and its negative are the same rotation; the absolute W picks the
            // shorter turn, so the result is in 0..180.
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Num.Rad2Deg;
        }

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from, to, Num.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Num.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float degrees)
        {
            var angle = Quaternion.Angle(from, to);
            // The test for zero matters when degrees is negative, where the first test fails and
            // the division would be by zero.
            return angle <= degrees || angle == 0 ? to : Quaternion.Slerp(from, to, degrees / angle);
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    extension(Quaternion rotation)
    {
        // The conjugate is the inverse only at unit length.
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Level is the cosine of the pitch. Looking straight up or down, yaw and roll turn
                // about the same line, so the whole turn is given to yaw and roll is 0.
                return level > 1e-4f
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
            }
        }
    }

    // Rounding noise just below zero must read as 0, not as 360.
    private static float Wrap(float radians)
    {
        var degrees = radians * Num.Rad2Deg;
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
