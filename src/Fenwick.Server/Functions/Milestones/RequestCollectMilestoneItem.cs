using System.Globalization;

namespace Fenwick.Server.Functions.Milestones;

/// <summary>
/// Notes a step of a track as taken and, when asked, pays it: once for each step of each track, whatever the game's
/// copy of its state says. A premium step needs the pass, and a step that is sold for money is paid by its purchase.
/// How far the player has come along a track is the game's word.
/// </summary>
internal sealed class RequestCollectMilestoneItem : CloudFunction<RequestCollectMilestoneItem.Arguments>
{
    public sealed record Arguments(string MilestoneName, bool IsPass, int Index, bool GiveReward);

    private sealed record StoredState(long EndTime);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var track = MilestoneDocument.Read(call, arguments.MilestoneName) ?? throw new Refusal(CloudAnswers.NotAllowed);
        var steps = arguments.IsPass ? track.PassItemArray ?? [] : track.Free;
        Refusal.Unless(arguments.Index >= 0 && arguments.Index < steps.Count, CloudAnswers.InvalidArgument);
        var account = call.Caller;
        if (arguments.IsPass)
            Refusal.Unless(
                MilestoneDocument.Passes(account).ContainsKey(arguments.MilestoneName),
                CloudAnswers.NotAllowed
            );
        if (arguments.GiveReward)
            Refusal.Unless(
                !MilestoneDocument.IsBought(call, arguments.MilestoneName, arguments.Index),
                CloudAnswers.NotAllowed
            );

        // A live track starts over when its end moves, and its steps may then be taken again.
        var period = account.Data.Read<StoredState>(arguments.MilestoneName)?.EndTime ?? 0;
        var claim = string.Join(
            ':',
            "Milestone",
            arguments.MilestoneName,
            period.ToString(CultureInfo.InvariantCulture),
            (arguments.IsPass ? "p" : "f") + arguments.Index.ToString(CultureInfo.InvariantCulture)
        );
        if (!account.Data.Claim(claim))
            return CloudAnswers.AlreadyClaimed;
        if (arguments.GiveReward)
            MilestoneDocument.Grant(call, steps[arguments.Index]);
        return CloudAnswers.Success;
    }
}
