namespace Fenwick.Art.Poses;

/// <summary>The names by which clips find the parts of the models.</summary>
internal static class Joints
{
    public const string Stance = "Stance";
    public const string Gun = "Gun";
    public const string Item = "Item";
    public const string Magazine = "Magazine";
    public const string Slide = "Slide";
    public const string LeftFist = "LeftFist";
    public const string RightFist = "RightFist";
    public const string Figure = "Figure";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Aim = "Aim";
    public const string LeftStep = "LeftStep";
    public const string RightStep = "RightStep";
}

/// <summary>A position and a rotation.</summary>
internal readonly record struct Placing(Vector3 Position, Quaternion Rotation)
{
    public Placing(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0)
        : this(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, roll)) { }

    public static Placing Lerp(Placing from, Placing to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share));

    public Vector3 Point(Vector3 local) => Position + Rotation * local;

    public Placing Then(Placing local, float scale = 1) =>
        new(Point(local.Position * scale), Rotation * local.Rotation);

    public Placing Moved(Vector3 by) => this with { Position = Position + by };
}

internal static class PlacingTracks
{
    /// <summary>
    /// A pose samples the rotation right after the position, at the same time, so the placing is worked out once for
    /// both; a track is a function of time alone.
    /// </summary>
    public static AnimationClip Place(this AnimationClip clip, string joint, Func<float, Placing> track)
    {
        var (time, placing) = (float.NaN, default(Placing));
        return clip.Position(joint, t => At(t).Position).Rotation(joint, t => At(t).Rotation);

        Placing At(float t)
        {
            if (BitConverter.SingleToInt32Bits(t) != BitConverter.SingleToInt32Bits(time))
                (time, placing) = (t, track(t));
            return placing;
        }
    }
}
