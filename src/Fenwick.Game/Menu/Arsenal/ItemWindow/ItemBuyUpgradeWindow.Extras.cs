/*
 * Runs the side paths of the item window, which work on CurrentItem. PrepareRentPanel offers
 * either an ad or a price in hard currency, and both ways end in CompleteRent. UpdateAttachments
 * fills the attachment row; a click there goes through OpenAttachmentWindow, and
 * ChangeAttachmentWindowActivation hides the row and brings it back afterwards. Skins and the
 * trial close this window and pass their item on through shared settings.
 */
namespace Fenwick.Game.Menu.Arsenal.ItemWindow;

// The trial match, the rent panel and the row of fitted attachments.
public partial class ItemBuyUpgradeWindow
{
    /// <summary>
    /// Nothing is rented yet: the result of the ad arrives in OnRentAdWatched.
    /// </summary>
    public void OnClickRent() => AdSettings.Instance.ShowPlacement(Placements.WeaponRent, OnRentAdWatched);

    /// <summary>
    /// Checks the balance, takes the price locally, reports the spending to PlayFab and to the
    /// events, and only then rents. With a price of 50, a balance of 50 passes and leaves 0, while
    /// 49 opens the popup and returns before anything has changed.
    /// </summary>
    public void RentPurhase()
    {
        var price = RentingSystem.Instance.RentingSettings.VTDVerifiedRentHCPrice;
        // A currency missing from the dictionary counts as 0.
        if (Layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < price)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, price),
                new AnalyticParameter("ItemName", CurrentItem.CatalogDisplayName())
            );
            return;
        }
        // The local change takes a negative amount, while the spend request below takes the same
        // price as a positive one.
        Layer.ModifyCurrency(CurrencyTypes.HardCurrency, -price, true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.HardCurrency, price);
        EventManager.Send(
            EventSourceChange.Create(
                CurrentItem.CatalogDisplayName(),
                nameof(CurrencyTypes.HardCurrency),
                -price,
                ResourceEventItemTypes.Rent | ResourceEventItemTypes.PlayfabPurchase
            )
        );
        CompleteRent(false);
    }

    /// <summary>
    /// Both ways of renting meet here; isRewarded is true after a finished ad and false after a
    /// payment. The key is the GlobalID as text, and PrepareRentPanel must look the rent up by the
    /// same key.
    /// </summary>
    public void CompleteRent(bool isRewarded)
    {
        RentingSystem.Instance.Rent($"{CurrentItem.GlobalID}", isRewarded);
        Layer.EquipItem(CurrentItem);
        UpdateEquipState();
        UpdateUI();
    }

    private Button _skinsButton = null!;

    /// <summary>The weapon's skins, in a window of their own.</summary>
    public void OnClickSkins()
    {
        if (CurrentItem is not PlayerWeaponItem weapon)
            return;
        // OpenWindow takes only the window's type, so the weapon is left in the shared selection
        // before the skin window opens.
        InventorySettings.Instance.SelectedWeaponData = weapon.WeaponData;
        WindowSettings.Instance.CloseWindows();
        WindowSettings.Instance.OpenWindow(WindowTypes.WeaponSkinWindow);
    }

    /// <summary>Takes the item, at its start level, to a private game against bots on the range.</summary>
    public void OnClickTrial()
    {
        var trial = ItemTrialSettings.Instance;
        // Set before InitializeTrialItem, which takes no argument and so is not told the item
        // directly.
        trial.LastEquippedTrialItem = CurrentItem;
        AnalyticsSettings.Instance.AddAction(AnalyticsEvents.Trial, CurrentItem.CatalogDisplayName());
        trial.InitializeTrialItem();
        var settings = BRPlayerSettings.GetDefaultOrSavedSettings();
        (settings.AutoAimEnabled, settings.AutoFireEnabled) = (trial.AutoAim, trial.AutoFire);
        MatchMakingSettings.Instance.MapLoading = false;
        // The mode has to be chosen before the game is created below, because that call works from
        // the selected properties and is given only the privacy flag.
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TrialMap);
        WindowSettings.Instance.CloseWindowsExceptOne(WindowTypes.NetworkLobbyWindow);
        WindowSettings.Instance.OpenWindow(WindowTypes.NetworkLobbyWindow);
        GameModeSettings.Instance.CreateGameWithSelectedProperties(isPrivate: true);
    }

    public void UpdateAttachments()
    {
        // A count of 1 leaves nothing to choose between, so the button needs at least 2 skins and
        // a weapon that is not consumable.
        _skinsButton.Object.SetActive(
            CurrentItem is PlayerWeaponItem { WeaponData: { IsConsumable: false } shown }
                && InventorySettings.Instance.GetWeaponSkinCount(shown.ID) > 1
        );
        if (CurrentItem is not PlayerWeaponItem weapon)
        {
            _attachmentItemParent.SetActive(false);
            return;
        }
        if (weapon.WeaponData.IsConsumable || _currentAttachmentHolder is null)
            return;
        _currentAttachmentHolder.ChangeActiveAttachments(weapon.ActiveAttachmentIds);
        _attachmentItemParent.SetActive(true);
        // Cleared so that slots filled by the weapon shown before do not linger. If two
        // attachments share a slot, the later one wins.
        _currentWeaponAttachmentsDic.Clear();
        foreach (var attachment in weapon.ActiveAttachments)
            _currentWeaponAttachmentsDic[attachment.SlotType] = attachment;
        // A cell's place in the list is cast to its slot, so the order of the cells must follow
        // the numbers of AttachmentSlotTypes. The cell at index 2 shows the attachment whose slot
        // has the value 2, and is hidden if there is none.
        foreach (var (index, cell) in _attachmentItemList.Index())
        {
            var fitted = _currentWeaponAttachmentsDic.GetValueOrDefault((AttachmentSlotTypes)index);
            cell.Initialize(fitted, OnAttachmentClick);
            cell.Object.SetActive(fitted is not null);
        }
    }

    public void OpenAttachmentWindow(WeaponData weapon, AttachmentSlotTypes slot)
    {
        InventorySettings.Instance.SelectedWeaponData = weapon;
        WindowSettings.DisableAnimatedOpenning = true;
        var window = WindowSettings.Instance.GetWindow<AttachmentWindow>();
        // The window gets the current render before its slot is made active, and only then does
        // this window change its own state.
        window.InitializeAttachments(_currentRender);
        window.ActiveAchievementSlot(slot);
        ChangeAttachmentWindowActivation(true);
    }

    /// <summary>
    /// Closing does not simply show the row and the button again: UpdateAttachments decides anew,
    /// so changed attachments appear and a weapon with a single skin keeps its button hidden.
    /// </summary>
    public void ChangeAttachmentWindowActivation(bool isActive)
    {
        if (!isActive)
            WindowSettings.Instance.InstantiatedMainMenuCanvasView.ApplyWindowBaseChanged(this);
        _windowChangeAnimator.SetBool(h_bool_in_attachment_window, isActive);
        // The attachment window brings its own slots; the window's row and skins button would lie under its panel.
        if (isActive)
        {
            _attachmentItemParent.SetActive(false);
            _skinsButton.Object.SetActive(false);
        }
        else
            UpdateAttachments();
    }

    /// <summary>The attachment window's holder is this window's own; the one given is not used.</summary>
    public void FocusOnCurrentAttachment(
        AttachmentHolder? holder,
        PlayerAttachmentItem attachment,
        int currentActiveSlot
    ) =>
        (_renderRawImage.RenderScene as UI3DRenderWeaponInventoryInspectScene)?.FocusOnCurrentAttachment(
            _currentAttachmentHolder,
            attachment,
            (AttachmentSlotTypes)currentActiveSlot
        );

    /// <summary>
    /// If the render scene is of another kind, the cast gives null and the call does nothing.
    /// </summary>
    public void UnfocusAttachment() =>
        (_renderRawImage.RenderScene as UI3DRenderWeaponInventoryInspectScene)?.UnfocusAttachment();

    /// <summary>
    /// No slot was clicked here, so the window opens at the sight.
    /// </summary>
    private void OnClickAddAttachment()
    {
        if (CurrentItem is PlayerWeaponItem weapon)
            OpenAttachmentWindow(weapon.WeaponData, AttachmentSlotTypes.Sight);
    }

    /// <summary>
    /// The weapon comes from the attachment's own catalogue data, not from CurrentItem.
    /// </summary>
    private void OnAttachmentClick(PlayerAttachmentItem attachment) =>
        OpenAttachmentWindow(attachment.CatalogItemData.AttachmentData.Weapon, attachment.SlotType);

    /// <summary>
    /// Any result other than Finished leaves the item unrented.
    /// </summary>
    private void OnRentAdWatched(AdResultTypes result)
    {
        if (result == AdResultTypes.Finished)
            CompleteRent(true);
    }

    /// <summary>Renting serves an item that the player may buy but has not: it is lent for a few matches.</summary>
    private void PrepareRentPanel()
    {
        // Stopped before any of the returns below, or the countdown of the item shown before would
        // go on writing into the rent text.
        StopRentCountdown();
        if (_rentPanel is null)
            return;
        var item = CurrentItem;
        // An item without a definition fails the pattern and hides the panel, and characters are
        // left out even if their definition allows renting.
        var shown =
            item.Level == 0
            && item.AllRequirementsCompletedNextLevel
            && item.Definition() is { CanRented: true }
            && item.ItemClass != "Character";
        _rentPanel.SetActive(shown);
        if (!shown)
            return;
        var rent = RentingSystem.Instance.GetRentData($"{item.GlobalID}");
        var paying = AdsToBuyButton.VTDVerified;
        _rentButton.Object.SetActive(!paying);
        _rentBuyButton.Object.SetActive(paying);
        if (paying)
            _rentBuyButton.Init(
                new(CurrencyTypes.HardCurrency, RentingSystem.Instance.RentingSettings.VTDVerifiedRentHCPrice),
                RentPurhase,
                showSubscriberBenefits: true,
                activateInsufficientColor: true
            );
        // Three states follow: already rented, with the button off; ready, with the button on; and
        // waiting, with the button off and a countdown as the text.
        if (rent.RentEnabled)
        {
            SetRentInteractable(paying, false);
            _rentText.Text = Utility.Translate("FW_Arsenal/Renting/Rented");
        }
        else
        {
            SetRentInteractable(paying, rent.RentReady);
            if (rent.RentReady)
                _rentText.Text = Utility.Translate("FW_Arsenal/Renting/RentReady");
            else
                _rentTimerCoroutine = Routine.Start(RentCountdown(rent), owner: this);
        }
    }

    /// <summary>
    /// Only the button that PrepareRentPanel has shown is changed; the other one is hidden.
    /// </summary>
    private void SetRentInteractable(bool paying, bool interactable)
    {
        if (paying)
            _rentBuyButton.SetButtonInteractable(interactable);
        else
            _rentButton.Interactable = interactable;
    }

    /// <summary>
    /// The remaining time is read again on each pass, about a second apart. With 2.5 seconds left,
    /// the text is written at about 2.5, 1.5 and 0.5, and then the routine ends.
    /// </summary>
    private IEnumerable<Wait> RentCountdown(RentData rent)
    {
        var prefix = Utility.Translate("FW_Arsenal/Renting/TimeLeftForRent");
        while (rent.RemainingTimeTillNextFill.TotalSeconds > 0)
        {
            _rentText.Text = prefix + rent.TimeNextFillTimeString;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// May be called when no countdown runs; clearing the handle makes a second call do nothing.
    /// </summary>
    private void StopRentCountdown()
    {
        _rentTimerCoroutine?.Stop();
        _rentTimerCoroutine = null;
    }
}
