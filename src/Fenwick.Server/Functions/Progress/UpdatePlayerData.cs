namespace Fenwick.Server.Functions.Progress;

/// <summary>Writes keys of the caller's account, or of a clan that he leads.</summary>
internal sealed class UpdatePlayerData : CloudFunction<UpdatePlayerData.Arguments>
{
    public sealed record Arguments(
        Dictionary<string, string?> Data,
        string? PlayerId,
        DataPermission Permission,
        bool UpdateAlsoUserData
    );

    private const int MaxKeys = 8;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(arguments.Data.Count <= MaxKeys && Enum.IsDefined(arguments.Permission));
        var data = call.OwnOrClan(arguments.PlayerId, ClanRank.CoLeader).Data;
        foreach (var (key, value) in arguments.Data)
            data.Set(key, value, arguments.Permission, arguments.UpdateAlsoUserData);
        return CloudAnswers.Success;
    }
}
