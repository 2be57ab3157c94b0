/*
 * Drives the season pass road: whether the pass is owned, which look it has, and the model of the
 * grand prize. Init lets the base set up the road, then shows ownership and requests the model,
 * which arrives later through OnInstantiatedCompleted. The prize being shown is kept in a field
 * that the request sets and the callback reads. Between OnCreate and OnDestroy a subscription
 * refreshes the ownership display whenever the pass changes.
 */
namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// The season's road, one level to a cell, with whether the pass is owned above it and a live model of the grand
/// prize, the pass reward of the last level. The road never picks a cell by itself; the window moves along it.
/// </summary>
public sealed class MilestoneEventPassUIController : MilestoneUIController
{
    public const string PassActivated = "<SUBS>PASS ACTIVATED</>";
    public const string ElitePassActivated = "<SUBS>ELITE PASS ACTIVATED</>";

    private IDisposable? _passEvents;
    private IUpgradableItem? _targetPassDetails3DItem;
    private string _initializedMilestoneItemId = "";

    public Transform? _3DParent;
    public UI3DRenderRawImage? _renderRawImage;
    public Label? _detailsItemNameText;
    public Label? _detailsItemRarityText;
    public Label? _detailsItemAbilityNameText;
    public SceneObject? _activatedPanel;
    public SceneObject? _getPanelObj;
    public Image? _passIconImg;
    public Label? _activatedText;

    public IUpgradableItem? TargetPassDetails3DItem => _targetPassDetails3DItem;

    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    public override void Init(string season)
    {
        // The base call comes first because the grand prize is read from
        // MilestoneItemContentArray, which this class does not fill itself.
        base.Init(season);
        var owned = Milestones.HasCurrentEventPass;
        _activatedPanel?.SetActive(owned);
        ShowPassLook(owned);
        InitializeMilestoneItem();
    }

    /// <summary>
    /// Passes true for deactivateSelectingCell whatever the caller asked for, which keeps the road
    /// from selecting a cell by itself.
    /// </summary>
    public override void InstantiateItems(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass,
        bool deactivateSelectingCell
    ) => base.InstantiateItems(season, steps, collected, collectedPass, true);

    /// <summary>Shows the grand prize; the model is made again only when the season's grand prize is another item.</summary>
    public void InitializeMilestoneItem()
    {
        // The grand prize is the pass reward of the last level. With no levels, or no pass reward
        // on the last one, whatever is displayed stays as it is.
        if (MilestoneItemContentArray.LastOrDefault()?.PassItem is not { } prize)
            return;
        // Init may run again for the same season; this stops a second model being requested for a
        // prize already handled.
        if (prize.ItemId == _initializedMilestoneItemId)
            return;
        _initializedMilestoneItemId = prize.ItemId;
        _targetPassDetails3DItem = InventorySettings.Instance?.UpgradableItemDictionary.GetValueOrDefault(prize.ItemId);
        if (_targetPassDetails3DItem is not { } item)
            return;
        _detailsItemNameText?.Text = item.DisplayName;
        _detailsItemRarityText?.Text = item.RaritySettings.LocalizedName.ToString();
        if (_detailsItemAbilityNameText is { } ability)
        {
            // An item without an ability hides the label. Otherwise the active ability's name is
            // preferred, and the text is blank if the chosen ability is null.
            ability.Object.SetActive(item.HasAbility);
            if (item.HasAbility)
                ability.Text = (item.HasActiveAbility ? item.ActiveAbility : item.Ability)?.DisplayName ?? "";
        }
        if (_3DParent is { } parent)
            PassPrizeModel.Request(item, RenderTypes.UI3DRender, parent, OnInstantiatedCompleted);
    }

    public void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        // The view may arrive after this controller was destroyed or hidden. It then goes back to
        // the pool, since nothing here would display or release it.
        if (IsDestroyed || !Object.ActiveInHierarchy || _targetPassDetails3DItem is not { } item)
        {
            Utility.MoveToPool(view);
            return;
        }
        PassPrizeModel.Show(_renderRawImage, view, item, VFXSettings.Instance.EventPassLayerAnimationData);
    }

    public void OnPassUpdate(EventMilestonePassUpdate update)
    {
        // The event serves only as a signal; ownership is read afresh from the settings, not from
        // the update.
        var owned = Milestones.HasCurrentEventPass;
        _activatedPanel?.SetActive(owned);
        _getPanelObj?.SetActive(!owned);
        ShowPassLook(owned);
    }

    public void OnPressedGetButton() => MainMenuFlowSettings.Instance.OpenEventPassPopup();

    public void OnPressedInfoButton() => MainMenuFlowSettings.Instance.OpenEventPassInfoPopup();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The subscription is kept because OnDestroy must dispose it, or events would go on
        // reaching a destroyed controller.
        _passEvents = EventManager.Subscribe<EventMilestonePassUpdate>(OnPassUpdate);
    }

    protected override void OnDestroy()
    {
        _renderRawImage?.DestroyScene();
        _passEvents?.Dispose();
    }

    private void ShowPassLook(bool owned)
    {
        // The text is set even when no pass is owned, as the panel is hidden then. The icon
        // changes only for an owner, so without a pass it keeps its sprite.
        var elite = Milestones.HasCurrentEventElitePass;
        // The line shimmers as the subscriber's names do.
        _activatedText?.Text = elite ? ElitePassActivated : PassActivated;
        if (owned && _passIconImg is { } icon)
            icon.Sprite = elite ? Milestones.PassEliteSprite : Milestones.PassSprite;
    }
}
