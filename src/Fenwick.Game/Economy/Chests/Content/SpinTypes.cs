namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>The grades of prize wheel.</summary>
public enum SpinTypes
{
    NONE = 0,
    BronzeSpin = 1,
    SilverSpin = 2,
    GoldenSpin = 3,
}
