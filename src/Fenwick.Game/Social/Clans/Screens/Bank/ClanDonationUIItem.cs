/*
 * Runs one donation button from the tap to the server's answer. Donate branches on the type:
 * Direct opens a popup, an advert goes on to OnWatchAdToDonate, and a timed gift is collected on
 * the spot. The last two end in Send, which asks the server and adds the amount to the local bank
 * without waiting. OnResultDonation then either records the gift or hands a refusal to
 * OnErrorDonation, which takes the amount back. Advert buttons also keep their next allowed time
 * in Prefs, so a rest outlasts the session.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Bank;

/// <summary>
/// One way to fill the clan's bank: a timed gift collected for the clan, an advert watched (then the button rests for
/// six hours, by the server's clock), or the player's own currency after a question.
/// </summary>
public sealed partial class ClanDonationUIItem : Component
{
    public const int AD_FILL_TIME_IN_HOURS = 6;

    private ClanDonationType _donationType;
    private int _donationAmount;
    private CurrencyTypes _currrencyType;
    private Button _collectButton = null!;
    private Label _currencyAmount = null!;
    private SceneObject _timerParent = null!;
    private Label _timerText = null!;
    private AbstractTimedUIItem<TimedItemData>? _donationTimeItem;
    /// <summary>
    /// Must be set before RefreshAdUI(false), since the countdown started there reads it.
    /// </summary>
    private DateTime _nextWatchAdTime;
    private string _next_watch_ad_player_prefs_key = "";
    private RoutineHandle _remainingTimeCoroutine;

    public ClanDonationType DonationType => _donationType;
    public CurrencyTypes Currency => _currrencyType;
    public int Amount => _donationAmount;
    public bool IsAvailable => _collectButton.Interactable;
    public bool ShowsTimer => _timerParent.ActiveSelf;

    /// <summary>The device's note of when the advert button may be used again; the server keeps its own.</summary>
    public static string PrefsKey(CurrencyTypes currency, ClanDonationType type, int amount) =>
        "clan_donate_"
        + PlayerInventoryHelper.ToKey(currency)
        + "_"
        + type
        + "_"
        + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rest times are both set and compared by this clock, so changing the device's clock does not
    /// alter the comparison.
    /// </summary>
    private static DateTime ServerNow => PlayfabDataManager.Instance.CurrentPlayfabServerTime;

    protected override void OnCreate()
    {
        // Made here and not in a field initialiser, because Build has to set the type, currency
        // and amount first.
        _next_watch_ad_player_prefs_key = PrefsKey(_currrencyType, _donationType, _donationAmount);
        if (_donationType == ClanDonationType.WatchAds)
        {
            if (Prefs.Plain.HasKey(_next_watch_ad_player_prefs_key))
            {
                _nextWatchAdTime = JsonHelper.Deserialize<DateTime>(
                    Prefs.Plain.GetString(_next_watch_ad_player_prefs_key)
                );
                // A saved time that has passed, or is exactly now, makes the button ready; the old
                // entry can stay until the next advert overwrites it.
                RefreshAdUI((_nextWatchAdTime - ServerNow).TotalSeconds <= 0);
            }
            else
                RefreshAdUI(true);
        }
        _currencyAmount.Text = _donationAmount.ToCurrencyFormatString();
        _collectButton.Clicked.Add(Donate);
    }

    public void RefreshAdUI(bool available)
    {
        _collectButton.Interactable = available;
        _timerParent.SetActive(!available);
        if (available)
            return;
        // Stops the previous countdown so that two never run for the same button. The ready branch
        // above needs no stop when the countdown itself calls it, as that is its last step.
        _remainingTimeCoroutine.Stop();
        _remainingTimeCoroutine = Routine.Start(RemainingTimeCoroutine(), owner: this);
    }

    public IEnumerable<Wait> RemainingTimeCoroutine()
    {
        // What is left is worked out anew from the server's clock on each pass, not counted down,
        // so late or skipped ticks add no drift. The text is written only while visible, but the
        // loop keeps running, so the button still comes back. A time already past skips the loop
        // and frees the button a frame later.
        var left = _nextWatchAdTime - ServerNow;
        while (left.TotalSeconds > 0)
        {
            left = _nextWatchAdTime - ServerNow;
            if (_timerText.Object.ActiveInHierarchy)
                _timerText.Text = left.GetHHMMSSTimeFormat();
            yield return Wait.Seconds(1);
        }
        yield return Wait.Frame;
        RefreshAdUI(true);
    }

    public void Donate()
    {
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan)
            return;
        switch (_donationType)
        {
            // Has to stand before the plain Direct case, which would otherwise take purchases that
            // the purse cannot cover. Holding exactly the amount is enough: 50 gold for a gift of
            // 50 passes on to the popup.
            case ClanDonationType.Direct
                when PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(_currrencyType) < _donationAmount:
                StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                    new(_currrencyType, _donationAmount),
                    new AnalyticParameter("ItemName", "ClanDonate")
                );
                break;
            // Nothing is sent from here; the popup is given the currency, icon and amount.
            case ClanDonationType.Direct:
                PopupWindow.Show(PopupSettings.Instance.DonatePopup!.PopupData, increaseCounter: false);
                PopupRenderViewMonoDonate.Instance?.Activate(
                    _currrencyType,
                    StoreSettings.Instance.GetCurrencyIcon(_currrencyType),
                    _donationAmount
                );
                break;
            case ClanDonationType.WatchAds:
                AdSettings.Instance.ShowPlacement(
                    _currrencyType == CurrencyTypes.HardCurrency ? Placements.ClanDonateHC : Placements.ClanDonateSC,
                    OnWatchAdToDonate
                );
                break;
            // With no timed item attached, or none left to collect, no case matches and the tap
            // has no effect.
            case ClanDonationType.TimedItem when _donationTimeItem is { Data.TotalCount: > 0 }:
                _donationTimeItem._Collect();
                Send(clan, "free");
                break;
        }
    }

    public void OnWatchAdToDonate(AdResultTypes result)
    {
        // The clan is looked up again because the player may have lost it while the advert ran.
        // Without one, or with an advert not finished, nothing is sent and no rest begins.
        if (result != AdResultTypes.Finished || PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan)
            return;
        // An advert finished at 10:00 server time rests the button until 16:00. The time is saved
        // as well, so that OnCreate can pick up the countdown again.
        _nextWatchAdTime = ServerNow.AddHours(AD_FILL_TIME_IN_HOURS);
        Prefs.Plain.SetString(_next_watch_ad_player_prefs_key, JsonHelper.Serialize(_nextWatchAdTime));
        RefreshAdUI(false);
        Send(clan, "watch_ads");
    }

    public void OnResultDonation(string result)
    {
        if (ClanAnswers.IsRefusal(result))
        {
            OnErrorDonation(result);
            return;
        }
        // The bank is not touched here, as Send has already added the amount; only the clan's log
        // and the player's own donation entry are still to be made.
        var player = PlayfabLocalLayer.Instance;
        PlayfabClanSettings.AddClanLogForDonation(player.DisplayName, _currrencyType, _donationAmount, null);
        PlayfabClanSettings.AddOrEditDonationItemForPlayer(
            PlayfabDataManager.LocalPlayerPlayfabID,
            _currrencyType,
            _donationAmount
        );
    }

    /// <summary>What the bank was given before the server's answer is taken back, so that the bank shows what it holds.</summary>
    public void OnErrorDonation(string text)
    {
        Log.Warning("error donation:" + text);
        // The amount is passed as positive, so Undo lowers both the bank and the clan's donated
        // total. A refused gift of 500 credits takes 500 from each. With no clan any more, only
        // the message is shown.
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is { } clan)
            ClanBankChange.Undo(clan, _currrencyType, _donationAmount);
        SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_Clan/Bank/Refused"));
    }

    /// <summary>
    /// The bank rises before the server has answered, so each call relies on OnResultDonation to
    /// confirm the gift or undo it. The server gets the type by name, "TimedItem" or "WatchAds", so
    /// renaming those enum values changes the request.
    /// </summary>
    private void Send(ClanData clan, string itemId)
    {
        PlayfabDataManager.Instance.ClanDonate(
            _currrencyType,
            _donationAmount,
            clan.Id,
            isAdWatching: true,
            OnResultDonation,
            donationType: _donationType.ToString()
        );
        clan.ModifyBank(_currrencyType, _donationAmount, ResourceEventItemTypes.ClanDonation, itemId);
    }
}
