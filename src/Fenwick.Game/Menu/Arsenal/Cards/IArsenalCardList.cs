namespace Fenwick.Game.Menu.Arsenal.Cards;

/// <summary>A list of arsenal cards of any kind, as the window that holds several sees it.</summary>
public interface IArsenalCardList
{
    /// <summary>
    /// Makes and fills the cards while the list is still hidden, so that painting its window ahead reaches them; the
    /// refresh that showing the list runs then finds them made, and only brings them up to date.
    /// </summary>
    void MakeCardsAhead();
}
