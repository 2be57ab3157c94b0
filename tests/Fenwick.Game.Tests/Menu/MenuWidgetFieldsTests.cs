/*
 * Checks by reflection that menu widgets, windows and settings keep named fields, and that a popup
 * view's hook belongs to the base's virtual method. In the first theory each row gives a type and
 * a comma-separated list; the list is split and each name is looked up with the flags in All. The
 * second follows a method back to where it was first declared and expects the popup base there. No
 * widget is built and no frame is stepped, so the class needs no test base and open generic types
 * can stand in the rows.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Menu;

/// <summary>
/// A field renamed in a widget has to be renamed in its row too, as the lookup is by exact name and
/// case. Names are split at commas without trimming, so a space after a comma would become part of
/// the name. Where a list runs over several joined strings, the comma at the end of each piece
/// matters: "_rewardName" and "_rewardIcon" joined without it would be looked up as one name,
/// "_rewardName_rewardIcon". Only the name is checked, not the field's type, and Assert.All reports
/// all the missing names of a row together.
/// </summary>
public sealed class MenuWidgetFieldsTests
{
    /// <summary>
    /// Both Instance and Static are needed, since a lookup that names neither finds nothing, and
    /// NonPublic brings in private fields. Properties are not found by a field lookup, so turning a
    /// listed field into a property fails its row. Inherited instance fields are found unless they
    /// are private to the base, and inherited static ones are not found without FlattenHierarchy,
    /// so such names belong in the row of the type that declares them. The hook lookup uses the
    /// same flags and needs a method name without overloads.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What a template sets on the menu's small widgets is kept in fields under their own names.</summary>
    [Theory]
    [InlineData(typeof(VibratingButtonUIItem), "vibratingButtonType,_button")]
    [InlineData(typeof(GameInfoPanel), "Instance,_gameVersion,_playfabId,_networkVersion,_copied")]
    [InlineData(typeof(RewardedAdWatchButtonActivityController), "NotActiveGameObject")]
    [InlineData(typeof(RewardedAdWatchButtonBothActivityController), "ActiveGameObject")]
    [InlineData(typeof(UIVibrationHelper), "_vibrationType,_targetButton")]
    [InlineData(
        typeof(UIOverlayRewardAttachmentShow),
        "LastAttachmentData,PreviousAttachmentData,LastAttachmentHolder,_statsUIItemArray,_targetWeapon,_renderData"
    )]
    [InlineData(typeof(TextShortener), "WordCount,LineBreakIfMoreThan,_text,_currentText")]
    [InlineData(typeof(ScrollRectReset), "_scrollRect,_horizontalTarget,_verticalTarget")]
    [InlineData(typeof(ShowAfterTime), "_target,_time,_showComponentOnly,_withEffect,_componentToDisable")]
    [InlineData(
        typeof(RotatableUIElement),
        "_autoRotate,_axis,_rect,_image,_transform,_isDragging,_animatorActivation"
    )]
    [InlineData(
        typeof(ScrollRectAutoScroller),
        "_scrollRect,_scrollSpeed,_changeDirWithInput,_changeDirectionControlDelay"
    )]
    [InlineData(typeof(RandomSprite), "_playerPrefsKey,_spriteList,_target")]
    [InlineData(typeof(SimpleDragDrop), "_transformToMove")]
    [InlineData(typeof(FocusDifferentObject), "Target")]
    [InlineData(typeof(InventorySettings), "LoadingWeaponSprite")]
    [InlineData(typeof(TabViewUIItem), "_clickButton,_activatedGameObject,_targetGameObject,_targetGameObjectArray")]
    [InlineData(typeof(TabRuntimeActiveTextColorChangerUIMono), "_text,_image")]
    [InlineData(
        typeof(LanguageToggleUIItem),
        "_clickButton,_languageText,_languageCodeText,_hideWhenOnArray,_activateWhenOnArray,_isOn,_onClickAction"
    )]
    [InlineData(typeof(UISelector), "selectables,selectedColor")]
    [InlineData(
        typeof(ToggleUIItem),
        "_clickButton,_animator,_hideWhenOnArray,_activateWhenOnArray,h_isOn,_isOn,_onClickAction"
    )]
    [InlineData(typeof(AbstractToggleUIItem<>), "_toggle")]
    [InlineData(typeof(TopPanelTabButton), "_animator,_animatorHash,_targetWindow")]
    [InlineData(typeof(AbstractToggleUIController<,>), "_prefab,_parent,_toggleGroup,_instantiatedItemList")]
    [InlineData(typeof(SpecialScroll), "_centerOverrideSensivity")]
    [InlineData(typeof(CardGameView), "_cardGameZoneScrollViewUIControllerArray")]
    [InlineData(
        typeof(TimedUIItem_DailyLoginStreak),
        "_dailyMilestoneUIController,_dailyStreakMilestoneUIController,_monthlyMilestoneUIController"
    )]
    [InlineData(
        typeof(MainMenuCanvasView),
        "_currencyPanel,_hardCurrencyPanel,_softCurrencyPanel,_dismantleTokenPanel"
    )]
    [InlineData(typeof(DraggableUIElementHelper), "AnalyticsEventName")]
    [InlineData(typeof(MainMenuPopupShowPlaytimeRewardsUIItem), "_timerText,_milestoneName,_countdownCoroutine")]
    [InlineData(typeof(AbstractTimedUIItem<>), "Data")]
    [InlineData(typeof(TimedUIItem_StoreFreeChest), "_rewardedAdWatchButtonActivityController")]
    [InlineData(typeof(SpinItemView), "h_spin,h_skip")]
    [InlineData(typeof(AbstractShowroomScrollViewUIItem), "RectTransform")]
    [InlineData(
        typeof(MilestoneUIController),
        "_autoInitialize,_season,_milestoneScrollViewUIController,_isPreium,_setProgressTextsWithPrevDifference,"
            + "_currentProgress,_neededProgress,_milestoneCurrentLevel,_milestoneNextLevel,_currentLevelTextArray,"
            + "_firstLevelIcon,_progressEndObjects,_progressSlider,_slicedFillSlider,_firstFinishedButNotCollectedItem,"
            + "MilestoneItemContentArray,OnLatestViewedItemIdFound"
    )]
    [InlineData(
        typeof(MilestoneUIItem),
        "_isPass,_animator,_neededProgress,_typeNameText,_itemParent,_abstractPlayfabUIItem,"
            + "_isPlayfabUIItemUsedAsReference,_collectedItemViewArray,_inProgressItemViewArray,_finishedItemViewArray,"
            + "_inProgressOrFinishedItemArray,_itemTextArray,_collectableTextColor,_content,_collectAction"
    )]
    [InlineData(typeof(MilestoneScrollViewUIController), "_indexAddition,scroller,_cellTemplate")]
    [InlineData(
        typeof(DailyLoginStreakMilestoneUIController),
        "_loginStreakRewardType,_dailyLoginMilestoneController,_monthlyLoginMilestoneController,_cellTemplate,"
            + "_itemParentList,_predefineItems,_predefinedItemList,_breakStreakPopup,_blockerObject,_buffAnimationObject,"
            + "_boostDisplayName,_scrollRect,_leftPanelScrollRect,_dailyRewardsScrollRect,_monthlyRewardItems,"
            + "_createdUIItems,_itemsInstantiated,_instantiatedItemPages"
    )]
    [InlineData(
        typeof(MilestoneLoginStreakUIItem),
        "_loginStreakRewardType,_canvasGroup,_glowObject,_uiRarityBackground,_countText,_rewardsAnimator,"
            + "_animationStartDelayDuration,_currencyIcon,_shadowObjects,_selected,_lostStreakGroup,_redDot,OnClickButton,"
            + "PageIndex,_currentState"
    )]
    [InlineData(
        typeof(DailyLoginStreakRecoverPopup),
        "_dailyLoginStreakMilestoneUIController,_recoverStreakWithAd,_recoverStreakWithGold,_dayNumber,_rewardName,"
            + "_rewardIcon"
    )]
    [InlineData(typeof(MissionItem), "_animator,_requiredLoc,_leagueLoc,_missionRewards,_isClaimButtonClicked")]
    [InlineData(typeof(MissionPanel), "_battlePassXpInfoLocalizedKey,_missionTabMenusList,_initialMissionTab")]
    [InlineData(typeof(SeasonalMissionRemainingTimeCounter), "_endLocalizedString,_nextUpdateTime")]
    [InlineData(
        typeof(MissionProgressItem),
        "_animator,_destroyOnFinish,_claimableRaritySettings,_inProgressRaritySettings,"
            + "_isProgressAnimationAlreadyPlayed,_isProgressAnimationAlreadyFinished"
    )]
    [InlineData(typeof(UIOverlayMissionProgress), "_canvas,_backgroundAnimator,_missionPanel,_delayInterval")]
    [InlineData(typeof(InboxUIContentItem), "_areYouSurePopup,_archiveButton,_inboxTitleNewsForJson")]
    [InlineData(
        typeof(AbstractInboxCollectButton),
        "_rewardId,_oneTimePurchaseId,_collectButton,_claimTextObject,_claimedTextObject,_inboxTitleNewsForJson,"
            + "_allContents,_isInitialized"
    )]
    [InlineData(
        typeof(MilestoneSettings),
        "_milestonePlayfabUIItemList,_milestoneCollectSound,_missedRewardsPopup,_buyProgressPopup"
    )]
    [InlineData(
        typeof(DailyMilestoneSpinViewMono),
        "_milestoneSpinUIItem,_spinItemViewTemplate,_rewardMixDelay,_backgroundImage,_centerImage,_itemHolderImage,"
            + "_selectionImage,_spinSilhouetteImage,_animator,_itemsParent,_milestoneSpinViewData,"
            + "_instantiatedItemViewList,_gainedReward,_onSpinningComplete,_onShowingComplete,"
            + "_onSpinRewardClaimingVisualsOver,_spinningStart,_spinId,_progressionType,_analyticsReadyToSent,"
            + "_rewardClaimed,_hasInstantiatedContentItems,SpinStartedActivated,SpinCompleted,SpinActivated,_targetAngle"
    )]
    [InlineData(
        typeof(MilestoneSpinViewData),
        "_spinType,_autoSpin,_autoClose,_autoSpinDelay,_backgroundSprite,_centerSprite,_itemHolderSprite,"
            + "_selectionSprite,_spinSilhouetteSprite,_spinInstantiateSound,_spinEventStarted,"
            + "_SpinEventAnimationWaitForStart,_skipSound,_rewardSound"
    )]
    [InlineData(
        typeof(MilestoneLeagueUIItem),
        "_leagueAnimator,_progress,_rectTransform,_newRankLeaguePointBottom,_rankIcon,_progressionActiveObjectArray,"
            + "_selectedRank,_rectTrasformRef,_screenWidth,_isOnScreen,_isLeftOfTheScreen,_latestUpdatedAmount,"
            + "OnCellMoveOtherSideOfScreen"
    )]
    [InlineData(typeof(MilestoneLeagueUIItemMoveData), "_milestoneUIItem,_rectTransform,_isLeft")]
    [InlineData(typeof(MilestoneReferralUIController), "_milestoneReferralUIItemTemplate,_itemParent,_createdUIItems")]
    [InlineData(typeof(ReferralUIController), "_milestoneUIController")]
    [InlineData(typeof(SpinWindow), "_milestoneDailySpinUIController")]
    [InlineData(
        typeof(MilestoneDailySpinController),
        "_spinScrollUIScrollViewController,_spinButtonAnimator,_goBackButtonBlocker,_lockIcon,"
            + "_buttonsParentCanvasGroup,_freeButtonObject,_freeButtonText,_rewardedButtonObject,_iapButtonCanvasGroup,"
            + "_iapButton,_buttonNotAvailableObject,_buttonNotAvailableResetTimeObject,_buttonNotAvailableResetTimeText,"
            + "_bronzeRedDotHolder,_silverRedDotHolder,_goldRedDotHolder,_milestoneContents,_currentSpinMilestoneItem,"
            + "_hasCurrentMilestoneSpinUIItemSet,_countdownRoutine,_wasOpeningChest"
    )]
    [InlineData(typeof(SpinScrollUIScrollViewController), "_indexAddition,scroller,_cellTemplate,OnSelectedDataUpdate")]
    [InlineData(
        typeof(MilestoneSpinUIItem),
        "_dailyMilestoneSpinViewMono,_currentPosition,_isSpinning,OnStartSpin,OnCompleteSpin,OnVisualsOver"
    )]
    public void Menu_widgets_keep_their_settings_in_fields(Type type, string names) =>
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));

    /// <summary>A popup view's own hooks override the base's, so that whoever holds it as a popup view reaches them.</summary>
    [Theory]
    [InlineData(typeof(PopupRenderViewMonoPlayfabIAPBundleOffer), nameof(PopupRenderViewMono._AnimatonCompleted))]
    public void Popup_views_override_the_hooks_of_the_base(Type type, string hook) =>
        Assert.Equal(typeof(PopupRenderViewMono), type.GetMethod(hook, All)!.GetBaseDefinition().DeclaringType);
}
