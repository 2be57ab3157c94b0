namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>A fixed place for a bundle's cell in a designed layout, with places of its own for its title and count.</summary>
public readonly record struct ItemCustomPivotting(Transform ItemParent, Transform? TitleParent, Transform? CountParent);
