namespace Fenwick.Game.Economy.Chests.CardGame;

public enum CardGameState
{
    Start = 0,
    CardSelected = 1,
    Death = 2,
    Playing = 3,
    RewardCollected = 4,
    HidingCards = 5,
    CardsIn = 6,
    Revived = 7,
}

/// <summary>What a card's animation tells the game when it reaches its frame.</summary>
public enum CardGameActions
{
    OutEnd = 0,
    ShowEnd = 1,
    SelectionCompleted = 2,
    InCompleted = 3,
    ReopenCompleted = 4,
}

public enum CardState
{
    None = 0,
    In = 1,
    Out = 2,
    DeathCard = 3,
}
