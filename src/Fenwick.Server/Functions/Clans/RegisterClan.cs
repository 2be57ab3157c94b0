namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Makes the account of a new clan under its name, for the price that the clan settings name, and notes the caller as
/// its founder; the answer is its id. The founder stays logged in as himself and sets the clan up through the clan calls.
/// </summary>
internal sealed class RegisterClan : CloudFunction<RegisterClan.Arguments>
{
    public const string NameTaken = "NAME TAKEN";
    public const string BadName = "BAD NAME";
    public const string AlreadyInClan = "ALREADY IN A CLAN";

    public sealed record Arguments(string DisplayName);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var founder = call.Caller;
        Refusal.Unless(Clans.ClanOf(call, founder.Id) == null, AlreadyInClan);
        // A name is cut into the members' tags at the dot, so it may not hold one.
        Refusal.Unless(!arguments.DisplayName.Contains('.', StringComparison.Ordinal), BadName);
        var row = new AccountRow
        {
            Id = Account.NewId(),
            EntityId = Account.NewId(),
            Country = founder.Row.Country,
            Created = call.Now,
            LastLogin = call.Now,
        };
        call.Db.Add(row);
        var clan = call.Open(row.Id);
        try
        {
            PlayerEndpoints.Rename(call, clan, arguments.DisplayName);
        }
        catch (ApiException error)
        {
            throw new Refusal(error.ToError().Error == BackendErrorCode.NameNotAvailable ? NameTaken : BadName);
        }
        clan.Data.Set(Clans.FounderKey, founder.Id);
        var price = call.Content.Title<Clans.Settings>(Clans.SettingsDocument) ?? new();
        founder.Wallet.Spend(Wallet.Hard, price.ClanCreateHCPrice);
        return row.Id;
    }
}
