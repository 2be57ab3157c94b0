namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>The kinds of card that ordinary levels draw from, and the fixed hands of the safe levels.</summary>
public sealed class CardGameLevelData
{
    public List<CardGameOneCardData> AvaibleCardData = [];
    public List<CardGameContentData> LowTierSafeZoneCards = [];
    public List<CardGameContentData> HighTierSafeZoneCards = [];

    /// <summary>Four different kinds, one of them the death card when <paramref name="hasDeath"/>, at a place of chance.</summary>
    public List<CardGameOneCardData> GetCardData(bool hasDeath)
    {
        var pool = new List<CardGameOneCardData>(AvaibleCardData);
        var deathAt = hasDeath ? Rng.Range(0, CardGameSystem.CARD_COUNT) : -1;
        if (!PlayfabLocalLayer.Instance.IsSpecialWeaponsAvailable)
        {
            var weapon = pool.FindIndex(card => card.ItemId == Keys.ItemClass.Weapon);
            if (weapon >= 0)
                pool.RemoveAt(weapon);
        }
        var cards = new List<CardGameOneCardData>();
        for (var place = 0; place < CardGameSystem.CARD_COUNT; place++)
        {
            if (place == deathAt)
            {
                cards.Add(new CardGameOneCardData { ItemId = CardGameSystem.DEATH_CARD });
                continue;
            }
            var drawn = Rng.Range(0, pool.Count);
            cards.Add(pool[drawn]);
            pool.RemoveAt(drawn);
        }
        return cards;
    }

    /// <summary>The safe hand for the player's tier of weapons, in the order it lies on the table.</summary>
    public List<CardGameOneCardData> GetSafeZoneCardData()
    {
        var set = PlayfabLocalLayer.Instance.IsSpecialWeaponsAvailable ? HighTierSafeZoneCards : LowTierSafeZoneCards;
        var cards = new List<CardGameOneCardData>();
        foreach (var entry in set)
            if (GetOneCardData(entry.ItemClass) is { } card)
                cards.AddRange(Enumerable.Repeat(card, entry.Amount));
        return cards;
    }

    public CardGameOneCardData? GetOneCardData(string itemClass)
    {
        var card = AvaibleCardData.Find(card => card.ItemId == itemClass);
        if (card is null)
            Log.Error("COULDN'T FIND TYPE OF " + itemClass);
        return card;
    }
}
