/*
 * Keeps this copy of a clan in step with changes announced over the clan's update channel.
 * SetChannels comes first, once Id is set: it makes the channels and routes update messages to
 * OnUpdateMessage. That method asks IsAllowedCommand whether the sender's role permits the change,
 * then has Apply write it to the settings, bank, skills or member lists. Member changes go through
 * AddClanMember and RemoveMember, which update the lists, count and order. DestroyChannels or a
 * deletion message ends the routing.
 */
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Clans;

public sealed partial class ClanData
{
    /// <summary>
    /// Keeps the two channel names apart: a clan with id AB12 uses AB12 for updates and ChatAB12
    /// for talk.
    /// </summary>
    private const string ChatChannelPrefix = "Chat";

    /// <summary>Makes the two channels of the clan; only the chat channel reports who is in it.</summary>
    public void SetChannels()
    {
        // Dropping the old subscription first keeps a second call from applying each message
        // twice. A disposed CompositeDisposable disposes whatever is added to it later, so a fresh
        // one is needed before subscribing again.
        _subscriptions.Dispose();
        _subscriptions = [];
        UpdateChannel = NetworkChatHandler.Instance.GetChannel(Id, publishSubscribers: false);
        ChatChannel = NetworkChatHandler.Instance.GetChannel(ChatChannelPrefix + Id, publishSubscribers: true);
        UpdateChannel.OnMessageCommand.Subscribe(OnUpdateMessage).AddTo(_subscriptions);
    }

    /// <summary>
    /// Needs SetChannels to have run, since until then UpdateChannel is the blank one made with the
    /// record.
    /// </summary>
    public void SubscribeUpdatechannel() => NetworkChatHandler.SubscribeToChannel(UpdateChannel);

    /// <summary>
    /// Messages reach this record again only after another SetChannels, which replaces the disposed
    /// container.
    /// </summary>
    public void DestroyChannels() => _subscriptions.Dispose();

    /// <summary>
    /// Applies a change that another member announced. The relay vouches for the sender, and only what his role in
    /// this copy allows is taken; a text that does not read is dropped.
    /// </summary>
    public void OnUpdateMessage(NetworkChatData data)
    {
        // This check runs outside the try below, so it has to cope with missing or unreadable
        // texts without throwing.
        if (!IsAllowedCommand(data))
        {
            Log.Warning($"clan {Id} ignored {data.MessageCommandType} from {data.SenderId}");
            return;
        }
        try
        {
            Apply(data);
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Log.Warning($"clan {Id} dropped {data.MessageCommandType} from {data.SenderId}: {error.Message}");
        }
    }

    /// <summary>Whether the sender's role in this copy lets him make the change; a player may always act for himself.</summary>
    public bool IsAllowedCommand(NetworkChatData data)
    {
        // A sender who is not listed in this clan gets the role None.
        var sender = RoleOf(data.SenderId);
        var texts = data.StringMessages;
        // Only member commands carry a player id in the first text. For the others it is a
        // setting, a skill or a currency, and the arms for those commands use neither self nor
        // targetRole.
        var target = texts.Length > 0 ? texts[0] : "";
        var self = target == data.SenderId;
        // A missing or unreadable role becomes None instead of an exception.
        var role = texts.Length > 2 && int.TryParse(texts[2], out var value) ? value : (int)ClanRoles.None;
        var targetRole = RoleOf(target);
        // For Clan_AddMember, a player may list himself as Applicant, or as Member if the clan is
        // Open, while somebody else can only be listed as InvitedPlayer, by a Member or higher. A
        // command with no arm passes, so a new command that depends on the role needs its own arm.
        return data.MessageCommandType switch
        {
            Clan_EditRequiredLeaguePointIndexChange or Clan_EditVisibilityChange or Clan_EditDescriptionChange =>
                ClanUtility.CanEditData(sender),
            Clan_DeleteClan => sender == (int)ClanRoles.Leader,
            Clan_UpgradeSkill or Clan_AddTimeToSkill or Clan_BankUpdate => ClanUtility.CanUpgradeOrAddTimeToSkills(
                sender
            ),
            Clan_Donate => sender >= (int)ClanRoles.Member,
            Clan_AddMember => self
                ? role == (int)ClanRoles.Applicant
                    || role == (int)ClanRoles.Member && ClanVisiblity == ClanVisiblityTypes.Open
                : role == (int)ClanRoles.InvitedPlayer && sender >= (int)ClanRoles.Member,
            Clan_InvitationAccept => self && targetRole == (int)ClanRoles.InvitedPlayer,
            Clan_InvitationDecline => self || ClanUtility.CanAcceptOrDeclineMember(sender),
            Clan_DeclineMember => self || ClanUtility.CanAcceptOrDeclineMember(sender),
            Clan_AcceptMember => ClanUtility.CanAcceptOrDeclineMember(sender),
            Clan_RemoveMember => self || ClanUtility.CanKickFromClan(sender, targetRole),
            Clan_ChangeMemberRole => MayChangeRole(sender, targetRole, role),
            _ => true,
        };
    }

    /// <summary>A promotion or a demotion by one step, or the lead handed over by the leader.</summary>
    private static bool MayChangeRole(int sender, int from, int to) =>
        to == (int)ClanRoles.Leader ? sender == (int)ClanRoles.Leader
        : to == from + 1 ? ClanUtility.CanPromote(sender, from)
        : to == from - 1 && ClanUtility.CanDemote(sender, from);

    /// <summary>
    /// Works in two stages: the first switch handles clan data and returns from each case, and what
    /// is left goes on to the member commands, which share one layout of texts.
    /// </summary>
    private void Apply(NetworkChatData data)
    {
        var texts = data.StringMessages;
        switch (data.MessageCommandType)
        {
            case Clan_EditRequiredLeaguePointIndexChange:
                RequiredLeaguePointIndex = texts[0].IntParse();
                return;
            case Clan_EditVisibilityChange:
                ClanVisibilityType = texts[0].IntParse();
                return;
            case Clan_EditDescriptionChange:
                Description = texts[0];
                return;
            case Clan_DeleteClan:
                // The flag makes later member commands stop below, even if OnUpdateMessage is
                // called directly.
                DELETED_CLAN = true;
                _subscriptions.Dispose();
                return;
            case Clan_UpgradeSkill:
                // The checked cast turns a level outside 0 to 255 into an OverflowException before
                // any skill is touched, and OnUpdateMessage drops the message. Unchecked, 300
                // would become 44.
                SetSkillLevel((ClanSkillsTypes)texts[0].IntParse(), checked((byte)texts[1].IntParse()));
                return;
            case Clan_AddTimeToSkill:
                var type = (ClanSkillsTypes)texts[0].IntParse();
                var date = ClanUtility.ReadJson<DateTime>(texts[1]);
                SetSkillExpiration(type, date);
                Log.Info("add time to skill : " + type + " till :" + date);
                return;
            case Clan_Donate:
                if (data.SenderId == PlayfabDataManager.LocalPlayerPlayfabID)
                    return;
                // Senders with this right may also announce Clan_BankUpdate, which carries the
                // balance itself, so their donations are not added here.
                if (ClanUtility.CanUpgradeOrAddTimeToSkills(RoleOf(data.SenderId)))
                    return;
                var currency = ReadBankCurrency(texts[0]);
                // A donation adds to the balance, while Clan_BankUpdate replaces it: with 100 in
                // the bank, an amount of 30 gives 130 here and 30 there.
                ClanBank[currency] = ClanBank.GetValueOrDefault(currency) + texts[1].IntParse();
                OnClanBankUpdated.OnNext(Unit.Default);
                SendBankUpdateEvent(currency);
                return;
            case Clan_BankUpdate:
                if (data.SenderId == PlayfabDataManager.LocalPlayerPlayfabID)
                    return;
                ClanBank[ReadBankCurrency(texts[0])] = texts[1].IntParse();
                OnClanBankUpdated.OnNext(Unit.Default);
                return;
        }
        if (DELETED_CLAN || !IsMemberCommand(data.MessageCommandType))
            return;
        // Member commands carry the player's id, display name, role and statistics as JSON, in
        // that order.
        var player = PlayerFriendData.Find(texts[0], "");
        // Read before the shared player record is written, so an unreadable role leaves its name,
        // flag and statistics as they were. Commands that only remove a player must carry a
        // readable role too.
        var role = texts[2].IntParse();
        player.PlayerReferance.DisplayName = texts[1];
        player.CountryCode = (CountryCode)data.FlagId;
        player.Statistics = ClanUtility.ReadJson<List<StatisticValue>>(texts[3]) ?? [];
        switch (data.MessageCommandType)
        {
            case Clan_AddMember or Clan_InvitationAccept:
                AddClanMember(player, role);
                break;
            case Clan_ChangeMemberRole or Clan_AcceptMember:
                // Looks the player up among those already listed; for anyone else GetMember gives
                // null, and AddClanMember logs a warning and adds nobody.
                AddClanMember(GetMember(player.PlayfabId), role);
                break;
            default:
                RemoveMember(player.PlayfabId);
                break;
        }
    }

    /// <summary>
    /// Relies on the numeric order of MessageCommandTypes. A command placed inside this range is
    /// read with the member layout and, without a case of its own in Apply, removes the player.
    /// </summary>
    private static bool IsMemberCommand(MessageCommandTypes command) =>
        command is >= Clan_AddMember and <= Clan_InvitationDecline;

    /// <summary>A bank holds gold and credits only.</summary>
    private static CurrencyTypes ReadBankCurrency(string text) =>
        (CurrencyTypes)text.IntParse() is var currency and (CurrencyTypes.HardCurrency or CurrencyTypes.SoftCurrency)
            ? currency
            : throw new FormatException($"{text} is not a currency of the bank.");

    /// <summary>
    /// Updates the owned skill, or adds one from the catalogue; a type that the catalogue lacks
    /// gets no entry in ClanSkillList.
    /// </summary>
    private void SetSkillLevel(ClanSkillsTypes type, byte level)
    {
        if (!AddedSkillTypeList.Contains(type))
            AddedSkillTypeList.Add(type);
        if (ClanSkillList.Find(skill => skill.SkillType == type) is { } owned)
            owned.UpdateLevel(level);
        else if (CatalogClanSkillData.GetCatalogClanSkillData(type) is { } catalog)
            ClanSkillList.Add(new ClanPlayerSkillItem(catalog, level));
    }

    private void SetSkillExpiration(ClanSkillsTypes type, DateTime date)
    {
        if (!AddedSkillTypeList.Contains(type))
            AddedSkillTypeList.Add(type);
        if (ClanSkillList.Find(skill => skill.SkillType == type) is { } owned)
            owned.UpdateExpirationDate(date);
        else if (CatalogClanSkillData.GetCatalogClanSkillData(type) is { } catalog)
        {
            // A skill first heard of through its expiration starts at level 1, as in the
            // constructor of the record.
            var added = new ClanPlayerSkillItem(catalog, 1);
            added.UpdateExpirationDate(date);
            ClanSkillList.Add(added);
        }
    }
}
