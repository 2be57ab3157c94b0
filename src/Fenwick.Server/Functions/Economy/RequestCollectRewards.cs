namespace Fenwick.Server.Functions.Economy;

/// <summary>Grants a reward to the caller, at most five lines a call, when the source that the game names can give it.</summary>
internal sealed class RequestCollectRewards : CloudFunction<RequestCollectRewards.Arguments>
{
    public const int MaxLines = 5;

    public sealed record Arguments(string? CardGameId, List<ContentLine> ContentData, string? PlayerId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(arguments.ContentData.Count <= MaxLines);
        var inventory = call.Own(arguments.PlayerId).Inventory;
        var name = arguments.CardGameId ?? "";
        var source = RewardSource.Named(call, name) ?? throw new Refusal(CloudAnswers.NotAllowed);
        source.Check(call, name, arguments.ContentData);
        arguments.ContentData.ForEach(line => inventory.Grant(line.ItemId, line.Count));
        return CloudAnswers.Success;
    }
}
