namespace Fenwick.Game.Economy.Offers;

/// <summary>The title document of offers and live events.</summary>
public sealed class MonetizationSettingsData
{
    public CustomMonetizationData CustomMonetizationData = new();
    public ColorPreset[] ColorPresetArray = [];
    public OfferOnboardData[] OnboardPresetArray = [];
    public PlacementOverride[] PlacementOverrideArray = [];
    public OnboardOverride[] OnboardOverrideArray = [];
    public OfferData[] OfferArray = [];
    public LiveEventData LiveEventData = new();
    public LiveOfferData[] LiveOfferArray = [];
    public LiveMilestoneData[] LiveMilestoneArray = [];

    /// <summary>The most offers handed out at a placement; one that is not listed has no cap.</summary>
    public Dictionary<MonetizationPlacements, int> PlacementPopupLimit = [];

    public MonetizationSettingsData ShallowCopy() => (MonetizationSettingsData)MemberwiseClone();
}

/// <summary>Switches for all offers.</summary>
public sealed class CustomMonetizationData
{
    /// <summary>The seconds for which an offer hides its close button.</summary>
    public int PopupCloseButtonHideTime = 2;

    /// <summary>Carried for the documents that set it; the upgrade dots do not read it.</summary>
    public bool UpgradeReddotIgnorePrice;
}

/// <summary>New placements for a predefined offer.</summary>
public sealed class PlacementOverride
{
    public string PopupName = "";
    public MonetizationPlacements[]? PlacementArray;
}

/// <summary>New rules or actions for a predefined offer; what is left out stays.</summary>
public sealed class OnboardOverride
{
    public string PopupName = "";
    public OfferOnboardData[]? OnboardArray;
    public OfferActionData[]? OfferActionDataArray;
}
