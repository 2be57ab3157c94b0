/*
 * Fills a parent with one pack for each configured card kind when the component starts, in list
 * order, and skips a kind for which the settings hold no upgrade point.
 */
namespace Fenwick.Game.Economy.Offers.Store;

/// <summary>A row of packs of upgrade cards, one for each kind it is given, all of one size.</summary>
public sealed partial class WeaponPointOfferCreator : Component
{
    private int _productAmount = 100;
    private Func<TripleOfferResourcesUIItem> _tripleOfferResourcesUIItemPrefab = () =>
        TripleOfferResourcesUIItem.Build(0, height: StoreBlocks.CardHeight);
    private List<ItemUpgradeCardTypes> _typesToCreateList = [];
    private Transform _parent = null!;
    private readonly List<TripleOfferResourcesUIItem> _instantiatedItemList = [];

    public IReadOnlyList<TripleOfferResourcesUIItem> Cells => _instantiatedItemList;

    protected override void OnStart()
    {
        foreach (var type in _typesToCreateList)
        {
            if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(type) is not { } point)
                continue;
            var cell = Template.Under(_parent, _tripleOfferResourcesUIItemPrefab);
            // Must come before Init, which takes the pack's price and picture from this amount; an
            // amount without a price leaves the cell inactive, though it is still listed in Cells.
            cell.ProductAmount = _productAmount;
            cell.Init(isCenterOffer: true, refTransform: null, isFake: false, point);
            _instantiatedItemList.Add(cell);
        }
    }
}
