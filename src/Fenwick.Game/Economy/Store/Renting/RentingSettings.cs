namespace Fenwick.Game.Economy.Store.Renting;

/// <summary>How renting works, from the title data; a missing value keeps its default.</summary>
public sealed class RentingSettings
{
    public int RentMatchCount = 1;
    public float NextRentReadyTimeInHours = 24;
    public float NextConsumableClaimWithAdTimeInHours = 2;
    public int ConsumableClaimWithAdAmount = 2;
    public int VTDVerifiedRentHCPrice = 100;
}
