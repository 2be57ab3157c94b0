using System.Globalization;

namespace Fenwick.Game.Social.Clans;

/// <summary>A member's request for donations and what the others have given towards it, kept as a clan item.</summary>
public sealed class ClanPlayerDonationItem
{
    private const string SourceKey = "SouP";
    private const string HardKey = "DonatedHC";
    private const string SoftKey = "DonatedSC";

    public ClanPlayerDonationItem(string sourcePlayer, int donatedHC, int donatedSC) =>
        (SourcePlayer, DonatedHC, DonatedSC) = (sourcePlayer, donatedHC, donatedSC);

    /// <exception cref="FormatException">An amount does not read.</exception>
    public ClanPlayerDonationItem(string itemInstanceId, Dictionary<string, string> customData)
    {
        ItemInstanceId = itemInstanceId;
        SourcePlayer = customData.GetValueOrDefault(SourceKey) ?? "";
        DonatedHC = customData.TryGetValue(HardKey, out var hard) ? hard.IntParse() : 0;
        DonatedSC = customData.TryGetValue(SoftKey, out var soft) ? soft.IntParse() : 0;
    }

    /// <summary>The clan item that holds the request; none until the server has made it.</summary>
    public string? ItemInstanceId;
    public string SourcePlayer;
    public int DonatedHC;
    public int DonatedSC;

    public Dictionary<string, string> GenerateCustomData() =>
        new()
        {
            [SourceKey] = SourcePlayer,
            [HardKey] = DonatedHC.ToString(CultureInfo.InvariantCulture),
            [SoftKey] = DonatedSC.ToString(CultureInfo.InvariantCulture),
        };
}
