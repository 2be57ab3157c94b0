using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Economy.Offers;

/// <summary>One popup of the menus: its view and what fills it, when it may show, what it sells and what it sets off.</summary>
public sealed class PopupData : IEquatable<PopupData>
{
    /// <summary>The rule that starts a live offer. Those after it only decide whether it may start.</summary>
    private const string ActivationRule = "live_offer_activation";

    public MonetizationOfferPopupTypes MonetizationOfferPopupType = MonetizationOfferPopupTypes.NONE;
    public PopupType Type;
    public MonetizationPlacements[]? PlacementArray;
    public MonetizationPlacements CurrentPlacement { get; set; } = MonetizationPlacements.NONE;
    public MonetizationPlacements[]? OldPlacementArrayBeforePlacementUpdate;
    public CurrencyTypes CurrencyType = CurrencyTypes.RealMoney;
    public StoreCategory ShowroomStoreCategory = StoreCategory.Promotion;
    public ValueTagTypes ValueTagType;

    /// <summary>The place in the popup queue, lowest first.</summary>
    public int Order;

    /// <summary>The place among the offers of one placement.</summary>
    public int MonetizationOfferPopupOrder;
    public string? PopupName;
    public string? PopupGroupType;
    public bool ShowOnlyOneFromGroup;
    public string? AnalyticName;
    public List<AnalyticParameter> ExtraParameters = [];
    public List<AnalyticParameter> PersistantExtraParameters = [];
    public string? IAPItemId;
    public LocalizedStringMarrow Title;
    public LocalizedStringMarrow Description;
    public LocalizedStringMarrow PopupActionText;
    public bool OpenStoreWindowFromShowroom = true;
    public bool EnableGoingBackAfterPurchase = true;
    public string? ShowroomSpriteAdressable;
    public Sprite? ShowroomSprite;
    public float ValueOfPack = 4;
    public bool UseCustomBackgroundTintColor;
    public Color BackgroundTintColor = Color.Black.WithAlpha(0.98f);

    /// <summary>Makes the view.</summary>
    public Func<PopupRenderViewMono>? Prefab;

    /// <summary>Makes the popup's card in the showroom.</summary>
    public Func<AbstractShowroomScrollViewUIItem>? ShowroomPrefab;

    public Func<PopupRenderViewMono>? StorePrefab;

    /// <summary>What the popup is about. Every button's callback is given it.</summary>
    public object? ItemData;
    public TimedOfferScriptableObject? TimedOfferScriptableObject;

    // These fill the slots of the view by index.
    public Sprite?[]? ImagesToFill;
    public string?[]? AdressableImagesToFill;
    public Texture?[]? TexturesToFill;
    public LocalizedStringMarrow[]? LocalizedStrings;
    public string?[]? TextsToFill;
    public bool[]? Booleans;

    /// <summary>Carried with the popup; no view reads it.</summary>
    public string[]? ImageFromURL;
    public string? Extras;
    public string[]? OfferExtraDataArray;
    public string? NonSerializedIAPItemId;
    public string? LiveEventOneTimePurchaseId;
    public Action<object?>?[]? ActionsToFill;
    public string? ColorPresetName;
    public CustomColor[]? CustomColorImageArray;
    public CustomColor[]? CustomColorTextArray;
    public Sprite? TileSprite;
    public AudioComponent? PopupOfferSfx;
    public AudioComponent? PopupOfferLoopMusic;
    public OnBoardCheckBase?[]? OnBoardCheckBases;
    public AbstractScriptableAction[] ScriptableActions = [];

    /// <summary>The seconds after which a popup in the top bar closes; -1 keeps it open.</summary>
    public float TopBarCloseDelay = -1;

    /// <summary>The slot in the rotation of offers; -1 shows it whenever it is available.</summary>
    public int OfferIndex = -1;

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
    /// <param name="sizeChange">Kept for the views that pass it; the tag keeps the label's size.</param>
    [SuppressMessage("Style", "IDE0060", Justification = "The views pass it; it changes nothing.")]
    public void ValueLocalization(Label label, int sizeChange = 0)
    {
        static string Word(string term) => Utility.Translate(term).ToUpper(Utility.LanguageCulture);

        // A percentage keeps the order that its formatting gives it, so only the value reads right to left.
        var saving = (1 - DiscountedPriceMultiplier).ToPercentageString();
        switch (ValueTagType)
        {
            case ValueTagTypes.XValue when Loc.IsRightToLeft:
                label.RightToLeft = true;
                label.Text = $"{Word("FW_General/Value")} {ValueOfPack}x";
                break;
            case ValueTagTypes.XValue:
                label.Text = $"x{ValueOfPack} {Word("FW_General/Value")}";
                break;
            case ValueTagTypes.XPercentFree:
                label.Text = $"{saving} {Word("FW_General/Free")}";
                label.RightToLeft = false;
                break;
            case ValueTagTypes.XPercentOff:
                label.Text = $"{saving} {Word("FW_General/Off")}";
                label.RightToLeft = false;
                break;
        }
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
