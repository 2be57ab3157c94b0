namespace Fenwick.Server.Functions.Economy;

/// <summary>Takes the sprays and perks that a match used up. The list comes as JSON text.</summary>
internal sealed class RequestConsumeItems : CloudFunction<RequestConsumeItems.Arguments>
{
    public sealed record Arguments(string ConsumedItems);

    private sealed record Use(string ItemId, int Consumed);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var inventory = call.Caller.Inventory;
        // They have been used already, so one that is short must not save the others.
        foreach (var use in StrictJson.Read<List<Use>>(arguments.ConsumedItems))
            inventory.Consume(use.ItemId, Math.Min(use.Consumed, inventory.Count(use.ItemId)));
        return CloudAnswers.Success;
    }
}
