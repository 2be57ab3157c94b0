namespace Fenwick.Game.Core.Helpers;

/// <summary>How a count is decorated: "x3", "3 X", "+3".</summary>
public enum StringCountFormat
{
    Count = 0,
    xCount = 1,
    XCount = 2,
    Countx = 3,
    CountX = 4,
    xCountWithSpace = 5,
    XCountWithSpace = 6,
    CountxWithSpace = 7,
    CountXWithSpace = 8,
    PlusCount = 9,
}
