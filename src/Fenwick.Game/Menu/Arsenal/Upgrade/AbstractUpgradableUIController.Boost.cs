/*
 * Shows a running boost of the selected item and switches the screen between plain and boosted
 * stats. UpdateStats calls UpdateBoostArea, which hides the area once the boost has expired and
 * otherwise hands over to ChangeBoostPanelActivity for the panel, the countdown and the glow. The
 * glow arrives later through OnBoostedFXInstantiated, which checks that it is still wanted.
 * ChangeBoostPanelActivity reads _targetData, so that field must be set before the boost area is
 * refreshed.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade;

// A live boost lifts some items to a higher level for a while: the screen shows how long it lasts, and its button turns
// the shown stats to the boosted ones, with a glow about the item.
public abstract partial class AbstractUpgradableUIController<ScrollableData, ScrollablePlayerItem, ScrollViewType>
{
    private const RenderParentType BoostMaterials = (RenderParentType)999;

    /// <summary>
    /// The panel's visibility doubles as the toggle state: an open panel means boosted stats are
    /// shown, so a click asks for the plain ones. Without a panel the state counts as closed.
    /// </summary>
    public void OnBoostButtonClicked() => UpdateStats(true, !(_boostedInfoPanel?.ActiveInHierarchy ?? false));

    public void ChangeBoostPanelActivity(bool isBoosted)
    {
        // The previous countdown and glow go first, even when there is no panel, so that neither
        // carries on for an item that is no longer shown.
        StopBoostCountdown();
        EndBoostedFX();
        if (_boostedInfoPanel is null)
            return;
        _boostActivatedImage.SetActive(isBoosted);
        _boostedInfoPanel.SetActive(isBoosted);
        var target = _targetData!.PlayerItem;
        var boost = MonetizationSettings.Instance.GetItemBoostData($"{target.GlobalID}");
        if (boost is not null && _boostedArea is { ActiveInHierarchy: true })
        {
            var remaining = boost.EndDate - PlayfabDataManager.Instance.CurrentPlayfabServerTime;
            if (remaining <= TimeSpan.Zero)
            {
                _boostActivatedImage.SetActive(false);
                _boostedInfoPanel.SetActive(false);
                return;
            }
            _boostButtonTimeText.Text = remaining.GetDDHHMMSSTimeFormat(true);
            _updateBoostTimeCoroutineHandle = Routine.Start(BoostCountdown(boost.EndDate), owner: this);
        }
        if (!isBoosted)
            return;
        var boosted = Boosted(target, applyBoost: true);
        _boostButtonDescriptionText.Text = Utility
            .Translate($"FW_Info/{target.ItemClass}_Title")
            .Replace("[RARITY]", boosted.RaritySettings.LocalizeNameWithColors, StringComparison.Ordinal);
        var index = _scrollView.SelectedIndex;
        // The selected index may have no live cell, in which case the lookup yields a null Cell
        // and no glow is requested.
        if (
            _scrollView.LiveCells.FirstOrDefault(entry => entry.Index == index).Cell is { } cell
            && InventorySettings.Instance.BoostedFX is { } glow
        )
        {
            // Stored before the request, because the callback compares this id with the item then
            // shown.
            BoostActivatedItemId = $"{boosted.GlobalID}";
            GlobalRenderViewController<ClassicVFXRenderViewMono>.GetRenderIntoParent(
                glow,
                RenderParentType.ThirdPerson,
                RenderTypes.Effect,
                cell.ModelSpot,
                OnBoostedFXInstantiated,
                PlayerTeam.None,
                manageRenderActivity: true,
                BoostMaterials
            );
        }
    }

    public void OnBoostedFXInstantiated(ClassicVFXRenderViewMono effect)
    {
        // The selection may have changed or the panel closed since the request. Such an effect is
        // terminated here and never stored, so it cannot replace the glow of the current item.
        if (
            _boostedInfoPanel is { ActiveInHierarchy: true }
            && _targetData is { } shown
            && $"{shown.PlayerItem.GlobalID}" == BoostActivatedItemId
        )
        {
            _boostedFX = effect;
            effect.StartVFX(
                new() { VFXPlayType = VFXTypes.Start | VFXTypes.Loop, VFXTerminateType = VFXTerminateTypes.None }
            );
        }
        else
            effect.TerminateVFX();
    }

    /// <summary>The record shown with its boost: only characters and weapons are lifted.</summary>
    protected static IUpgradableItem Boosted(IUpgradableItem item, bool applyBoost) =>
        !applyBoost ? item
        : item is PlayerCharacterItem character ? character.GetBoostedVersionIfAvailable()
        : item is PlayerWeaponItem weapon ? weapon.GetBoostedVersionIfAvailable()
        : item;

    /// <summary>Step two of the refresh: the boost area, shown while a boost of the item runs.</summary>
    private void UpdateBoostArea(IUpgradableItem item, bool applyBoost)
    {
        if (_boostedArea is null)
            return;
        var boost = MonetizationSettings.Instance.GetItemBoostData($"{item.GlobalID}");
        if (boost is not null && PlayfabDataManager.Instance.CurrentPlayfabServerTime >= boost.EndDate)
        {
            EndBoostedFX();
            _boostedArea.SetActive(false);
            return;
        }
        // The area must be active before the next call, which starts the countdown only when the
        // area is active in the hierarchy. That call is also made without a boost, to clear the
        // last item's countdown and glow.
        _boostedArea.SetActive(boost is not null);
        ChangeBoostPanelActivity(applyBoost);
    }

    private void EndBoostedFX()
    {
        _boostedFX?.TerminateVFX();
        _boostedFX = null;
    }

    private void StopBoostCountdown()
    {
        _updateBoostTimeCoroutineHandle?.Stop();
        _updateBoostTimeCoroutineHandle = null;
    }

    private IEnumerable<Wait> BoostCountdown(DateTime end)
    {
        while (true)
        {
            // The wait comes first because ChangeBoostPanelActivity has already written the
            // starting time.
            yield return Wait.Seconds(1);
            var remaining = end - PlayfabDataManager.Instance.CurrentPlayfabServerTime;
            if (remaining <= TimeSpan.Zero)
            {
                // The end date has passed by now, so this refresh returns the stats to the plain
                // ones and UpdateBoostArea hides the area.
                UpdateStats(true, false);
                yield break;
            }
            _boostButtonTimeText.Text = remaining.GetDDHHMMSSTimeFormat(true);
        }
    }
}
