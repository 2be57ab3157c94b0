using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Pass;

/// <summary>
/// Sells the season's premium pass and its elite pass for real money, with the season's time left, the elite pack's
/// value and a live model of the best reward of the premium track. The currencies stand aside while it shows.
/// </summary>
public sealed partial class PopupRenderViewMonoPremiumPass : PopupRenderViewMono
{
    private const string KeyPlaceholder = "[KEY]";

    private BrambleIAPButton? _battlePassIAPButton;
    private BrambleIAPButton? _eliteBattlePassIAPButton;
    private Label? _leftPremiumPassBonusPrizeText;
    private Label? _rightPremiumPassInstantBonusText;
    private Label? _rightPremiumPassInstantBonusShortText;
    private BuyWithCurrencyButton? _buy;
    private BuyWithCurrencyButton? _buyBundle;
    private SceneObject? _alreadyHave;
    private Button? _infoButton;
    private SceneObject? _infoPanelObject;
    private LocalizedStringMarrow _valueTagLoc;
    private Label? _valueTagLocText;
    private Label[] _valueTagTextArray = [];
    private Transform _3DParent = null!;
    private UI3DRenderRawImage _renderRawImage = null!;
    private UITextRemainingTimeCounter? _uiTextRemainingTimeCounter;
    private IUpgradableItem? _target3DItem;

    public IUpgradableItem? Target3DItem => _target3DItem;

    public override void Init(PopupData data)
    {
        base.Init(data);
        var offer = MonetizationSettings.Instance.BattlePassOfferData;
        data.ValueOfPack = offer?.Value ?? data.ValueOfPack;
        foreach (var tag in _valueTagTextArray)
            data.ValueLocalization(tag);
        ShowValue(data.ValueOfPack);
        if (_battlePassIAPButton is not null && offer is not null)
        {
            _battlePassIAPButton.UpdateProduct(offer.BattlePassProductID);
            _battlePassIAPButton.UpdateText();
        }
        if (_eliteBattlePassIAPButton is not null && offer is not null)
        {
            _eliteBattlePassIAPButton.UpdateProduct(offer.EliteBattlePassProductID);
            _eliteBattlePassIAPButton.UpdateText();
        }
        FillBonusTexts();

        var milestones = MilestoneSettings.Instance;
        var season = MonetizationSettings.Instance.LiveEventData.CurrentEventId;
        var state = milestones.GetUserMilestoneData(season);
        _alreadyHave?.SetActive(state.Pass);
        // The passes are sold for money alone: the design's gold buttons stay down.
        _buy?.Object.SetActive(false);
        _buyBundle?.Object.SetActive(false);
        var last = milestones.MilestoneData.GetValueOrDefault(season)?.PassItemArray?.LastOrDefault();
        _target3DItem = last is null
            ? null
            : InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(last.ItemId);
        if (_target3DItem is { } item)
            PassPrizeModel.Request(item, RenderTypes.UI3DRender, _3DParent, OnRenderArrived);
    }

    public void OnClickInfoButton() => _infoPanelObject?.SetActive(_infoPanelObject.ActiveSelf != true);

    /// <summary>The pass buttons buy through the store; the popup makes way for what the purchase shows.</summary>
    public void BuyPass() => ClosePopup();

    public void BuyPassBundle() => ClosePopup();

    public void OnResultPurchaseEventPass(string _) { }

    public void OnErrorPurchaseEventPass(string _) { }

    /// <summary>Puts a value in a text's place; in a language read from the right, both are turned first.</summary>
    public static string ReplaceKey(string source, string value) =>
        Loc.IsRightToLeft
            ? source.Replace(Reversed(KeyPlaceholder), Reversed(value), StringComparison.Ordinal)
            : source.Replace(KeyPlaceholder, value, StringComparison.Ordinal);

    public override void MoveToPool()
    {
        _renderRawImage.DestroyScene();
        base.MoveToPool();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _infoButton?.Clicked.Add(OnClickInfoButton);
        var offers = MonetizationSettings.Instance;
        // The offer is chosen again before the elite button takes its value, so that its crossed-out price and the
        // value tag that Init writes speak of the same offer.
        offers.UpdateBattlePassOfferData();
        if (_eliteBattlePassIAPButton is not null && offers.BattlePassOfferData is { } offer)
            _eliteBattlePassIAPButton.HowMuchValue = offer.Value;
        if (_uiTextRemainingTimeCounter is not null)
        {
            var season = MilestoneSettings.Instance.MilestoneData.GetValueOrDefault(
                offers.LiveEventData.CurrentEventId
            );
            _uiTextRemainingTimeCounter.Initialize(
                season?.EndTime ?? DateTime.MinValue,
                minutes: false,
                seconds: false
            );
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (TopBar.IsLoaded)
            TopBar.Instance.Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (TopBar.IsLoaded)
            TopBar.Instance.Object.SetActive(true);
        _infoButton?.Clicked.Clear();
        base.OnDestroy();
    }

    private void FillBonusTexts()
    {
        var live = MonetizationSettings.Instance.LiveEventData;
        var levels = live.PremiumPassInstantLevelBonus.ToString(CultureInfo.InvariantCulture);
        if (_rightPremiumPassInstantBonusText is not null)
            _rightPremiumPassInstantBonusText.Text = ReplaceKey(Loc.Text("FW_PassPopups/EliteLevels"), levels);
        if (_rightPremiumPassInstantBonusShortText is not null)
            _rightPremiumPassInstantBonusShortText.Text = "+" + levels;
        if (_leftPremiumPassBonusPrizeText is not null)
            _leftPremiumPassBonusPrizeText.Text = ReplaceKey(
                Loc.Text("FW_PassPopups/PremiumLevel"),
                live.PremiumPassMinWeaponLevel.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>What the elite pack is worth against its price, said once it is worth more than that.</summary>
    private void ShowValue(float value)
    {
        if (_valueTagLocText is not { } line)
            return;
        line.Object.SetActive(value > 1);
        line.Text = ReplaceKey(_valueTagLoc, value.ToString(CultureInfo.InvariantCulture));
    }

    private void OnRenderArrived(UIRenderViewMono view)
    {
        if (IsDestroyed || !Object.ActiveInHierarchy || _target3DItem is not { } item)
        {
            Utility.MoveToPool(view);
            return;
        }
        PassPrizeModel.Show(_renderRawImage, view, item, VFXSettings.Instance.UpgradePopupLayerAnimationData);
    }

    private static string Reversed(string text) => string.Concat(text.Reverse());
}
