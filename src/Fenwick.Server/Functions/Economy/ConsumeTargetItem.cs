namespace Fenwick.Server.Functions.Economy;

/// <summary>
/// Takes uses of one item. A chest used up may then be collected, under its name, and so may the tokens that a weapon
/// skin's fragments earn and the winnings of the card game that a ticket starts.
/// </summary>
internal sealed class ConsumeTargetItem : CloudFunction<ConsumeTargetItem.Arguments>
{
    public sealed record Arguments(string ItemId, int Count);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        call.Caller.Inventory.Consume(arguments.ItemId, arguments.Count);
        ChestOpening.Opened(call, arguments.ItemId, arguments.Count);
        SkinDismantle.Earn(call, arguments.ItemId, arguments.Count);
        CardGameWinnings.Started(call, arguments.ItemId, arguments.Count);
        return CloudAnswers.Success;
    }
}
