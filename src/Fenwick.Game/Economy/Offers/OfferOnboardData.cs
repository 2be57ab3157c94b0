namespace Fenwick.Game.Economy.Offers;

/// <summary>One rule as offer data names it, with the values that its copy is given.</summary>
public sealed class OfferOnboardData
{
    public string? PresetName { get; set; }
    public string OnboardName { get; set; } = "";
    public float IntValue { get; set; }
    public string? StringValue { get; set; }
    public bool BoolValue { get; set; }
    public OfferOnboardData[]? OnboardArray { get; set; }
}
