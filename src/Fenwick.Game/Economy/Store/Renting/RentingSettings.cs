namespace Fenwick.Game.Economy.Store.Renting;

/// <summary>How renting works, from the title data; a missing value keeps its default.</summary>
public sealed class RentingSettings
{
    public int RentMatchCount { get; set; } = 1;
    public float NextRentReadyTimeInHours { get; set; } = 24;
    public float NextConsumableClaimWithAdTimeInHours { get; set; } = 2;
    public int ConsumableClaimWithAdAmount { get; set; } = 2;
    public int VTDVerifiedRentHCPrice { get; set; } = 100;
}
