/*
 * AddScenery matches a collider's surface text to these names, ignoring case, else uses Concrete.
 */
namespace Fenwick.Game.Match.Combat.Targets;

public enum MaterialTypes
{
    Brick = 0,
    Concrete = 1,
    Dirt = 2,
    Foliage = 3,
    Glass = 4,
    Metal = 5,
    Plaster = 6,
    Rock = 7,
    Water = 8,
    Wood = 9,
    Snow = 10,
    Sandstone = 11,
    Flesh = 12,
}
