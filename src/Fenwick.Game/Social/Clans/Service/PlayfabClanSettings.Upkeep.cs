namespace Fenwick.Game.Social.Clans.Service;

// The clan's numbers that its members keep up, and the local player's leaving of his clan.
public sealed partial class PlayfabClanSettings
{
    private const string SavedRecordKey = "clans_last_saved_json";

    /// <summary>Co-leaders and the leader keep the summed league points, the skill points and the member count.</summary>
    public static void UpdateLocalPlayerClanStatistics()
    {
        if (!IsLoaded || Instance.LocalPlayerClan is not { } clan)
            return;
        if (clan.RoleOf(clan.LocalPlayerAsMember) <= (int)ClanRoles.Elder)
            return;
        var sum = clan
            .ClanMemberList.Where(member => clan.RoleOf(member) >= (int)ClanRoles.Member)
            .Sum(member => member.LeaguePoint);
        if (Math.Abs(sum - clan.ClanTotalLeaguePoint) >= CLAN_STATISTIC_UPDATE_THRESHOLD)
        {
            clan.ClanTotalLeaguePoint = sum;
            Write(clan, Data.Players.Statistics.ClanPoint, sum);
        }
        UpdateLocalPlayerClanData(Data.Players.Statistics.ClanTotalSkillPoint);
        UpdateLocalPlayerClanData(Data.Players.Statistics.ClanMemberCount);
    }

    /// <summary>Writes one of the clan's numbers as the local copy has it; the limit and points are not written from here.</summary>
    public static void UpdateLocalPlayerClanData(Data.Players.Statistics statistic)
    {
        if (!IsLoaded || Instance.LocalPlayerClan is not { } clan)
            return;
        int value;
        switch (statistic)
        {
            case Data.Players.Statistics.ClanMemberCount:
                value = clan.MemberCount;
                break;
            case Data.Players.Statistics.ClanVisibility:
                value = clan.ClanVisibilityType;
                break;
            case Data.Players.Statistics.ClanLeagueIndex:
                value = clan.RequiredLeaguePointIndex;
                break;
            case Data.Players.Statistics.ClanHCDonation:
                value = clan.DonatedHC;
                break;
            case Data.Players.Statistics.ClanSCDonation:
                value = clan.DonatedSC;
                break;
            case Data.Players.Statistics.ClanTotalSkillPoint:
                value = clan.TotalSkillPoint = clan
                    .ClanSkillList.Where(skill => skill.IsActive)
                    .Sum(skill => skill.Level);
                break;
            case Data.Players.Statistics.ClanPoint or Data.Players.Statistics.ClanMemberLimit:
                // Only the founding and the sum that the leaders keep write these: a caller here has mixed them up.
                Log.Error("dont update from here");
                return;
            default:
                Log.Error("missing update statistics : " + statistic);
                return;
        }
        Write(clan, statistic, value);
    }

    /// <summary>Keeps the clan's entry of the per-country lists, while those lists are switched on.</summary>
    public static void WriteClanDataToFirebase()
    {
        if (DebugSettings.Instance?.DebugSettingsData.FirebaseClanDataBaseLimit is not >= 1)
            return;
        if (!IsLoaded || Instance.LocalPlayerClan is not { } clan)
            return;
        var record = clan.GetClanFirebaseData();
        var json = JsonHelper.Serialize(record);
        if (Prefs.Plain.GetString(SavedRecordKey, "") == json)
        {
            Log.Info("same data so return");
            return;
        }
        RealtimeDatabase.SetRawJsonValue(
            ClanFirebaseData.ListPrefix + record.CountryCode + "/" + record.Id,
            json,
            _ => OnCompleted()
        );
    }

    /// <summary>Whatever became of the write, what the clan is now counts as written.</summary>
    private static void OnCompleted()
    {
        if (IsLoaded && Instance.LocalPlayerClan is { } clan)
            Prefs.Plain.SetString(SavedRecordKey, JsonHelper.Serialize(clan.GetClanFirebaseData()));
    }

    /// <summary>Takes the local player out of his clan here and on the server: his clan tags go, the others stay.</summary>
    public static void ClearLocalPlayerClan()
    {
        var tags = PlayfabLocalLayer.Instance.Tags;
        foreach (var tag in tags.Where(IsClanTag).ToList())
        {
            var parts = tag.Split('.');
            PlayfabDataManager.Instance.RemoveTag(parts.Length >= 3 ? parts[2] : tag);
        }
        tags.RemoveAll(IsClanTag);
        var own = PlayerFriendData.Find(PlayfabDataManager.LocalPlayerPlayfabID);
        own.ClanDataBasic = null;
        own.Tags = [.. tags];
        if (IsLoaded && Instance.LocalPlayerClan != null)
        {
            Instance.LocalPlayerClan = null;
            SendLocalPlayerClanTag();
        }
    }

    private static bool IsClanTag(string tag) => tag.Contains(ClanData.CLAN_TAG_PREFIX, StringComparison.Ordinal);

    private static void Write(ClanData clan, Data.Players.Statistics statistic, int value)
    {
        PlayfabDataManager.Instance.UpdateClanStatisticsSimple(statistic.ToString(), value, clan.Id);
        WriteClanDataToFirebase();
    }
}
