namespace Fenwick.Game.Kit;

/// <summary>The type scale, in canvas units.</summary>
public enum TextSize
{
    Small = 20,
    Body = 24,
    Heading = 30,
    Title = 44,
    Banner = 72,
    Giant = 128,
}
