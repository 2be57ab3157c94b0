namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>The card game's ladder: its cards, multipliers, prizes and prices.</summary>
[ReadsTitleDocument(Keys.TitleData.CardGameSettings, typeof(CardGameSettings))]
public sealed class CardGameSettings
{
    public CardGameLevelData CardGameLevelData { get; set; } = new();
    public float SafeZoneMultiplier { get; set; } = 3;
    public float SuperZoneMultiplier { get; set; } = 5;
    public int ExpressTicketStartLevel { get; set; } = 20;
    public string SuperZone30Reward { get; set; } = "199_6";
    public string SuperZone60Reward { get; set; } = "129";
    public List<int> HardCurrencyAmounts { get; set; } = [];
    public float SafeAreaBeforeLoseChance { get; set; } = 50;
    public float OtherAreasLoseChance { get; set; }
    public int HCForPerSkinPart { get; set; } = 10;
    public int HCForPerWeaponPart { get; set; } = 5;
    public int HCForPerCharacterPart { get; set; } = 10;
    public int HCForSuperZone30 { get; set; } = 200;
    public int HCForSuperZone60 { get; set; } = 350;
}
