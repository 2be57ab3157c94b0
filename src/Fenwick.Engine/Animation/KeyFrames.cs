/*
 * Each Of captures its keys in a function of seconds that a clip can take as a track; At searches
 * them anew on every sample and needs at least one key.
 */
namespace Fenwick.Engine.Animation;

/// <summary>Tracks made of key frames in rising time. They ease from key to key and hold their ends.</summary>
public static class KeyFrames
{
    public static Func<float, float> Of(params (float Time, float Value)[] keys) => t => At(keys, t, float.Lerp);

    public static Func<float, Vector3> Of(params (float Time, Vector3 Value)[] keys) => t => At(keys, t, Vector3.Lerp);

    public static Func<float, Vector3> Of(params (float Time, float X, float Y, float Z)[] keys) =>
        Of(Array.ConvertAll(keys, key => (key.Time, new Vector3(key.X, key.Y, key.Z))));

    public static Func<float, Color> Of(params (float Time, Color Value)[] keys) => t => At(keys, t, Color.Lerp);

    private static T At<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> mix)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            // Where keys share a time the last one wins, which makes a jump and keeps the divisor
            // below above zero.
            if (time >= keys[i].Time)
                continue;
            float share = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            // Smoothstep: a share of 0.25 becomes 0.0625 * 2.5 = 0.156, so values leave and reach
            // keys gently.
            return mix(keys[i - 1].Value, keys[i].Value, share * share * (3 - 2 * share));
        }
        return keys[^1].Value;
    }
}
