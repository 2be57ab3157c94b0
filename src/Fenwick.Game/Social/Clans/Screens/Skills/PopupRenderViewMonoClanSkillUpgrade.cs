/*
 * Sells the next level of one clan skill and pays for it from the clan's bank. Buy books the price
 * and raises the level locally, sends the request and redraws at once; OnUpgradeAnswer then logs
 * the level reached or restores what was there before. Display reads everything afresh from
 * Details, but not the level bar, so code that changes the level must call _levelFill.Init as
 * well.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>
/// Raises a skill by a level from the clan's bank. The popup stays to show the new level; a refusal puts the level and
/// the bank back.
/// </summary>
public sealed partial class PopupRenderViewMonoClanSkillUpgrade : PopupRenderViewMono
{
    private Image _icon = null!;
    private Label _descriptionText = null!,
        _skillDescriptionText = null!,
        _title = null!,
        _valueNameLocalization = null!,
        _skillLevelProgress = null!,
        _skillNextLevelProgress = null!;
    private CustomProgressBar _levelFill = null!;
    internal BuyWithCurrencyButton _buyUpgrade = null!;
    private SceneObject[] _maxLevelArray = [];
    private SceneObject[] _nonMaxLevelArray = [];
    private Animator _addTimeAnimator = null!;

    public ClanPlayerSkillItem Details = null!;
    public readonly PopupDataHandler NotEnoughClanCurrency = ClanNotEnoughCurrencyPopup.Handler();

    public static PopupDataHandler Handler() =>
        new()
        {
            Name = "ClanSkillUpgrade",
            PopupData = new() { PopupName = "ClanSkillUpgrade", Prefab = Build },
        };

    public override void Init(PopupData data)
    {
        base.Init(data);
        Details = (ClanPlayerSkillItem)data.ItemData!;
        _title.Text = Details.DisplayName;
        _icon.Sprite = Details.AdressableRender;
        _levelFill.Init(Details.Level, Details.MaxLevel);
        Display();
    }

    /// <summary>The title names the level too, so a purchase renews it with the rest.</summary>
    private void Display()
    {
        var item = Details;
        _title.Text = item.DisplayName;
        // A level above the maximum counts as maxed too, so no further upgrade is offered.
        var maxed = item.Level >= item.MaxLevel;
        foreach (var shown in _maxLevelArray)
            shown.SetActive(maxed);
        foreach (var shown in _nonMaxLevelArray)
            shown.SetActive(!maxed);
        // At the highest level the present level's data stands in for the next. At 5 of 5 both
        // value labels therefore get the same number, and the second is hidden. Below the maximum,
        // NextLevelData must not be null.
        var target = maxed ? item.LevelData : item.NextLevelData!;
        // Set again on each display, so after a purchase the button carries the currency and price
        // the item gives for its new level.
        if (!maxed)
            _buyUpgrade.Init(new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice), Buy);
        _descriptionText.Text = Loc.Text("FW_Clan/Info/UpgradeSkill")
            .Replace("[SKILLNAME]", item.DisplayName, StringComparison.Ordinal)
            .Replace(
                "[LEVEL]",
                target.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                StringComparison.Ordinal
            );
        // Must be written before the description below, which puts this label's text in place of
        // [VALUE].
        _skillLevelProgress.Text = ClanSkillFormat.Value(item.SkillType, item.LevelData.SkillValueStats.Value);
        _skillNextLevelProgress.Text = ClanSkillFormat.Value(item.SkillType, target.SkillValueStats.Value);
        _valueNameLocalization.Text = item.CatalogItemData.ValueTypeLocalization;
        _skillDescriptionText.Text = item.CatalogItemData.Description.Replace(
            "[VALUE]",
            _skillLevelProgress.Text,
            StringComparison.Ordinal
        );
    }

    private void Buy()
    {
        // Without a clan, or at the highest level, a click does nothing: no booking and no
        // request.
        if (PlayfabLocalLayer.Instance.LocalPlayerClan is not { } clan || Details.Level >= Details.MaxLevel)
            return;
        // Currency and price are read from the item, which changes its level below. Holding them
        // here makes the undo match what was booked.
        var (item, currency, price) = (Details, Details.UpgradeCurrencyType, Details.UpgradeCurrencyPrice);
        if (clan.ClanBank.GetValueOrDefault(currency) < price)
        {
            // The level it would reach follows, so the skill goes by its name alone.
            var action = Loc.Text("FW_Clan/Info/UpgradeSkill")
                .Replace("[SKILLNAME]", item.CatalogItemData.DisplayName, StringComparison.Ordinal)
                .Replace(
                    "[LEVEL]",
                    (item.Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    StringComparison.Ordinal
                );
            ClanNotEnoughCurrencyPopup.ShowInstead(this, NotEnoughClanCurrency, clan, action, currency, price);
            return;
        }
        // The level to return to if the server refuses.
        var level = item.Level;
        clan.ModifyBank(currency, -price, ResourceEventItemTypes.ClanSkillUpgrade, item.CatalogItemData.ItemId);
        // The sum of a byte and 1 is an int in C#, hence the cast.
        item.UpdateLevel((byte)(level + 1));
        _levelFill.Init(item.Level, item.MaxLevel);
        PlayfabDataManager.Instance.ClanUpgradeSkill(
            item.CatalogItemData.ItemId,
            clan.Id,
            answer => OnUpgradeAnswer(clan, item, currency, price, level, answer)
        );
        // Runs after the level is raised: buying from 4 of 5 hides the button and shows the badge
        // straight away.
        Display();
        PlayfabClanSettings.UpdateLocalPlayerClanData(Statistics.ClanTotalSkillPoint);
        _addTimeAnimator.SetTrigger(ClanSkillMotion.Upgrade);
    }

    private void OnUpgradeAnswer(
        ClanData clan,
        ClanPlayerSkillItem item,
        CurrencyTypes currency,
        int price,
        byte level,
        string answer
    )
    {
        // Success needs an answer that is no refusal and also reads as a number. An answer of "4"
        // logs level 4, while text that does not parse is undone like a refusal.
        if (!ClanAnswers.IsRefusal(answer) && int.TryParse(answer, out var reached))
        {
            PlayfabClanSettings.AddClanLogForUpgradeSkill(
                PlayfabLocalLayer.Instance.DisplayName,
                item.SkillType,
                reached,
                null
            );
            return;
        }
        Log.Warning("OnErrorUpgrade : " + answer);
        ClanBankChange.Undo(clan, currency, -price);
        // Sets the level held from before the purchase, whatever the item holds now.
        item.UpdateLevel(level);
        PlayfabClanSettings.UpdateLocalPlayerClanData(Statistics.ClanTotalSkillPoint);
        SystemMessagePopUp.Show(Loc.Text("FW_General/Warning"), Loc.Text("FW_Clan/SkillScreen/Refused"));
        // The bank and level are restored in any case; the bar and texts are redrawn only if this
        // popup still exists and still shows the same item.
        if (this.Exists() && ReferenceEquals(Details, item))
        {
            _levelFill.Init(item.Level, item.MaxLevel);
            Display();
        }
    }
}
