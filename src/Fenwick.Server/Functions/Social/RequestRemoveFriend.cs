namespace Fenwick.Server.Functions.Social;

/// <summary>Ends a friendship, or declines or withdraws a request, between the caller and one other player.</summary>
internal sealed class RequestRemoveFriend : CloudFunction<RequestRemoveFriend.Arguments>
{
    public sealed record Arguments(string FriendPlayFabId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var other = Friendship.Other(call, arguments.FriendPlayFabId);
        Refusal.Unless(Friendship.StateOf(call, call.Caller.Id, other.Id) != null, CloudAnswers.NotAllowed);
        Friendship.Untie(call, call.Caller.Id, other.Id);
        Friendship.Untie(call, other.Id, call.Caller.Id);
        return CloudAnswers.Success;
    }
}
