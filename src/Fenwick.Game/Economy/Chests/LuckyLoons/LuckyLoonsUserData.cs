namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>The cells that the player has won on a board, in the order won. The server keeps it; the game only reads it.</summary>
public sealed class LuckyLoonsUserData
{
    public string ID { get; set; } = "";
    public List<int> CollectedItemIndex { get; set; } = [];
}
