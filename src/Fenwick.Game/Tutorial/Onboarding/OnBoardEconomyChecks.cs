using Fenwick.Game.Core.Tables;

namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Compares the player's balance of one currency.</summary>
public sealed class OnBoardCurrencyCheck : OnBoardCheckBase, IOfferOnBoard
{
    public CurrencyTypes _currencyType;
    public PlayerPrefsCheckTypes _checkType;
    public int _count;

    public override bool Show =>
        _checkType.Passes(PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(_currencyType), _count);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_count, _currencyType) = ((int)rule.IntValue, PlayerInventoryHelper.ToCurrency(rule.StringValue ?? ""));
}

/// <summary>Holds for players who have, or have not, spent this much, or at all.</summary>
public sealed class OnBoardPurchaserCheck : OnBoardCheckBase, IOfferOnBoard
{
    public float _targetValidCount;
    public bool _useBigger;
    public bool _purchaserHide;
    public bool _reversePurchaser;
    public bool _useOnlyRawVTD;
    public bool _onlyVTDVerified;
    public bool _onlyVTDNotVerified;
    public bool IsLockedBool;

    public override bool Show
    {
        get
        {
            if (_onlyVTDVerified)
                return AdsToBuyButton.VTDVerified;
            if (_onlyVTDNotVerified)
                return !AdsToBuyButton.VTDVerified;
            if (IsLockedBool)
                return true;
            var player = PlayfabLocalLayer.Instance;
            var spent = _useOnlyRawVTD ? player.TotalValueToDateInUSDRaw : player.TotalValueToDateInUSD;
            if (_purchaserHide)
                return spent > 0 != _reversePurchaser;
            return _useBigger ? spent >= _targetValidCount : spent < _targetValidCount;
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => _targetValidCount = rule.IntValue;
}

/// <summary>Holds for subscribers, or for those who are not, or for a lapsed buyer, who is then marked for the cheaper renewal.</summary>
public sealed class OnBoardSubscriberCheck : OnBoardCheckBase, IOfferOnBoard
{
    public bool _showWhenNotSubscriber = true;
    public bool _showWhenPlayerWasPurchasedBefore;
    public bool _showAlwaysIfOncePurchased;

    public override bool Show
    {
        get
        {
            var player = PlayfabLocalLayer.Instance;
            if (!_showWhenNotSubscriber)
                return player.IsSubscriber;
            var data = player.PlayerCustomData;
            if (_showAlwaysIfOncePurchased && data.ContainsKey(Keys.PlayerCustomData.SubscriptionRenewCheaperActive))
                return true;
            if (!_showWhenPlayerWasPurchasedBefore)
                return !player.IsSubscriber;
            if (player.IsSubscriber || !data.ContainsKey(Keys.PlayerCustomData.SubscriptionExpirationDatePurchaseOnly))
                return false;
            player.UpdatePlayerCustomData(Keys.PlayerCustomData.SubscriptionRenewCheaperActive, "1");
            return true;
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) { }
}

/// <summary>Holds while the player holds a ticket of the daily spin.</summary>
public sealed class OnBoardCheckHasAnyDailySpinItemInInventory : OnBoardCheckBase
{
    private static readonly SpinVariant[] Tickets =
    [
        SpinVariant.daily_spin_golden1,
        SpinVariant.daily_spin_golden2,
        SpinVariant.daily_spin_silver1,
        SpinVariant.daily_spin_silver2,
        SpinVariant.daily_spin_bronze1,
        SpinVariant.daily_spin_bronze2,
    ];

    public override bool Show => Tickets.Any(ticket => PlayfabLocalLayer.Instance.HasItem(ticket.ToString()));
}

/// <summary>Compares the uses left of an inventory item.</summary>
public sealed class PlayfabUserInventoryRemainingUsesCheckOnBoard : OnBoardCheckBase, IOfferOnBoard
{
    public string _itemId = "";
    public PlayerPrefsCheckTypes _checkType;
    public int _remainingUsesTarget = 1;

    public override bool Show =>
        _checkType.Passes(PlayfabLocalLayer.Instance.GetItem(_itemId).RemainingUses ?? 0, _remainingUsesTarget);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_itemId, _remainingUsesTarget) = (rule.StringValue ?? "", (int)rule.IntValue);
}

/// <summary>Holds while some listed skin is missing or unlevelled, or, turned round, once all are there.</summary>
public sealed class OnBoardHaveSkinsCheck : OnBoardCheckBase
{
    public WeaponSkinData[] _skinsToCheck = [];
    public bool _returnTrueWhenThereIsAnyMissingPartInInventory;

    public override bool Show =>
        _skinsToCheck.Any(skin =>
            PlayfabLocalLayer.Instance.GetPlayerWeaponSkinData(skin.WeaponData.ID, skin.Index) is not { Level: > 0 }
        ) == _returnTrueWhenThereIsAnyMissingPartInInventory;
}

/// <summary>Holds once the player owns every listed weapon.</summary>
public sealed class OnBoardWeaponCheck : OnBoardCheckBase
{
    public WeaponData[] _weaponData = [];

    // The player's record lists every weapon of the catalog, those he has not got at level 0.
    public override bool Show =>
        _weaponData.All(weapon => PlayfabLocalLayer.Instance.GetPlayerWeaponData(weapon.ID) is { Level: > 0 });
}

/// <summary>Compares the level of an owned weapon; one not owned fails, though it is listed at level 0.</summary>
public sealed class OnBoardWeaponLevelCheck : OnBoardCheckBase
{
    public WeaponData? _targetWeaponData;
    public int _targetLevel = 1;
    public PlayerPrefsCheckTypes CheckType;

    public override bool Show =>
        _targetWeaponData != null
        && PlayfabLocalLayer.Instance.Weapons.GetValueOrDefault(_targetWeaponData.ID) is { Level: > 0 } weapon
        && CheckType.Passes(weapon.Level, _targetLevel);
}

/// <summary>Compares the level of an upgradable item; one that is not there counts as level 0.</summary>
public sealed class OnboardItemLevelCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _itemId = "";
    public int _level;
    public PlayerPrefsCheckTypes _checkType;

    public override bool Show
    {
        get
        {
            PlayfabLocalLayer.RegisterUpgradableItems();
            var level = InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(_itemId)?.Level ?? 0;
            return _checkType != PlayerPrefsCheckTypes.Remainder && _checkType.Passes(level, _level);
        }
    }

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_itemId, _level) = (rule.StringValue ?? "", (int)rule.IntValue);
}

/// <summary>Holds while something of this class can be rented.</summary>
public sealed class OnBoardRentAvailabilityCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _itemClass = "";

    public override bool Show =>
        RentingSystem.Instance is { } renting && renting.GetRentableItems(_itemClass, OrderType.Power).Count > 0;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => _itemClass = rule.StringValue ?? "";
}

/// <summary>Holds for a while after the item was last rented.</summary>
public sealed class OnBoardRentSystemCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string ItemId = "";
    public float MaxHoursAfterRent;

    public override bool Show =>
        RentingSystem.Instance is { } renting
        && (Clock.Now - renting.GetRentData(ItemId).LastRented).TotalHours < MaxHoursAfterRent;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (ItemId, MaxHoursAfterRent) = (rule.StringValue ?? "", rule.IntValue);
}

/// <summary>Holds while an ad for the placement is ready, or while none is.</summary>
public sealed class OnBoardAdReadyCheck : OnBoardCheckBase
{
    public Placements _placement;
    public bool _returnTrueIsAdReady = true;

    public override bool Show => (AdSettings.Instance?.IsPlacementReady(_placement) == true) == _returnTrueIsAdReady;
}

/// <summary>Holds while the daily offers run.</summary>
public sealed class OnBoardDailyOffersActive : OnBoardCheckBase
{
    public override bool Show => DailyOfferSettings.Instance?.DailyOfferData?.IsActive == true;
}

/// <summary>Holds when one of the items unlocked last is of this class.</summary>
public sealed class OnBoardLastUnlockedItemTypeCheck : OnBoardCheckBase, IOfferOnBoard
{
    public int _lastItemCount;
    public string _targetClass = "";
    public bool _isTrueOnce;

    public override bool Show =>
        MonetizationSettings
            .Instance.UnlockedItemList.Take(Math.Max(_lastItemCount, 0))
            .Any(id => StoreSettings.Instance.GetCatalogItemById(id)?.ItemClass == _targetClass);

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        (_lastItemCount, _targetClass) = ((int)rule.IntValue, rule.StringValue ?? "");
}

/// <summary>Holds while the item open in the buy and upgrade window is of this class.</summary>
public sealed class OnBoardSelectedItemClass : OnBoardCheckBase, IOfferOnBoard
{
    public string _itemClass = "";

    public override bool Show => ItemBuyUpgradeWindow.CurrentItem is { } item && item.ItemClass == _itemClass;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => _itemClass = rule.StringValue ?? "";
}

/// <summary>Holds while the item open in the buy and upgrade window is this one.</summary>
public sealed class OnBoardSelectedItemId : OnBoardCheckBase, IOfferOnBoard
{
    public string _itemId = "";

    public override bool Show =>
        ItemBuyUpgradeWindow.CurrentItem is { } item
        && item.GlobalID.ToString(System.Globalization.CultureInfo.InvariantCulture) == _itemId;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => _itemId = rule.StringValue ?? "";
}

/// <summary>Compares the rarity of the item open in the buy and upgrade window.</summary>
public sealed class OnBoardSelectedItemRarity : OnBoardCheckBase, IOfferOnBoard
{
    public ItemRarity _itemRarity;
    public PlayerPrefsCheckTypes _checkType;

    public override bool Show =>
        ItemBuyUpgradeWindow.CurrentItem is { } item
        && (
            _checkType is >= PlayerPrefsCheckTypes.Smaller and <= PlayerPrefsCheckTypes.BiggerEqual
                ? _checkType.Passes((int)item.RaritySettings.ItemRarity, (int)_itemRarity)
                : item.RaritySettings.ItemRarity == _itemRarity
        );

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        _itemRarity = Enum.TryParse<ItemRarity>(rule.StringValue, out var rarity) ? rarity : default;
}

/// <summary>Holds once after a reward has been multiplied.</summary>
public sealed class OnBoardRewardMultiplied : OnBoardCheckBase
{
    public override bool Show
    {
        get
        {
            var multiplied = RequestMultiplyRewardButton.RewardMultiplied;
            RequestMultiplyRewardButton.RewardMultiplied = false;
            return multiplied;
        }
    }
}

/// <summary>Holds once today's match rewards are used up, or when the last match paid.</summary>
public sealed class DailyLimitReachedCheck : OnBoardCheckBase
{
    public bool _useRewardsGainedFromLastMatch;

    public override bool Show =>
        _useRewardsGainedFromLastMatch
            ? PlayfabLocalLayer.Instance.RewardsGainedFromLastMatch
            : !PlayfabLocalLayer.Instance.CanGainMatchRewardFromNextMatch;
}

/// <summary>Holds while the login streak has a reward to collect.</summary>
public sealed class OnBoardDailyLoginStreakCheck : OnBoardCheckBase
{
    public override bool Show => DailyLoginStreakSettings.Instance?.HasCollectableItem() == true;
}

/// <summary>Compares how many of a timed item the player holds and may collect, with a count or with a full charge.</summary>
public sealed class OnBoardTimedItemCheck : OnBoardCheckBase
{
    private const string WinChestKey = "WinChestKey";

    public bool _targetIsMaximumCharge;
    public int _targetCount;
    public PlayerPrefsCheckTypes _condition;
    public TimedItemData? _timedItemData;

    public override bool Show
    {
        get
        {
            if (_timedItemData == null || !TimedItemsSettings.IsLoaded)
                return false;
            var item = _timedItemData = _timedItemData.FindOriginalData();
            var target = _targetIsMaximumCharge ? item.MaximumCharge : _targetCount;
            var total =
                item.UnlimitedAvailable && item.ID == WinChestKey && PlayfabLocalLayer.Instance.IsUnlimitedKey
                    ? item.MaximumCharge
                    : item.TotalCount;
            return _condition != PlayerPrefsCheckTypes.Remainder && _condition.Passes(total, target);
        }
    }
}

/// <summary>Compares the lucky-loons prizes collected or left, or the spins that the player can pay for.</summary>
public sealed class OnboardLuckyLoons : OnBoardCheckBase
{
    public PlayerPrefsCheckTypes _condition;
    public MilestoneItemState _state;
    public int _targetCount;

    public override bool Show
    {
        get
        {
            if (!ChestContentSettings.IsLoaded)
                return false;
            var (player, content) = (
                PlayfabLocalLayer.Instance,
                ChestContentSettings.Instance.LuckyLoonsContentSettings
            );
            // A new season's content starts the collection afresh.
            var collected =
                player.LuckyLoonsUserData.ID == content.ID ? player.LuckyLoonsUserData.CollectedItemIndex.Count : 0;
            var value = _state switch
            {
                MilestoneItemState.Collected => collected,
                MilestoneItemState.InProgress => content.ContentArray.Length - collected,
                MilestoneItemState.Finished when collected < content.ContentArray.Length =>
                    player.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.LuckyDrawNew)
                        - content.SpinPriceArray.ElementAtOrDefault(collected),
                _ => 0,
            };
            return _condition != PlayerPrefsCheckTypes.Remainder && _condition.Passes(value, _targetCount);
        }
    }
}

/// <summary>Holds while this skin of the game is the one applied.</summary>
public sealed class OnBoardGameSkinCheck : OnBoardCheckBase
{
    public SkinnableGameData? TargetSkin;

    public override bool Show =>
        TargetSkin != null && SkinnableGameSystem.Instance?.CurrentSkin is { } current && current == TargetSkin;
}

/// <summary>Holds while a chest of this kind is open, or once it was the last one opened.</summary>
public sealed class OnBoardContainerCheck : OnBoardCheckBase, IOfferOnBoard
{
    public bool OnlyLastOne;
    public ChestTypes Target;

    public override bool Show =>
        ChestControllerSettings.IsLoaded
            ? (
                OnlyLastOne
                    ? ChestControllerSettings.Instance.LastChestType
                    : ChestControllerSettings.Instance.CurrentChestType
            ) == Target
            : Target == ChestTypes.NONE;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) =>
        Target = Enum.TryParse<ChestTypes>(rule.StringValue, out var chest) ? chest : default;
}

/// <summary>
/// Compares the player's best weapon tier, over all weapons or of one type. For one type it fails while the next
/// tier's weapons wait behind an offer.
/// </summary>
public sealed class OnBoardTierCheck : OnBoardCheckBase
{
    public bool _allOfTiers;
    public WeaponTypes _weaponType;
    public ItemTiers _weaponTier;
    public PlayerPrefsCheckTypes _checkingType;

    public override bool Show
    {
        get
        {
            var player = PlayfabLocalLayer.Instance;
            var tier = _allOfTiers ? player.PlayerAllWeaponMaxTier : player.GetWeaponMaxTier(_weaponType);
            if (!_allOfTiers && tier <= ItemTiers.Tier7 && NextTierWaitsForAnOffer(tier + 1))
                return false;
            var check = _checkingType == PlayerPrefsCheckTypes.Remainder ? PlayerPrefsCheckTypes.Equal : _checkingType;
            return check.Passes((int)tier, (int)_weaponTier);
        }
    }

    private bool NextTierWaitsForAnOffer(ItemTiers next) =>
        InventorySettings
            .Instance.AllWeaponData.Where(weapon => weapon.ItemTier == next && weapon.WeaponType == _weaponType)
            .Any(weapon =>
                PlayfabLocalLayer.Instance.Weapons.GetValueOrDefault(weapon.ID) is { } owned
                && RequirementHepler
                    .GetAllRequirementList(owned.CurrentStats.RequirementsList)
                    .Any(requirement => requirement.IsOfferLocked())
            );
}
