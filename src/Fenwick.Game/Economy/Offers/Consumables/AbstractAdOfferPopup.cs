namespace Fenwick.Game.Economy.Offers.Consumables;

/// <summary>
/// An offer that gives something for one ad, before a match or over the death screen. In a match it goes at once when
/// closed, since no popup queue runs there.
/// </summary>
public abstract class AbstractAdOfferPopup : PopupRenderViewMono
{
    protected Button _watchAdButtonForGameBeforeOffer = null!;

    public abstract void OnClaimWithAd();

    public override void ClosePopup()
    {
        if (!SceneChangeHelper.IsInGame)
        {
            base.ClosePopup();
            return;
        }
        MoveToPool();
        MessageBroker.Publish(new EventPopupClosedInGame(null!));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _watchAdButtonForGameBeforeOffer.Clicked.Add(OnClaimWithAd);
    }

    protected override void OnDestroy() => _watchAdButtonForGameBeforeOffer.Clicked.Remove(OnClaimWithAd);
}
