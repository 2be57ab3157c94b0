using Fenwick.Art.Weapons;

namespace Fenwick.Art.Props;

/// <summary>
/// The gold key that unlocks the grander chests: a ring for a bow, a shaft with its bit along +z. Its origin is the tip of
/// the bit, so that a key placed at a lock stands in it.
/// </summary>
internal static class ChestKey
{
    private const float Length = 0.42f;
    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color Shade = Color.Hex("#EE9F17");

    public static SceneObject Build()
    {
        var root = new SceneObject("Chest key");
        root.Child("Key")
            .Show(
                SharedMeshes.Plain(
                    "chest/key",
                    m =>
                        m.Ring(new(0, 0, -Length + 0.08f), 0.075f, 0.035f, Gold, 14, new(0, 0, 90))
                            .Cylinder(new(0, 0, -Length + 0.15f), new(0, 0, -Length + 0.18f), 0.03f, Shade, 10)
                            .Cylinder(new(0, 0, -Length + 0.18f), new(0, 0, 0), 0.019f, Gold, 8)
                            .Box(new(0, -0.035f, -0.05f), new(0.022f, 0.05f, 0.03f), Shade, 0.004f)
                            .Box(new(0, -0.028f, -0.012f), new(0.022f, 0.036f, 0.024f), Shade, 0.004f)
                )
            );
        return root;
    }
}
