namespace Fenwick.Game.Tutorial.Onboarding;

/// <summary>Holds while the player may still buy a one-time purchase, or, turned round, once he has.</summary>
public sealed class OnBoardOneTimePurhcaseCheck : OnBoardCheckBase, IOfferOnBoard
{
    public string _itemId = "";
    public bool _showIfCantBuy;

    /// <summary>Kept with the rule's settings; the answer does not depend on it.</summary>
    public bool IsLockedBool;

    public override bool Show => PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(_itemId) != _showIfCantBuy;

    public void Initialize(OfferOnboardData rule, AbstractOfferData? offer) => _itemId = rule.StringValue ?? "";
}
