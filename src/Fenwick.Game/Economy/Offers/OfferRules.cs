namespace Fenwick.Game.Economy.Offers;

/// <summary>One show rule of an offer, as the document gives it.</summary>
public sealed class OfferOnboardData
{
    /// <summary>The preset of this name is used instead, if there is one.</summary>
    public string? PresetName { get; set; }
    public string OnboardName { get; set; } = "";
    public float IntValue { get; set; }
    public string? StringValue { get; set; }
    public bool BoolValue { get; set; }

    /// <summary>The children of an and-rule or an or-rule.</summary>
    public OfferOnboardData[]? OnboardArray { get; set; }

    public override string ToString() =>
        $"Onboard:{OnboardName} [int:{IntValue}| string:{StringValue} |bool:{BoolValue}]";
}

/// <summary>One action of an offer, as the document gives it.</summary>
public sealed class OfferActionData
{
    public string ActionName { get; set; } = "";

    /// <summary>When it runs, in place of its template's; left out, the template's holds.</summary>
    public ScriptableObjectActionTypes? ActionType { get; set; }
    public float IntValue { get; set; }
    public string? StringValue { get; set; }
    public bool BoolValue { get; set; }

    /// <summary>The action runs only when these hold.</summary>
    public OfferOnboardData[]? OnboardArray { get; set; }

    /// <summary>The rules that a cached offer is given.</summary>
    public OfferOnboardData[]? PopupOnboardOverrideArray { get; set; }

    public override string ToString() =>
        $"Action:{ActionName} [int:{IntValue}| string:{StringValue} |bool:{BoolValue}]";
}

/// <summary>A rule that the document can set up.</summary>
public interface IOfferOnBoard
{
    void Initialize(OfferOnboardData rule, AbstractOfferData? offer);
}

/// <summary>An action that the document can set up.</summary>
public interface IOfferAction
{
    void Initialize(OfferActionData action, AbstractOfferData? offer);
}
