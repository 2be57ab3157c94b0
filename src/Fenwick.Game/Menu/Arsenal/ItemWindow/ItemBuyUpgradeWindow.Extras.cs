namespace Fenwick.Game.Menu.Arsenal.ItemWindow;

// The trial match, the rent panel and the row of fitted attachments.
public sealed partial class ItemBuyUpgradeWindow
{
    private SceneObject? _rentPanel;
    private RoutineHandle? _rentTimerCoroutine;

    public void OnClickTrial()
    {
        MatchMakingSettings.Instance.MapLoading = false;
        ItemTrialSettings.Instance.StartTrial(CurrentItem);
    }

    public void UpdateAttachments()
    {
        if (CurrentItem is not PlayerWeaponItem weapon)
        {
            _attachmentItemParent.SetActive(false);
            return;
        }
        if (weapon.WeaponData.IsConsumable || _currentAttachmentHolder is null)
            return;
        _currentAttachmentHolder.ChangeActiveAttachments(weapon.ActiveAttachmentIds);
        _attachmentItemParent.SetActive(true);
        _currentWeaponAttachmentsDic.Clear();
        foreach (var attachment in weapon.ActiveAttachments)
            _currentWeaponAttachmentsDic[attachment.SlotType] = attachment;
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
        window.InitializeAttachments(_currentRender);
        window.ActiveAchievementSlot(slot);
        ChangeAttachmentWindowActivation(true);
    }

    public void ChangeAttachmentWindowActivation(bool isActive)
    {
        if (!isActive)
            WindowSettings.Instance.InstantiatedMainMenuCanvasView.ApplyWindowBaseChanged(this);
        _windowChangeAnimator.SetBool(InAttachmentWindow, isActive);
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

    public void UnfocusAttachment() =>
        (_renderRawImage.RenderScene as UI3DRenderWeaponInventoryInspectScene)?.UnfocusAttachment();

    private void OnClickAddAttachment()
    {
        if (CurrentItem is PlayerWeaponItem weapon)
            OpenAttachmentWindow(weapon.WeaponData, AttachmentSlotTypes.Sight);
    }

    private void OnAttachmentClick(PlayerAttachmentItem attachment) =>
        OpenAttachmentWindow(attachment.CatalogItemData.AttachmentData.Weapon, attachment.SlotType);

    private void PrepareRentPanel()
    {
        StopRentCountdown();
        // TODO(Economy/Store): the rent panel, once RentingSystem tells whether a rent is ready and what it costs.
        _rentPanel?.SetActive(false);
    }

    private void StopRentCountdown()
    {
        _rentTimerCoroutine?.Stop();
        _rentTimerCoroutine = null;
    }
}
