namespace Fenwick.Game.Economy.Offers;

/// <summary>What the document says of any offer.</summary>
public abstract class AbstractOfferData
{
    /// <summary>Also the key of its timers and its stored state.</summary>
    public string PopupName = "";
    public string? AnalyticName;
    public MonetizationOfferPopupTypes PopupType;
    public MonetizationPlacements[]? PlacementArray;
    public int PopupOrder;
    public int MonetizationOfferPopupOrder;
    public string? LocalizeTitle;
    public string? LocalizeDescription;
    public string? Sprite;
    public string? TileSprite;
    public string? ColorPresetName;
    public string? BundleId;
    public float ValueOfPack;
    public string? PopupGroupType;
    public bool ShowOnlyOneFromGroup;
    public string[]? OfferExtraDataArray;

    /// <summary>0 for no countdown.</summary>
    public float TimeInHours;
    public ValueTagTypes ValueTagType;
    public OfferOnboardData[]? OnboardArray;
    public OfferActionData[]? OfferActionDataArray;

    public override string ToString() =>
        $"PopupName:{PopupName} AnalyticName:{AnalyticName} PopupType:{PopupType} PopupOrder:{PopupOrder} LocalizeTitle:{LocalizeTitle}"
        + $" LocalizeDescription:{LocalizeDescription} Sprite:{Sprite} BundleId:{BundleId} ValueOfPack:{ValueOfPack}"
        + $" PopupGroupType:{PopupGroupType} ShowOnlyOneFromGroup:{ShowOnlyOneFromGroup}";
}

/// <summary>An offer without dates.</summary>
public sealed class OfferData : AbstractOfferData
{
    /// <summary>Whether its countdown starts again; otherwise the offer ends with it.</summary>
    public bool ResetOnEnd = true;

    /// <summary>Kept even when its rules do not hold as the offers are made.</summary>
    public bool IsPreDefinedOffer;
}

/// <summary>An offer between two dates, perhaps only on some days of the week.</summary>
public abstract class TimeBaseOfferData : AbstractOfferData
{
    public string EventName { get; set; } = "";
    public DateTime StartDate { get; set; }
    public DateTime EndDate { get; set; }

    /// <summary>A loop spans the week's days as one, instead of each day alone.</summary>
    public bool IsWeekly { get; set; }

    /// <summary>0 is Sunday.</summary>
    public int[] LoopDays { get; set; } = [];
    public bool Loop => LoopDays.Length > 0;

    protected string Describe(params string[] extraLines) =>
        string.Join(
            '\n',
            [
                EventName,
                "Bundle:" + BundleId,
                "Sprite:" + Sprite,
                "Start Date:" + StartDate,
                "End Date:" + EndDate,
                .. extraLines,
                "Loop:" + Loop,
                "Loop Days:" + JsonHelper.Serialize(LoopDays),
                "OnBoards:",
                .. (OnboardArray ?? []).Select(rule => rule.ToString()),
            ]
        );
}

/// <summary>A dated pack.</summary>
public sealed class LiveOfferData : TimeBaseOfferData
{
    public LiveOfferData ShallowCopy() => (LiveOfferData)MemberwiseClone();

    public override string ToString() => Describe("Vale Of Pack:" + ValueOfPack);
}

/// <summary>A dated milestone track.</summary>
public sealed class LiveMilestoneData : TimeBaseOfferData
{
    public string MilestoneName { get; set; } = "";
    public List<LiveMilestoneProgressionTypes> LiveMilestoneProgressionTypeList { get; set; } = [];

    public LiveMilestoneProgressionTypes GetProgressionType(int step) =>
        step < LiveMilestoneProgressionTypeList.Count
            ? LiveMilestoneProgressionTypeList[step]
            : LiveMilestoneProgressionTypes.NONE;

    public LiveMilestoneData ShallowCopy() => (LiveMilestoneData)MemberwiseClone();

    public override string ToString() => Describe();
}

/// <summary>How a step of a live track is earned.</summary>
public enum LiveMilestoneProgressionTypes
{
    NONE = -1,
    Rewarded = 0,
    Free = 1,
    IAP = 2,
    Hours24 = 3,
    Hours12 = 4,
    Hours6 = 5,
    Hours2 = 6,
    Hours1 = 7,
    BuyWithHC = 8,
    BuyWithSC = 9,
}
