namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything.
/// <summary>What all offers share.</summary>
public abstract class AbstractOfferData;
