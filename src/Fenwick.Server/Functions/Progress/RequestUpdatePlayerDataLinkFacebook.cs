namespace Fenwick.Server.Functions.Progress;

/// <summary>Records the time of a link. A switch of accounts records it for both: the one entered and the one left.</summary>
internal sealed class RequestUpdatePlayerDataLinkFacebook : CloudFunction<RequestUpdatePlayerDataLinkFacebook.Arguments>
{
    public sealed record Arguments(string PlayerId, bool UpdateAlsoUserData);

    private const string LinkTimeKey = "FacebookLinkedTime";

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var account =
            arguments.PlayerId == call.Session.PreviousAccountId
                ? call.Find(arguments.PlayerId)
                : call.Own(arguments.PlayerId);
        account.Data.Set(LinkTimeKey, WireJson.Write(call.Now), DataPermission.Public, arguments.UpdateAlsoUserData);
        return CloudAnswers.Success;
    }
}
