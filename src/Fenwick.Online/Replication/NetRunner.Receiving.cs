/*
 * Applies what the relay sends to the room's players and objects. BeginFrame calls ReceiveAll
 * before the ticks; it queues arrivals with a due time and passes the due ones to Handle in order
 * of arrival. Handle picks a case by message type, and a message about an object unknown here
 * matches none and is dropped. Motion also feeds the lag estimates from which RenderTimeOf works
 * out the moment to draw.
 */
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Online.Replication;

public sealed partial class NetRunner
{
    /// <summary>Long enough to ride out one lost sample.</summary>
    private const double RenderDelay = 2.25 * TickSeconds;

    /// <summary>How fast the estimate of a sender's lag follows samples that took longer than the best one.</summary>
    private const double LagDrift = 0.02;

    private readonly Queue<(double Due, RelayMessage Message)> _arrived = [];

    /// <summary>For each player, this client's clock minus his stamps on arrival.</summary>
    private readonly Dictionary<int, double> _lags = [];

    /// <summary>
    /// Before a player's first motion sample there is no lag to subtract, so the result lies later
    /// than any stamp.
    /// </summary>
    internal double RenderTimeOf(int player) =>
        _lags.TryGetValue(player, out var lag) ? Now - lag - RenderDelay : double.MaxValue;

    private void ReceiveAll()
    {
        while (_connection!.TryReceive(out var message))
            _arrived.Enqueue((Now + Traffic.Delay, message));
        // Only the head of the queue is tested, so a later message never overtakes it. Handling
        // one may shut the runner down, hence the check on each round.
        while (!IsShutDown && _arrived.TryPeek(out var next) && next.Due <= Now)
        {
            try
            {
                Handle(_arrived.Dequeue().Message);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Handling {next.Message.GetType().Name} from the relay");
            }
        }
    }

    private void Handle(RelayMessage message)
    {
        switch (message)
        {
            case Welcome welcome:
                (LocalPlayer, Master, Region) = (welcome.Player, welcome.Master, welcome.Region);
                // Spawn counts up from here, so the seat stays in the high bits of this client's
                // ids.
                _lastObjectId = (uint)welcome.Seat << RelayLimits.ObjectSerialBits;
                // Without this, the wait for the answer would be made up with a burst of up to
                // four ticks.
                _nextTick = Now;
                break;
            case Joined joined:
                _accounts[joined.Player] = joined.AccountId;
                // This client's own arrival completes the start and does not raise PlayerJoined.
                if (joined.Player == LocalPlayer)
                    ReportStart(true);
                else
                    PlayerJoined?.Invoke(joined.Player);
                break;
            case Left left:
                Master = left.Master;
                _accounts.Remove(left.Player);
                _lags.Remove(left.Player);
                PlayerLeft?.Invoke(left.Player);
                break;
            case RelayMessage.Spawn spawn
                when !_objects.ContainsKey(spawn.Id) && NetTemplate.Find(spawn.Template) is { } template:
                var copy = NetObject.Create(
                    this,
                    template,
                    spawn.Id,
                    spawn.Holder,
                    Vector3.Zero,
                    Quaternion.Identity,
                    spawn.Slots
                );
                // Lets EndFrame send its changes if this client later becomes the holder.
                copy.IsAnnounced = true;
                Add(copy);
                break;
            case Despawn despawn when Find(despawn.Id) is { } net:
                Remove(net, tell: false);
                break;
            case State state when Find(state.Id) is { } net:
                net.Apply(state.Slots);
                break;
            // The holder check drops samples that a former holder sent before authority passed.
            case RelayMessage.Motion motion when Find(motion.Id) is { } net && net.Authority == motion.Holder:
                var stamp = motion.Stamp / 1000.0;
                var lag = _lags.GetValueOrDefault(motion.Holder, Now - stamp);
                // A faster sample counts at once, a slower one by 2 percent: from 0.100, a sample
                // of 0.080 gives 0.080, and one of 0.200 gives 0.102.
                _lags[motion.Holder] = Math.Min(Now - stamp, double.Lerp(lag, Now - stamp, LagDrift));
                net.Apply(stamp, motion.Slot);
                break;
            case Authority grant when Find(grant.Id) is { } net:
                net.PassTo(grant.Holder);
                break;
            case Call call when Find(call.Id) is { } net:
                net.Behaviours.ElementAtOrDefault(call.Component)?.Receive(call.Number, call.Sender, call.Payload);
                break;
            case RelayConnection.Ended ended:
                Shutdown(ended.Reason);
                break;
        }
    }

    private NetObject? Find(uint id) => _objects.GetValueOrDefault(id);
}
