/*
 * Answers a clan member with the clan's item instances and currency balances, changing nothing.
 */
namespace Fenwick.Server.Functions.Clans;

/// <summary>A clan's items and bank, for its members.</summary>
internal sealed class ClanGetInventory : CloudFunction<ClanGetInventory.Arguments>
{
    public sealed record Arguments(string ClanId);

    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        // A caller without a role gives null, and null >= Member is false, so he is refused as
        // well.
        Refusal.Unless(Clans.CallerRole(call, clan.Id) >= ClanRole.Member, CloudAnswers.NotAllowed);
        return new { Inventory = clan.Inventory.Instances(), VirtualCurrency = clan.Wallet.All() };
    }
}
