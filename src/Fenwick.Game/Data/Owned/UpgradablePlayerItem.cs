using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>What the five kinds of item with levels answer alike.</summary>
public abstract class UpgradablePlayerItem<CatalogItemDataType, TLevelData>
    : AbstractPlayerItem<CatalogItemDataType>,
        IUpgradableItem,
        IRenderable
    where CatalogItemDataType : AbstractCatalogItemData
    where TLevelData : ItemLevelData
{
    // Each kind sets these as it is built; a new level or skin makes a new record instead.
    public byte Level;
    public string LevelView = "";
    public TLevelData LevelData = null!;

    /// <summary>Set by the kinds whose levels carry abilities; helmets and boots leave them false.</summary>
    public bool HasAbility;
    public bool HasActiveAbility;

    /// <summary>The level that would be bought next; at the end of the table, the current one.</summary>
    public TLevelData NextLevelData =>
        Levels.GetValueOrDefault(
            Level == 0 && StartLevel != 0 ? StartLevel : CurrentLevelWithStartLevelClamped + 1,
            LevelData
        );
    public TLevelData MaxLevelData => Levels[MaxLevel];

    public abstract byte MaxLevel { get; }
    public abstract byte StartLevel { get; }
    public abstract bool DisableChestDrop { get; }
    public abstract bool DisableChestDropWhenNotOwned { get; }
    public abstract LeagueTypes RequiredLeague { get; }
    public abstract string ItemClass { get; }

    byte IUpgradableItem.Level => Level;
    public int GlobalID => Definition.ID;
    public ItemTiers ItemTier => Definition.ItemTier;
    public byte CurrentLevelWithStartLevelClamped => Math.Max(Level, StartLevel);
    public virtual bool IsBought => Level >= StartLevel || IsRented;
    public IStatsHolder CurrentStats => LevelData;
    public IStatsHolder NextLevelStats => NextLevelData;
    public virtual RenderViewDataScriptableObject RenderViewDataScriptableObject => Definition;
    public virtual string DisplayName => Definition.DisplayName;
    public string Description => Definition.Description;
    public virtual string FullDisplayName => DisplayName;
    public ItemRaritySettings RaritySettings => Definition.RaritySettings;
    public string AdressableRender => Definition.AdressableRender;
    public string AdressableCardAmountRender => Definition.AdressablesSpecialItemUpgradePointCardRender;
    public OfferableItemCategory? OfferableItemCategory => Definition.OfferableItemCategory;
    public OfferPopupVisualFX? OfferPopupVisualFX => Definition.OfferPopupVisualFX;
    public AbstractAbility? Ability => LevelData.Ability;
    public AbstractAbility? ActiveAbility => LevelData.ActiveAbility;
    bool IUpgradableItem.HasAbility => HasAbility;
    bool IUpgradableItem.HasActiveAbility => HasActiveAbility;

    public ItemUpgradeCardTypes UpgradeCardType => Definition.WeaponCardType;
    public int UpgradeCardPrice => NextLevelData.UpgradeCardPrice;

    /// <summary>The item itself is one of its stack.</summary>
    public int CardAmountOwned =>
        (PlayfabLocalLayer.Instance.GetItem(GlobalID.ToString(CultureInfo.InvariantCulture)).RemainingUses ?? 0)
        - (IsBought ? 1 : 0);
    public CurrencyTypes UpgradeCurrencyType =>
        NextLevelData.Price.IsPaidInHard ? CurrencyTypes.HardCurrency : CurrencyTypes.SoftCurrency;
    public int UpgradeCurrencyPrice =>
        PlayfabLocalLayer.Instance.IsSubscriber
            ? NextLevelData.Price.Reduced(SubscriptionSettings.Instance.SubscriberBenefits.WeaponUpgradeCostReduce)
            : NextLevelData.Price.Amount;
    public bool AllRequirementsCompletedNextLevel => NextLevelData.AllRequirementsCompleted;
    public string RequirementText =>
        RequirementHepler.GetFirstUncompletedRequirement(NextLevelData.RequirementsList)?.GetRequirementString() ?? "";

    protected abstract UpgradableItemData Definition { get; }
    protected abstract Dictionary<int, TLevelData> Levels { get; }
    protected bool IsRented => RentingSystem.Instance.GetRentData(CatalogItemData.ItemId).RentEnabled;

    public abstract int GetCurrentPower();

    /// <summary>The level that the backend noted on an owned item.</summary>
    protected static byte StoredLevel(Dictionary<string, string>? customData) =>
        byte.Parse(
            PlayerInventoryHelper.GetValue(customData, Keys.PlayerItemCustomData.Level, "1"),
            CultureInfo.InvariantCulture
        );

    protected byte LiftedTo(int boostLevel) => (byte)Math.Clamp(boostLevel, Level, byte.MaxValue);

    /// <summary>0 stays "not owned"; any other level is brought between the start level and the highest.</summary>
    protected byte WithinRange(byte level) => level == 0 ? level : Math.Max(Math.Min(level, MaxLevel), StartLevel);
}

/// <summary>An item with levels that also wears a skin.</summary>
public abstract class AbstractPlayerSkinnedItem<CatalogItemDataType, TLevelData, CatalogSkinItemDataType>
    : UpgradablePlayerItem<CatalogItemDataType, TLevelData>
    where CatalogItemDataType : AbstractCatalogItemData
    where TLevelData : ItemLevelData
{
    public CatalogSkinItemDataType CatalogSkinItemData { get; protected set; } = default!;
}
