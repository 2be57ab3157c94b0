namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    /// <summary>A change to an item that the layer has made and the server is still to hear of.</summary>
    public abstract class WeaponCustomDataRequest(
        WeaponCustomDataRequestType requestType,
        int weaponId,
        ItemRarity rarity,
        int startLevel
    )
    {
        public WeaponCustomDataRequestType RequestType = requestType;
        public int WeaponId = weaponId;
        public ItemRarity Rarity = rarity;
        public int StartLevel = startLevel;
    }

    /// <summary>An upgrade, with what it took: the currency and its amount, and the cards or points.</summary>
    public sealed class UpgradeRequest(
        int weaponId,
        ItemRarity rarity,
        int startLevel,
        CurrencyTypes currencyType,
        int price,
        ItemUpgradeCardTypes weaponCardType,
        int weaponPointPrice,
        bool instantUpgrade
    ) : WeaponCustomDataRequest(WeaponCustomDataRequestType.UpgradeRequest, weaponId, rarity, startLevel)
    {
        public int Price = price;
        public int ObscuredCurrencyType = (int)currencyType;
        public ItemUpgradeCardTypes WeaponCardType = weaponCardType;
        public int WeaponPointPrice = weaponPointPrice;
        public bool InstantUpgrade = instantUpgrade;

        /// <summary>An offer's discount on the currency price, which the server applies too.</summary>
        public float PriceMultiplier { get; init; } = 1;

        public CurrencyTypes CurrencyType => (CurrencyTypes)ObscuredCurrencyType;

        /// <summary>How the price was taken: hard currency alone, nothing (an ad paid), or the currency and the cards.</summary>
        public UpgradePayment Payment { get; init; }
    }
}
