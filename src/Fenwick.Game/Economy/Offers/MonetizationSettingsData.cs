namespace Fenwick.Game.Economy.Offers;

/// <summary>The title document of offers and live events.</summary>
public sealed class MonetizationSettingsData
{
    public CustomMonetizationData CustomMonetizationData { get; set; } = new();
    public ColorPreset[] ColorPresetArray { get; set; } = [];
    public OfferOnboardData[] OnboardPresetArray { get; set; } = [];
    public PlacementOverride[] PlacementOverrideArray { get; set; } = [];
    public OnboardOverride[] OnboardOverrideArray { get; set; } = [];
    public OfferData[] OfferArray { get; set; } = [];
    public LiveEventData LiveEventData { get; set; } = new();
    public LiveOfferData[] LiveOfferArray { get; set; } = [];
    public LiveMilestoneData[] LiveMilestoneArray { get; set; } = [];

    /// <summary>The most offers handed out at a placement; one that is not listed has no cap.</summary>
    public Dictionary<MonetizationPlacements, int> PlacementPopupLimit { get; set; } = [];

    public MonetizationSettingsData ShallowCopy() => (MonetizationSettingsData)MemberwiseClone();
}

/// <summary>Switches for all offers.</summary>
public sealed class CustomMonetizationData
{
    /// <summary>The seconds for which an offer hides its close button.</summary>
    public int PopupCloseButtonHideTime { get; set; } = 2;

    /// <summary>Carried for the documents that set it; the upgrade dots do not read it.</summary>
    public bool UpgradeReddotIgnorePrice { get; set; }
}

/// <summary>New placements for a predefined offer.</summary>
public sealed record PlacementOverride(string PopupName, MonetizationPlacements[] PlacementArray);

/// <summary>New rules or actions for a predefined offer; what is left out stays.</summary>
public sealed record OnboardOverride(
    string PopupName,
    OfferOnboardData[]? OnboardArray,
    OfferActionData[]? OfferActionDataArray
);
