/*
 * Has ten players fight on one map and works out how many bytes a second each one's link carries.
 * Play fights until someone has died, then notes the link's running totals, fights on for the
 * measured time and divides the growth by it. Exchange brings the players' figures together before
 * they are shared.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>In bytes for each second of game time.</summary>
internal sealed record LineFigures(double Up, double Down);

/// <summary>Ten players fight in one room, each counting the datagrams between himself and the relay.</summary>
internal sealed class MeasuredRoomJourney : Journey
{
    private const float MeasuredSeconds = 15;

    public override string Name => "measured-room";
    public override bool IsListed => false;
    public override int Players => 10;
    public override bool RealTime => true;
    public override float Delay => 0.02f;

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(GameModeIdConverting.TeamDeathMatch, "Kiln");
        await Until(() => FenwickNetworkManager.Instance.AllPlayerList.Count == Players);
        await Fight(() => PlayerStatManager.Instance.PlayerStatList.Any(player => player.DeathCount > 0));
        var link = Host.Link!;
        // Read only after the first death, so joining stays out of the figures; 30,000 bytes more
        // by the end gives 2,000 a second.
        var (up, down, end) = (link.BytesUp, link.BytesDown, Clock.Time + MeasuredSeconds);
        await Fight(() => Clock.Time > end);
        Share(
            typeof(LineFigures[]).Name,
            await Exchange(
                "figures",
                new LineFigures((link.BytesUp - up) / MeasuredSeconds, (link.BytesDown - down) / MeasuredSeconds)
            )
        );
    }
}
