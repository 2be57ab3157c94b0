/*
 * Confirms a donation and keeps two balances in step with the backend's answer. Init must come
 * first and Activate after it, which fills in the amount and reveals the question. _AcceptDonate
 * takes the money from the player and calls ClanDonate, which raises the clan's bank without
 * waiting for the answer. On a refusal ClanDonate undoes the bank and _AcceptDonate's callback
 * returns the player's money, so each side reverts only what it changed.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>Asks a player to confirm a donation to his clan's bank, and makes it.</summary>
public sealed partial class PopupRenderViewMonoDonate : PopupRenderViewMono
{
    private Label _currencyAmount = null!;
    private Label _description = null!;
    private Image _currencyIcon = null!;
    private SceneObject _targetAreYouSurePopup = null!;
    private int _donationAmount;
    private CurrencyTypes _currencyType;

    /// <summary>
    /// The view that was initialised last, through which other code can reach Activate.
    /// </summary>
    public static PopupRenderViewMonoDonate? Instance { get; private set; }

    /// <summary>Sends a donation to the backend; the actions are its answer and its refusal.</summary>
    public static Action<CurrencyTypes, int, Action<string>, Action<string>> ClanDonate { get; set; } =
        (currency, amount, answered, refused) =>
        {
            if (PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan)
            {
                // Nothing has been sent or added to a bank yet, so only the caller's refusal has
                // to run, and it returns the player's money.
                refused(Loc.Text("FW_Clan/NoClan"));
                return;
            }
            PlayfabDataManager.Instance.ClanDonate(
                currency,
                amount,
                clan.Id,
                isAdWatching: false,
                answer =>
                {
                    // A refusal comes through the same callback as a success, so the answer must
                    // be examined before anything is recorded.
                    if (ClanAnswers.IsRefusal(answer))
                    {
                        ClanBankChange.Undo(clan, currency, amount);
                        refused(Loc.Text("FW_Clan/Bank/Refused"));
                        return;
                    }
                    // The log entry and the player's donation record are written only once the
                    // answer is accepted, so a refusal has neither to take back.
                    PlayfabClanSettings.AddClanLogForDonation(
                        PlayfabLocalLayer.Instance.DisplayName,
                        currency,
                        amount,
                        null
                    );
                    PlayfabClanSettings.AddOrEditDonationItemForPlayer(
                        PlayfabDataManager.LocalPlayerPlayfabID,
                        currency,
                        amount
                    );
                    answered(answer);
                },
                donationType: nameof(ClanDonationType.Direct)
            );
            // Runs straight after the request is issued, so the bank shows the donation early; the
            // Undo above takes the same amount off again.
            clan.ModifyBank(currency, amount, ResourceEventItemTypes.ClanDonation, "donate");
        };

    public override void Init(PopupData data)
    {
        base.Init(data);
        Instance = this;
        // Hidden until Activate supplies an amount, so that a donation left from an earlier
        // showing cannot be confirmed.
        _targetAreYouSurePopup.SetActive(false);
    }

    public void Activate(CurrencyTypes currencyType, Sprite currencyIcon, int donationAmount)
    {
        _currencyAmount.Text = donationAmount.ToCurrencyFormatString();
        (_donationAmount, _currencyIcon.Sprite, _currencyType) = (donationAmount, currencyIcon, currencyType);
        _targetAreYouSurePopup.SetActive(true);
        // Every currency other than the soft one is named as hard currency, so a third kind would
        // need its own case.
        var word = Utility.Translate(
            currencyType == CurrencyTypes.SoftCurrency ? "FW_Currency/SoftCurrency" : "FW_Currency/HardCurrency"
        );
        var color = StoreSettings.Instance.GetCurrencyColor(currencyType).ToHex();
        // The translated question holds [VALUE], which becomes the amount and the currency's word,
        // tinted by a colour tag: 500 is shown as 500 followed by the word.
        _description.Text = Utility
            .Translate("FW_Clan/Info/AreYouSureToDonate")
            .Replace("[VALUE]", $"<color=#{color}>{donationAmount.ToCurrencyFormatString()} {word}</color>");
    }

    /// <summary>The balance goes down at once; a refused donation gives it back.</summary>
    public void _AcceptDonate()
    {
        // Copied to locals because the answer may come after Activate has changed the fields; the
        // refund must match what was taken.
        var (currency, amount, player) = (_currencyType, _donationAmount, PlayfabLocalLayer.Instance);
        player.ModifyCurrency(currency, -amount, sendEvent: true);
        // Takes the confirm button away before the request goes out, so one confirmation cannot be
        // sent twice.
        _targetAreYouSurePopup.SetActive(false);
        ClanDonate(
            currency,
            amount,
            result => Log.Info("result donation:" + result),
            error =>
            {
                Log.Warning("error donation:" + error);
                // Reverses the deduction exactly: 500 taken as -500 comes back as +500. Any
                // replacement for ClanDonate must therefore call its refusal once when it fails,
                // and not after a success.
                player.ModifyCurrency(currency, amount, sendEvent: true);
                SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), error);
            }
        );
    }
}
