namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>A rule made of others, which are asked only until the answer is known. One that could not be made does not pass.</summary>
public abstract class OnBoardGroupCheck : OnBoardCheckBase
{
    public OnBoardCheckBase?[] OnBoardItems { get; set; } = [];

    protected static bool Passes(OnBoardCheckBase? rule) => rule?.Show == true;

    protected string Listed(string separator) => string.Join<OnBoardCheckBase?>(separator, OnBoardItems);

    protected void MakeChildren(OfferOnboardData data, AbstractOfferData? offer) =>
        OnBoardItems = [
            .. (data.OnboardArray ?? []).Select(child => MonetizationSettings.Instance.CreateOnBoard(child, offer)),
        ];
}

/// <summary>Every child passes.</summary>
public sealed class OnBoardAndCheck : OnBoardGroupCheck, IOfferOnBoard
{
    public override bool Show => OnBoardItems.All(Passes);

    public void Initialize(OfferOnboardData data, AbstractOfferData? offer) => MakeChildren(data, offer);

    public override string ToString() => $"{base.ToString()}  in checks : {{ {Listed(" AND ")} }}";
}

/// <summary>Some child passes.</summary>
public sealed class OnBoardOrCheck : OnBoardGroupCheck, IOfferOnBoard
{
    public override bool Show => OnBoardItems.Any(Passes);

    public void Initialize(OfferOnboardData data, AbstractOfferData? offer) => MakeChildren(data, offer);

    public override string ToString() => $"{base.ToString()}  in checks : [ {Listed(" OR ")} ]";
}

/// <summary>Some child fails, or with <see cref="AndAndNotBoard"/> every child.</summary>
public sealed class OnBoardReverseCheck : OnBoardGroupCheck
{
    public bool AndAndNotBoard { get; init; }
    public override bool Show => AndAndNotBoard ? !OnBoardItems.Any(Passes) : !OnBoardItems.All(Passes);

    public override string ToString() => $"{base.ToString()} in checks : ( {Listed(" REVERSE ")} )";
}
