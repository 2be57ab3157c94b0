/*
 * Adds named directions, angles, projections and stepwise movement to Vector3. Much of it rests on
 * Normalized, which gives zero instead of NaN for a vector too short to have a direction. Slerp
 * borrows its turning from the quaternion helpers, and SmoothDamp its spring from Num.
 */
namespace Fenwick.Engine.Maths;

/// <summary>Directions in a left-handed space (x right, y up, z forward), and operations that survive a zero vector.</summary>
public static class Vector3Extensions
{
    extension(Vector3)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Num.Clamp01(t));

        public static float Angle(Vector3 a, Vector3 b)
        {
            var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp.
            return lengths < 1e-15f ? 0 : MathF.Acos(Num.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Num.Rad2Deg;
        }

        // The cross product shows which side the turn is on: Forward to Right about Up gives 90,
        // and the reverse -90. Opposite vectors have none, and Sign takes zero as positive, so
        // they give 180.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Num.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
        {
            var distance = Vector3.Distance(from, to);
            // A step past the target lands on it. The test for zero keeps a negative step, which
            // moves away, from dividing by zero.
            return distance <= step || distance == 0 ? to : from + (to - from) * (step / distance);
        }

        // The second vector need not have unit length. If it is zero so is the projection, and
        // ProjectOnPlane then returns its vector unchanged.
        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto.Normalized * Vector3.Dot(vector, onto.Normalized);

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) =>
            vector - Vector3.Project(vector, normal);

        public static Vector3 ClampLength(Vector3 vector, float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        // Direction and length are blended apart: halfway from (1, 0, 0) to (0, 0, 3) points 45
        // degrees between them with length 2.
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t) =>
            Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t)
            * from.Normalized
            * Num.Lerp(from.Length(), to.Length(), t);

        // Each axis is its own spring; the caller must keep the velocity from one call to the
        // next.
        public static Vector3 SmoothDamp(
            Vector3 from,
            Vector3 to,
            ref Vector3 velocity,
            float smoothTime,
            float delta
        ) =>
            new(
                Num.SmoothDamp(from.X, to.X, ref velocity.X, smoothTime, delta),
                Num.SmoothDamp(from.Y, to.Y, ref velocity.Y, smoothTime, delta),
                Num.SmoothDamp(from.Z, to.Z, ref velocity.Z, smoothTime, delta)
            );
    }

    extension(Vector3 vector)
    {
        /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;
        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };
    }
}
