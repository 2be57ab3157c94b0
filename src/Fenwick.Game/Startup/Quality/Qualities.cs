/*
 * Ranks the graphics levels by number, for comparing and saving as integers.
 */
namespace Fenwick.Game.Startup.Quality;

/// <summary>Graphics quality, lowest first.</summary>
public enum Qualities
{
    VeryLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    VeryHigh = 4,
    Ultra = 5,
    Hyper = 6,
}
