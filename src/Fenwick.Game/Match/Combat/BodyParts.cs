namespace Fenwick.Game.Match.Combat;

/// <summary>The hit zones of a soldier.</summary>
public enum BodyParts
{
    None = -1,
    Legs = 0,
    Limbs = 1,
    Torso = 2,
    Head = 3,
}
