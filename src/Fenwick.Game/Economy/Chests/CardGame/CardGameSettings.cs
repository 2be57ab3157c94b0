/*
 * Holds the numbers that balance the ladder: CardGameSystem scales card counts with the
 * multipliers, and CardGameView takes its prizes, revive prices and lose chances from here.
 */
namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>The card game's ladder: its cards, multipliers, prizes and prices.</summary>
[ReadsTitleDocument(Keys.TitleData.CardGameSettings, typeof(CardGameSettings))]
public sealed class CardGameSettings
{
    public CardGameLevelData CardGameLevelData = new();
    public float SafeZoneMultiplier = 3;
    public float SuperZoneMultiplier = 5;
    public int ExpressTicketStartLevel = 20;
    public string SuperZone30Reward = "199_6";
    public string SuperZone60Reward = "129";
    public List<int> HardCurrencyAmounts = [];
    /// <summary>
    /// A percentage: 0 never swaps a winning pick for the death card, 100 does so each time.
    /// </summary>
    public float SafeAreaBeforeLoseChance = 50;
    public float OtherAreasLoseChance;
    public int HCForPerSkinPart = 10;
    public int HCForPerWeaponPart = 5;
    public int HCForPerCharacterPart = 10;
    public int HCForSuperZone30 = 200;
    public int HCForSuperZone60 = 350;
}
