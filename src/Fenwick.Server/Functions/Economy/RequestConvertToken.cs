namespace Fenwick.Server.Functions.Economy;

/// <summary>Turns all of the caller's tokens of an item's kind into cards of that item.</summary>
internal sealed class RequestConvertToken : CloudFunction<RequestConvertToken.Arguments>
{
    public sealed record Arguments(string ItemId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var token = call.Catalog[arguments.ItemId].ItemClass switch
        {
            "Character" => "CharacterToken",
            "Weapon" => "WeaponToken",
            _ => throw new Refusal(CloudAnswers.InvalidArgument),
        };
        var inventory = call.Caller.Inventory;
        var count = inventory.Count(token);
        inventory.Consume(token, count);
        inventory.Grant(arguments.ItemId, count);
        return CloudAnswers.Success;
    }
}
