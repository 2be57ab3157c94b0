/*
 * Fetches a clan account and fills the given ClanData in place. UpdateClanData sends the request,
 * OnResultGetAllClanData takes the answer apart into settings, shared data and members, and when
 * the local player is a member the load goes on to UpdateClanInventory, whose handler reads logs,
 * donations, skills and bank. The caller's callback runs at the end of whichever path was taken.
 * What counts as already loaded is judged from the ClanData itself, by its shared data, tag and
 * points and by UserInventoryReceived. The message and loading window helpers at the end also
 * serve the membership half of the class.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Clans.Service;

// Reading a clan account: its statistics, members, keys and tag at once, and its items and bank once a run.
public sealed partial class PlayfabClanSettings
{
    /// <summary>
    /// Compared with the whole answer text, so it must match the server's reply to the letter.
    /// </summary>
    public const string ClanNotFound = "CLAN NOT FOUND";
    /// <summary>
    /// An exact text match; an empty list written in another way passes this test and is caught
    /// later by the friend count.
    /// </summary>
    private const string EmptyFriendList = "{\"Friends\":[]}";
    private const string LogItemClass = "Log";
    private const string DonationItemClass = "ClanDonationLog";
    private const string LogTypeKey = "LoT";
    private const string DonorKey = "SouP";
    private const string ProcessingTerm = "FW_UI/LoadingWindow/Processing";

    /// <summary>
    /// Loads a clan and calls back with it, or says it was not found. False when the clan is loaded already, and then
    /// nothing is called.
    /// </summary>
    public static bool UpdateClanData(ClanData clan, Action<ClanData>? onResult, Action<string>? onError)
    {
        // All three must hold for a clan to count as loaded, so one with data and a tag but 0
        // league points is requested again. Reload relies on this: clearing SharedGroupData alone
        // makes the next call fetch.
        if (clan.SharedGroupData.Count > 0 && clan.Tag != "" && clan.ClanTotalLeaguePoint != 0)
            return false;
        clan.SubscribeUpdatechannel();
        var request = new RequestDataAllGeneric<ClanData>(clan, onResult, onError);
        PlayfabDataManager.Instance.GetAllClanData(
            clan.Id,
            result => OnResultGetAllClanData(result, request),
            customData: new RequestData<ClanData>(clan.Id, null, fault => OnErrorGetAllClanData(fault, request))
        );
        return true;
    }

    public static void UpdateClanInventory(ClanData clan, Action<ClanData>? onResult, Action<string>? onError)
    {
        // With the items already here the callback runs before this method returns; otherwise it
        // runs later, from the server's answer.
        if (clan.UserInventoryReceived)
        {
            onResult?.Invoke(clan);
            Log.Info("already received user inventory data");
            return;
        }
        PlayfabDataManager.Instance.ClanGetInventory(clan.Id, result => OnResultClanInventory(clan, result, onResult));
    }

    public void ShowClanInfoPopup(ClanData clan)
    {
        // False means that no callback will come, so the popup has to be completed here. True
        // means a request is under way and OnResultClanDataForPopup shows the popup.
        if (!UpdateClanData(clan, OnResultClanDataForPopup, OnErrorClanDataForPopup))
        {
            CompleteOpenningPopup(clan);
            return;
        }
        OpenLoading(Loc.Text(ProcessingTerm));
    }

    /// <summary>
    /// For a clan that the local player belongs to, this runs only after the items and bank have
    /// been read as well, because the callback is handed on to UpdateClanInventory.
    /// </summary>
    private void OnResultClanDataForPopup(ClanData clan)
    {
        CloseLoading();
        CompleteOpenningPopup(clan);
    }

    private void OnErrorClanDataForPopup(string error)
    {
        ShowWarning(ClanCouldntBeFound);
        Log.Info("==> " + error);
        CloseLoading();
    }

    private void CompleteOpenningPopup(ClanData clan)
    {
        // A copy for each showing, since the popup can come back behind a question of its own.
        var popup = ClanInfoPopup.ShallowCopy();
        popup.ItemData = clan;
        PopupWindow.Show(popup);
    }

    /// <summary>
    /// The answer is a JSON array of strings, each read on its own: 0 statistics, 1 friends (the
    /// members), 2 tags, 3 and 4 shared data, 5 the creation time.
    /// </summary>
    private static void OnResultGetAllClanData(CloudResult result, RequestDataAllGeneric<ClanData> request)
    {
        var clan = request.Data;
        // Tested before parsing, because the marker is not JSON: treated as unreadable it would
        // end in the general warning and never reach NotFound, which lets go of the local player's
        // removed clan.
        if (result.Text == ClanNotFound)
        {
            CloseLoading();
            NotFound(clan);
            return;
        }
        string[] parts;
        try
        {
            parts = ClanUtility.ReadJson<string[]>(result.Text) ?? [];
        }
        catch (FormatException error)
        {
            Log.Warning($"clan {clan.Id} came back unreadable: {error.Message}");
            // An empty array sends an unreadable answer into the length check below, as 0 is less
            // than 6.
            parts = [];
        }
        if (parts.Length < 6 || parts[1] == EmptyFriendList)
        {
            ShowWarning(Instance?.ClanCouldntBeFound ?? default);
            CloseLoading();
            return;
        }
        // Statistics and tags share one guard: if either cannot be read, the conversion is skipped
        // and the load goes on with the members.
        Guarded(() =>
        {
            var statistics = ClanUtility.ReadJson<StatisticList>(parts[0])?.Statistics ?? [];
            var tags = ClanUtility.ReadJson<List<string>>(parts[2]) ?? [];
            ClanUtility.ClanDataConversionFromClanPlayer(tags.FirstOrDefault() ?? "", clan.Id, clan.Name, statistics);
        });
        var friends = ReadOrNone<FriendsResult>(parts[1])?.Friends ?? [];
        // Nothing of SharedGroupData has been replaced yet, so a load that stops here leaves the
        // clan's earlier data standing.
        if (friends.Count == 0)
        {
            ShowWarning(Instance?.ClanCouldntBeFound ?? default);
            CloseLoading();
            return;
        }
        clan.SharedGroupData = (ReadOrNone<Dictionary<string, UserDataRecord>>(parts[3]) ?? []).ToDictionary(
            pair => pair.Key,
            pair => pair.Value.Value
        );
        // Laid over the first set, so a key present in both parts ends with the value from part 4.
        // If this part cannot be read, the values from part 3 stay.
        Guarded(() =>
        {
            foreach (var (key, record) in ClanUtility.ReadJson<Dictionary<string, UserDataRecord>>(parts[4]) ?? [])
                clan.SharedGroupData[key] = record.Value;
        });
        // A time with an offset is turned into UTC first, so 12:00+02:00 is stored as 10:00. Text
        // that does not parse leaves CreatedTime as it was.
        if (
            DateTime.TryParse(parts[5], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var created)
        )
            clan.CreatedTime = created.ToFileTimeUtc();
        clan.ReadFromClanPublicSettings();
        // Must come before the checks below, which ask whether the local player is among the
        // members.
        ReadMembers(clan, friends);
        // For the local player's own clan the fresh list decides: if he is no longer in it, the
        // clan is dropped here too.
        if (IsLoaded && Instance.LocalPlayerClan?.Id == clan.Id)
        {
            if (clan.LocalPlayerAsMember != null)
                UpdateLocalPlayerClanStatistics();
            else
                ClearLocalPlayerClan();
        }
        // Items and bank are asked for only when the local player is a member, and the callback
        // then waits for them. For other clans it runs now, without them.
        if (clan.LocalPlayerAsMember != null)
            UpdateClanInventory(clan, request.ResultCallback, request.ErrorCallback);
        else
            request.ResultCallback?.Invoke(clan);
    }

    /// <summary>
    /// The server's function failed. A clan that the player only looks at is not found, and nobody is called back; the
    /// local player keeps his own clan, since a fault says nothing of it and letting it go would take his clan tag.
    /// </summary>
    private static void OnErrorGetAllClanData(string fault, RequestDataAllGeneric<ClanData> request)
    {
        Log.Info("==> " + fault);
        if (!IsLoaded || Instance.LocalPlayerClan?.Id != request.Data.Id)
            ShowWarning(Instance?.ClanCouldntBeFound ?? default);
        CloseLoading();
    }

    /// <summary>
    /// Rebuilds the member list from nothing. The player records are looked up by id and updated,
    /// and that happens even for a friend who is then left out of the list.
    /// </summary>
    private static void ReadMembers(ClanData clan, List<FriendEntry> friends)
    {
        clan.ClearMemberList();
        foreach (var friend in friends)
        {
            var player = PlayerFriendData.Find(friend.FriendPlayFabId);
            player.PlayerReferance.DisplayName = friend.TitleDisplayName ?? "";
            player.CountryCode = friend.Profile.Locations.FirstOrDefault()?.CountryCode;
            player.Statistics =
            [
                .. friend.Profile.Statistics.Select(stat => new StatisticValue(stat.Name, stat.Value)),
            ];
            // Without a last login the time already known is kept.
            if (friend.Profile.LastLogin is { } seen)
                player.LastSeen = seen;
            player.GlobalTags = [.. friend.Profile.Tags.Select(tag => tag.TagValue)];
            var own = ClanUtility.GetClanDataBasicFromPlayer(player.GlobalTags, player.PlayfabId);
            // A player whose own tags name another clan is left out, although this clan still
            // lists him. One with no clan tag passes, as an applicant may have none.
            if (own != null && own.Id != clan.Id)
                continue;
            // Only the first tag counts, and it must equal the enum name exactly, so renaming a
            // ClanRoles value changes what is recognised. No tag, or an unknown one, gives
            // InvitedPlayer.
            var role = friend.Tags.FirstOrDefault() switch
            {
                nameof(ClanRoles.Leader) => ClanRoles.Leader,
                nameof(ClanRoles.CoLeader) => ClanRoles.CoLeader,
                nameof(ClanRoles.Elder) => ClanRoles.Elder,
                nameof(ClanRoles.Member) => ClanRoles.Member,
                nameof(ClanRoles.Applicant) => ClanRoles.Applicant,
                _ => ClanRoles.InvitedPlayer,
            };
            clan.AddClanMember(player, (int)role);
        }
        if (!IsLoaded)
            return;
        // The local player's own applications and invitations also put him on the list, whether or
        // not the server's friends named him.
        var local = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID);
        if (Instance.AppliedClanList.Exists(applied => applied.Id == clan.Id))
            clan.AddClanMember(local, (int)ClanRoles.Applicant);
        if (Instance.InvitationsFromClanList.Exists(inviting => inviting.Id == clan.Id))
            clan.AddClanMember(local, (int)ClanRoles.InvitedPlayer);
    }

    private static void OnResultClanInventory(ClanData clan, CloudResult result, Action<ClanData>? onResult)
    {
        // An unreadable answer leaves the lists and UserInventoryReceived untouched, so the next
        // UpdateClanInventory can ask again.
        if (ReadOrNone<ClanInventory>(result.Text) is not { } inventory)
        {
            Log.Info("-->" + result.Text);
            return;
        }
        // Emptied so that a reload does not double the entries. Donations are not cleared here;
        // ReadItem replaces them by instance id.
        clan.ClanLogList.Clear();
        clan.ClanSkillList.Clear();
        clan.AddedSkillTypeList.Clear();
        // Each item has its own guard, so one that fails costs only itself.
        foreach (var item in inventory.Inventory)
            Guarded(() => ReadItem(clan, item));
        // Has to follow the items: catalogue skills whose type was not among them are filled in,
        // so the list covers each type in the catalogue. Noting the type also keeps two catalogue
        // entries of one type from both being added.
        foreach (var skill in CatalogClanSkillData.All)
            if (!clan.AddedSkillTypeList.Contains(skill.SkillType))
            {
                clan.ClanSkillList.Add(new ClanPlayerSkillItem(skill, 1));
                clan.AddedSkillTypeList.Add(skill.SkillType);
            }
        var bank = new Dictionary<CurrencyTypes, int>();
        // If two codes map to the same currency the first amount stays, where Add would throw.
        foreach (var (code, amount) in inventory.VirtualCurrency)
            bank.TryAdd(PlayerInventoryHelper.ToCurrency(code), amount);
        // Assigned before the signal, so that subscribers find the new bank.
        clan.ClanBank = bank;
        clan.OnClanBankInitialized.OnNext(Unit.Default);
        // ToList is needed: the query is lazy, and after the Clear below it would find nothing.
        // The order is oldest first, and the chat lines follow it.
        var ordered = clan.ClanLogList.OrderBy(log => log.LogDate).ToList();
        clan.ClanLogList.Clear();
        clan.ClanLogList.AddRange(ordered);
        foreach (var log in ordered)
            ConvertLogToChatData(clan, log, false, MessageCommandTypes.DefaultMessage);
        // Set before the callback, so that a call to UpdateClanInventory from inside it is
        // answered at once and sends no second request.
        clan.UserInventoryReceived = true;
        onResult?.Invoke(clan);
    }

    /// <summary>
    /// Items of other classes, and logs or donations without their key, are passed over silently.
    /// </summary>
    private static void ReadItem(ClanData clan, ItemInstance item)
    {
        switch (item.ItemClass)
        {
            case LogItemClass when item.CustomData.ContainsKey(LogTypeKey):
                // A log without a purchase date takes the present time and so sorts among the
                // newest.
                clan.ClanLogList.Add(new(item.CustomData, item.PurchaseDate ?? Clock.UtcNow));
                break;
            case DonationItemClass when item.CustomData.ContainsKey(DonorKey):
                clan.ClanDonationList.RemoveAll(known => known.ItemInstanceId == item.ItemInstanceId);
                clan.ClanDonationList.Add(new(item.ItemInstanceId, item.CustomData));
                break;
            case Keys.ItemClass.ClanSkill:
                // A skill that the catalogue does not know is dropped.
                if (CatalogClanSkillData.GetCatalogClanSkillData(item.ItemId) is { } skill)
                {
                    clan.ClanSkillList.Add(new(skill, item.CustomData));
                    clan.AddedSkillTypeList.Add(skill.SkillType);
                }
                break;
        }
    }

    /// <summary>The local player's clan is gone from the server: he has none any more.</summary>
    private static void NotFound(ClanData clan)
    {
        if (IsLoaded && Instance.LocalPlayerClan?.Id == clan.Id)
        {
            ClearLocalPlayerClan();
            Log.Warning($"clan {clan.Id} has been removed, and the local player's clan with it");
        }
        else
            ShowWarning(Instance?.ClanCouldntBeFound ?? default);
    }

    /// <summary>A part of a clan that does not read is reported, and the rest is still used.</summary>
    private static void Guarded(Action read)
    {
        // Catches only these three kinds of exception; others go on to the caller. Whatever the
        // action changed before it threw stays changed.
        try
        {
            read();
        }
        catch (Exception error) when (error is FormatException or OverflowException or KeyNotFoundException)
        {
            Log.Warning("exception:" + error.Message);
            CrashlyticsEventSettings.LogException(error);
        }
    }

    /// <summary>
    /// Null stands both for text that does not parse and for a JSON null, so callers deal with the
    /// two in one test.
    /// </summary>
    private static T? ReadOrNone<T>(string text)
        where T : class
    {
        try
        {
            return ClanUtility.ReadJson<T>(text);
        }
        catch (FormatException error)
        {
            Log.Warning("exception:" + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Pairs are applied in turn over the whole text, so a later key also matches inside a value
    /// put in earlier: with A to B and then B to C, "A" comes out as "C".
    /// </summary>
    private static void ShowWarning(string text, params (string Key, string Value)[] replaced)
    {
        foreach (var (key, value) in replaced)
            text = text.Replace(key, value, StringComparison.Ordinal);
        SystemMessagePopUp.Show(Loc.Get("FW_General/Warning") ?? "", text);
    }

    private static void ShowSuccess(string text, params (string Key, string Value)[] replaced)
    {
        foreach (var (key, value) in replaced)
            text = text.Replace(key, value, StringComparison.Ordinal);
        SystemMessagePopUp.Show(Loc.Get("FW_General/Success") ?? "", text, isPositive: true);
    }

    private static void OpenLoading()
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData();
    }

    /// <summary>The same, saying what the player waits for, halfway through.</summary>
    private static void OpenLoading(string text)
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.GetWindow<LoadingWindow>().UpdateLoadingWindowData(text, 50);
    }

    private static void CloseLoading(float delay = 0)
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(delay);
    }

    /// <summary>What the server answers for a clan's items: its stacks and its bank.</summary>
    private sealed record ClanInventory(List<ItemInstance> Inventory, Dictionary<string, int> VirtualCurrency);
}
