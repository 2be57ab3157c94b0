using System.Globalization;

namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Raises one of the leader's clan skills a level, paid from the clan's bank at the catalog's price of that level:
/// gold where the level has a gold price, else credits. The answer is the new level.
/// </summary>
internal sealed class ClanUpgradeSkill : CloudFunction<ClanUpgradeSkill.Arguments>
{
    public sealed record Arguments(string SkillId, string ClanId, string? CurrencyType);

    private const int NotSold = -1;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        Refusal.Unless(Rights.Spends(Clans.CallerRole(call, clan.Id)), CloudAnswers.NotAllowed);
        var data = Clans.CustomData(ClanSkills.Skill(call, arguments.SkillId));
        ClanSkills.Stack(clan, arguments.SkillId);
        var next = ClanSkills.Level(clan, arguments.SkillId) + 1;
        Refusal.Unless(next <= Number(data, "LVL"), CloudAnswers.NotAllowed);
        var (currency, price) = Number(data, $"L{next}HC") is not NotSold and var gold
            ? (Wallet.Hard, gold)
            : (Wallet.Soft, Number(data, $"L{next}SC"));
        Refusal.Unless(price >= 0, CloudAnswers.NotAllowed);
        clan.Wallet.Spend(currency, price);
        clan.Inventory.SetLevel(arguments.SkillId, next);
        clan.Statistics.Set(Clans.SkillPoints, ClanSkills.ActiveLevels(call, clan));
        return next.ToString(CultureInfo.InvariantCulture);
    }

    public static int Number(Dictionary<string, string> data, string key) =>
        data.TryGetValue(key, out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : NotSold;
}
