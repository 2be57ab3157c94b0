namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Buys a day or a week for one of the leader's clan skills from the clan's credits at the catalog's price: from its
/// end while it runs, else from now. The answer is the new end.
/// </summary>
internal sealed class ClanExpirationTimeAddSkill : CloudFunction<ClanExpirationTimeAddSkill.Arguments>
{
    public sealed record Arguments(string SkillId, string WeekOrDay, string ClanId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        Refusal.Unless(Rights.Spends(Clans.CallerRole(call, clan.Id)), CloudAnswers.NotAllowed);
        var data = Clans.CustomData(ClanSkills.Skill(call, arguments.SkillId));
        var (days, key) = arguments.WeekOrDay switch
        {
            "Weekly" => (7, "Weekly_SC"),
            "Daily" => (1, "Daily_SC"),
            _ => throw new Refusal(CloudAnswers.InvalidArgument),
        };
        var price = ClanUpgradeSkill.Number(data, key);
        Refusal.Unless(price >= 0, CloudAnswers.NotAllowed);
        clan.Wallet.Spend(Wallet.Soft, price);
        var stack = ClanSkills.Stack(clan, arguments.SkillId);
        var end = ClanSkills.Expiration(stack);
        var renewed = (end > call.Now ? end : call.Now).AddDays(days);
        ClanSkills.SetExpiration(stack, renewed);
        clan.Statistics.Set(Clans.SkillPoints, ClanSkills.ActiveLevels(call, clan));
        return renewed.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
    }
}
