using System.Globalization;
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    /// <summary>The attribution tokens of a first day's upgrades, by their number.</summary>
    private static readonly Dictionary<int, string> UpgradeTokens = new() { [10] = "e6jn3s", [20] = "u4cv9b" };

    /// <summary>The last upgrade told to the server for each item, by the item's id; kept as long as the layer.</summary>
    public Dictionary<int, UpgradeRequest> AllUpgradeRequests = [];

    /// <summary>Unlocks an item or raises it by a level. A refusal changes nothing.</summary>
    /// <param name="upgraded">The item's new record, or the given one when nothing was upgraded.</param>
    /// <param name="upgradeWithoutCurrency">Takes nothing, as the reward for an ad.</param>
    /// <param name="instantUpgrade">Takes hard currency in place of the currency and the cards.</param>
    /// <param name="earnXP">Accepted and not read: an upgrade pays no experience.</param>
    public UpgradeResult Upgrade(
        IUpgradableItem item,
        out IUpgradableItem upgraded,
        bool upgradeWithoutCurrency = false,
        bool instantUpgrade = false,
        bool earnXP = false,
        float discountedPriceMultiplier = 1
    )
    {
        upgraded = item;
        if (item.Level >= item.MaxLevel)
            return UpgradeResult.Success;

        var payment =
            instantUpgrade ? UpgradePayment.Instant
            : upgradeWithoutCurrency ? UpgradePayment.Free
            : UpgradePayment.Normal;
        var price = 0;
        var result = payment switch
        {
            UpgradePayment.Instant => PayInstantly(item, discountedPriceMultiplier, out price),
            UpgradePayment.Normal => PayWithCards(item, discountedPriceMultiplier, out price),
            _ => UpgradeResult.Success,
        };
        if (result != UpgradeResult.Success)
            return result;

        upgraded = Raise(item);
        UpdateTierLevels();
        upgraded.RegisterUpgradableItem();

        var currency = payment == UpgradePayment.Free ? CurrencyTypes.None : item.UpgradeCurrencyType;
        // Queued before the listeners run, so that what they send in turn reaches the server after it.
        ProcessWeaponRequest(
            new UpgradeRequest(
                item.GlobalID,
                item.RaritySettings.ItemRarity,
                item.StartLevel,
                currency,
                price,
                item.UpgradeCardType,
                item.UpgradeCardPrice,
                instantUpgrade
            )
            {
                Payment = payment,
                PriceMultiplier = discountedPriceMultiplier,
            }
        );
        AnnounceUpgrade(item, upgraded.Level, currency, price);
        ReportUpgrade(item, upgraded.Level, currency, price, instantUpgrade);
        RedDotSettings.Instance.RefreshUpgradeDots();
        return UpgradeResult.Success;
    }

    /// <summary>
    /// Tells the server of an upgrade that the layer has made, with how it was paid, so that it takes the same price.
    /// One that cost nothing is told too, since the server grants it only where an ad has earned it. A helmet goes the
    /// same way, its one level priced by the server as any upgrade, which a purchase at the catalog price could not do
    /// for an offer's discount or an ad's grant.
    /// </summary>
    public void ProcessWeaponRequest(WeaponCustomDataRequest request)
    {
        if (request is not UpgradeRequest upgrade)
            return;
        AllUpgradeRequests[upgrade.WeaponId] = upgrade;
        PlayfabStoreSettings.Instance.RequestUpgradeItem(
            upgrade.WeaponId,
            upgrade.Rarity.ToString(),
            upgrade.StartLevel,
            OnResultUpgradeWeapon,
            OnErrorUpgradeWeapon,
            upgrade.Payment,
            upgrade.PriceMultiplier
        );
    }

    /// <summary>The server's answer is the upgrade's outcome: anything but success is a refusal.</summary>
    public void OnResultUpgradeWeapon(int weaponId, string result) =>
        EventManager.Send(
            EventWeaponUpgradeRequestEnded.Create(
                result == CloudAnswers.Success ? WeaponUpgradeResponse.Success : WeaponUpgradeResponse.Error
            )
        );

    public void OnErrorUpgradeWeapon(int weaponId, string error) =>
        EventManager.Send(EventWeaponUpgradeRequestEnded.Create(WeaponUpgradeResponse.Error));

    private UpgradeResult PayInstantly(IUpgradableItem item, float multiplier, out int price)
    {
        var fullPrice = item.CalculateUpgradableItemInstantUpgradeHCPrice();
        price = UpgradePrice.Scale(fullPrice, multiplier);
        if (
            fullPrice < 0
            || item.UpgradeCurrencyPrice < 0
            || price < 0
            || PlayerCurrencies[CurrencyTypes.HardCurrency] < price
        )
            return UpgradeResult.InsufficentCurrency;
        ModifyCurrency(CurrencyTypes.HardCurrency, -price, true);
        return UpgradeResult.Success;
    }

    private UpgradeResult PayWithCards(IUpgradableItem item, float multiplier, out int price)
    {
        price = UpgradePrice.Scale(item.UpgradeCurrencyPrice, multiplier);
        var (type, cards, stack) = (
            item.UpgradeCardType,
            item.UpgradeCardPrice,
            item.GlobalID.ToString(CultureInfo.InvariantCulture)
        );
        var hasOwnCards = type is ItemUpgradeCardTypes.CharacterPoint or ItemUpgradeCardTypes.SpecialItem;
        if (hasOwnCards && cards > 0)
        {
            // One use of the stack is the item itself, and an unlock counts it towards the price.
            cards -= item.Level == 0 ? 1 : 0;
            if (!(GetItem(stack).RemainingUses > cards))
                return type == ItemUpgradeCardTypes.CharacterPoint
                    ? UpgradeResult.InsufficentCharacterCard
                    : UpgradeResult.InsufficentSpecialWeaponCard;
        }
        else if (PlayerWeaponPoints[type] < cards)
        {
            return UpgradeResult.InsufficentPoint;
        }
        // A discounted upgrade needs only the price it shows, which is what it takes.
        if (item.UpgradeCurrencyPrice < 0 || price < 0 || PlayerCurrencies[item.UpgradeCurrencyType] < price)
            return UpgradeResult.InsufficentCurrency;

        if (hasOwnCards)
            UseItem(stack, cards);
        else
            ModifyWeaponPoints(type, -cards);
        ModifyCurrency(item.UpgradeCurrencyType, -price, true);
        return UpgradeResult.Success;
    }

    private IUpgradableItem Raise(IUpgradableItem item)
    {
        var id = item.GlobalID;
        var level =
            item.Level == 0 && item.StartLevel != 0
                ? item.StartLevel
                : (byte)(item.CurrentLevelWithStartLevelClamped + 1);
        if (!HasItem(id.ToString(CultureInfo.InvariantCulture)))
            AddItem(id.ToString(CultureInfo.InvariantCulture));
        return item switch
        {
            PlayerWeaponItem => Weapons[id] = new(Weapons[id], Weapons[id].SkinId, level),
            PlayerArmorItem => Armors[id] = new(id, level),
            PlayerHelmetItem => Helmets[id] = new(id, 1),
            PlayerBootItem => Boots[id] = new(id, level),
            PlayerCharacterItem => Characters[id] = new(id, level),
            _ => throw new ArgumentException("UNDEFINED ITEM CLASS TYPE FOR UPGRADE : " + item),
        };
    }

    private static void AnnounceUpgrade(IUpgradableItem item, int level, CurrencyTypes currency, int price)
    {
        switch (item)
        {
            case PlayerWeaponItem:
                Send(EventWeaponUpgradeComplete.Create);
                break;
            case PlayerArmorItem:
                Send(EventArmorUpgradeComplete.Create);
                break;
            case PlayerHelmetItem:
                Send(EventHelmetUpgradeComplete.Create);
                break;
            case PlayerBootItem:
                Send(EventBootUpgradeComplete.Create);
                break;
            case PlayerCharacterItem:
                Send(EventCharacterUpgradeComplete.Create);
                break;
        }

        void Send<T>(Func<int, int, CurrencyTypes, int, ItemUpgradeCardTypes, int, T> create)
            where T : CustomEvent, new() =>
            EventManager.Send(
                create(item.GlobalID, level, currency, price, item.UpgradeCardType, item.UpgradeCardPrice)
            );
    }

    private void ReportUpgrade(IUpgradableItem item, int level, CurrencyTypes currency, int price, bool isInstant)
    {
        var source =
            $"{StoreSettings.Instance.GetCatalogItemById(item.GlobalID.ToString(CultureInfo.InvariantCulture))?.DisplayName},{level}{(isInstant ? "_instant" : "")}";
        var kind = level == 1 ? ResourceEventItemTypes.PurchaseEquipment : ResourceEventItemTypes.Upgrade;
        EventManager.Send(EventSourceChange.Create(source, currency.ToString(), -price, kind));
        if (level != 1 && !isInstant)
            EventManager.Send(EventSourceChange.Create(source, "Card", -item.UpgradeCardPrice, kind));

        if (!IsD0)
            return;
        var count = Prefs.Plain.GetInt(PrefKeys.UpgradedCompletedInD0) + 1;
        Prefs.Plain.SetInt(PrefKeys.UpgradedCompletedInD0, count);
        if (UpgradeTokens.TryGetValue(count, out var token))
            ReportFirstDayMark($"upgradecompleted_{count}_in_d0", token);
    }
}
