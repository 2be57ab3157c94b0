namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>How many cards of one kind a safe level deals.</summary>
public sealed class CardGameContentData
{
    public string ItemClass = "";
    public int Amount;
}
