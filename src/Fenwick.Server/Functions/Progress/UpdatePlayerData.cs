/*
 * Settles first whether the target is the caller's own account or a clan, because that choice
 * decides the checks and how values are stored. A clan write needs managing rights and may carry
 * only ClanPublicSettings. Both paths then share one loop, which refuses the founder key.
 */
namespace Fenwick.Server.Functions.Progress;

/// <summary>Writes keys of the caller's account, or the public settings of a clan that he founds or runs.</summary>
internal sealed class UpdatePlayerData : CloudFunction<UpdatePlayerData.Arguments>
{
    public sealed record Arguments(
        Dictionary<string, string?> Data,
        string? PlayerId,
        DataPermission Permission,
        bool UpdateAlsoUserData
    );

    private const int MaxKeys = 8;
    private const string ClanSettingsKey = "ClanPublicSettings";

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(arguments.Data.Count <= MaxKeys && Enum.IsDefined(arguments.Permission));
        // A null or empty PlayerId means the caller; any other foreign id must pass as a clan
        // below.
        var own = string.IsNullOrEmpty(arguments.PlayerId) || arguments.PlayerId == call.Session.AccountId;
        if (!own)
        {
            var clanId = arguments.PlayerId!;
            Refusal.Unless(
                Clans.Clans.IsClan(call, clanId)
                    && Clans.Rights.Manages(Clans.Clans.Rights(call, clanId))
                    && arguments.Data.Keys.All(key => key == ClanSettingsKey),
                CloudAnswers.NotAllowed
            );
        }
        var data = own ? call.Caller.Data : call.Open(arguments.PlayerId!).Data;
        foreach (var (key, value) in arguments.Data)
        {
            // Only the server notes who founded a clan.
            Refusal.Unless(key != Clans.Clans.FounderKey, CloudAnswers.NotAllowed);
            // For a clan the request's permission and flag are ignored: the value is public and
            // the last argument is true. For the caller's own account both go through as sent.
            data.Set(
                key,
                value,
                own ? arguments.Permission : DataPermission.Public,
                own && arguments.UpdateAlsoUserData || !own
            );
        }
        return CloudAnswers.Success;
    }
}
