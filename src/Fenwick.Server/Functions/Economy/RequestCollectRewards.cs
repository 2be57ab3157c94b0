namespace Fenwick.Server.Functions.Economy;

/// <summary>Grants what the game has rolled or earned, to the caller only.</summary>
internal sealed class RequestCollectRewards : CloudFunction<RequestCollectRewards.Arguments>
{
    public sealed record Arguments(List<ContentLine> ContentData, string? PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var inventory = call.Own(arguments.PlayerId).Inventory;
        arguments.ContentData.ForEach(line => inventory.Grant(line.ItemId, line.Count));
        return CloudAnswers.Success;
    }
}
