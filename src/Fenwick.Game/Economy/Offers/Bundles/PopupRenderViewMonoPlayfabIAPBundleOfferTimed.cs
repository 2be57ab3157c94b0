using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>
/// A bundle that lasts as long as its offer's countdown. Once the time is up, closing warns that the offer goes with it,
/// and takes a second press.
/// </summary>
public partial class PopupRenderViewMonoPlayfabIAPBundleOfferTimed : PopupRenderViewMonoPlayfabIAPBundleOffer
{
    protected TimedOfferScriptableObject? _timedOfferData;
    protected LimitedTimeOfferView? _limitedTimeOffer;
    protected Image? _offerMainSprite;
    protected Button? _finalCloseButton;
    protected SceneObject? _areYouSureOfferWillbeRemoved;
    protected AudioComponent? _areYouSureSound;
    protected bool _dontDisableSprite;

    public bool WarningShown => _areYouSureOfferWillbeRemoved?.ActiveSelf == true;

    public override void PreInit(PopupData data)
    {
        // An offer made by the engine carries its countdown in either place.
        _timedOfferData = data.ItemData as TimedOfferScriptableObject ?? data.TimedOfferScriptableObject;
        if (_limitedTimeOffer != null)
        {
            _limitedTimeOffer.TimerHandler = _timedOfferData?.TimerHandler;
            _limitedTimeOffer.Object.SetActive(_timedOfferData != null);
        }
        _areYouSureOfferWillbeRemoved?.SetActive(false);
        base.PreInit(data);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HideSprite();
        _finalCloseButton?.Clicked.Add(ClosePopup);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearAll();
        HideSprite();
        _finalCloseButton?.Clicked.Remove(ClosePopup);
    }

    protected override void OnCloseButtonClick()
    {
        if (_timedOfferData?.TimerHandler.IsOver == true || CardGameView.Instance.Exists())
        {
            if (_areYouSureSound != null)
                SoundSettings.Instance.PlaySound(_areYouSureSound);
            _areYouSureOfferWillbeRemoved?.SetActive(true);
            return;
        }
        ClosePopup();
    }

    /// <summary>The number that the record's first text holds, as the league and level packs read it; 0 without one.</summary>
    protected static int FirstNumber(PopupData data) =>
        int.TryParse(data.TextsToFill?.FirstOrDefault(), CultureInfo.InvariantCulture, out var number) ? number : 0;

    private void HideSprite()
    {
        if (!_dontDisableSprite)
            _offerMainSprite?.Object.SetActive(false);
    }
}
