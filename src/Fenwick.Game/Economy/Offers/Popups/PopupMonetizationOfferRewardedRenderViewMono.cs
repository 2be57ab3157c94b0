/*
 * Trades a watched ad for a bundle that the server grants. A click on the claim button starts the
 * ad, OnAdWatched receives its result, and a finished ad sends the reward request. The game hears
 * of the bundle through events in the answer's callback, after a success; a refusal is logged and
 * refreshes the popups instead.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>A reward that a player claims by watching an ad.</summary>
public sealed partial class PopupMonetizationOfferRewardedRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono
{
    private Button _claimButton = null!;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _claimButton.Interactable = true;
    }

    /// <summary>The first extra entry may name the ad's placement.</summary>
    public void OnClaimButtonClicked()
    {
        // Switched off before the ad starts, so that a second click cannot ask for another; Init
        // or an unfinished ad switches it on again.
        _claimButton.Interactable = false;
        // A missing entry or a name that does not parse falls back to FreeRewards.
        var placement = Enum.TryParse<Placements>(CurrentData.OfferExtraDataArray?.FirstOrDefault(), out var named)
            ? named
            : Placements.FreeRewards;
        AdSettings.Instance.ShowPlacement(placement, OnAdWatched);
    }

    /// <summary>Only a finished ad pays; otherwise the player may try again.</summary>
    public void OnAdWatched(AdResultTypes result)
    {
        if (IsDestroyed)
            return;
        if (result != AdResultTypes.Finished)
        {
            _claimButton.Interactable = true;
            return;
        }
        PopupWindow.LatestCurrentPopupData = CurrentData;
        // Copied into locals because the answer comes later: the callback then works on the record
        // that was claimed, and reads no field of the popup.
        var data = CurrentData;
        var id = data.RuntimeIAPItemId ?? "";
        var source = data.AnalyticName ?? id;
        // The bundle is the server's to give: the player sees it only once the server has granted it.
        PlayfabDataManager.Instance.RequestCollectRewards(
            source,
            [new PlayfabItemContent(id, 1)],
            answer =>
            {
                if (answer != CloudAnswers.Success)
                {
                    Log.Warning($"The ad reward {source} was refused: {answer}");
                    // The log takes every refusal, but the player is told of this one alone.
                    if (answer == CloudAnswers.AlreadyClaimed)
                        SystemMessagePopUp.Show(data.Title, Loc.Text("FW_Offers/AdRewardTaken"));
                    EventManager.Send(EventUpdatePopupCreator.Create());
                    return;
                }
                EventManager.Send(EventProcessBundleOnLocal.Create(id));
                EventManager.Send(EventSourceChange.Create(source, id, 1, ResourceEventItemTypes.RewardedVideo));
                StoreSettings.Instance.OneTimePurchaseControl(id);
                EventManager.Send(EventUpdatePopupCreator.Create());
            }
        );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _claimButton.Clicked.Add(OnClaimButtonClicked);
    }

    protected override void OnDisable()
    {
        _claimButton.Clicked.Remove(OnClaimButtonClicked);
        base.OnDisable();
    }

    public static PopupMonetizationOfferRewardedRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferRewardedRenderViewMono>(view =>
            AdOfferDialog(
                view,
                "FW_Button/WatchAndClaim",
                out view._claimButton,
                view._offerDescriptionText = Ui.Paragraph().AtMost(560),
                Contents(view)
            )
        );
}
