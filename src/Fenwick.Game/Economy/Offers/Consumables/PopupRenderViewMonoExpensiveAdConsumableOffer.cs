/*
 * Turns the bundle for the player's current level content into a list of weapon items, shows them,
 * and grants ten uses of each after a finished ad. Init needs a built popup, as it writes to the
 * pictures and the label; it leaves the list in _targetItemArray, which OnAdWatched later goes
 * through. OnClaimWithAd only starts the ad, so nothing is granted before OnAdWatched gets the
 * result.
 */
namespace Fenwick.Game.Economy.Offers.Consumables;

/// <summary>For one ad, ten uses of every consumable of the bundle that the player's level or spending brings.</summary>
public sealed partial class PopupRenderViewMonoExpensiveAdConsumableOffer : AbstractAdOfferPopup
{
    public const string ContentId = "ExpensiveAds";
    public const string ClaimedTodayKey = "ExpensiveAdConsumableOffer_claimed";
    private const int ClaimAmount = 10;

    private PlayerWeaponItem[] _targetItemArray = [];
    private Image[] _renders = [];
    private Label _buyAmount = null!;
    private LocalizedStringMarrow _buyCompleted = "FW_ConsumableOffers/Claimed";
    private SceneObject _areYouSureOfferWillbeRemoved = null!;
    private AudioComponent? _areYouSureSound = AudioComponent.Of("ui/error");

    public IReadOnlyList<PlayerWeaponItem> TargetItems => _targetItemArray;

    public override void Init(PopupData data)
    {
        base.Init(data);
        var bundleId = LevelBaseContentSettings.Instance.GetPlayerCurrentLevelContentData(ContentId).CatalogItemId;
        List<PlayerWeaponItem> items = [];
        // A missing catalog item or bundle counts as an empty list. An id gets in only if it
        // parses as a byte, 0 to 255, and names a weapon with a player item, and each item enters
        // once: "7", "7" and "300" leave at most one, so a repeated id is not granted twice for
        // one ad.
        foreach (var id in StoreSettings.Instance.GetCatalogItemById(bundleId)?.Bundle?.BundledItems ?? [])
            if (
                byte.TryParse(id, out var weaponId)
                && InventorySettings.Instance.GetWeapon(weaponId)?.PlayerItem is { } item
                && !items.Contains(item)
            )
                items.Add(item);
        _targetItemArray = [.. items];
        // A bundle shorter than the row leaves the rest of the row out.
        foreach (var (index, render) in _renders.Index())
        {
            // With two items, index 2 fails the test and the third frame goes; a later Init with
            // three items switches it on again.
            render.Transform.Parent!.Object.SetActive(index < _targetItemArray.Length);
            if (index < _targetItemArray.Length)
                render.LoadSpriteInto(_targetItemArray[index].WeaponData.AdressableIcon);
        }
        _buyAmount.Text = "x" + ClaimAmount;
        _watchAdButtonForGameBeforeOffer.Object.SetActive(true);
    }

    public override void OnClaimWithAd() =>
        AdSettings.Instance.ShowPlacement(Placements.ClaimConsumableGameBefore, OnAdWatched);

    /// <summary>Warns that closing gives the offer up.</summary>
    public void _CloseWithoutPurchase()
    {
        if (_areYouSureSound is not null)
            SoundSettings.Instance.PlaySound(_areYouSureSound);
        _areYouSureOfferWillbeRemoved.SetActive(true);
    }

    private void OnAdWatched(AdResultTypes result)
    {
        // Any other result leaves the uses, the day's mark and the open popup as they were.
        if (result != AdResultTypes.Finished)
            return;
        foreach (var weapon in _targetItemArray)
        {
            var item = PlayfabLocalLayer.Instance.GetItem(weapon.CatalogItemData.ItemId);
            // The local count goes up without waiting for the server, which is asked for the same
            // amount below; an item without a count of uses gets only the request.
            if (item.RemainingUses.HasValue)
                item.RemainingUses += ClaimAmount;
            PlayfabDataManager.Instance.RequestCollectRewards(
                "ClaimConsumableExpensiveAds",
                [new PlayfabItemContent(weapon.CatalogItemData.ItemId, ClaimAmount, item.ItemInstanceId)]
            );
        }
        // The server gives each consumable once a day.
        OnBoardNotClaimedToday.MarkClaimed(ClaimedTodayKey);
        ShowSuccessPopupAfterMatchBeforeCompleted();
    }

    /// <summary>The popup closes and a toast says the uses are there.</summary>
    public void ShowSuccessPopupAfterMatchBeforeCompleted()
    {
        ClosePopup();
        SystemMessagePopUp.Show(
            Loc.Text(PopupRenderViewMonoConsumableWeaponBuy.SuccessTitle),
            _buyCompleted,
            isPositive: true
        );
    }
}
