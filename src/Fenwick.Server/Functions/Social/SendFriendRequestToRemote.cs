namespace Fenwick.Server.Functions.Social;

/// <summary>Asks a player to be the caller's friend: the caller's list notes the request, the other's list receives it.</summary>
internal sealed class SendFriendRequestToRemote : CloudFunction<SendFriendRequestToRemote.Arguments>
{
    public sealed record Arguments(string FriendPlayFabId, bool AddFriendLocal);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var other = Friendship.Other(call, arguments.FriendPlayFabId);
        var caller = call.Caller;
        var mine = Friendship.StateOf(call, caller.Id, other.Id);
        Refusal.Unless(mine is not (Friendship.Approve or Friendship.Request), CloudAnswers.NotAllowed);
        Refusal.Unless(mine != null || Friendship.HasRoom(call, caller), CloudAnswers.NotAllowed);
        Friendship.Tag(caller, other, Friendship.SendedRequest);
        Friendship.Tag(other, caller, Friendship.Request);
        return CloudAnswers.Success;
    }
}
