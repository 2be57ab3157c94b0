/*
 * Turns clan actions into calls of server cloud functions: a method packs its arguments into an
 * anonymous object, whose property names name the parameters, and hands it to a shared sender.
 * Calls through SendRaw give the caller a whole CloudResult or a BackendError, those through
 * SendForText plain text for both. Arguments go out unchecked and no local copy of the clan is
 * changed here, so the caller acts on the answer and builds any sequence of calls from the
 * callbacks.
 */
using static Fenwick.Game.Backend.CloudScript;

namespace Fenwick.Game.Backend;

public sealed partial class PlayfabDataManager
{
    /// <summary>
    /// GetAllClanData sends this whole list with each call, so a statistic that is missing here is
    /// not asked for.
    /// </summary>
    private static readonly Statistics[] ClanStatistics =
    [
        Statistics.ClanLeagueIndex,
        Statistics.ClanMemberCount,
        Statistics.ClanMemberLimit,
        Statistics.ClanPoint,
        Statistics.ClanVisibility,
        Statistics.ClanHCDonation,
        Statistics.ClanSCDonation,
    ];

    /// <summary>Makes a clan's account with the local player as its founder; the answer is the clan's id.</summary>
    public void RegisterClan(string name, Action<CloudResult>? resultCallback = null) =>
        SendRaw(FunctionNames.RegisterClan, new { DisplayName = name }, resultCallback, null);

    /// <summary>
    /// The role goes out as the enum value, not as text made here. customData is handed to the
    /// sender beside the parameters and not among them, so it is no argument of the function; the
    /// same holds for the other methods that take it as an object.
    /// </summary>
    public void ClanAddMember(
        string clanId,
        string targetPlayer,
        ClanRoles role,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.ClanAddMember,
            new
            {
                TargetPlayer = targetPlayer,
                ClanId = clanId,
                Role = role,
            },
            resultCallback,
            customData,
            errorCallback: errorCallback
        );

    /// <summary>
    /// Sends the same three parameters as ClanAddMember under another function name. Only the new
    /// role is given; the old one is not sent.
    /// </summary>
    public void ClanChangeMemberRole(
        string clanId,
        string targetPlayer,
        ClanRoles role,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.ClanChangeMemberRole,
            new
            {
                TargetPlayer = targetPlayer,
                ClanId = clanId,
                Role = role,
            },
            resultCallback,
            customData,
            errorCallback: errorCallback
        );

    /// <summary>
    /// The tag goes out as ClanPlayerTag, whereas ClanAcceptMember sends its own as Tag. Making the
    /// two names alike here would change what the function receives.
    /// </summary>
    public void ClanRemoveMember(
        string clanId,
        string targetPlayer,
        string tag,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.ClanRemoveMember,
            new
            {
                TargetPlayer = targetPlayer,
                ClanId = clanId,
                ClanPlayerTag = tag,
            },
            resultCallback,
            customData,
            errorCallback: errorCallback
        );

    /// <summary>
    /// No role is sent, unlike in ClanAddMember, so the caller cannot choose here which role the
    /// accepted player gets.
    /// </summary>
    public void ClanAcceptMember(
        string clanId,
        string targetPlayer,
        string tag,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.ClanAcceptMember,
            new
            {
                TargetPlayer = targetPlayer,
                ClanId = clanId,
                Tag = tag,
            },
            resultCallback,
            customData,
            errorCallback: errorCallback
        );

    /// <summary>
    /// The two ids alone pick out the player to decline; unlike accepting, this takes no tag.
    /// </summary>
    public void ClanDeclineMember(
        string clanId,
        string targetPlayer,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.ClanDeclineMember,
            new { TargetPlayer = targetPlayer, ClanId = clanId },
            resultCallback,
            customData,
            errorCallback: errorCallback
        );

    /// <summary>
    /// The country's id travels in the parameter called ClanId, so a search for clan ids meets it
    /// here too. StartPosition is fixed at 0, so a caller cannot page further down the board
    /// through this method.
    /// </summary>
    public void GetClanCountryLeaderBoard(
        string countryId,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.GetClanCountryLeaderBoard,
            new { ClanId = countryId, StartPosition = 0 },
            resultCallback,
            customData,
            playStream: true,
            errorCallback: errorCallback
        );

    /// <summary>
    /// playStream is turned off by name here, while the leader board call turns it on and the
    /// member calls leave it to the default of SendRaw.
    /// </summary>
    public void ClanGetInventory(
        string clanId,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.ClanGetInventory,
            new { ClanId = clanId },
            resultCallback,
            customData,
            playStream: false,
            errorCallback: errorCallback
        );

    /// <summary>
    /// The caller cannot narrow the statistics: one that needs a single figure still asks for the
    /// full list, and reads it out of the raw result.
    /// </summary>
    public void GetAllClanData(
        string clanId,
        Action<CloudResult>? resultCallback = null,
        Action<BackendError>? errorCallback = null,
        object? customData = null
    ) =>
        SendRaw(
            FunctionNames.GetAllClanData,
            new { ClanId = clanId, Statistics = ClanStatistics },
            resultCallback,
            customData,
            errorCallback: errorCallback
        );

    /// <summary>The callback gets the id of the new instance; the error callback hears of a grant failed for good.</summary>
    public void ClanGrantItem(
        string itemId,
        string clanId,
        Dictionary<string, string> customData,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.ClanGrantItem,
            new
            {
                ItemId = itemId,
                ClanId = clanId,
                CustomData = customData,
                ExecutionSettings.CatalogVersion,
            },
            resultCallback,
            errorCallback
        );

    /// <summary>The server charges the bank the catalog's price of the next level, in whichever currency that is.</summary>
    public void ClanUpgradeSkill(
        string skillId,
        string clanId,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.ClanUpgradeSkill,
            new
            {
                ExecutionSettings.CatalogVersion,
                SkillId = skillId,
                CurrencyType = Keys.Currency.HardCurrency,
                ClanId = clanId,
            },
            resultCallback,
            errorCallback,
            id: clanId
        );

    /// <summary>
    /// weekOrDay is passed on as it is, so the caller must use a word that the function knows. No
    /// currency is named, unlike in ClanUpgradeSkill.
    /// </summary>
    public void ClanExpirationTimeAddSkill(
        string skillId,
        string weekOrDay,
        string clanId,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.ClanExpirationTimeAddSkill,
            new
            {
                ExecutionSettings.CatalogVersion,
                SkillId = skillId,
                WeekOrDay = weekOrDay,
                ClanId = clanId,
            },
            resultCallback,
            errorCallback,
            id: clanId
        );

    /// <param name="donationType">The button's kind, "TimedItem", "WatchAds" or "Direct", by which the server paces free gifts.</param>
    public void ClanDonate(
        CurrencyTypes currency,
        int amount,
        string clanId,
        bool isAdWatching,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null,
        string donationType = "Direct"
    ) =>
        SendForText(
            FunctionNames.ClanDonate,
            new
            {
                CurrencyType = PlayerInventoryHelper.ToKey(currency),
                CurrencyAmount = amount,
                ClanId = clanId,
                IsAdWatching = isAdWatching,
                DonationType = donationType,
            },
            resultCallback,
            errorCallback,
            id: clanId,
            playStream: true
        );

    /// <summary>
    /// Both amounts are sent whatever their values: 50 and 0 go out as DonatedHC = 50 and DonatedSC
    /// = 0. The sender's id is the item instance and not the clan, so edits of two items in one
    /// clan carry different ids, where two donations through ClanDonate share one.
    /// </summary>
    public void ClanDonateItemEdit(
        string clanId,
        string itemInstanceId,
        int donatedHC,
        int donatedSC,
        Action<string>? resultCallback = null,
        Action<string>? errorCallback = null
    ) =>
        SendForText(
            FunctionNames.ClanDonateItemEdit,
            new
            {
                ClanId = clanId,
                ItemInstanceId = itemInstanceId,
                DonatedHC = donatedHC,
                DonatedSC = donatedSC,
            },
            resultCallback,
            errorCallback,
            id: itemInstanceId,
            playStream: true
        );

    /// <summary>Deletes a clan's account.</summary>
    public void DeletePlayer(string clanId) => Send(FunctionNames.DeleteClan, new { ClanId = clanId });
}
