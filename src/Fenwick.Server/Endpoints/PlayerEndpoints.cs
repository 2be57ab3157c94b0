/*
 * Binds the account routes to their handlers and holds the rename and purchase logic behind two of
 * them. Handlers given to Read and Write work on a call that is already open. The display name and
 * purchase routes receive a session instead, so they enter backend.Write themselves and build the
 * answer's JSON inside it.
 */
namespace Fenwick.Server.Endpoints;

/// <summary>The calls about accounts that are not cloud functions.</summary>
internal static class PlayerEndpoints
{
    private const int MaxCommentLength = 1000;
    private const string ModerationDocument = "v0.2_DebugSettingsData";

    public static void Map(ApiPipeline api, BackendCore backend)
    {
        api.Read(Routes.PlayerInfo, (call, _) => new PlayerInfoResult { InfoResultPayload = call.Caller.Info() });
        api.Read(
            Routes.Profile,
            (call, request) =>
                new ProfileResult
                {
                    PlayerProfile = Profiles.Of(call, [call.Find(request.PlayerId).Id])[request.PlayerId],
                }
        );
        // The second argument to Records is true only when the caller asks for his own data.
        api.Read(
            Routes.ReadData,
            (call, request) =>
                new DataResult
                {
                    Data = call.Find(request.PlayerId)
                        .Data.Records(request.Store, request.PlayerId == call.Caller.Id, request.Keys),
                }
        );
        api.Read(Routes.Leaderboard, Leaderboards.Read);
        api.Read(Routes.Friends, (call, _) => new FriendsResult { Friends = call.Caller.Friends() });
        api.Write(
            Routes.RemoveUserData,
            (call, request) =>
            {
                foreach (var key in request.KeysToRemove)
                    call.Caller.Data.Remove(DataStore.User, key);
            }
        );
        // A comment of 1,200 characters is cut to its first 1,000; Math.Min keeps a shorter one
        // whole, where a fixed range would throw.
        api.Write(
            Routes.Report,
            (call, report) =>
                call.Caller.Report(
                    report.ReporteeId,
                    report.Comment[..Math.Min(report.Comment.Length, MaxCommentLength)]
                )
        );
        api.Json(
            Routes.DisplayName,
            (session, change) =>
                backend.Write(
                    session,
                    "",
                    call =>
                        WireJson.Write(
                            new DisplayNameResult { DisplayName = Rename(call, call.Caller, change.DisplayName) }
                        )
                )
        );
        // The purchase is passed as a delegate with the request id, so it runs only if
        // Receipts.Once invokes it.
        api.Json(
            Routes.Purchase,
            (session, request) =>
                backend.Write(
                    session,
                    "Purchase",
                    call => Receipts.Once(call, request.RequestId, () => WireJson.Write(Purchase(call, request)))
                )
        );
    }

    /// <summary>
    /// Both fields are assigned after the last check, so a refused name leaves the row as it was.
    /// </summary>
    public static string Rename(CallContext call, Account account, string wanted)
    {
        var name =
            DisplayNames.Normalise(wanted)
            ?? throw new ApiException(
                BackendErrorCode.InvalidParams,
                $"A name has {DisplayNames.MinLength} to {DisplayNames.MaxLength} plain characters."
            );
        var key = DisplayNames.KeyOf(name);
        // A missing document or list gives null, which is not true, so nothing is banned then.
        // Empty words are skipped because an empty text is found in every key.
        if (
            call.Content.Title<Moderation>(ModerationDocument)
                ?.BannedWords?.Any(word =>
                    word.Length > 0 && key.Contains(DisplayNames.KeyOf(word), StringComparison.Ordinal)
                ) == true
        )
            throw new ApiException(BackendErrorCode.ProfaneDisplayName, "This name is not allowed.");
        // The account's own row is left out, so a player may restyle his name while its key stays
        // the same.
        if (call.Db.Accounts.Any(row => row.NameKey == key && row.Id != account.Id))
            throw new ApiException(BackendErrorCode.NameNotAvailable, "This name is taken.");
        (account.Row.DisplayName, account.Row.NameKey) = (name, key);
        return name;
    }

    private static PurchaseResult Purchase(CallContext call, PurchaseRequest request)
    {
        call.CatalogVersion = request.CatalogVersion;
        // The price the client states must equal the catalog's, or the purchase stops before any
        // spending.
        if (request.Price != call.Catalog.Price(request.ItemId, request.VirtualCurrency))
            throw new ApiException(BackendErrorCode.WrongPrice, "The item has another price.");
        var inventory = call.Caller.Inventory;
        // Taken before the grant, as the answer is the difference: a stack going from 3 uses to 4
        // is returned, one still at 3 is not.
        var before = inventory.Instances().ToDictionary(item => item.ItemInstanceId, item => item.RemainingUses);
        // Spending comes first, so an exception here means the item is not granted.
        call.Caller.Wallet.Spend(request.VirtualCurrency, request.Price);
        inventory.Grant(request.ItemId, 1);
        return new()
        {
            Items = inventory
                .Instances()
                .FindAll(item => item.RemainingUses != before.GetValueOrDefault(item.ItemInstanceId)),
        };
    }

    private sealed record Moderation(string[]? BannedWords);
}
