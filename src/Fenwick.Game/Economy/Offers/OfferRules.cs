namespace Fenwick.Game.Economy.Offers;

/// <summary>One show rule of an offer, as the document gives it.</summary>
public sealed class OfferOnboardData
{
    /// <summary>The preset of this name is used instead, if there is one.</summary>
    public string? PresetName;
    public string OnboardName = "";
    public float IntValue;
    public string? StringValue;
    public bool BoolValue;

    /// <summary>The children of an and-rule or an or-rule.</summary>
    public OfferOnboardData[]? OnboardArray;

    public override string ToString() =>
        $"Onboard:{OnboardName} [int:{IntValue}| string:{StringValue} |bool:{BoolValue}]";
}

/// <summary>One action of an offer, as the document gives it.</summary>
public sealed class OfferActionData
{
    public string ActionName = "";

    /// <summary>Carried with the record; the moment at which an action runs is its template's.</summary>
    public ScriptableObjectActionTypes ActionType;
    public float IntValue;
    public string? StringValue;
    public bool BoolValue;

    /// <summary>The action runs only when these hold.</summary>
    public OfferOnboardData[]? OnboardArray;

    /// <summary>The rules that a cached offer is given.</summary>
    public OfferOnboardData[]? PopupOnboardOverrideArray;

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
