using System.Globalization;
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Social.Clans.Service;

// What members give, what the leader's bank holds, and the clan's log, which is kept on the clan account and shown in
// its chat; and the gold that a player's first clan gives him.
public sealed partial class PlayfabClanSettings
{
    private const string LogItemId = "CL";
    private const string DonationItemId = "ClanDonation";
    private const string GoodNews = "1";
    private const string BadNews = "2";

    private bool _clanDonationAddingOrEditing;

    /// <summary>Whether a donation record is being written, which the next one waits for.</summary>
    public bool IsDonationRecordBusy => _clanDonationAddingOrEditing;

    /// <summary>Adds a gift to the member's record on the clan account: the first gift makes it, the others add to it.</summary>
    public static void AddOrEditDonationItemForPlayer(string playerId, CurrencyTypes currency, int amount)
    {
        if (!IsLoaded)
            return;
        var service = Instance;
        if (service._clanDonationAddingOrEditing)
        {
            Routine.Start(ClanAddOrEditDonationWaitCoroutine(playerId, currency, amount), owner: service);
            return;
        }
        if (service.LocalPlayerClan is not { } clan)
            return;
        service._clanDonationAddingOrEditing = true;
        if (clan.GetDonationItem(playerId) is not { } record)
        {
            record = new ClanPlayerDonationItem(
                playerId,
                currency == CurrencyTypes.HardCurrency ? amount : 0,
                currency == CurrencyTypes.SoftCurrency ? amount : 0
            );
            clan.ClanDonationList.Add(record);
            PlayfabDataManager.Instance.ClanGrantItem(
                DonationItemId,
                clan.Id,
                record.GenerateCustomData(),
                OnResultClanDonationGrantItem,
                OnErrorDonationRecord
            );
            return;
        }
        if (currency == CurrencyTypes.HardCurrency)
            record.DonatedHC += amount;
        else
            record.DonatedSC += amount;
        PlayfabDataManager.Instance.ClanDonateItemEdit(
            clan.Id,
            record.ItemInstanceId ?? "",
            record.DonatedHC,
            record.DonatedSC,
            OnResultDonationItemEdit,
            OnErrorDonationRecord
        );
    }

    /// <summary>Tells the clan the bank's balance of a currency.</summary>
    public static void SendClanBankUpdate(CurrencyTypes currency, int amount)
    {
        if (IsLoaded && Instance.LocalPlayerClan is { } clan)
            NetworkChatHandler.PublishMessage(
                new NetworkChatData(
                    clan.UpdateChannel.ChannelName,
                    Clan_BankUpdate,
                    false,
                    Number((int)currency),
                    Number(amount)
                )
            );
    }

    public static void AddClanLog(ClanLogTypes type, string? target, string? source, ClanRoles? role, ClanData? clan) =>
        WriteLog(new ClanPlayerLogItem(type, target, source, role), clan, DefaultMessage);

    public static void AddClanLogForPromoteDemote(
        ClanLogTypes type,
        string? target,
        string? source,
        ClanRoles? role,
        ClanData? clan
    ) => WriteLog(new ClanPlayerLogItem(type, target, source, role), clan, Clan_MemberRoleUpdate);

    public static void AddClanLogForDonation(string donor, CurrencyTypes currency, int amount, ClanData? clan)
    {
        if (
            WriteLog(new ClanPlayerLogItem(ClanLogTypes.DonateToClan, donor, currency, amount), clan, Clan_Donate) is
            { } own
        )
            Publish(own, Clan_Donate, Number((int)currency), Number(amount));
    }

    public static void AddClanLogForUpgradeSkill(string player, ClanSkillsTypes? skill, int level, ClanData? clan)
    {
        if (
            WriteLog(new ClanPlayerLogItem(ClanLogTypes.UpgradeSkill, player, skill, level), clan, Clan_UpgradeSkill)
                is { } own
            && skill is { } type
        )
            Publish(own, Clan_UpgradeSkill, Number((int)type), Number(level));
    }

    public static void AddClanLogForAddTimeToSkill(
        string player,
        ClanSkillsTypes? skill,
        DateTime? expiration,
        ClanData? clan
    )
    {
        if (
            WriteLog(
                new ClanPlayerLogItem(ClanLogTypes.AddTimeToSkill, player, skill, expiration),
                clan,
                Clan_AddTimeToSkill
            )
                is { } own
            && skill is { } type
            && expiration is { } date
        )
            Publish(own, Clan_AddTimeToSkill, Number((int)type), JsonHelper.Serialize(date));
    }

    /// <summary>Puts a log line into the clan's chat: shown at once here, and published when asked.</summary>
    public static void ConvertLogToChatData(
        ClanData clan,
        ClanPlayerLogItem log,
        bool publish,
        MessageCommandTypes command
    )
    {
        var texts = new[] { log.GetLocalizedLog(), LOG_KEY, log.IsPositive ? GoodNews : BadNews };
        // The copy shown here carries the line's date, and in its flag whether the news is good.
        clan.ChatChannel.AddChatData(
            new NetworkChatData(clan.ChatChannel.ChannelName, command, false, log.LogDate, texts)
            {
                FlagId = log.IsPositive ? (byte)1 : (byte)2,
            }
        );
        if (IsLoaded && log.LogDate > Instance.LatestReceivedClanLogDate)
            Instance.LatestReceivedClanLogDate = log.LogDate;
        if (publish)
            NetworkChatHandler.PublishMessage(new NetworkChatData(clan.ChatChannel.ChannelName, command, false, texts));
    }

    /// <summary>Offers the welcome gift, once, to a member of his first clan.</summary>
    public void FreeClanReward()
    {
        if (
            !PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(CLAN_WELCOME_FREE_GOLD_REWARD)
            || LocalPlayerClan is not { LocalPlayerAsMember: not null }
        )
            return;
        var existed = WindowSettings.Instance.IsWindowExist(WindowTypes.PopupWindow);
        var popups = WindowSettings.Instance.GetWindow<PopupWindow>();
        var gift = _freeClanMoneyPopup.ShallowCopy();
        gift.ActionsToFill = [OnClaimWelcomeToClanGift];
        gift.TextsToFill = [Number(ClanSettingsData.FirstClanWindowOpenReward)];
        popups.EnqueuePopup(gift);
        if (!existed)
            popups.NextPopup();
    }

    public void OnClaimWelcomeToClanGift(object? _)
    {
        PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase(CLAN_WELCOME_FREE_GOLD_REWARD);
        WindowSettings.Instance.CloseWindow<PopupWindow>();
        StoreChestSettings.Instance.CollectRewards(
            [new PlayfabItemContent(Keys.Currency.ItemId_HardCurrency, ClanSettingsData.FirstClanWindowOpenReward, "")],
            adjustPlayfabLocalLayer: true,
            CLAN_WELCOME_FREE_GOLD_REWARD
        );
    }

    public IEnumerable<Wait> DelayedFreeClanRewardCoroutine()
    {
        yield return Wait.Seconds(WelcomeGiftDelay);
        FreeClanReward();
    }

    private static IEnumerable<Wait> ClanAddOrEditDonationWaitCoroutine(
        string playerId,
        CurrencyTypes currency,
        int amount
    )
    {
        yield return Wait.Until(() => !Instance._clanDonationAddingOrEditing);
        AddOrEditDonationItemForPlayer(playerId, currency, amount);
    }

    /// <summary>The record's instance, whatever the answer, so that the next gift does not wait for ever.</summary>
    private static void OnResultClanDonationGrantItem(string instanceId)
    {
        if (!IsLoaded)
            return;
        Instance._clanDonationAddingOrEditing = false;
        if (ClanAnswers.IsRefusal(instanceId))
        {
            Log.Warning("the donation record was refused: " + instanceId);
            return;
        }
        if (
            Instance.LocalPlayerClan?.ClanDonationList.Find(item =>
                item.SourcePlayer == PlayfabDataManager.LocalPlayerPlayfabID
            ) is
            { } own
        )
            own.ItemInstanceId = instanceId;
    }

    private static void OnResultDonationItemEdit(string answer)
    {
        if (!IsLoaded)
            return;
        Instance._clanDonationAddingOrEditing = false;
        if (ClanAnswers.IsRefusal(answer))
            Log.Warning("the donation record's edit was refused: " + answer);
    }

    /// <summary>A write that the server failed for good lets the next one go, which would otherwise wait for ever.</summary>
    private static void OnErrorDonationRecord(string error)
    {
        if (IsLoaded)
            Instance._clanDonationAddingOrEditing = false;
        Log.Warning("the donation record was not written: " + error);
    }

    /// <summary>Grants the line to the clan account and puts it into clan chat; the clan it was written for, if any.</summary>
    private static ClanData? WriteLog(ClanPlayerLogItem log, ClanData? clan, MessageCommandTypes command)
    {
        clan ??= IsLoaded ? Instance.LocalPlayerClan : null;
        if (clan is null)
            return null;
        var data = log.GenerateCustomData().ToDictionary(pair => pair.Key, pair => pair.Value ?? "");
        PlayfabDataManager.Instance.ClanGrantItem(LogItemId, clan.Id, data);
        ConvertLogToChatData(clan, log, publish: true, command);
        return clan;
    }

    private static void Publish(ClanData clan, MessageCommandTypes command, params string[] texts) =>
        NetworkChatHandler.PublishMessage(new NetworkChatData(clan.UpdateChannel.ChannelName, command, false, texts));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
