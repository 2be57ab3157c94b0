namespace Fenwick.Game.Match.Combat.Targets;

/// <summary>What kind of thing a cast has hit.</summary>
public enum ObjectCategories
{
    BodyProfile = 0,
    Environment = 1,
    Other = 3,
}
