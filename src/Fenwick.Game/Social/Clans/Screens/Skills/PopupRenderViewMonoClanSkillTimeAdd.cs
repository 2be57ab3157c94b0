/*
 * Sells time for one clan skill and pays for it from the clan's bank. Init takes the skill and the
 * number of days from the popup data, and the buy button then calls Add. Add changes the end date
 * and the bank locally and shows the bought state without waiting for the server; OnAddTimeAnswer
 * later logs the purchase or puts both back. StartCountdown has to follow each change of the end
 * date, because a running countdown works from the time it was given at its start.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>
/// Buys a day or a week of a skill from the clan's bank, counted from its end while it is active and from now when it
/// is not. After the purchase the popup shows the time the skill now has.
/// </summary>
public sealed partial class PopupRenderViewMonoClanSkillTimeAdd : PopupRenderViewMono
{
    private Image _icon = null!;
    private Label _descriptionText = null!,
        _title = null!,
        _expiresIn = null!;
    private int _currentDay;
    internal BuyWithCurrencyButton _addTimeButton = null!;
    private UiGroup[] _addTimeCanvasArray = [];
    private UiGroup[] _activatedParentArray = [];
    private Animator _addTimeAnimator = null!;

    public ClanPlayerSkillItem Details = null!;
    public readonly PopupDataHandler NotEnoughClanCurrency = ClanNotEnoughCurrencyPopup.Handler();

    /// <summary>
    /// Only a value of 1 takes the daily price; 7, or any other number, takes the weekly one. Add
    /// picks "Daily" or "Weekly" for the server by the same test, so the two must change together.
    /// </summary>
    private int Price => _currentDay == 1 ? Details.CatalogItemData.DailyPrice : Details.CatalogItemData.WeeklyPrice;

    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "ClanSkillTimeAdd",
            PopupData = new() { PopupName = "ClanSkillTimeAdd", Prefab = Build },
        };

    /// <summary>
    /// ItemData must be a ClanPlayerSkillItem, as another type fails the cast. Details and
    /// _currentDay must be set before Price is read, since it is worked out from both.
    /// </summary>
    public override void Init(PopupData data)
    {
        base.Init(data);
        Details = (ClanPlayerSkillItem)data.ItemData!;
        _title.Text = Details.DisplayName;
        // Missing extras mean one day; text that is not a whole number throws.
        _currentDay = int.Parse(data.Extras ?? "1", CultureInfo.InvariantCulture);
        _icon.Sprite = Details.AdressableRender;
        var colour = StoreSettings.Instance.GetCurrencyColor(CurrencyTypes.SoftCurrency).ToHex();
        var price = $"<color=#{colour}>{Price.ToCurrencyFormatString()} {Loc.Text("FW_Currency/SoftCurrency")}</color>";
        _descriptionText.Text = Loc.Text("FW_Clan/Info/AreYouSureToAddTime")
            .Replace("[SKILLNAME]", Details.CatalogItemData.DisplayName, StringComparison.Ordinal)
            .Replace("[DAY]", _currentDay.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[VALUE]", price, StringComparison.Ordinal);
        _addTimeButton.Init(new(CurrencyTypes.SoftCurrency, Price), Add);
        ShowBuying(true);
        StartCountdown();
    }

    /// <summary>Whether the popup offers the purchase, or shows what it bought.</summary>
    public void ShowBuying(bool buying)
    {
        // Both columns lie in one stack, so the hidden one must give up input as well as its
        // alpha, or it could take clicks meant for the other.
        foreach (var group in _addTimeCanvasArray)
            (group.Alpha, group.Interactable, group.BlocksInput) = (buying ? 1 : 0, buying, buying);
        foreach (var group in _activatedParentArray)
            (group.Alpha, group.Interactable, group.BlocksInput) = (buying ? 0 : 1, !buying, !buying);
    }

    private void Add()
    {
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan)
            return;
        // Copied because the answer comes by callback, and Init may have given the popup another
        // skill by then. The undo must use the values of this purchase.
        var (item, price, days) = (Details, Price, _currentDay);
        // A bank with no entry for the currency counts as holding zero. A balance equal to the
        // price is enough.
        if (clan.ClanBank.GetValueOrDefault(CurrencyTypes.SoftCurrency) < price)
        {
            var action = Loc.Text("FW_Clan/Info/ActivateSkillFor")
                .Replace("[SKILLNAME]", item.CatalogItemData.DisplayName, StringComparison.Ordinal)
                .Replace("[DAY]", days.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            ClanNotEnoughCurrencyPopup.ShowInstead(
                this,
                NotEnoughClanCurrency,
                clan,
                action,
                CurrencyTypes.SoftCurrency,
                price
            );
            return;
        }
        // Held before the date moves, so that a refusal can restore the exact former end instead
        // of subtracting days.
        var before = item.ExpirationDate;
        item.AddDaysToExpirationDate(days);
        PlayfabDataManager.Instance.ClanExpirationTimeAddSkill(
            item.CatalogItemData.ItemId,
            days == 1 ? "Daily" : "Weekly",
            clan.Id,
            answer => OnAddTimeAnswer(clan, item, price, before, answer)
        );
        clan.ModifyBank(
            CurrencyTypes.SoftCurrency,
            -price,
            ResourceEventItemTypes.ClanSkillTime,
            item.CatalogItemData.ItemId
        );
        // Restarted after the date has changed, so the label counts from the longer time.
        StartCountdown();
        ShowBuying(false);
        _addTimeAnimator.SetTrigger(ClanSkillMotion.AddTime);
        PlayfabClanSettings.UpdateLocalPlayerClanData(Statistics.ClanTotalSkillPoint);
    }

    /// <summary>
    /// Works on the clan and item passed in, not on the popup's fields, so a refused purchase is
    /// undone even when the popup is closed or shows another skill.
    /// </summary>
    private void OnAddTimeAnswer(ClanData clan, ClanPlayerSkillItem item, int price, DateTime before, string answer)
    {
        if (!ClanAnswers.IsRefusal(answer))
        {
            PlayfabClanSettings.AddClanLogForAddTimeToSkill(
                PlayfabLocalLayer.Instance.DisplayName,
                item.SkillType,
                item.ExpirationDate,
                null
            );
            return;
        }
        Log.Warning("OnErrorAddTime : " + answer);
        // Undo is given the amount as it was booked: a price of 50 went in as -50 and is passed as
        // -50 here too.
        ClanBankChange.Undo(clan, CurrencyTypes.SoftCurrency, -price);
        item.UpdateExpirationDate(before);
        PlayfabClanSettings.UpdateLocalPlayerClanData(Statistics.ClanTotalSkillPoint);
        SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_Clan/SkillScreen/Refused"));
        // Only the view depends on this test. A popup that is gone, or that now shows another
        // item, must not be switched back to buying.
        if (this.Exists() && ReferenceEquals(Details, item))
        {
            ShowBuying(true);
            StartCountdown();
        }
    }

    private void StartCountdown()
    {
        // Without this stop, two countdowns would write to the same label after a purchase.
        Routine.StopOwnedBy(this, nameof(Countdown));
        Routine.Start(Countdown(Details.RemainingTime), nameof(Countdown), this);
    }

    private IEnumerable<Wait> Countdown(TimeSpan remaining)
    {
        var parent = _expiresIn.Transform.Parent!.Object;
        // An earlier run may have ended by hiding the row, so it is shown again first.
        parent.SetActive(true);
        var step = ClanSkillUIItem.StepFor(remaining);
        // The step is chosen once and the time is counted down locally. With three seconds left
        // and a step of one, the label shows 3, 2 and 1, and then the row is hidden. A skill with
        // no time left skips the loop and hides the row at once.
        while (remaining > TimeSpan.Zero)
        {
            _expiresIn.Text = remaining.GetDDHHMMSSTimeFormat();
            yield return Wait.Seconds((float)step.TotalSeconds);
            remaining -= step;
        }
        parent.SetActive(false);
    }
}
