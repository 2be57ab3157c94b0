namespace Fenwick.Server.Functions.Economy;

/// <summary>Grants one of the two weapons, with its skin, that ads earn. True the first time.</summary>
internal sealed class RequestRewardedFreeChest : CloudFunction<RequestRewardedFreeChest.Arguments>
{
    public sealed record Arguments(string Type);

    private static readonly Dictionary<string, string[]> Rewards = new()
    {
        ["AKFromRewards"] = ["9", "9_12"],
        ["RewardsIntervention"] = ["46", "46_1"],
    };

    protected override object? Run(CallContext call, Arguments arguments)
    {
        if (!Rewards.TryGetValue(arguments.Type, out var items) || !call.Caller.Data.Claim(arguments.Type))
            return false;
        foreach (var item in items)
            call.Caller.Inventory.Grant(item, 1);
        return true;
    }
}
