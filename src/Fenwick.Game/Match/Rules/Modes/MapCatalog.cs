/*
 * Makes the map assets through one private builder, Map. The scene name feeds the text key and the
 * image paths, so it must match those resources, while the index sets the tip and
 * AnimatorMapTypeId.
 */
namespace Fenwick.Game.Match.Rules.Modes;

/// <summary>The maps as the modes offer them. Each mode gets assets of its own, since it keeps its own player limit in them.</summary>
public static class MapCatalog
{
    private const int FirstMapTip = 11;

    /// <summary>
    /// The order counts, since Common picks a mode's preview by index in this array.
    /// </summary>
    public static MapSettings[] MatchMaps(int players) => [Harbour(players), Kiln(players), Frostline(players)];

    public static MapSettings Harbour(int players) => Map("Harbour", 0, Icons.Globe, players, hasWater: true);

    public static MapSettings Kiln(int players) => Map("Kiln", 1, Icons.Fire, players);

    public static MapSettings Frostline(int players) => Map("Frostline", 2, Icons.Sparkle, players);

    public static MapSettings Range() => Map("Range", 3, Icons.Target, players: 1);

    public static MapSettings Course() => Map("Tut", 4, Icons.Flag, players: 1);

    public static string PreviewOf(string scene) => $"map/{scene.ToLowerInvariant()}/preview";

    public static string MinimapOf(string scene) => $"map/{scene.ToLowerInvariant()}/minimap";

    internal static AudioComponent Sound(string path) => AudioComponent.Of(path);

    /// <summary>
    /// The smallest limit is 2, or 1 on a solo map: 8 players give 2 to 8, 1 player gives 1 to 1.
    /// The tips follow on from those of the modes, which end at 10: Harbour has 11, Course 15.
    /// </summary>
    private static MapSettings Map(string scene, int index, Sprite emblem, int players, bool hasWater = false) =>
        new()
        {
            Name = scene,
            Scene = scene,
            Description = $"FW_Maps/{scene}",
            Flag = emblem,
            AnimatorMapTypeId = index,
            HasWater = hasWater,
            DefaultLimit = players,
            MinLimit = Math.Min(players, 2),
            MaxLimit = players,
            Tips = (FirstMapTip + index, FirstMapTip + index),
            AdressablePreviews = [PreviewOf(scene)],
            AdressableMatchRewardBackgroundImage = PreviewOf(scene),
            AdressableMinimapSprite = MinimapOf(scene),
            LocalMapSpawnMusic = Sound("match/start"),
        };
}
