namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Adds a line to a member's clan log, or his record of donations, which then holds what the server has counted;
/// nothing else is granted to a clan this way. The answer is the item's instance id.
/// </summary>
internal sealed class ClanGrantItem : CloudFunction<ClanGrantItem.Arguments>
{
    public sealed record Arguments(string ItemId, string ClanId, Dictionary<string, string?>? CustomData);

    public const string LogItem = "CL";
    private const int KeptLogLines = 100;
    private const int MaxKeys = 12;
    private const int MaxTextLength = 256;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        Refusal.Unless(Clans.CallerRole(call, clan.Id) >= ClanRole.Member, CloudAnswers.NotAllowed);
        var data = arguments.CustomData ?? [];
        Refusal.Unless(
            data.Count <= MaxKeys
                && data.All(pair => pair.Key.Length <= MaxTextLength && (pair.Value?.Length ?? 0) <= MaxTextLength)
        );
        switch (arguments.ItemId)
        {
            case LogItem:
                Refusal.Unless(data.ContainsKey("LoT"));
                var logs = clan.Inventory.All.Where(stack => stack.ItemId == LogItem).ToList();
                foreach (var old in logs.Take(Math.Max(0, logs.Count - KeptLogLines + 1)))
                    clan.Inventory.Remove(old);
                var line = clan.Inventory.AddStack(LogItem, 1);
                line.CustomData = WireJson.Write(data.Where(pair => pair.Value != null).ToDictionary());
                return line.InstanceId;
            case DonationRecords.ItemId:
                var donor = call.Session.AccountId;
                return (DonationRecords.Of(clan, donor) ?? DonationRecords.Add(clan, donor)).InstanceId;
            default:
                throw new Refusal(CloudAnswers.NotAllowed);
        }
    }
}
