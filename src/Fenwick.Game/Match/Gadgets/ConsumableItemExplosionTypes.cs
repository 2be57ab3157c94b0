namespace Fenwick.Game.Match.Gadgets;

/// <summary>Whether a thrown item is taken away or runs its course.</summary>
public enum ConsumableItemExplosionTypes
{
    Kill = 0,
    End = 1,
}
