using System.Globalization;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;
using Stat = Fenwick.Game.Data.Players.Statistics;

namespace Fenwick.Game.Social.Clans.Service;

// Founding and deleting clans. The server makes the clan's account and notes the player as its founder, so he stays
// logged in as himself all along and sets the clan up through the clan calls.
public sealed partial class PlayfabClanSettings
{
    /// <summary>What the server answers when it will not register a clan.</summary>
    private static readonly Dictionary<string, BackendErrorCode> RegistrationRefusals = new()
    {
        ["NAME TAKEN"] = BackendErrorCode.NameNotAvailable,
        ["BAD NAME"] = BackendErrorCode.InvalidParams,
        [CloudAnswers.NotEnoughCurrency] = BackendErrorCode.InsufficientFunds,
    };

    /// <summary>
    /// Founds a clan led by the local player, and calls back with it once it is listed. The server takes the price
    /// with the registration, so the caller only lowers the local balance. An error gets its localised text.
    /// </summary>
    public static void CreateNewClan(
        string name,
        string tag,
        string description,
        int iconIndex,
        int requiredLeaguePointIndex,
        ClanVisiblityTypes visibility,
        Action<ClanData>? onResult,
        Action<string>? onError
    )
    {
        var layer = PlayfabLocalLayer.Instance;
        CheckClanCountryUpdateChannel(Instance.GetClanCountryId(layer.FlagCode));
        var clan = new ClanData(name, tag, iconIndex)
        {
            ClanVisiblity = visibility,
            Description = description,
            RequiredLeaguePointIndex = requiredLeaguePointIndex,
            ClanTotalLeaguePoint = layer.TotalLeaguePoint,
        };
        var request = new RequestDataAllGeneric<ClanData>(clan, onResult, onError);
        PlayfabDataManager.Instance.RegisterClan(
            name,
            registered =>
            {
                if (!IsAccountId(registered.Text))
                {
                    Fail(
                        request,
                        RegistrationRefusals.GetValueOrDefault(registered.Text, BackendErrorCode.InvalidParams),
                        registered.Text
                    );
                    return;
                }
                clan.Id = registered.Text.ToUpperInvariant();
                clan.SetChannels();
                WriteFirstStatistics(request);
            }
        );
    }

    /// <summary>
    /// Signs the founder in again once every call queued before has been answered, so that what he sets up next
    /// follows the clan's first writes.
    /// </summary>
    public static void LoginProcess(RequestDataAllGeneric<ClanData> request)
    {
        var order = new object?[] { null, request };
        PlayfabFunctionHandler.AddCustomActionToExecutionQueue(order, OnResultNewActionAvailableForLogin, out var done);
        order[0] = done;
        PlayfabFunctionHandler.TryExecutingCustomActions();
    }

    /// <summary>
    /// The queue has reached the login, with its completion and the founding's request: it goes on at once, and the
    /// founder logs in with this device.
    /// </summary>
    public static void OnResultNewActionAvailableForLogin(object?[] order)
    {
        (order[0] as Action)?.Invoke();
        var request = (RequestDataAllGeneric<ClanData>)order[1]!;
        InitializerPlayfabLogin.PlayfabLogin(
            login =>
            {
                // A device that now leads to another account must not set up the clan in that one's name.
                if (login.PlayFabId != PlayfabDataManager.LocalPlayerPlayfabID)
                {
                    Fail(request, BackendErrorCode.AccountNotFound, "another account: " + login.PlayFabId);
                    SceneChangeHelper.ResetGame();
                    return;
                }
                SetUp(request);
            },
            error => Fail(request, error.Error, error.Report),
            request
        );
    }

    /// <summary>Deletes a clan that the local player leads, and tells its members and its country.</summary>
    public static void DeleteClan(ClanData clan, Action<ClanData>? onResult, Action<string>? onError)
    {
        Log.Info("delete clan");
        clan.DELETED_CLAN = true;
        NetworkChatHandler.PublishMessage(new(clan.UpdateChannel.ChannelName, Clan_DeleteClan, false));
        var countryId = Instance.GetClanCountryId(PlayfabLocalLayer.Instance.FlagCode);
        CheckClanCountryUpdateChannel(countryId);
        NetworkChatHandler.PublishMessage(
            new(
                CountryChannelPrefix + countryId,
                Clan_DeleteClan,
                false,
                clan.GetPlayerTitleTag,
                Decimal(clan.ClanTotalLeaguePoint),
                Decimal(clan.ClanVisibilityType)
            )
        );
        PlayfabDataManager.Instance.DeletePlayer(clan.Id);
        ClearLocalPlayerClan();
        var waiting = clan
            .ClanMemberList.Concat(clan.ClanApplicantList)
            .Where(entry => clan.RoleOf(entry) is (int)ClanRoles.InvitedPlayer or (int)ClanRoles.Applicant)
            .ToList();
        foreach (var entry in waiting)
        {
            Log.Info(entry.Name + " role : " + (ClanRoles)clan.RoleOf(entry));
            Decline(clan, entry);
        }
        FinalizeClanDeleting(clan);
        onResult?.Invoke(clan);
    }

    /// <summary>Takes a deleted clan out of every list; screens that hold it see it deleted.</summary>
    public static void FinalizeClanDeleting(ClanData clan)
    {
        clan.DELETED_CLAN = true;
        MessageBroker.Publish(new EventClanDataUpdate { Target = clan });
        if (IsLoaded)
            Instance.ClansInLeaderboardList.Remove(clan);
        RemoveFromCountryLists(clan);
        AllClanDataList.Remove(clan);
        clan.DestroyChannels();
        MessageBroker.Publish(new EventClanCountryListUpdate());
    }

    private static void WriteFirstStatistics(RequestDataAllGeneric<ClanData> request)
    {
        var clan = request.Data;
        PlayfabDataManager.Instance.UpdateClanStatistics(
            clan.Id,
            answer =>
            {
                // A refusal here still leaves a clan worth setting up: its numbers are written again as it is played.
                Log.Info("OnResultUpdateStatisticsForCreationg" + answer.Text);
                PlayfabDataManager.Instance.AddTag(clan.GetClanPlayerTitleTag, clan.Id);
                LoginProcess(request);
            },
            null,
            null,
            new StatisticUpdate(nameof(Stat.ClanMemberCount), 1),
            new StatisticUpdate(nameof(Stat.ClanMemberLimit), Instance.ClanSettingsData.ClanDefaultMemberLimit),
            new StatisticUpdate(nameof(Stat.ClanPoint), clan.ClanTotalLeaguePoint),
            new StatisticUpdate(nameof(Stat.ClanLeagueIndex), clan.RequiredLeaguePointIndex),
            new StatisticUpdate(nameof(Stat.ClanVisibility), clan.ClanVisibilityType)
        );
    }

    /// <summary>The founder's part: he leads the clan, carries its tag, and gives it its settings.</summary>
    private static void SetUp(RequestDataAllGeneric<ClanData> request)
    {
        var clan = request.Data;
        var local = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID);
        clan.AddClanMember(local, (int)ClanRoles.Leader);
        PlayfabDataManager.Instance.AddTag(clan.GetPlayerTitleTag, PlayfabDataManager.LocalPlayerPlayfabID);
        clan.SavedLastClanPlayerTitleTag = clan.GetClanPlayerTitleTag;
        // The account holds one point more, so that a clan of new players still reads as loaded.
        PlayfabDataManager.Instance.UpdateClanStatisticsSimple(
            nameof(Stat.ClanPoint),
            PlayfabLocalLayer.Instance.TotalLeaguePoint + 1,
            clan.Id
        );
        clan.WriteClanPublicSettings();
        PlayfabDataManager.Instance.UpdatePlayerData(
            new Dictionary<string, string?>
            {
                [ClanData.PublicSettingsKey] = clan.SharedGroupData[ClanData.PublicSettingsKey],
            },
            clan.Id,
            _ =>
                PlayfabDataManager.Instance.ClanAddMember(
                    clan.Id,
                    local.PlayfabId,
                    ClanRoles.Leader,
                    joined =>
                    {
                        if (joined.Text != CloudAnswers.Success)
                        {
                            Fail(request, BackendErrorCode.InvalidParams, joined.Text);
                            return;
                        }
                        Announce(clan, Instance.GetClanCountryId(PlayfabLocalLayer.Instance.FlagCode));
                        request.ResultCallback?.Invoke(clan);
                        DeclineAllOtherClanInvitations();
                    }
                )
        );
    }

    private static void Fail(RequestDataAllGeneric<ClanData> request, BackendErrorCode code, string report)
    {
        Log.Info("-->" + report);
        request.ErrorCallback?.Invoke(code.GetLocalizedError());
    }

    /// <summary>The new clan joins the registry, wired like any other, and the players of its country hear of it.</summary>
    private static void Announce(ClanData clan, string countryId)
    {
        CheckClanCountryUpdateChannel(countryId);
        NetworkChatHandler.PublishMessage(
            new(
                CountryChannelPrefix + countryId,
                Clan_NewClanAdded,
                false,
                clan.GetPlayerTitleTag,
                Decimal(clan.ClanTotalLeaguePoint),
                Decimal(clan.ClanVisibilityType)
            )
        );
        if (GetClan(clan.Id) == null)
        {
            AllClanDataList.Add(clan);
            ListenToUpdates(clan);
        }
        clan.SubscribeUpdatechannel();
        // A list made here holds only what was announced; the country's other clans are still to be fetched.
        var list = Instance._clanByCountryDictionary.TryGetValue(countryId, out var known)
            ? known
            : Instance._clanByCountryDictionary[countryId] = [];
        list.Add(clan);
        list.RemoveAll(entry => entry == null);
        var ordered = list.OrderByDescending(entry => entry.ClanTotalLeaguePoint).ToList();
        list.Clear();
        list.AddRange(ordered);
        MessageBroker.Publish(new EventClanCountryListUpdate { CountryId = countryId });
        PlayfabLocalLayer.Instance.Tags.Add(ProfileTags.Prefix + clan.GetPlayerTitleTag);
    }

    private static bool IsAccountId(string text) =>
        text.Length == AccountIdLength && text.All(char.IsAsciiHexDigitUpper);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private const int AccountIdLength = 16;
}
