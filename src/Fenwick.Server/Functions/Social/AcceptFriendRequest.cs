/*
 * Turns a pending request into a friendship: it checks the two players' entries of each other
 * through Friendship, then retags both as approved.
 */
namespace Fenwick.Server.Functions.Social;

/// <summary>Accepts a request that the other player sent to the caller; both become friends.</summary>
internal sealed class AcceptFriendRequest : CloudFunction<AcceptFriendRequest.Arguments>
{
    public sealed record Arguments(string FriendPlayFabId);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var other = Friendship.Other(call, arguments.FriendPlayFabId);
        var caller = call.Caller;
        // Both entries must match, Request on the caller's side and SendedRequest on the other's,
        // so a sender cannot accept his own request.
        Refusal.Unless(
            Friendship.StateOf(call, caller.Id, other.Id) == Friendship.Request
                && Friendship.StateOf(call, other.Id, caller.Id) == Friendship.SendedRequest,
            CloudAnswers.NotAllowed
        );
        Friendship.Tag(caller, other, Friendship.Approve);
        Friendship.Tag(other, caller, Friendship.Approve);
        return CloudAnswers.Success;
    }
}
