/*
 * Numbers the currencies a price can name; PriceAndCurrency stores that number and casts it back,
 * so renumbering changes what a price means.
 */
namespace Fenwick.Game.Data.Players;

/// <summary>What things are paid with.</summary>
public enum CurrencyTypes
{
    HardCurrency = 0,
    SoftCurrency = 1,
    SpinTicket = 2,
    EventTicket = 3,
    DismantleToken = 4,
    RealMoney = 5,
    /// <summary>
    /// A value left unset reads as HardCurrency, not as this.
    /// </summary>
    None = 6,
    LuckyDrawNew = 7,
    LuckyLoonsOld = 8,
    GenericToken = 9,
}
