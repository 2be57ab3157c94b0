/*
 * Joins rules into AND, OR and NOT groups that answer through Show like a single rule. Initialize
 * fills the AND and OR groups from offer data, and each read of Show asks the children afresh in
 * array order. That order matters: a child's Show may change state, as OnBoardRewardMultiplied
 * does, and children after the deciding one are not asked.
 */
namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>A rule made of others, which are asked only until the answer is known. One that could not be made does not pass.</summary>
public abstract class OnBoardGroupCheck : OnBoardCheckBase
{
    protected static bool Passes(OnBoardCheckBase? rule) => rule?.Show == true;

    /// <summary>
    /// Formatting a child reads its Show, so the text asks each child that is not null, even past
    /// the deciding one.
    /// </summary>
    protected static string Listed(string separator, OnBoardCheckBase?[] children) =>
        string.Join<OnBoardCheckBase?>(separator, children);

    protected static OnBoardCheckBase?[] MakeChildren(OfferOnboardData data, AbstractOfferData? offer) =>
        [.. (data.OnboardArray ?? []).Select(child => MonetizationSettings.Instance.CreateOnBoard(child, offer))];
}

/// <summary>Every child passes.</summary>
public sealed class OnBoardAndCheck : OnBoardGroupCheck, IOfferOnBoard
{
    public OnBoardCheckBase?[] _onBoardItems = [];

    /// <summary>
    /// With no children this passes, whereas the OR group fails.
    /// </summary>
    public override bool Show => _onBoardItems.All(Passes);

    public void Initialize(OfferOnboardData data, AbstractOfferData? offer) =>
        _onBoardItems = MakeChildren(data, offer);

    public override string ToString() => $"{base.ToString()}  in checks : {{ {Listed(" AND ", _onBoardItems)} }}";
}

/// <summary>Some child passes.</summary>
public sealed class OnBoardOrCheck : OnBoardGroupCheck, IOfferOnBoard
{
    public OnBoardCheckBase?[] _onBoardItems = [];

    public override bool Show => _onBoardItems.Any(Passes);

    public void Initialize(OfferOnboardData data, AbstractOfferData? offer) =>
        _onBoardItems = MakeChildren(data, offer);

    public override string ToString() => $"{base.ToString()}  in checks : [ {Listed(" OR ", _onBoardItems)} ]";
}

/// <summary>Some child fails, or with <see cref="AndAndNotBoard"/> every child.</summary>
public sealed class OnBoardReverseCheck : OnBoardGroupCheck
{
    public OnBoardCheckBase?[] _onBoardCheckArray = [];
    public bool AndAndNotBoard;

    /// <summary>
    /// With one passing and one failing child, the default holds and AndAndNotBoard does not; with
    /// no children it is the other way round.
    /// </summary>
    public override bool Show => AndAndNotBoard ? !_onBoardCheckArray.Any(Passes) : !_onBoardCheckArray.All(Passes);

    public override string ToString() => $"{base.ToString()} in checks : ( {Listed(" REVERSE ", _onBoardCheckArray)} )";
}
