namespace Fenwick.Game.Economy.Chests.LuckyLoons;

/// <summary>
/// The board of prizes that runs for a while: its prizes in board order, the price of each spin in turn, and how much
/// of the retired board currency makes one of today's.
/// </summary>
[ReadsTitleDocument(Keys.TitleData.LuckyLoonsContentSettings, typeof(LuckyLoonsContentSettings))]
public sealed class LuckyLoonsContentSettings
{
    public DateTime EndTime { get; set; }
    public string ID { get; set; } = "";
    public int CompensationRatio { get; set; } = 1;
    public int[] SpinPriceArray { get; set; } = [];
    public LuckyLoonsContent[] ContentArray { get; set; } = [];
}
