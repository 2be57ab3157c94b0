/*
 * Fills the card from a PopupDataHandler and opens the offer on a tap. Init copies the handler's
 * record into CurrentData, applies tile, colours and picture, then calls InitializeBundle, which
 * sets the timer, title and value and which derived cards can extend. A tap goes through _OnClick
 * to ShowOffer, either at once or, for an offer that opens the store, from the callback given to
 * ShowTranscation. The card's parts are nullable, and the steps skip a part that is not there.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>An offer's card in the showroom: its picture, title and value, and its countdown; a tap opens the offer.</summary>
public partial class ShowroomScrollViewUIItem_Popup : AbstractShowroomScrollViewUIItem
{
    private Label? _priceOff;
    private SceneObject? _priceOffPanel;
    private Label? _titleText;
    private Image? _icon;
    private LimitedTimeOfferView? _timerView;
    private SceneObject? _bestOffer;

    public List<Image?> CustomColorImageList = [];
    public List<Label?> CustomColorTextList = [];
    public Image? TileImage;

    /// <summary>The card's own copy of the offer's record, which is what a tap queues.</summary>
    public PopupData CurrentData = null!;

    /// <summary>The offer's own handler, which some cards pick their item into.</summary>
    protected PopupDataHandler? Handler { get; private set; }

    public override void Init(IShowroomData data)
    {
        // On a fresh card, data of another kind or a failed copy leaves CurrentData null, which
        // _OnClick and the derived Init methods test for before they go on.
        if (data is not PopupDataHandler handler)
            return;
        Handler = handler;
        try
        {
            CurrentData = handler.PopupData.ShallowCopy();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return;
        }
        if (TileImage is not null)
        {
            if (CurrentData.TileSprite is { } tile)
                TileImage.Sprite = tile;
            TileImage.Enabled = TileImage.Sprite is not null;
            // The tile joins the list before the image colours are applied below, or they would
            // miss it.
            CustomColorImageList.Add(TileImage);
        }
        foreach (var colour in CurrentData.CustomColorTextArray ?? [])
            colour.UpdateTexts(CustomColorTextList);
        foreach (var colour in CurrentData.CustomColorImageArray ?? [])
            colour.UpdateImages(CustomColorImageList);
        // A popup queued from its card shows whatever its rules say now.
        CurrentData.ResetOnboardCheckBase();
        // The first source that exists wins: a ready sprite, then an address to load, then the
        // ticket for a battle pass. With none of them the layout's picture stays.
        if (_icon is not null)
        {
            if (CurrentData.ShowroomSprite is { } sprite)
                _icon.Sprite = sprite;
            else if (CurrentData.ShowroomSpriteAdressable is { Length: > 0 } address)
                _icon.LoadSpriteInto(address);
            else if (CurrentData.MonetizationOfferPopupType == MonetizationOfferPopupTypes.Classic_BattlePass)
                _icon.Sprite = Icons.PassTicket;
        }
        InitializeBundle(CurrentData);
    }

    public virtual void InitializeBundle(PopupData data)
    {
        InitializeOfferTimer(data);
        if (
            StoreSettings.Instance.GetCatalogItemById(data.RuntimeIAPItemId ?? "") is
            { ItemClass: Keys.ItemClass.WeaponBundle }
        )
            InitializeTextsWeaponBundle(data);
        else
            InitializeGenericText(data);
    }

    /// <summary>
    /// Countdown and best-offer badge take turns: a timed offer shows the first, an untimed one the
    /// second.
    /// </summary>
    public void InitializeOfferTimer(PopupData data)
    {
        var timed = data.TimedOfferScriptableObject;
        if (timed is not null && _timerView is not null)
        {
            _timerView.ResetTimer(timed.TimerHandler);
            _timerView.Object.SetActive(true);
        }
        else
            _timerView?.Object.SetActive(false);
        _bestOffer?.SetActive(timed is null);
    }

    public void InitializeTextsWeaponBundle(PopupData data)
    {
        if (_titleText is not null)
        {
            var title = data.Title.ToString().ToUpper(Utility.LanguageCulture);
            var first = StoreSettings
                .Instance.GetCatalogItemById(data.RuntimeIAPItemId ?? "")
                ?.Bundle?.BundledItems.FirstOrDefault();
            // The first bundled item counts as a weapon only if its id parses as a byte: "12"
            // looks up weapon 12, while "300" or an empty bundle gives null and the title stands
            // alone.
            var weapon = byte.TryParse(first, out var id) ? InventorySettings.Instance.GetWeapon(id) : null;
            // Only a real-money bundle names its weapon. Title "PACK" and weapon "Falcon" give
            // "Falcon PACK", or "PACK Falcon" where the language runs right to left.
            _titleText.Text =
                data.CurrencyType != CurrencyTypes.RealMoney || weapon is null ? title
                : Loc.IsRightToLeft ? $"{title} {weapon.DisplayName}"
                : $"{weapon.DisplayName} {title}";
        }
        ShowValue(data);
    }

    public void InitializeGenericText(PopupData data)
    {
        // An empty title leaves the label's text as it is.
        if (_titleText is not null && data.Title.ToString() is { Length: > 0 } title)
            _titleText.Text = title.ToUpper(Utility.LanguageCulture);
        ShowValue(data);
    }

    public void _OnClick()
    {
        if (CurrentData is null)
            return;
        AnalyticsSettings.Instance.AddAction(AnalyticsEvents.Click + CurrentData.AnalyticName, 1);
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.ShowroomClick;
        if (CurrentData.OpenStoreWindowFromShowroom)
        {
            // ShowOffer runs from the callback on this path, so the return keeps the popup from
            // being queued a second time.
            UITranscationSettings.Instance.ShowTranscation(ShowOfferWithTranscation);
            return;
        }
        ShowOffer();
    }

    public void ShowOfferWithTranscation()
    {
        // Closing comes first, or it would also close the windows that ShowOffer opens; the
        // category is set before the store window opens.
        WindowSettings.Instance.CloseWindows();
        StoreSettings.Instance.TargetStoreCategory = CurrentData.ShowroomStoreCategory;
        ShowOffer(thenOpen: WindowTypes.StoreWindow);
    }

    protected void Hide() => Object.SetActive(false);

    protected void LoadIcon(string address)
    {
        // The address goes into the card's own copy too, so the record that a tap queues names the
        // same picture.
        CurrentData.ShowroomSpriteAdressable = address;
        _icon?.LoadSpriteInto(address);
    }

    /// <summary>
    /// The popup is queued and advanced to before the store window opens, if one was asked for.
    /// Last, the flow that _OnClick set to ShowroomClick goes back to None.
    /// </summary>
    private void ShowOffer(WindowTypes? thenOpen = null)
    {
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(CurrentData);
        window.NextPopup();
        if (thenOpen is { } type)
            WindowSettings.Instance.OpenWindow(type);
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.MainMenuShowRoom, ItemType.None);
        MainMenuFlowSettings.Instance.CurrentFlow = FlowTypes.None;
    }

    private void ShowValue(PopupData data)
    {
        _priceOffPanel?.SetActive(data.ValueOfPack > 0);
        if (_priceOff is not null)
            data.ValueLocalization(_priceOff);
    }
}
