namespace Fenwick.Game.Progression;

/// <summary>An item in a career profile.</summary>
public sealed class ItemStat(int itemId, int level)
{
    public int ItemId = itemId;
    public int Level = level;
}
