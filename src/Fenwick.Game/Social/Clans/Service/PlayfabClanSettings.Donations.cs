namespace Fenwick.Game.Social.Clans.Service;

public sealed partial class PlayfabClanSettings
{
    // TODO(Social/Clans): the member's donation record, granted once and then edited.
    public static void AddOrEditDonationItemForPlayer(string playerId, CurrencyTypes currency, int amount) { }

    // TODO(Social/Clans): Clan_BankUpdate with the bank's balance of the currency.
    public static void SendClanBankUpdate(CurrencyTypes currency, int amount) { }

    // TODO(Social/Clans): the log line granted to the clan and shown in its chat.
    public static void AddClanLog(
        ClanLogTypes type,
        string? target,
        string? source,
        ClanRoles? role,
        ClanData? clan
    ) { }

    // TODO(Social/Clans): a promotion's or demotion's log line.
    public static void AddClanLogForPromoteDemote(
        ClanLogTypes type,
        string? target,
        string? source,
        ClanRoles? role,
        ClanData? clan
    ) { }

    // TODO(Social/Clans): a log line in clan chat, published or only shown.
    public static void ConvertLogToChatData(
        ClanData clan,
        ClanPlayerLogItem log,
        bool publish,
        MessageCommandTypes command
    ) { }

    // TODO(Social/Clans): the one-time welcome gift.
    public void FreeClanReward() { }
}
