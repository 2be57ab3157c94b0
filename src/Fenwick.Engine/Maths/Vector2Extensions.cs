/*
 * Gives Vector2 the helpers that Vector3 has, mostly by lifting the vectors to z = 0 and calling
 * the version there, so that edge cases are settled in one place. Clamping a length and
 * normalising are done directly in the plane.
 */
namespace Fenwick.Engine.Maths;

/// <summary>The planar counterparts of <see cref="Vector3Extensions"/>.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Num.Clamp01(t));

        public static float Angle(Vector2 a, Vector2 b) => Vector3.Angle(a.WithZ(0), b.WithZ(0));

        // Turning from x towards y is positive: Right to Up gives 90.
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(from.WithZ(0), to.WithZ(0), Vector3.UnitZ);

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
            Vector3.MoveTowards(from.WithZ(0), to.WithZ(0), step).XY;

        public static Vector2 ClampLength(Vector2 vector, float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }

    extension(Vector2 vector)
    {
        // The limit is on the squared length, so anything up to 0.00001 long counts as zero.
        public Vector2 Normalized => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector2 WithX(float x) => vector with { X = x };

        public Vector2 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => new(vector, z);
    }
}
