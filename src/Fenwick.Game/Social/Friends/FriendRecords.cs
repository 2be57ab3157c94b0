namespace Fenwick.Game.Social.Friends;

/// <summary>Turns one entry of the server's friend list into the record of that player.</summary>
public static class FriendRecords
{
    private const int TitleIdPrefixLength = 2;

    /// <summary>Null for a clan's application or invitation, and for a player whose profile has no location.</summary>
    public static PlayerFriendData? FromEntry(FriendEntry entry)
    {
        if (
            entry.Tags.Contains(nameof(ClanRoles.Applicant))
            || entry.Tags.Contains(nameof(ClanRoles.InvitedPlayer))
            || entry.Profile.Locations.Count == 0
        )
            return null;
        var shared = PlayfabDataManager.Instance.FindPlayerPlayfabDataBase(entry.FriendPlayFabId);
        shared.DisplayName = entry.TitleDisplayName ?? "";
        var record = PlayerFriendData.Find(shared.PlayFabId);
        shared.IsSusbscriber = entry.Profile.Tags.Exists(tag =>
            ProfileTags.Short(tag.TagValue) == ProfileTags.Subscriber
        );
        if (entry.Tags.Count > 0)
        {
            record.RequestStatu = entry.Tags[0] switch
            {
                "Approve" => FriendRequestStatus.Approve,
                "Deny" => FriendRequestStatus.Deny,
                "SendedRequest" => FriendRequestStatus.SendedRequest,
                _ => FriendRequestStatus.Request,
            };
            if (
                entry.Tags is [_, var second, ..]
                && second is not ("Leader" or "Invited")
                && second.Length > TitleIdPrefixLength
            )
                shared.TitlePlayerID = second[TitleIdPrefixLength..];
        }
        else
            record.RequestStatu = FriendRequestStatus.Request;
        record.CountryCode = entry.Profile.Locations[0].CountryCode;
        record.Statistics =
        [
            .. entry.Profile.Statistics.Select(statistic => new StatisticValue(statistic.Name, statistic.Value)),
        ];
        record.LastSeen = entry.Profile.LastLogin ?? record.LastSeen;
        record.Tags = entry.Tags;
        record.GlobalTags = [.. entry.Profile.Tags.Select(tag => tag.TagValue)];
        record.ClanDataBasic = ClanUtility.GetClanDataBasicFromPlayer(record.GlobalTags, record.PlayfabId);
        // The tags name the clan but not the rank in it: a role that the clan's screens have learnt stays.
        if (record.ClanDataBasic != null && record.RoleInClan == (int)ClanRoles.InvitedPlayer)
            record.RoleInClan = (int)ClanRoles.Member;
        return record;
    }
}
