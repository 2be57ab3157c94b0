using System.Globalization;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Clans.Service;

// What clients tell each other of clans. A clan's record applies a change only from a sender whose role allows it;
// the service then follows what the record holds, not what the message claims, so a forged command moves nobody.
public sealed partial class PlayfabClanSettings
{
    private const string CountryChannelPrefix = "CountryUpdate";
    private const int MemberTexts = 3;
    private static readonly string MemberRoleText = ((int)ClanRoles.Member).ToString(CultureInfo.InvariantCulture);

    /// <summary>Tells the clan's channel that a player joined, left or changed, and with the private flag tells him too.</summary>
    public static void SendChannelUpdate(
        ClanData clan,
        PlayerFriendData player,
        ClanRoles role,
        MessageCommandTypes command,
        bool isPrivate
    )
    {
        var own = player.PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID;
        var name = own ? PlayfabLocalLayer.Instance.DisplayNameWithoutClan : player.PlayerReferance.DisplayName;
        var flag = player.CountryCode ?? PlayfabLocalLayer.Instance.FlagCode;
        var roleText = ((int)role).ToString(CultureInfo.InvariantCulture);
        NetworkChatHandler.PublishMessage(
            new NetworkChatData(
                clan.UpdateChannel.ChannelName,
                flag,
                command,
                false,
                player.PlayfabId,
                name,
                roleText,
                JsonHelper.Serialize(player.Statistics)
            )
        );
        if (isPrivate)
            NetworkChatHandler.PublishMessage(
                new NetworkChatData(
                    player.PlayfabId,
                    flag,
                    command,
                    true,
                    clan.Id,
                    player.PlayfabId,
                    name,
                    roleText,
                    clan.Tag
                )
            );
    }

    /// <summary>Tells everyone the local player's clan tag, or that he has none, so that his name reads right in lists.</summary>
    public static void SendLocalPlayerClanTag()
    {
        if (!IsLoaded)
            return;
        var tag = Instance.LocalPlayerClan?.GetPlayerTitleTag ?? "";
        NetworkChatHandler.PublishMessage(
            new NetworkChatData(
                CountryChannelPrefix + Instance.DefaultClanCountryPlayfabId,
                Clan_PlayerTagUpdate,
                false,
                tag
            )
        );
    }

    /// <summary>
    /// The service's side of a command on a clan's update channel, after the clan's record has taken it or refused it:
    /// the local player's clan follows his place in the record. The channel is named by the clan's id.
    /// </summary>
    public static void OnClanUpdate(NetworkChatData data)
    {
        var command = data.MessageCommandType;
        if (
            command
                is Clan_EditRequiredLeaguePointIndexChange
                    or Clan_EditVisibilityChange
                    or Clan_EditDescriptionChange
                    or Clan_NewClanAdded
                    or Clan_PlayerTagUpdate
                    or Clan_UpgradeSkill
                    or Clan_AddTimeToSkill
                    or Clan_Donate
                    or Clan_BankUpdate
            || !IsLoaded
            || GetClan(data.NetworkChatChannel) is not { } clan
        )
            return;
        if (command == Clan_DeleteClan)
        {
            // The record marks itself deleted only when the clan's leader said so.
            if (clan.DELETED_CLAN)
                Instance.OnClanDeleted(clan);
            return;
        }
        var texts = data.StringMessages;
        if (texts.Length <= 1)
        {
            var message = "OnClanUpdate:" + command;
            Log.Error(message);
            CrashlyticsEventSettings.LogException(new InvalidDataException(message));
        }
        if (texts.Length < MemberTexts)
            return;
        if (texts[0] == PlayfabDataManager.LocalPlayerPlayfabID)
            Instance.FollowOwnPlace(clan, command, texts[2] == MemberRoleText);
        UpdateLocalPlayerClanStatistics();
    }

    /// <summary>A deleted clan can no longer be joined: it leaves the player's applications and invitations too.</summary>
    private void OnClanDeleted(ClanData clan)
    {
        if (AppliedClanList.Remove(clan))
            MessageBroker.Publish(new EventClanDataUpdate { Target = clan });
        if (InvitationsFromClanList.Remove(clan))
            MessageBroker.Publish(new EventClanDataUpdate { Target = clan });
        FinalizeClanDeleting(clan);
    }

    /// <summary>A private clan command: an invitation for the local player, or word that a clan has let him go.</summary>
    public void OnPrivateNetworkChatData(EventPrivateNetworkChatDataCommand received)
    {
        var data = received.NetworkChatData;
        var texts = data.StringMessages;
        switch (data.MessageCommandType)
        {
            case Clan_RemoveMember when texts.Length > 0 && GetClan(texts[0]) is { } clan:
                // Only those who may answer for the clan may take back what it offered.
                if (!ClanUtility.CanAcceptOrDeclineMember(clan.RoleOf(data.SenderId)) && data.SenderId != clan.Id)
                    return;
                var held = InvitationsFromClanList.Remove(clan) | AppliedClanList.Remove(clan);
                if (held)
                    MessageBroker.Publish(new EventLocalPlayerClanInvitationUpdate());
                MessageBroker.Publish(new EventClanDataUpdate { Target = clan });
                return;
            case Clan_AddMember when texts.Length >= 5 && texts[1] == PlayfabDataManager.LocalPlayerPlayfabID:
                ReceiveInvitation(data);
                return;
        }
    }

    /// <summary>An invitation counts once the clan is loaded and lists its sender among its members.</summary>
    private void ReceiveInvitation(NetworkChatData data)
    {
        var texts = data.StringMessages;
        if (!int.TryParse(texts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var role))
            return;
        var clan = CreateClan(texts[4], texts[0]);
        void Take(ClanData loaded)
        {
            if (loaded.RoleOf(data.SenderId) < (int)ClanRoles.Member)
            {
                Log.Warning($"an invitation to {loaded.Id} from {data.SenderId}, who is no member, is dropped");
                return;
            }
            if (!InvitationsFromClanList.Contains(loaded))
                InvitationsFromClanList.Add(loaded);
            MessageBroker.Publish(new EventLocalPlayerClanInvitationUpdate());
            loaded.AddClanMember(PlayerFriendData.Find(texts[1], texts[2]), role);
            MessageBroker.Publish(new EventClanDataUpdate { Target = loaded });
        }
        if (!UpdateClanData(clan, Take, null))
            Take(clan);
    }

    /// <summary>Sets or clears the local player's clan by what the clan's record now says of him.</summary>
    private void FollowOwnPlace(ClanData clan, MessageCommandTypes command, bool toMember)
    {
        var own = clan.GetMember(PlayfabDataManager.LocalPlayerPlayfabID);
        switch (command)
        {
            case Clan_RemoveMember when own is null:
                InvitationsFromClanList.Remove(clan);
                AppliedClanList.Remove(clan);
                MessageBroker.Publish(new EventLocalPlayerClanInvitationUpdate());
                if (ReferenceEquals(LocalPlayerClan, clan))
                {
                    LocalPlayerClan = null;
                    SendLocalPlayerClanTag();
                }
                break;
            case Clan_ChangeMemberRole when toMember && clan.LocalPlayerAsMember is not null:
                LocalPlayerClan = clan;
                break;
            case Clan_DeclineMember when own is null:
                if (ReferenceEquals(LocalPlayerClan, clan))
                    LocalPlayerClan = null;
                InvitationsFromClanList.Remove(clan);
                AppliedClanList.Remove(clan);
                MessageBroker.Publish(new EventLocalPlayerClanInvitationUpdate());
                break;
            case Clan_InvitationDecline when own is null:
                if (ReferenceEquals(LocalPlayerClan, clan))
                {
                    LocalPlayerClan = null;
                    SendLocalPlayerClanTag();
                }
                UpdateLocalPlayerClanData(Data.Players.Statistics.ClanMemberCount);
                break;
            // A player already in a clan is not moved into another by a late answer: he would stay listed in both.
            case Clan_AddMember
            or Clan_AcceptMember
            or Clan_InvitationAccept when toMember && clan.LocalPlayerAsMember is not null && LocalPlayerClan is null:
                LocalPlayerClan = clan;
                SendLocalPlayerClanTag();
                break;
        }
    }
}
