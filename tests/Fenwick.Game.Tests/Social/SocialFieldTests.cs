/*
 * Pins the fields of the chat, friend, leaderboard and clan classes by reflection, so a field that
 * is renamed, removed or turned into a property fails a test even where the rest of the program
 * still compiles. Only type metadata is read: no listed class is instantiated, and no server or
 * home screen is needed. One test takes a type with a list of names and looks up each name by
 * itself. The other takes the chat message record alone and compares its whole sequence of public
 * instance fields. Neither looks at a field's type or value.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Social;

/// <summary>
/// A rename in a listed class has to be made in its row here as well, letter for letter, because
/// the lookup is case-sensitive. Unusual spellings such as RequestStatu or _anoucementPrice are the
/// identifiers themselves, and correcting one only here makes its lookup return null. Rows are
/// split at commas without trimming, so a space after a comma becomes part of the name. Where a
/// list runs over several string pieces, the comma at the join matters: "A,B," + "C" gives three
/// names, while "A,B" + "C" would look for A and BC.
/// </summary>
public sealed class SocialFieldTests
{
    /// <summary>
    /// GetField without flags finds public fields only, so the private ones in the rows need
    /// NonPublic, and naming any flags means that Instance or Static must be given too. Constants
    /// count as static fields and are found through Static. FlattenHierarchy is absent, so a static
    /// field declared on a base class is not found through a derived type, and a base class's
    /// private fields are not found either. Moving such a field up into a base class therefore
    /// fails its row. An auto-property fails as well, since its backing field does not carry the
    /// property's plain name.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The chat's records and its handler keep their state in fields under their own names.</summary>
    [Theory]
    [InlineData(
        typeof(NetworkChatData),
        "MessageCommandType,RoomCreationProperties,SenderId,FlagId,SentTime,NetworkChatChannel,IsPrivate,StringMessages,"
            + "SerializedMessage"
    )]
    [InlineData(
        typeof(NetworkChatHandler),
        "IsConnected,ClosedConnection,_chatClient,_isInitialized,_blockedUsers,_addedFriendsForOfflineAdding,"
            + "_disconnectRoutineRunning,_localPlayerState,_chatUpdateInterval,GlobalChannels,PrivateChannels,"
            + "LastUpdatedFriends,_eventNetworkChatStatusChanged,_connectedTime"
    )]
    [InlineData(
        typeof(NetworkChatChannelData),
        "ChannelName,PublishSubscribers,NetworkChatDataList,OnMessageCommand,OnPlayerSubscribedToChannel,"
            + "OnPlayerUnSubscribedToChannel,OnUpdateAllSubscribers,_subscribers"
    )]
    [InlineData(
        typeof(NetworkChatUIController),
        "CurrentChatChannelData,_sendWhenTextCompleted,_receivedNewMessages,_messageCommandTypes,_cellSize"
    )]
    [InlineData(typeof(EventNetworkChatStatusChanged), "ChatState")]
    [InlineData(typeof(NetworkChatUIItem), "CurrentNetworkChatData")]
    [InlineData(typeof(NetworkChatUIItem_GlobalChat), "OnClick,PopupPlace")]
    [InlineData(typeof(NetworkChatRoomTypeScriptableObject), "Id,Localization")]
    [InlineData(
        typeof(GlobalChatUIController),
        "_anoucementPrice,_anoucementDelay,_remainingAnnoucementTime,_currentLanguage,_currentRoomType"
    )]
    [InlineData(
        typeof(PlayerFriendData),
        "_compositeDisposable,_isLocalPlayer,PlayerReferance,ClanDataBasic,OtherClanOrderDictionary,_orderInClan,"
            + "OtherClanRoleDictionary,FacebookName,RequestStatu,TargetTeamForPrivateRoom,CountryCode,_statistics,"
            + "LeaguePoint,Tags,GlobalTags,_lastSeen,_roomInvitationStatus,LastRoomInvitationStatus,CreatedOnes,Statu,Elo"
    )]
    [InlineData(typeof(ContextPlayerFriendDatadEntry), "SelectedIndex,OnCellClicked")]
    [InlineData(typeof(FriendUIItem), "_animator,Details")]
    [InlineData(typeof(FriendUIScrollView), "_uiItem,_cellSize,Context")]
    [InlineData(
        typeof(GroupLobbyPlayerItem),
        "_availableFunctions,TargetTeam,_playerNameText,onClickButton,_hostStatus,_invitedStatus,_readyStatus,"
            + "_notReadyStatus,_addFriend,AddFriendIcon,_groupMember,_group,IsAvailable"
    )]
    [InlineData(
        typeof(GroupLobbyPanel),
        "_groupLobbyPlayerItems,_groupLobbyPlayerPrivateRoom,_ratioText,_matchmakingRoom,_privateRoom,"
            + "_redTeamMemberCountText,_blueTeamMemberCountText,_startButton,_startText,_startBGImage,_iAmReadyButton,"
            + "_iAmReadyText,_iAmReadyBGImage,_teamChangeButton,_teamChangeButtonImage,_targets,_changeButtonActivation"
    )]
    [InlineData(typeof(OnlineFriendsPanel), "_onlineFriends")]
    [InlineData(
        typeof(PlayfabSocializeSettings),
        "FriendPlayfabIdOnServer,FriendRequestSentAINames,SocializeWindowPanelType,CurrentMatchMakingMapIndex,"
            + "_lobbyInvitationPopUp,AreYouSureRemoveFriendPopup,_areYouSureToLeaveLobbyPopup,_friendDataPopupTemplate,"
            + "_friendDataPopupFunctionArray,PendingRequestItemTemplate,_enablingSocializeManagerOnboards"
    )]
    [InlineData(typeof(SocializeWindow), "AIPlayerInfos,_canUpdateFriendsData,_latestMemberType")]
    [InlineData(typeof(TabMenus), "Type,ActiveImage")]
    [InlineData(
        typeof(SocializeWindowFriendItem),
        "_availableFunctions,AddFriendIcon,_currentState,_donationParent,_donatedHC,_donatedSC"
    )]
    [InlineData(typeof(FriendDataPopupUI), "Instance,_parent,_functionUIArray,_parented")]
    [InlineData(typeof(FriendDataPopupUIFunction), "_lastReportTime")]
    [InlineData(
        typeof(LeaderboardSettings),
        "KillIconSprite,TrophyIconSprite,LocalPlayerNotPremiumColor,LocalPlayerPremiumColor,DefaultPlayerColor,"
            + "DefaultPosBgColor,LocalPlayerBgColor,LocalPlayerPosBgColor,LeaderboardPositionsProperties,"
            + "_leaderboardPrizeBundleDataList"
    )]
    [InlineData(typeof(LeaderboardPosition), "RangeMin,RangeMax,Color")]
    [InlineData(typeof(PlayerLeaderboardEntryDataContainer), "Leaderboard,PlayerLeaderboardEntries,NextReset")]
    [InlineData(
        typeof(LeaderboardUIController),
        "Instance,_startStatistics,_useStaticItemList,_changeAccordingToGameMode,_onlyGlobal,"
            + "_leaderboardUITabButtonArray,_leaderboardUIScrollView,_localPlayerLeaderboardUIItem,"
            + "_localPlayerLeaderboardUIItemHolder,_timerParent,_remainingTime,_interactable,_weeklyNotification,"
            + "_loadingPanelObject,RankSpriteArray,_maxContainerCount,_nextRequestStartPoint,_requesting,"
            + "_isLeaderboardLoaded,_isLocalPlayerEntryLoaded,_currentStatistic,_maxPlayerPosShownLimit,"
            + "_playfabLeaderboardEntries,InstantiatedLeaderBoardUIItemList,_entryToControl,_localPlayerEntry,"
            + "_remainingTimeRoutine,_playerPrefsSave,_notificationScheculed"
    )]
    [InlineData(typeof(LeaderboardUIScrollView), "_leaderboardUIItemTemplate,_cellSize,scroller,Context")]
    [InlineData(typeof(ContextPlayerLeaderboardEntry), "SelectedIndex")]
    [InlineData(typeof(LeaderboardUIItem), "Content,_playfabID,_clanDataBasic,_clanData,_isSubscriber")]
    [InlineData(
        typeof(ClanDataBasic),
        "Name,ClanTotalLeaguePoint,TotalSkillPoint,Id,Tag,MemberLimit,MemberCount,IconIndex,CreatedTime"
    )]
    [InlineData(
        typeof(ClanData),
        "UpdateChannel,ChatChannel,DELETED_CLAN,NewCreatedClan,Description,ClanVisibilityType,IsSkillsActive,"
            + "LocalPlayerAsMember,LocalPlayerFriendAsMember,AllMemberTypesList,ClanMemberList,ClanApplicantList,"
            + "SharedGroupData,ClanLogList,ClanDonationList,ClanSkillList,ClanBank,OnClanBankUpdated,"
            + "OnClanBankInitialized,AddedSkillTypeList,UserInventoryReceived,RequiredLeaguePointIndex,DonatedHC,"
            + "DonatedSC,SavedLastClanPlayerTitleTag"
    )]
    [InlineData(
        typeof(ClanPlayerLogItem),
        "LogType,LogDate,SourcePlayer,TargetRole,TargetPlayer,SkillType,SkillExpirationDate,SkillTargetLevel,"
            + "CurrencyType,CurrencyAmount"
    )]
    [InlineData(typeof(ClanPlayerDonationItem), "ItemInstanceId,SourcePlayer,DonatedHC,DonatedSC")]
    [InlineData(
        typeof(ClanFirebaseData),
        "Name,ClanTotalLeaguePoint,Id,Tag,MemberLimit,MemberCount,IconIndex,CountryCode,RequiredLeaguePointIndex,"
            + "DonatedHC,DonatedSC,TotalSkillPoint,ClanVisibilityType,JoinableClanLeagueIndex"
    )]
    [InlineData(
        typeof(CatalogClanSkillData),
        "Category,SkillType,AdressableSprite,DisplayNameTermValue,Levels,MaxLevel,IsCatalogReady,WeeklyPrice,DailyPrice"
    )]
    [InlineData(typeof(CatalogClanSkillData.LevelData), "ClanCatalogSkillData,Data,SkillValueStats")]
    [InlineData(typeof(ClanSkillValueStats), "SkillType,LocalizationTerm")]
    [InlineData(
        typeof(ClanPlayerSkillItem),
        "Level,OnLevelChanged,OnExpirationDateChanged,LevelData,LevelView,_expiration"
    )]
    [InlineData(
        typeof(ClanSkillWindowPanel),
        "_prefab,_clanSkillUIItemParent,_selectedUIItem,_tabViewUIController,_instantiatedClanSkillUIItemList,"
            + "_onlyLeaderOjectArray,_nonLeaderObjactArray,CurrentCategory"
    )]
    [InlineData(
        typeof(ClanSkillUIItem),
        "_expiresIn,_levelFill,_icon,_selectedFrame,OnClickCommand,_subscriptions,_created,_countdownRoutine"
    )]
    [InlineData(
        typeof(ClanSkillPanelUIItem),
        "_displayName,_description,_tip,_valueNameLocalization,_skillLevelProgress,_skillProgressParent,"
            + "_clanSkillLevelInfoArray,_customUpgradeButton,_customUpgradeButtonDaily,_customUpgradeButtonWeekly,"
            + "_infoButton,AddTimePopup,UpgradePopup,NotMaxedOut,_showWhileActiveObjectArray,_hideWhileActiveObjectArray"
    )]
    [InlineData(typeof(ClanSkillLevelInfo), "_levelNumberText,_skillTypeText,_skillBonusText")]
    [InlineData(
        typeof(PopupRenderViewMonoClanSkillUpgrade),
        "_icon,_descriptionText,_skillDescriptionText,_title,_levelFill,Details,_buyUpgrade,_valueNameLocalization,"
            + "_skillLevelProgress,_skillNextLevelProgress,_maxLevelArray,_nonMaxLevelArray,NotEnoughClanCurrency,"
            + "_addTimeAnimator"
    )]
    [InlineData(
        typeof(PopupRenderViewMonoClanSkillTimeAdd),
        "_icon,_descriptionText,_title,Details,_currentDay,_addTimeButton,_addTimeCanvasArray,_activatedParentArray,"
            + "_expiresIn,NotEnoughClanCurrency,_addTimeAnimator"
    )]
    [InlineData(
        typeof(ClanInfoWindowPanel),
        "_areYouSureToLeave,_memberCountText,_clanInfoPanel,_currentClan,_copyIdParent,_copyIdButton,_copied,"
            + "_copyClanId,_destroyClanButton,_requestsTabButton,_memberListScrollView,_applicantListScrollView,"
            + "_networkChatUIController,_disposable"
    )]
    [InlineData(
        typeof(ClanInfoPanel),
        "_icon,_countryFlag,_countryFlagText,_tag,_name,_description,_trophyAmount,_totalSkillPoint,_requiredTrophy,"
            + "_clanType,_donatedHC,_donatedSC,_createdDate,_editButton,_compositeDisposable,_currentClanData"
    )]
    [InlineData(
        typeof(ClanInfoPopupRenderViewMono),
        "_currentClan,_joinClanButton,_joinTextObject,_applyTextObject,_revokeApplication,_clanInfoPanel,"
            + "_memberListScrollView,_memberCountText,_cannotJoinParent,_clanCantJoinReason,_closedClanCantJoin,"
            + "_youReachedMaxClanApplications,_alreadyInClan,_notMeetingRequirements,_remainingTimeForJoin,"
            + "_remainingTimeForJoinViewingClan,REMAINING_TIME_KEY"
    )]
    [InlineData(typeof(ClanBasicInfoPanel), "_currentClanData,_icon,_tag,_name,_noClanParent,_clanParent")]
    [InlineData(
        typeof(PlayfabClanSettings),
        "AllClanDataList,VIEWING_CLAN_ID,ClansInLeaderboardList,_clanByCountryDictionary,"
            + "_clanCountryUpdateChannelDictionary,_localPlayerClan,_clanDonationAddingOrEditing,"
            + "AdressableClanSkillSpriteList,_cantChangeRoleForRemainingTime,ClanCreated,ClanEdited,"
            + "AreYouSureToRevokeApplication,AreYouSureToEditClan,AreYouSureToCreateClan,YouCantCreateClan,"
            + "YouCantEditClan,InvalidInputParameters,GlobalText,YourFriendIsHere,ClanCouldntBeFound,"
            + "PlayerDoesntHaveEnoughTrophy,PlayerAlreadyInAClan,YouDontHaveEnoughTrophy,YouHaveInvitationFromThisClan,"
            + "WelcomeToClan,AppliedToClan,LeaderBoardError,InvitationSentToPlayer,AreYouSureToKickPlayer,"
            + "ClanMemberLimitReached,ClanVisilibtyColorArray,ClanRoleColorArray,ClanCountryList,"
            + "DefaultClanCountryPlayfabId,ClanInfoPopup,_freeClanMoneyPopup,RequiredLeaguePoint,GlobalIcon,"
            + "AdressableClanIconList"
    )]
    public void Social_records_keep_their_state_in_fields(Type type, string names) =>
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));

    /// <summary>
    /// The rows above would still pass if two fields of this record changed places or a new one
    /// were added; this comparison would not, as it checks count, names and order together.
    /// GetFields yields fields in declaration order in practice, though its contract does not
    /// promise an order. A new public instance field must be entered in the list at the position
    /// where it is declared. Private and static fields may be added freely, because the flags here
    /// leave them out. Swapping SenderId and FlagId in the class, for example, fails at the third
    /// element.
    /// </summary>
    [Fact]
    public void A_record_is_laid_out_in_the_order_of_its_fields() =>
        Assert.Equal(
            [
                "MessageCommandType",
                "RoomCreationProperties",
                "SenderId",
                "FlagId",
                "SentTime",
                "NetworkChatChannel",
                "IsPrivate",
                "StringMessages",
                "SerializedMessage",
            ],
            typeof(NetworkChatData).GetFields(BindingFlags.Instance | BindingFlags.Public).Select(field => field.Name)
        );
}
