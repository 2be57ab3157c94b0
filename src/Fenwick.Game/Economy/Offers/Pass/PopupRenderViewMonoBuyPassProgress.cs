/*
 * Sells the missing progress to the next pass level for hard currency. Init takes the pressed step
 * from the popup data and fixes the progress to be granted, while the price comes from the step
 * that follows. BuyProgress checks the balance, takes the price, records the level purchase,
 * queues the points as a reward and then moves the season on. A popup opened without a step closes
 * itself and sells nothing.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Pass;

/// <summary>Sells the way to the next level of the pass for gold, at the next step's price.</summary>
public sealed partial class PopupRenderViewMonoBuyPassProgress : PopupRenderViewMono
{
    /// <summary>
    /// The translated description must hold this exact text, matched by case, or the amount is not
    /// shown.
    /// </summary>
    private const string TargetKey = "[TARGETXP]";

    private Label _descriptionText = null!;
    private BuyWithCurrencyButton _buyButton = null!;
    private MilestoneContent? _content;
    /// <summary>
    /// Read once in Init, so the points queued by the purchase are the number that the description
    /// promised.
    /// </summary>
    private int _targetXP;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _content = (data.ItemData as MilestoneUIItem)?.Content;
        if (_content is null)
        {
            // Only a step of the road can be bought towards.
            ClosePopup();
            return;
        }
        var season = MonetizationSettings.Instance.LiveEventData.CurrentEventId;
        _targetXP = MilestoneSettings.Instance.GetToNextLevelNeededProgress(season);
        // The price belongs to the next milestone, not to the step that was pressed. BuyProgress
        // reads it from the same place, so the button and the charge agree.
        _buyButton.Init(
            new(CurrencyTypes.HardCurrency, _content.NextMilestoneItem.Price),
            BuyProgress,
            showSubscriberBenefits: true,
            activateInsufficientColor: true
        );
        _descriptionText.Text = Loc.Text("FW_PopupWindow/BattlePass/SkipLevel/Description")
            .Replace(TargetKey, _targetXP.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void BuyProgress()
    {
        if (_content is null)
            return;
        var price = _content.NextMilestoneItem.Price;
        var layer = PlayfabLocalLayer.Instance;
        // A balance equal to the price is enough. With 50 held and a price of 60, the shortage
        // popup opens, nothing is taken and this popup stays open.
        if (layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(CurrencyTypes.HardCurrency, price));
            return;
        }
        // Both buy buttons are shut before the currency is taken, so a second press cannot charge
        // again for the same step.
        _buyButton.SetButtonInteractable(false);
        (CurrentData.ItemData as MilestoneEventUIItem)?.SetBuyButtonInteractable(false);
        layer.ModifyCurrency(CurrencyTypes.HardCurrency, -price, sendEvent: true);
        PlayfabDataManager.Instance.PurchaseMilestoneLevel();
        // The pass update is handed over as a callback, so it is sent when the reward queue calls
        // it and not at this point.
        UITranscationSettings.Instance.EnqueueClassicReward(
            () =>
                EventManager.Send(
                    EventMilestonePassUpdate.Create(SeperatorPanelState.Unhide, PassUpdateTypes.LevelPurchase)
                ),
            new PlayfabItemContent(Keys.Statistic.BattlePassPoint, _targetXP)
        );
        // The amount is negative because currency was spent; a price of 60 is reported as -60.
        EventManager.Send(
            EventSourceChange.Create(
                "MilestoneLevelBuy_" + _content.MilestoneItem.MilestoneId.ToString(CultureInfo.InvariantCulture),
                "HardCurrency",
                -price,
                ResourceEventItemTypes.Milestone | ResourceEventItemTypes.PlayfabPurchase
            )
        );
        MilestoneSettings.Instance.GetToNextLevel(MonetizationSettings.Instance.LiveEventData.CurrentEventId);
        // The road takes no presses until its separator has moved to the level bought.
        EventPassWindow.Instance?.SetGraphicRaycaster(false);
        ClosePopup();
    }
}
