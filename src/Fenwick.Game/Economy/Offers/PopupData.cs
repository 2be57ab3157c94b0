namespace Fenwick.Game.Economy.Offers;

/// <summary>One popup of the menus: its view and what fills it, when it may show, what it sells and what it sets off.</summary>
public sealed class PopupData : IEquatable<PopupData>
{
    /// <summary>The rule that starts a live offer. Those after it only decide whether it may start.</summary>
    private const string ActivationRule = "live_offer_activation";

    public MonetizationOfferPopupTypes MonetizationOfferPopupType { get; set; } = MonetizationOfferPopupTypes.NONE;
    public PopupType Type { get; set; }
    public string? PopupName { get; set; }

    /// <summary>Makes the view.</summary>
    public Func<PopupRenderViewMono>? Prefab { get; set; }

    /// <summary>Makes the popup's card in the showroom.</summary>
    public Func<AbstractShowroomScrollViewUIItem>? ShowroomPrefab { get; set; }

    public Func<PopupRenderViewMono>? StorePrefab { get; set; }

    /// <summary>The place in the popup queue, lowest first.</summary>
    public int Order { get; set; }

    /// <summary>The place among the offers of one placement.</summary>
    public int MonetizationOfferPopupOrder { get; set; }

    /// <summary>The slot in the rotation of offers; -1 shows it whenever it is available.</summary>
    public int OfferIndex { get; set; } = -1;
    public MonetizationPlacements[]? PlacementArray { get; set; }
    public MonetizationPlacements[]? OldPlacementArrayBeforePlacementUpdate { get; set; }
    public MonetizationPlacements CurrentPlacement { get; set; } = MonetizationPlacements.NONE;
    public string? PopupGroupType { get; set; }
    public bool ShowOnlyOneFromGroup { get; set; }
    public OnBoardCheckBase?[]? OnBoardCheckBases { get; set; }
    public AbstractScriptableAction[] ScriptableActions { get; set; } = [];
    public TimedOfferScriptableObject? TimedOfferScriptableObject { get; set; }

    /// <summary>The seconds after which a popup in the top bar closes; -1 keeps it open.</summary>
    public float TopBarCloseDelay { get; set; } = -1;

    public string? AnalyticName { get; set; }
    public List<AnalyticParameter> ExtraParameters { get; set; } = [];
    public List<AnalyticParameter> PersistantExtraParameters { get; set; } = [];

    public CurrencyTypes CurrencyType { get; set; } = CurrencyTypes.RealMoney;
    public string? IAPItemId { get; set; }
    public string? NonSerializedIAPItemId { get; set; }
    public string? LiveEventOneTimePurchaseId { get; set; }
    public float ValueOfPack { get; set; } = 4;
    public ValueTagTypes ValueTagType { get; set; }
    public bool EnableGoingBackAfterPurchase { get; set; } = true;
    public string[]? OfferExtraDataArray { get; set; }

    public StoreCategory ShowroomStoreCategory { get; set; } = StoreCategory.Promotion;
    public bool OpenStoreWindowFromShowroom { get; set; } = true;
    public string? ShowroomSpriteAdressable { get; set; }
    public Sprite? ShowroomSprite { get; set; }

    public LocalizedStringMarrow Title { get; set; }
    public LocalizedStringMarrow Description { get; set; }
    public LocalizedStringMarrow PopupActionText { get; set; }
    public bool UseCustomBackgroundTintColor { get; set; }
    public Color BackgroundTintColor { get; set; } = Color.Black.WithAlpha(0.98f);
    public string? ColorPresetName { get; set; }
    public CustomColor[]? CustomColorImageArray { get; set; }
    public CustomColor[]? CustomColorTextArray { get; set; }
    public Sprite? TileSprite { get; set; }
    public AudioComponent? PopupOfferSfx { get; set; }
    public AudioComponent? PopupOfferLoopMusic { get; set; }

    /// <summary>What the popup is about. Every button's callback is given it.</summary>
    public object? ItemData { get; set; }
    public string? Extras { get; set; }

    // These fill the slots of the view by index.
    public Sprite?[]? ImagesToFill { get; set; }
    public string?[]? AdressableImagesToFill { get; set; }
    public Texture?[]? TexturesToFill { get; set; }
    public LocalizedStringMarrow[]? LocalizedStrings { get; set; }
    public string?[]? TextsToFill { get; set; }
    public bool[]? Booleans { get; set; }
    public Action<object?>?[]? ActionsToFill { get; set; }

    public bool IsOffer => Type is PopupType.Offer or PopupType.CurrencyPurchaseStorePopup;
    public bool IsEventOffer => Type == PopupType.EventOffer;
    public string? RuntimeIAPItemId =>
        string.IsNullOrEmpty(NonSerializedIAPItemId) ? IAPItemId : NonSerializedIAPItemId;
    public float DiscountedPriceMultiplier => ValueOfPack == 0 ? 1 : 1 / ValueOfPack;

    /// <summary>The rules before the activation rule hold.</summary>
    public bool Show => Rules.TakeWhile(rule => rule.Name != ActivationRule).All(rule => rule.Show);

    /// <summary>So does the activation rule.</summary>
    public bool ShowInFlow => Show && Rules.FirstOrDefault(rule => rule.Name == ActivationRule)?.Show != false;

    /// <summary>Every rule holds.</summary>
    public bool HardShow => Rules.All(rule => rule.Show);

    private IEnumerable<OnBoardCheckBase> Rules => OnBoardCheckBases?.OfType<OnBoardCheckBase>() ?? [];

    public void StartTimedOffer() => TimedOfferScriptableObject?.TimerHandler.Initialize(createNewOne: true);

    public void ResetOnboardCheckBase() => OnBoardCheckBases = [];

    /// <summary>The copy shares its arrays and lists with this record.</summary>
    public PopupData ShallowCopy() => (PopupData)MemberwiseClone();

    /// <summary>Writes the tag that praises the pack, such as "x4 VALUE" or "75% OFF".</summary>
    public void ValueLocalization(Label label)
    {
        static string Word(string term) => Utility.Translate(term).ToUpperInvariant();

        var saving = (1 - DiscountedPriceMultiplier).ToPercentageString();
        label.Text = ValueTagType switch
        {
            ValueTagTypes.XValue => $"x{ValueOfPack} {Word("FW_General/Value")}",
            ValueTagTypes.XPercentFree => $"{saving} {Word("FW_General/Free")}",
            ValueTagTypes.XPercentOff => $"{saving} {Word("FW_General/Off")}",
            _ => label.Text,
        };
    }

    /// <summary>Copies of one offer differ once they are about other items or have texts of their own.</summary>
    public bool Equals(PopupData? other) =>
        other != null
        && PopupName == other.PopupName
        && RuntimeIAPItemId == other.RuntimeIAPItemId
        && ReferenceEquals(ItemData, other.ItemData)
        && ReferenceEquals(TextsToFill, other.TextsToFill);

    public override bool Equals(object? obj) => Equals(obj as PopupData);

    public override int GetHashCode() => PopupName?.GetHashCode() ?? 0;

    public override string ToString() => PopupName + string.Concat(Rules.Select(rule => $"{rule.Name}: {rule.Show}\n"));
}
