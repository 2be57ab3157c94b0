/*
 * Presents granted rewards, unlocks, upgrades and purchases on overlays in two main ways. Classic
 * lines pass through the EnqueueClassicReward methods into one list, and DequeueClassicReward
 * takes the first only while nothing blocks it; the close callback then asks for the next. Unlocks
 * and upgrades skip the list and open at once through StartRewardShow, which counts them until
 * they close, and that close asks the list to go on. One waiting routine follows a burst of them
 * and may end in offers. Whatever sets _isShowingClassicOverlay must end in
 * OnClassicRewardShowOverlayClosed, or the list stands still.
 */
namespace Fenwick.Game.Menu.Framework.Overlays;

/// <summary>
/// Every grant reaches the player here. Lines of a reward wait in one queue and show one at a time; a new item gets
/// an overlay of its own, which holds the queue until it is closed.
/// </summary>
public sealed partial class UITranscationSettings
{
    private const string CurrencyPrefix = "Currency_";
    private const float CurrencyStaggerSeconds = 2;

    private readonly List<PlayfabItemContent> _toBeShownClassicOverlayContents = [];
    private Func<UIOverlayClassicRewardShow> _uiOverlayClassicRewardShow = UIOverlayClassicRewardShow.Build;
    private Func<UIOverlayRewardAttachmentShow> uiOverlayRewardAttachmentShow = UIOverlayRewardAttachmentShow.Build;
    private Func<UIOverlayRewardItemShow> uiOverlayRewardItemUnlockShowPrefab = () =>
        UIOverlayRewardItemShow.Build(UIOverlayRewardItemShow.Kind.Unlock);
    private Func<UIOverlayRewardItemShow> uiOverlayRewardItemUnlockKnownShowPrefab = () =>
        UIOverlayRewardItemShow.Build(UIOverlayRewardItemShow.Kind.UnlockKnown);
    private Func<UIOverlayRewardItemShow> uiOverlayRewardItemUpgradeShowPrefab = () =>
        UIOverlayRewardItemShow.Build(UIOverlayRewardItemShow.Kind.Upgrade);
    private Func<UIOverlayPurchasedShow> _uiOverlayPurchasedShow = UIOverlayPurchasedShow.Build;
    private UIOverlayRewardShow? _instantiatedUIOverlayRewardShow;

    /// <summary>
    /// Unlock and upgrade overlays alive. Several may be open at once while the field above holds only the last, and
    /// the queue must wait for all of them.
    /// </summary>
    private int _aliveRewardShowCount;
    private bool _isShowingClassicOverlay;
    /// <summary>
    /// One completion for the whole queue, not one for each line; the next classic close takes it
    /// and clears it.
    /// </summary>
    private Action? _onClassicRewardShowOverlayClosed;
    /// <summary>
    /// Shared by unlocks and upgrades, so that a burst of them starts one waiting routine and not
    /// one for each overlay.
    /// </summary>
    private bool _offerCoroutineRunning;

    public Sprite SubscriptionSprite = Icons.Crown;
    public Sprite FenwickPassSprite = Icons.Medal;
    public Sprite FenwickElitePassSprite = Icons.Trophy;
    public Sprite FenwickEliteDescriptionSprite = Icons.Sparkle;
    private AudioComponent? _premiumBuySfx = AudioComponent.Of("ui/unlock");
    private AudioComponent? _battlePassBuySfx = AudioComponent.Of("ui/reward");
    private AudioComponent? _battlePassBuyEliteSfx = AudioComponent.Of("match/rank-up");

    /// <summary>A road waits on this before it moves on to its next step.</summary>
    public bool isShowingClassicOverlay => _isShowingClassicOverlay;

    /// <summary>Missions wait on this before they show their progress.</summary>
    public bool IsShowingRewardBusy => IsRewardShowAlive || _isShowingClassicOverlay;

    private bool IsRewardShowAlive => _aliveRewardShowCount > 0;

    public void ShowUnlockedItem(PlayfabItemContent content, bool known)
    {
        if (content.CatalogItem?.ItemClass == Keys.ItemClass.Attachment)
            ShowUnlockedAttachment(content, known);
        else
            ShowUnlockedItemAll(content, known);
    }

    public void ShowUnlockedItem(IUpgradableItem item, bool known) =>
        ShowUnlockedItem(new PlayfabItemContent($"{item.GlobalID}", 1), known);

    public void ShowUnlockedAttachment(PlayfabItemContent content, bool known) =>
        ShowUnlock(content, uiOverlayRewardAttachmentShow);

    public void ShowUnlockedItemAll(PlayfabItemContent content, bool known) =>
        ShowUnlock(content, known ? uiOverlayRewardItemUnlockKnownShowPrefab : uiOverlayRewardItemUnlockShowPrefab);

    public void ShowUpgradedItem(IUpgradableItem upgradableItem)
    {
        StartRewardShow(uiOverlayRewardItemUpgradeShowPrefab, new($"{upgradableItem.GlobalID}", 1));
        if (!_offerCoroutineRunning)
            Routine.Start(WaitForRewardShows(offerAfter: false), owner: this);
    }

    /// <summary>
    /// Lines without a catalog item are dropped. A line goes to the queue unless the caller marks
    /// it as currency only, it carries a currency and no purchase flow is active; then it is shown
    /// alone, outside the queue.
    /// </summary>
    public void EnqueueClassicReward(PlayfabItemContent content, bool onlyCurrency, int currencyIndex)
    {
        if (content.CatalogItem is null)
            return;
        if (
            !onlyCurrency
            || content.Currency == CurrencyTypes.None
            || MainMenuFlowSettings.Instance.IsPurchaseFlowActive
        )
        {
            AddMerged(content);
            // The first of several currencies shows now and the others are spaced by their index:
            // 1 waits 2 seconds, 2 waits 4.
            DequeueClassicReward();
        }
        else if (currencyIndex != 0)
            Routine.After(CurrencyStaggerSeconds * currencyIndex, () => ShowCurrencyAlone(content), owner: this);
        else
            ShowCurrencyAlone(content);
    }

    public void EnqueueClassicReward(params PlayfabItemContent[] contents)
    {
        // The whole batch is added before anything is taken out, so that repeated items merge
        // first: 5 and 10 of one item show as a single 15. Taking a line out inside the loop could
        // show the 5 by itself.
        foreach (var content in contents)
            if (content.CatalogItem is not null)
                AddMerged(content);
        DequeueClassicReward();
    }

    /// <summary>Shows every line apart, and calls back when the first of them closes.</summary>
    public void EnqueueClassicReward(Action? onCompleted, params PlayfabItemContent[] contents)
    {
        // Stored before the queue moves, because a chest that cannot be opened closes within
        // DequeueClassicReward, and that close already looks for the completion.
        _onClassicRewardShowOverlayClosed = onCompleted;
        // Added without AddMerged, so two lines of the same item in this call stay two overlays.
        _toBeShownClassicOverlayContents.AddRange(contents.Where(content => content.CatalogItem is not null));
        DequeueClassicReward();
    }

    /// <summary>Shows what a bundle brought, once it has been granted and applied to the player.</summary>
    public void ShowBundleItemVisuals(string bundleItemId, bool isPurchase = false)
    {
        if (BundleOf(bundleItemId) is not { } bundle)
            return;
        List<PlayfabItemContent> unlocks = [],
            classic = [];
        foreach (var line in bundle.ItemDictionary.Values)
            switch (line.CatalogItem?.ItemClass)
            {
                // Needs the inventory as it stands after the grant. A bundle line of 10 with 10
                // owned counts as an unlock; with 25 owned, some were there before, so it goes to
                // the classic queue. An item with no known number of uses goes there too.
                case Keys.ItemClass.Weapon
                or Keys.ItemClass.Character
                or Keys.ItemClass.Armor
                or Keys.ItemClass.Attachment:
                    // It came with this bundle when the bundle brought all there is of it.
                    var owned = PlayfabLocalLayer.Instance.GetItem(line.ItemId).RemainingUses;
                    (owned is { } uses && line.Count >= uses ? unlocks : classic).Add(line);
                    break;
                // Helmets count as unlocks without a look at what is owned. Classes that no case
                // names show nothing here.
                case Keys.ItemClass.Helmet:
                    unlocks.Add(line);
                    break;
            }
        // Looks at the whole bundle, not just the unlocks, so a weapon that ends up in the classic
        // queue still keeps new attachments from opening overlays of their own. Attachments in the
        // classic list are shown either way.
        var hasWeapon = bundle.ItemDictionary.Values.Any(line => line.CatalogItem?.ItemClass == Keys.ItemClass.Weapon);
        // Unlocks open before the classic lines are queued; while one of them is alive, the lines
        // below only collect and merge.
        foreach (var line in unlocks)
            if (!(hasWeapon && line.CatalogItem?.ItemClass == Keys.ItemClass.Attachment))
                ShowUnlockedItem(line, known: true);
        foreach (var line in classic)
            EnqueueClassicReward(line, false, 0);
        // Passing false for onlyCurrency sends the amounts through the queue, so they take their
        // turn after the items instead of showing at once.
        foreach (var (currency, amount) in bundle.CurrencyValues)
            EnqueueClassicReward(
                new PlayfabItemContent(CurrencyPrefix + PlayerInventoryHelper.ToKey(currency), amount)
                {
                    OrderInChest = 0,
                },
                false,
                0
            );
    }

    public void ShowOverlayPremiumPurchasedShow(string itemId) =>
        ShowPurchase(
            SubscriptionSprite,
            "FW_PopupWindow/Subscription/Purchase/Title",
            elite: false,
            description: null,
            pass: false,
            closeAfter: 3,
            _premiumBuySfx
        );

    public void ShowOverlayBattlePassPurchasedShow(string itemId) =>
        ShowPurchase(
            FenwickPassSprite,
            "FW_PopupWindow/BattlePass/Purchase/FenwickPass",
            elite: false,
            description: null,
            pass: true,
            closeAfter: 3,
            _battlePassBuySfx
        );

    /// <summary>
    /// The level bonus is put in after translation, so each language places the marker where its
    /// sentence needs it and the number follows the live event data.
    /// </summary>
    public void ShowOverlayBattlePassElitePurchasedShow(string itemId) =>
        ShowPurchase(
            FenwickElitePassSprite,
            "FW_PopupWindow/BattlePass/Purchase/FenwickElitePass",
            elite: true,
            Utility
                .Translate("FW_PopupWindow/BattlePass/Purchase/FenwickElitePass/Description")
                .Replace(
                    "[PremiumPassInstantLevelBonus]",
                    $"{MonetizationSettings.Instance.LiveEventData.PremiumPassInstantLevelBonus}"
                ),
            pass: true,
            closeAfter: 6,
            _battlePassBuyEliteSfx
        );

    /// <summary>Shows the next line of the queue, unless something is on screen that it must wait for.</summary>
    public void DequeueClassicReward()
    {
        if (_isShowingClassicOverlay || IsRewardShowAlive)
            return;
        if (_toBeShownClassicOverlayContents is not [var next, ..])
        {
            CurrencyAnimationPlacement.LastCurrencyTransform = null;
            return;
        }
        // The line leaves the list and the flag goes up before anything opens. OpenChest may close
        // at once, and a flag raised after that would never come down.
        _toBeShownClassicOverlayContents.RemoveAt(0);
        _isShowingClassicOverlay = true;
        // A chest opens for real only while no inbox window exists; otherwise it is shown as a
        // classic line like the rest.
        if (
            next.CatalogItem?.ItemClass == Keys.ItemClass.Chest
            && !WindowSettings.Instance.IsWindowExist(WindowTypes.InboxWindow)
            && MainMenuFlowSettings.Instance is { } flow
        )
        {
            flow.ReceivedChestCountFromFlow = next.Count;
            OpenChest(next);
            return;
        }
        Template.Under(Transform, _uiOverlayClassicRewardShow).Init(next, OnClassicRewardShowOverlayClosed);
    }

    /// <summary>A pack of currency sold for real money bundles its amount without being a bundle of the catalog's.</summary>
    private static CatalogBundleData? BundleOf(string itemId)
    {
        if (PlayfabDataManager.Instance.BundleDatas.TryGetValue(itemId, out var bundle))
            return bundle;
        if (StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(itemId)?.Bundle is not { } contents)
            return null;
        var made = new CatalogBundleData(itemId, contents.BundledItems, contents.BundledVirtualCurrencies);
        made.ConvertBundleToSmartObject();
        return made;
    }

    private void OpenChest(PlayfabItemContent line)
    {
        // A chest that nothing can open would hold the queue for good.
        if (!Enum.TryParse<ChestTypes>(line.ItemId, out var chest) || chest == ChestTypes.NONE)
        {
            Log.Warning($"No chest opens for the reward {line.ItemId}; it is left out.");
            // Treated as a close, which lowers the flag that DequeueClassicReward raised and moves
            // on to the next line.
            OnClassicRewardShowOverlayClosed();
            return;
        }
        StoreChestSettings.Instance.OpenChest(
            chest,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            _ => OnClassicRewardShowOverlayClosed()
        );
    }

    /// <summary>The close of whatever the classic queue showed: the queue goes on, and the completion stored with it runs once.</summary>
    public void OnClassicRewardShowOverlayClosed()
    {
        // The flag must fall first, or DequeueClassicReward would return at once. If another line
        // waits, the flag is up again before the event and the completion run, so listeners see
        // the queue as still busy.
        _isShowingClassicOverlay = false;
        DequeueClassicReward();
        EventManager.Send(EventClassicRewardShowUIClosed.Create());
        var completed = _onClassicRewardShowOverlayClosed;
        // Cleared before the call, so that a completion which queues rewards with a completion of
        // its own does not have the new one wiped.
        _onClassicRewardShowOverlayClosed = null;
        completed?.Invoke();
    }

    /// <summary>
    /// Raises the count of the queued object itself and keeps its place in the list. A line already
    /// on screen has left the list, so a later grant of the same item becomes a new line.
    /// </summary>
    private void AddMerged(PlayfabItemContent content)
    {
        if (_toBeShownClassicOverlayContents.Find(queued => queued.ItemId == content.ItemId) is { } same)
            same.Count += content.Count;
        else
            _toBeShownClassicOverlayContents.Add(content);
    }

    /// <summary>
    /// Leaves _isShowingClassicOverlay alone: the queue does not wait for this overlay, and its
    /// close neither moves the queue on nor runs the stored completion.
    /// </summary>
    private void ShowCurrencyAlone(PlayfabItemContent content) =>
        Template
            .Under(Transform, _uiOverlayClassicRewardShow)
            .Init(
                content,
                () =>
                {
                    CurrencyAnimationPlacement.LastCurrencyTransform = null;
                    EventManager.Send(EventClassicRewardShowUIClosed.Create());
                }
            );

    private void ShowUnlock<T>(PlayfabItemContent content, Func<T> template)
        where T : UIOverlayRewardShow
    {
        // Only an item that the catalog knows gets red dots, one by its id and one by its class;
        // the overlay opens in either case.
        if (content.CatalogItem is { } item)
        {
            RedDotSettings.Instance.Add([RedDotMainCategory.UnlockedItemIdBased], item.ItemId);
            RedDotSettings.Instance.Add([RedDotMainCategory.UnlockedItemClassBased], item.ItemClass);
        }
        StartRewardShow(template, content);
        // Recorded before the waiting routine starts, since that routine ends by asking for the
        // new-item offers.
        MonetizationSettings.Instance.AddUnlockedItem(content.ItemId);
        if (!_offerCoroutineRunning)
            Routine.Start(WaitForRewardShows(offerAfter: true), owner: this);
    }

    private void StartRewardShow<T>(Func<T> template, PlayfabItemContent content)
        where T : UIOverlayRewardShow
    {
        var overlay = Template.Under(Transform, template);
        _instantiatedUIOverlayRewardShow = overlay;
        // Counted before Init hands over the close callback, so the matching decrement cannot come
        // first. The overlay's Close clears the callback after running it, which keeps it to one
        // decrement for each overlay.
        _aliveRewardShowCount++;
        overlay.Init(content, () => OnRewardShowClosed(overlay));
    }

    private void OnRewardShowClosed(UIOverlayRewardShow overlay)
    {
        _aliveRewardShowCount--;
        // Only the latest overlay is held here. With A and then B open, closing A takes the count
        // from 2 to 1, leaves B in the field, and the queue still waits; closing B brings 0 and
        // lets it go on.
        if (_instantiatedUIOverlayRewardShow == overlay)
            _instantiatedUIOverlayRewardShow = null;
        // Lines that came while it was open have waited for it.
        DequeueClassicReward();
    }

    /// <summary>
    /// Once a burst of unlocks is over and nothing else shows, the new-item offers have their turn, after any chest.
    /// An upgrade offers nothing, so it waits for no chest.
    /// </summary>
    private IEnumerable<Wait> WaitForRewardShows(bool offerAfter)
    {
        _offerCoroutineRunning = true;
        // No gap shows between queued lines, because a close lowers the flag and raises it for the
        // next line within one call. The condition therefore holds only once the queue has run
        // dry.
        yield return Wait.Until(() =>
            !IsRewardShowAlive
            && !_isShowingClassicOverlay
            && (!offerAfter || ChestControllerSettings.Instance.CurrentChestType == ChestTypes.NONE)
        );
        if (offerAfter)
            MainMenuFlowSettings.Instance.ShowOffers(MonetizationPlacements.NewItemUnlocked);
        // Lowered after ShowOffers, so an unlock raised during that call starts no second routine.
        _offerCoroutineRunning = false;
    }

    /// <summary>
    /// A null description also turns off the arrows and the description's picture. The overlay is
    /// neither counted nor flagged, so the reward queue does not wait for it.
    /// </summary>
    private void ShowPurchase(
        Sprite picture,
        string title,
        bool elite,
        string? description,
        bool pass,
        float closeAfter,
        AudioComponent? sound
    )
    {
        Template
            .Under(Transform, _uiOverlayPurchasedShow)
            .Init(
                picture,
                Utility.Translate(title),
                elite,
                description is not null,
                description ?? "",
                showDescriptionArrows: description is not null,
                pass,
                closeAfter,
                description is null ? null : FenwickEliteDescriptionSprite
            );
        if (sound is not null)
            SoundSettings.Instance.PlaySound(sound);
    }
}
