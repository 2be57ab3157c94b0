/*
 * Shows one skill in detail and opens the popups that buy its next level or more time. Init hands
 * the skill to the base class, whose call to the overridden UpdateUI fills the panel through
 * UpdateUpgradeUI; the same path runs again when the skill's expiry date changes, and
 * OnLevelChanged refreshes it after an upgrade. The buttons do not buy anything themselves: they
 * write the skill into a popup handler's data and queue a copy of it.
 */
namespace Fenwick.Game.Social.Clans.Screens.Skills;

/// <summary>
/// The chosen skill in full: what it does at each level, its time left, and, for the leader, the prices of its next
/// level and of a day or a week of it.
/// </summary>
public sealed partial class ClanSkillPanelUIItem : ClanSkillUIItem
{
    private Label _displayName = null!,
        _description = null!,
        _tip = null!,
        _valueNameLocalization = null!,
        _skillLevelProgress = null!;
    private SceneObject _skillProgressParent = null!;
    private ClanSkillLevelInfo[] _clanSkillLevelInfoArray = [];
    private BuyWithCurrencyButton _customUpgradeButton = null!,
        _customUpgradeButtonDaily = null!,
        _customUpgradeButtonWeekly = null!;
    private Button _infoButton = null!;

    /// <summary>What a skill at its top level has no more use for: the price of its next level.</summary>
    internal SceneObject[] NotMaxedOut = [];
    /// <summary>
    /// Shown while the skill has time left, and swapped with the array below, which holds what is
    /// shown when it has none.
    /// </summary>
    private SceneObject[] _showWhileActiveObjectArray = [];
    private SceneObject[] _hideWhileActiveObjectArray = [];
    private IDisposable? _infoListener;

    public readonly PopupDataHandler AddTimePopup = PopupRenderViewMonoClanSkillTimeAdd.Handler();
    public readonly PopupDataHandler UpgradePopup = PopupRenderViewMonoClanSkillUpgrade.Handler();

    /// <summary>
    /// The base call already refreshes the upgrade price, through UpdateUI. The day and week prices
    /// come from the catalog item and are set only here, always in soft currency.
    /// </summary>
    public override void Init(ClanPlayerSkillItem item)
    {
        base.Init(item);
        _customUpgradeButtonDaily.Init(new(CurrencyTypes.SoftCurrency, item.CatalogItemData.DailyPrice), AddOneDay);
        _customUpgradeButtonWeekly.Init(new(CurrencyTypes.SoftCurrency, item.CatalogItemData.WeeklyPrice), AddOneWeek);
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        UpdateUpgradeUI();
    }

    public override void OnLevelChanged()
    {
        base.OnLevelChanged();
        UpdateUpgradeUI();
    }

    /// <summary>
    /// Redraws all that depends on the skill's level or on its being active. It does nothing until
    /// a skill is set.
    /// </summary>
    public void UpdateUpgradeUI()
    {
        if (Details is not { } item)
            return;
        var skill = item.CatalogItemData;
        _displayName.Text = item.DisplayName;
        _tip.Text = skill.Tip;
        _valueNameLocalization.Text = skill.ValueTypeLocalization;
        // Formatted once and used twice: beside the value's name and in place of "[VALUE]" in the
        // description.
        var value = ClanSkillFormat.Value(item.SkillType, item.LevelData.SkillValueStats.Value);
        _skillLevelProgress.Text = value;
        _description.Text = skill.Description.Replace("[VALUE]", value, StringComparison.Ordinal);
        // At the top level there is no next price to read, so the button is left as it was and
        // hidden below.
        var below = item.Level < item.MaxLevel;
        if (below)
            _customUpgradeButton.Init(new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice), OnUpgrade);
        foreach (var shown in _showWhileActiveObjectArray)
            shown.SetActive(item.IsActive);
        foreach (var shown in _hideWhileActiveObjectArray)
            shown.SetActive(!item.IsActive);
        foreach (var shown in NotMaxedOut)
            shown.SetActive(below);
        // Folds the level table on each refresh, so it also closes after an upgrade or added time
        // until the info button is pressed again.
        _skillProgressParent.SetActive(false);
        foreach (var (k, line) in _clanSkillLevelInfoArray.Index())
        {
            var level = k + 1;
            line.Object.SetActive(item.MaxLevel >= level);
            var data = skill.Levels.GetValueOrDefault(level) ?? skill.Levels[1];
            line.Init(
                level,
                skill.ValueTypeLocalization,
                ClanSkillFormat.Value(item.SkillType, data.SkillValueStats.Value)
            );
        }
    }

    /// <summary>A skill is upgraded only while it has time on it.</summary>
    public void OnUpgrade()
    {
        if (Details is not { } item)
            return;
        if (!item.IsActive)
        {
            SystemMessagePopUp.Show(
                Loc.Text("FW_Clan/SkillScreen/NotActiveTitle"),
                Loc.Text("FW_Clan/SkillScreen/NotActive")
            );
            return;
        }
        // Set before opening, because Open copies the handler's data at that moment.
        UpgradePopup.PopupData.ItemData = item;
        Open(UpgradePopup);
    }

    public void AddOneDay() => OpenAddTime("FW_Clan/Info/AddOneDay", 1);

    public void AddOneWeek() => OpenAddTime("FW_Clan/Info/AddOneWeek", 7);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each press flips the table between shown and hidden. The listener is kept so that
        // OnDestroy can remove it from the button.
        _infoListener = _infoButton.Clicked.Add(() => _skillProgressParent.SetActive(!_skillProgressParent.ActiveSelf));
    }

    protected override void OnDestroy()
    {
        _infoListener?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Fills the shared time popup for either length. The first text is left blank, the second
    /// names the purchase, and the number of days travels in Extras as text, such as "7" for a
    /// week.
    /// </summary>
    private void OpenAddTime(string term, int days)
    {
        if (Details is not { } item)
            return;
        var data = AddTimePopup.PopupData;
        (data.ItemData, data.TextsToFill, data.Extras) = (
            item,
            ["", Loc.Text(term)],
            days.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        Open(AddTimePopup);
    }

    private static void Open(PopupDataHandler popup)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        // Queues a copy, so preparing the handler's data for the next purchase does not alter a
        // popup already waiting.
        window.EnqueuePopup(popup.PopupData.ShallowCopy());
        window.NextPopup();
    }
}
