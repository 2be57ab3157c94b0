namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>One prize of the board: a catalog item or a currency, its weight in the draw, and how many it gives.</summary>
public sealed class LuckyLoonsContent
{
    public string ID { get; set; } = "";
    public float DropRate { get; set; }
    public int Count { get; set; }
}
