/*
 * Carries an upgrade or purchase from the tap to the end of its animation. Upgrade first gives a
 * waiting offer the chance to take the tap, then has the local layer do the upgrade, stores the
 * item it returns in CurrentItem and passes the result to ProcessResult. That method either opens
 * a popup for what is missing or starts PlaySuccessEffects, and then redraws the window.
 * GameConfig.VFXBusy spans the whole run, so each path has to end by clearing it, either directly
 * or in OnUpgradeAnimationCompleted.
 */
namespace Fenwick.Game.Menu.Arsenal.ItemWindow;

// Buying and upgrading, and the show that follows.
public partial class ItemBuyUpgradeWindow
{
    /// <summary>
    /// Click handler of the buy button, for a first purchase as well as for later levels.
    /// </summary>
    public void Upgrade()
    {
        // Checked before VFXBusy is set, because this way out does not pass through ProcessResult
        // and nothing here would clear the flag again.
        if (CheckMonetizationOffer())
            return;
        GameConfig.VFXBusy = true;
        var result = Layer.Upgrade(CurrentItem, out var upgraded);
        // Must come before ProcessResult, which reads the item from CurrentItem and not from an
        // argument.
        CurrentItem = upgraded;
        ProcessResult(result, instantUpgrade: false);
    }

    /// <summary>True when a waiting upgrade offer for the item was shown instead of upgrading.</summary>
    public bool CheckMonetizationOffer()
    {
        // Level 0 means not owned yet, so a first purchase is not interrupted by an upgrade offer.
        if (CurrentItem.Level == 0)
            return false;
        var offers = MonetizationSettings.Instance;
        var id = $"{CurrentItem.GlobalID}";
        if (
            offers.GetRuntimeOfferWithIAPId(
                id,
                MonetizationOfferPopupTypes.Classic_UpgradeArmor,
                MonetizationOfferPopupTypes.Classic_UpgradeWeapon,
                MonetizationOfferPopupTypes.Classic_UpgradeCharacter
            )
            is not { } offer
        )
            return false;
        // The first tap on an item whose upgrade is on offer shows the offer, which ends with it.
        offer.PopupData.TimedOfferScriptableObject?.TimerHandler.Timer?.FinishEndTime();
        offer.PopupData.ResetOnboardCheckBase();
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(offer.PopupData);
        window.NextPopup(increaseCounter: true);
        // Dropped from the running offers and from the cache, so the lookup above finds nothing at
        // the next tap and the upgrade goes through.
        offers.RemoveRuntimeOfferWithIAPId(id);
        offers.RemoveOfferCacheWithIAPId(id);
        return true;
    }

    /// <summary>
    /// Answers an upgrade attempt, whose item must already be in CurrentItem. The instantUpgrade
    /// flag matters for missing currency alone: it makes the popup ask for the instant price in
    /// hard currency instead of the item's normal upgrade price.
    /// </summary>
    public void ProcessResult(UpgradeResult result, bool instantUpgrade)
    {
        var item = CurrentItem;
        switch (result)
        {
            case UpgradeResult.Success:
                UpdateButtons();
                PlaySuccessEffects(item);
                VibrationSettings.Instance.Vibrate(
                    Utility.IsNextLevelTierUpgrade(item) ? "UpgradeTier" : "UpgradeItem"
                );
                UpdateUI();
                break;
            case UpgradeResult.InsufficentCurrency:
                GameConfig.VFXBusy = false;
                StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                    instantUpgrade
                        ? new(CurrencyTypes.HardCurrency, item.CalculateUpgradableItemInstantUpgradeHCPrice())
                        : new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice),
                    new AnalyticParameter("ItemName", item.CatalogDisplayName(), "")
                );
                UpdateUI();
                break;
            case UpgradeResult.InsufficentPoint
            or UpgradeResult.InsufficentSpecialWeaponCard
            or UpgradeResult.InsufficentCharacterCard:
                GameConfig.VFXBusy = false;
                StoreSettings.Instance.OpenInsufficientPointPopup(
                    new(item.UpgradeCardType, item.UpgradeCardPrice),
                    new AnalyticParameter("ItemName", item.CatalogDisplayName(), "")
                );
                UpdateUI();
                break;
            default:
                GameConfig.VFXBusy = false;
                UpdateUI();
                break;
        }
    }

    /// <summary>
    /// Picks the show by what the new level means: a first unlock, a helmet, a new tier or a plain
    /// level. Where the stage is not an inspect scene the completion runs at once, as no animation
    /// would call it.
    /// </summary>
    private void PlaySuccessEffects(IUpgradableItem item)
    {
        var looks = VFXSettings.Instance;
        var scene = _renderRawImage.RenderScene as UI3DRenderWeaponInventoryInspectScene;
        // A first unlock: an item whose StartLevel is 3 lands here at level 3, and so does an item
        // that reaches level 1. It is revealed and equipped with no stage animation, so the busy
        // flag is cleared on the spot.
        if (item.Level == item.StartLevel || item.Level == 1)
        {
            UITranscationSettings.Instance.ShowUnlockedItem(
                new PlayfabItemContent($"{item.GlobalID}", 1, null),
                known: true
            );
            OnClickEquip();
            GameConfig.VFXBusy = false;
            return;
        }
        // Helmets return before the controls are disabled or faded, so the window stays usable
        // while the animation plays.
        if (item.ItemClass == "Helmet")
        {
            if (scene is null)
                OnUpgradeAnimationCompleted();
            else
                scene.UpgradeAnimation(item, OnUpgradeAnimationCompleted);
            if (_currentRender.Exists())
                looks.DOLayerAnimation(_currentRender, looks.UpgradeLayerAnimationData, item.RaritySettings.Color);
            return;
        }

        // Input stops at once, ahead of the fade, so a second tap cannot start another upgrade
        // during the animation. OnUpgradeAnimationCompleted turns it back on.
        if (_canvasGroup is { } window)
            window.Interactable = false;
        if (_buyButtonCanvasGroup is { } buy)
        {
            buy.Interactable = false;
            Tween.Fade(buy, 0, _buyButtonUpgradeAnimationFadeTime);
        }
        GameConfig.VFXBusy = true;
        if (Utility.IsCurrentLevelTierUpgrade(item))
        {
            Tween.Fade(_canvasGroup, 0, _tierAnimationBackgroundFadeTime);
            _windowChangeAnimator.SetTrigger(h_trigger_in_attachment_window);
            if (scene is null)
                OnUpgradeAnimationCompleted();
            else
                scene.UpgradeTierAnimation(item, OnUpgradeAnimationCompleted);
            if (_currentRender.Exists())
                looks.DOLayerAnimation(_currentRender, looks.UpgradeTierLayerAnimationData, item.RaritySettings.Color);
            SoundSettings.Instance.PlaySound(SoundSettings.Instance.IncreaseTierSfx);
            return;
        }
        if (scene is null)
            OnUpgradeAnimationCompleted();
        else
            scene.UpgradeAnimation(item, OnUpgradeAnimationCompleted);
        if (_currentRender.Exists())
            looks.DOLayerAnimation(_currentRender, looks.UpgradeLayerAnimationData, item.RaritySettings.Color);
        if (item is PlayerCharacterItem character)
            SoundSettings.Instance.PlayCharacterSound(
                SoundSettings.Instance.WeaponCharacterUpgradeSfx,
                character.CharacterData
            );
        else
            SoundSettings.Instance.PlaySound(SoundSettings.Instance.WeapoUpgradeSfx);
    }

    // The stage calls back even when the window has closed meanwhile, so that nothing stays busy.
    private void OnUpgradeAnimationCompleted()
    {
        // Also reached from paths that faded nothing, where setting full alpha and input again
        // changes nothing visible. The flag below is cleared outside this test because it is
        // global and outlives the window.
        if (this.Exists())
        {
            _canvasGroup.Interactable = true;
            Tween.Fade(_canvasGroup, 1, _tierAnimationBackgroundFadeTime);
            if (_buyButtonCanvasGroup is { } buy)
            {
                buy.Interactable = true;
                Tween.Fade(buy, 1, _buyButtonUpgradeAnimationFadeTime);
            }
        }
        GameConfig.VFXBusy = false;
    }
}
