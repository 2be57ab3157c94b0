namespace Fenwick.Game.Match.Combat;

/// <summary>What kind of thing a cast has hit.</summary>
public enum ObjectCategories
{
    BodyProfile = 0,
    Environment = 1,
    Other = 3,
}
