/*
 * Builds a new scene object on each call, with the mesh on a child and fetched by its key from
 * SharedMeshes. A shaft along z and two arms, turned 40 degrees in opposite directions, make the
 * head.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Characters;

/// <summary>The course's guide: an amber chevron that lies flat and points along +z.</summary>
internal static class GuideArrow
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Guide arrow");
        root.Child("Chevron")
            .Show(
                SharedMeshes.Plain(
                    "tutorial/arrow",
                    m =>
                        m.Box(new(0, 0, -0.12f), new(0.09f, 0.05f, 0.34f), Amber, 0.015f)
                            .Box(new(-0.09f, 0, 0.1f), new(0.07f, 0.05f, 0.26f), Amber, 0.015f, new(0, 40, 0))
                            .Box(new(0.09f, 0, 0.1f), new(0.07f, 0.05f, 0.26f), Amber, 0.015f, new(0, -40, 0))
                )
            );
        return root;
    }
}
