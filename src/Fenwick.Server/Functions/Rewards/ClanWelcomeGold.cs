namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The gold that a player's first clan gives him, once, while he is a member of a clan: as much as "v108_ClanSettings"
/// names, 500 without the document.
/// </summary>
internal sealed class ClanWelcomeGold : RewardSource
{
    private const string SettingsDocument = "v108_ClanSettings";
    private const int DefaultAmount = 500;
    private const string MemberTagPrefix = "C_";

    protected override IReadOnlyList<string> Names => ["clan_welcome_gold"];

    private sealed record ClanSettings(int FirstClanWindowOpenReward = DefaultAmount);

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var amount = call.Content.Title<ClanSettings>(SettingsDocument)?.FirstClanWindowOpenReward ?? DefaultAmount;
        Refusal.Unless(
            Single(lines) is { ItemId: "Currency_HC" } line && line.Count == amount,
            CloudAnswers.NotAllowed
        );
        var id = call.Session.AccountId;
        Refusal.Unless(
            call.Db.Tags.Where(row => row.AccountId == id)
                .AsEnumerable()
                .Any(row => row.Tag.StartsWith(MemberTagPrefix, StringComparison.Ordinal)),
            CloudAnswers.NotAllowed
        );
        Refusal.Unless(call.Caller.Data.Claim(name), CloudAnswers.AlreadyClaimed);
    }
}
