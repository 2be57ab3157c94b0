namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>A bundle sold for real money, as the base view shows it.</summary>
public sealed partial class PopupMonetizationOfferRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono;
