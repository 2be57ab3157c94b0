/*
 * Pins by reflection the names of fields that the matchmaking, lobby and window types must
 * declare. Each row pairs a type with one comma-separated string; the theory splits it and looks
 * up every name with Type.GetField, which returns null for a name that is no field. The rows are
 * plain strings that the compiler does not check, so renaming a field means changing its row too.
 * Nothing is instantiated and no value is read, so the rows do not depend on one another.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Matchmaking;

/// <summary>
/// Extra fields in a type go unnoticed; a missing or renamed one fails. The split trims nothing, so
/// a row broken over two literals needs its comma at the join and no spaces, or two names merge
/// into one that no field has. Assert.All tries each name before it reports, so one run lists all
/// the missing names of a type.
/// </summary>
public sealed class MatchmakingFieldsTests
{
    /// <summary>
    /// GetField finds nothing unless it is given Instance or Static together with Public or
    /// NonPublic, so the four flags cover instance fields, statics and constants of any access.
    /// Private fields of a base class are still not returned, and neither is a property.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What matchmaking remembers is kept in fields under their own names, not folded into one another.</summary>
    [Theory]
    [InlineData(
        typeof(MatchMakingSettings),
        "_simulation,AIProfileList,_compositeDisposableForEloGroup,_matchmakingStartTime,_friendsToPlay,_leaderId,"
            + "_friendMatchmakingLeaguePoint,_isLeaderInGroup,FriendMatchmakingTryCount,_targetLobbyGroupData,"
            + "_timeAICreationCoroutine,_connectionCoroutine,_targetRoom,_createReason,_roomName,_mapName,_mapLimit,"
            + "_createAIAfterTimeHandle"
    )]
    [InlineData(
        typeof(GameModeSettings),
        "_defaultGameMode,_allGameModeDetails,_avaibleGameModesInModeWindow,GameModeSettingsRemoteData,"
            + "YourGrenadeNeutralizedByInfo,_selectedGameModeIdConverting,SelectedRoomName,_selectedGameMode,"
            + "_createRoomWithSelectedPropertiesIsPrivate"
    )]
    [InlineData(
        typeof(NetworkConnectionHandler),
        "_runnerInstance,_matchMakingLobbyHandler,_callbackDictionary,_cloudRegion"
    )]
    [InlineData(typeof(NetworkLobbySettings), "MasterDisconnectTime,_mapRpcComingDelay,DataArray")]
    [InlineData(
        typeof(NetworkChatLobbyGroupChannelData),
        "PlayersInGroup,GameMode,MapIndex,Region,MaxPlayerCount,LeaguePointAverage,BlueTeamCount,RedTeamCount,"
            + "LobbyGroupType"
    )]
    [InlineData(
        typeof(EloSettings),
        "_visualHealthMultiplierCharacter,_visualHealthMultiplierBodyArmor,_visualHealthMultiplierHeadArmor,"
            + "_visualHealthMultiplierLegArmor,_minVisualHealthBarCount,_maxVisualHealthBarCount,"
            + "_minVisualHealthBarBorderRadius,_maxVisualHealthBarBorderRadius,_data,TeamByLeagueHelperList"
    )]
    [InlineData(
        typeof(EloSettings.TeamCalculateHelper),
        "Name,Id,PlayfabId,LeaguePoint,EloPoint,InventoryElo,_targetTeam,FriendsToPlay,LeaderId,Locked,AI"
    )]
    [InlineData(
        typeof(NetworkChatMatchmakingEloGroupChannelData),
        "_groupData,_matchmakingRoomList,_roomMaxCapacity,_localRoomMatchmakingRoomState,_creatingRoomCoroutine,"
            + "_localPlayerId,SelectedMap,_friendsToPlay,_leaderId,_mapName,_leadersAndPlayers,_leadersAndMaps,"
            + "_notAvaibleList,JoinRoom"
    )]
    [InlineData(typeof(MatchmakingRoom), "LeaderId,PlayerList,Time")]
    [InlineData(typeof(MatchmakingRoomPlayerData), "Id,IsApproved")]
    [InlineData(typeof(RoomCreationProperties), "RoomName,MapName,MaxPlayers,GameMode,IsPrivate,Region")]
    [InlineData(
        typeof(LobbyHandler),
        "LobbyPlayers,LocalPlayer,_LocalMasterUpdateTime,MASTER_CONTROL_TICK_TIME,_lastMasterControlTickTime"
    )]
    [InlineData(
        typeof(LobbyPlayerDataNetworkBehaviour),
        "_generatedPlayfabData,L_MapLoaded,SquadPlayerListLocal,PlayfabData"
    )]
    [InlineData(
        typeof(LobbyWindow),
        "_friendListParent,_instantiatedLobbyWindowFriendItems,_instantiatedLobbyWindowFriendItems_Offline,"
            + "_refreshButton,_refreshImage,_loadingPanel,_waitLobbyConnectionCoroutine"
    )]
    [InlineData(typeof(LobbyWindowFriendItem), "_rectTransform,_inviteButton,_rankImage,_levelIcon")]
    [InlineData(typeof(ModeWindow), "_infoButton,_selectButton,_gameModeInfoOverlayCloseButton,_gameModeInfoButtons")]
    [InlineData(
        typeof(StorePanelInWindow),
        "_currencyIAPButton,CurrencyType,_productAmount,SpecialOffer,HeaderText,FakeAmount"
    )]
    public void Matchmaking_keeps_its_state_in_fields(Type type, string names) =>
        Assert.All(names.Split(','), name => Assert.NotNull(type.GetField(name, All)));
}
