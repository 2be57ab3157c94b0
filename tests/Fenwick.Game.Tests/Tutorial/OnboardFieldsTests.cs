/*
 * Guards the field names of the onboarding rules and of the components that follow them, using
 * reflection alone. Each row of the single theory pairs a type with a comma-separated list of
 * names, and the test splits the list and asks the type for a field of exactly that name. No rule
 * is created or read, so there is no game state to prepare and no order to keep. A field that is
 * renamed, removed or turned into a property fails its row even when the rest of the code still
 * compiles.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Tutorial;

/// <summary>
/// The names are plain strings, so renaming a field in code leaves its row behind and the test
/// reports it. Spelling and case must match exactly, odd ones such as _targetCampaing and
/// targetWindow included. Write the lists without spaces: Split does not trim, so "_a, _b" would
/// search for a name that begins with a space. Assert.All checks the whole list before failing and
/// so reports every missing name of a row at once. Field types and access are not compared, and a
/// newly added field goes unnoticed until its name is listed.
/// </summary>
public sealed class OnboardFieldsTests
{
    /// <summary>
    /// GetField finds nothing unless Instance is combined with Public or NonPublic, so all three
    /// flags are needed to reach fields of any access. Static fields and constants stay out of
    /// reach. Inherited public and protected fields are found, but reflection does not return a
    /// base class's private fields through a derived type; moving a listed field into a base class
    /// as private would therefore fail its row. An auto-property fails as well, because its backing
    /// field has a different name.
    /// </summary>
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What a designer sets on a rule or on the component that follows rules, and what they keep, are fields under their own names.</summary>
    [Theory]
    [InlineData(typeof(OnBoardAccountCreatedVersionCheck), "_versionNumber,_returnTrueIfDoesntHave,_checkType")]
    [InlineData(typeof(OnBoardAccountLifeTimeCheck), "_dayCount,_checkType")]
    [InlineData(typeof(OnBoardLoginCheck), "_dayPassed,_fromCreatedTime,_checkType")]
    [InlineData(typeof(OnboardAdjustCampaingCheck), "_targetCampaing,_notCampaing")]
    [InlineData(typeof(OnBoardCountryCheck), "_countriesToCheck,_countryStringArray,_stringDoesntContains")]
    [InlineData(typeof(OnBoardFacebookLinkedCheck), "_returnTrueIfNotLinked")]
    [InlineData(typeof(OnBoardLocalPlayerClanCheck), "_returnIfHasClan")]
    [InlineData(typeof(OnBoardPlayerCustomDataCheck), "_key,_value,_returnTrueifContains")]
    [InlineData(typeof(OnBoardAndCheck), "_onBoardItems")]
    [InlineData(typeof(OnBoardOrCheck), "_onBoardItems")]
    [InlineData(typeof(OnBoardReverseCheck), "_onBoardCheckArray,AndAndNotBoard")]
    [InlineData(
        typeof(OnBoardNewLanguageCheck),
        "_countriesToCheck,_ingameCheckLanguages,_systemCheckLanguages,_popupName,_returnFalseLanguageAlreadyExists"
    )]
    [InlineData(typeof(OnBoardNotificationPopupLastShownCheck), "_notificationTimeThreshold")]
    [InlineData(typeof(OnBoardFirebaseBool), "EditorResult,BooleanKey,ReturnReverse")]
    [InlineData(typeof(OnBoardHideSplash), "_dateTime,_reversed")]
    [InlineData(typeof(OnBoardQualityCheck), "_qualities,_returnTrueForTheseQualities")]
    [InlineData(typeof(OnBoardSubscriptionAgressiveCheck), "_showAgressive")]
    [InlineData(typeof(OnBoardNetworkStateCheck), "_returnTrueIfOffline,_countOfflineModeAsOnline")]
    [InlineData(typeof(OnBoardInLobbyCheck), "_returnTrueIfNotInLobby")]
    [InlineData(typeof(OnBoardInRoomCheck), "SetActiveIfInRoom")]
    [InlineData(typeof(OnBoardPlatformCheck), "_platformsToReturnTrue,MinSDKLevel")]
    [InlineData(typeof(OnBoardNetworkStatusCheck), "_states")]
    [InlineData(typeof(OnBoardCurrencyCheck), "_currencyType,_checkType,_count")]
    [InlineData(
        typeof(OnBoardPurchaserCheck),
        "_targetValidCount,_useBigger,_purchaserHide,_reversePurchaser,_useOnlyRawVTD,_onlyVTDVerified,_onlyVTDNotVerified,IsLockedBool"
    )]
    [InlineData(
        typeof(OnBoardSubscriberCheck),
        "_showWhenNotSubscriber,_showWhenPlayerWasPurchasedBefore,_showAlwaysIfOncePurchased"
    )]
    [InlineData(typeof(PlayfabUserInventoryRemainingUsesCheckOnBoard), "_itemId,_checkType,_remainingUsesTarget")]
    [InlineData(typeof(OnBoardHaveSkinsCheck), "_skinsToCheck,_returnTrueWhenThereIsAnyMissingPartInInventory")]
    [InlineData(typeof(OnBoardWeaponCheck), "_weaponData")]
    [InlineData(typeof(OnBoardWeaponLevelCheck), "_targetWeaponData,_targetLevel,CheckType")]
    [InlineData(typeof(OnboardItemLevelCheck), "_itemId,_level,_checkType")]
    [InlineData(typeof(OnBoardRentAvailabilityCheck), "_itemClass")]
    [InlineData(typeof(OnBoardRentSystemCheck), "ItemId,MaxHoursAfterRent")]
    [InlineData(typeof(OnBoardAdReadyCheck), "_placement,_returnTrueIsAdReady")]
    [InlineData(typeof(OnBoardLastUnlockedItemTypeCheck), "_lastItemCount,_targetClass,_isTrueOnce")]
    [InlineData(typeof(OnBoardSelectedItemClass), "_itemClass")]
    [InlineData(typeof(OnBoardSelectedItemId), "_itemId")]
    [InlineData(typeof(OnBoardSelectedItemRarity), "_itemRarity,_checkType")]
    [InlineData(typeof(DailyLimitReachedCheck), "_useRewardsGainedFromLastMatch")]
    [InlineData(typeof(OnBoardTimedItemCheck), "_targetIsMaximumCharge,_targetCount,_condition,_timedItemData")]
    [InlineData(typeof(OnboardLuckyLoons), "_condition,_state,_targetCount")]
    [InlineData(typeof(OnBoardGameSkinCheck), "TargetSkin")]
    [InlineData(typeof(OnBoardContainerCheck), "OnlyLastOne,Target")]
    [InlineData(typeof(OnBoardTierCheck), "_allOfTiers,_weaponType,_weaponTier,_checkingType")]
    [InlineData(typeof(OnBoardMainMenulFlowCheck), "_flowTypes")]
    [InlineData(
        typeof(OnBoardWindowCheck),
        "targetWindow,_panelUniqueId,_showIfWindowExist,_showGameObjectActivateState"
    )]
    [InlineData(typeof(OnBoardRedDotCheck), "RedDotCategory,_count,CheckType")]
    [InlineData(typeof(OnBoardScreenCountCheck), "_screen,_sessionCount,_checkType")]
    [InlineData(typeof(OnBoardScreenSessionBaseCountCheck), "_screen,_sessionCount,_checkType")]
    [InlineData(
        typeof(OnBoardItem),
        "_onBoardItems,_animator,_eventPurchaseValidate,_eventMainMenuWindowChange,_eventMainMenuWindowChangeClose,_eventPurchaseCompleted,_eventSubscriptionBuy,_eventPlayfabPurchaseComplete,_eventOneTimePurchaseAdded,_eventChestAnimationWatch,_eventChestInitialize,_tutorialChanges,_tutorialAwakeFunctionCalled,_milestoneChanges,_eventLocalPlayerClanSet,_doNotApplyChangestoGameObjectIfAnimator,nameOf,_initialized"
    )]
    [InlineData(typeof(OnBoardScript), "_targetScript")]
    [InlineData(typeof(OnBoardKillCheck), "_targetKillCount,_showIfSmallerThenTarget")]
    [InlineData(typeof(OnBoardLevelCheck), "_limit,_returnTrueIfSmallerThanLimit")]
    [InlineData(typeof(OnBoardLiveOfferActivation), "_lifeOfferData,IsLockedToBeTrue")]
    [InlineData(typeof(OnBoardLastSeenCheck), "_playerPrefsCheckType,_counterTimeSpan,IsLockedBool")]
    [InlineData(typeof(OnBoardPlacementCheck), "_placement,_showIfNotInPlacement")]
    [InlineData(typeof(OnBoardGameModeCheck), "_gameMode,_returnTrueIfNotTheGameMode")]
    [InlineData(typeof(OnBoardGameModeUnlockedCheck), "_gameMode,_returnTrueIfNotUnlocked")]
    [InlineData(typeof(OnboardHasCrosshair), "_showWhenNoCrosshair")]
    [InlineData(typeof(OnBoardScopeControl), "_showWhenScopeOff")]
    [InlineData(typeof(OnBoardDisconnectReasonCheck), "_disconnectReasons")]
    [InlineData(typeof(OnBoardMatchResultCheck), "_targetMatchResult")]
    [InlineData(typeof(OnBoardMatchResultCountCheck), "_targetMatchResult,_checkType,_showCount,_useTotalRoundCount")]
    [InlineData(typeof(OnBoardLastMatchKillCountCheck), "_count,CheckType")]
    [InlineData(
        typeof(OnBoardMilestoneCheck),
        "_targetCount,_useLiveEvent,_useLiveLeague,_milestoneId,_condition,_state"
    )]
    [InlineData(
        typeof(OnBoardLiveMilestoneCheck),
        "_targetCount,_setAsEventName,_eventName,_popupType,_condition,_state"
    )]
    [InlineData(typeof(OnBoardLiveMilestoneCurrentProgressionTypeCheck), "_popupType,_progressionTypes")]
    [InlineData(typeof(OnBoardOneTimePurhcaseCheck), "_itemId,_showIfCantBuy,IsLockedBool")]
    [InlineData(typeof(OnBoardPlayerStatisticCheck), "_targetCount,_playerPrefsCheckTypes,_statistic")]
    [InlineData(typeof(OnBoardEloCheck), "_eloDifference,_returnTrueIfEloIncreases")]
    [InlineData(typeof(OnBoardLeagueCheck), "_league,CheckType")]
    [InlineData(typeof(OnBoardGameFeatureUnlockedLeagueCheck), "_gameFeature")]
    [InlineData(typeof(OnBoardPassCheck), "ReturnTrueIfHasPass")]
    [InlineData(typeof(OnBoardMissionCheck), "_requiredMissions,_returnFalseWhenNotCollected")]
    [InlineData(typeof(OnBoardSessionCheck), "_sessionCount,_sessionType,_checkType")]
    [InlineData(typeof(OnBoardRandomize), "Chance,GenerateOnlyOnce,_generatedOnceResult")]
    [InlineData(
        typeof(OnBoardOnceInADay),
        "_name,_targetCount,_targetCountPurchaser,_checkType,_lastValue,_lastValueFrame"
    )]
    [InlineData(
        typeof(OnBoardDailyShowCountCheck),
        "_playerPrefsEntryName,_playerPrefsDateEntryName,_checkType,_dailyShowCount"
    )]
    [InlineData(typeof(OnBoardPlayerPrefsShowCheck), "_playerPrefsEntryName,_count,CheckType")]
    [InlineData(
        typeof(OnBoardPlayerPrefsRemainderShowCheck),
        "_playerPrefsEntryName,_remainderNumber,RemainderCheckType,_remainderResultCheck"
    )]
    [InlineData(typeof(OnBoardPlayerMadeDecisionCheck), "_playerPrefsEntryName")]
    [InlineData(typeof(OnBoardEventPassShowCount), "_checkType,_showCount")]
    [InlineData(typeof(OnBoardTimerCheck), "_timerHandler,_autoInitialize,_notInitializedValue,IsLockedBool")]
    [InlineData(
        typeof(OnBoardTutorialDataStateCheck),
        "_tutorialDataScriptableObjects,_targetState,_returnOnlyTrueWhenAllOfThemInSameState"
    )]
    [InlineData(
        typeof(OnBoardTutorialStepStateCheck),
        "_tutorialStepScriptableObjects,_targetState,_returnOnlyTrueWhenAllOfThemInSameState"
    )]
    public void Rules_keep_their_settings_and_state_in_fields(Type type, string names) =>
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
}
