/*
 * Checks how a second client sees a networked object, and how camera pitch is converted for
 * sending. The first test joins two runners through a loopback relay and advances them by hand
 * with Wires.Step, recording the copy's pose after each of 90 frames. The theories need no network
 * and call CharacterNetwork directly.
 */
using System.Net;
using Fenwick.Server.Relay;
using Microsoft.Extensions.Logging.Abstractions;

namespace Fenwick.Game.Tests.Match;

public sealed class NetworkTransformTests : GameTest
{
    [Fact]
    public void A_copy_turns_the_short_way_walks_smoothly_and_jumps_across_a_teleport()
    {
        using var relay = new RelayServer(
            new IPEndPoint(IPAddress.Loopback, 0),
            "eu",
            ticket => ticket,
            TimeProvider.System,
            NullLogger.Instance
        );
        NetRunner[] runners = [new(), new()];
        var shown = new List<(float X, float Yaw)>();
        // Static state, so it is set before the runners start and put back in the finally block,
        // or later tests would inherit it.
        Traffic.Stepped = true;
        try
        {
            foreach (var (index, runner) in runners.Index())
                runner.Start(new DnsEndPoint("127.0.0.1", relay.Port), $"player {index}", "room", 2);
            Wires.Step();
            var own = runners[0]
                .Spawn<FW_NetworkTransform>(new NetTemplate("walker", () => Template.Of<FW_NetworkTransform>()));
            Wires.Step();
            Wires.Step();
            var copy = runners[1].Objects.Single().Transform;
            for (var frame = 0; frame < 90; frame++)
            {
                if (frame < 40)
                    own.Transform.SetPose(new(frame * 0.1f, 0, 0), Quaternion.Euler(0, frame < 20 ? -5 : 5, 0));
                else if (frame == 40)
                    own.Teleport(new Vector3(50, 0, 0));
                Wires.Step();
                shown.Add((copy.Position.X, copy.EulerAngles.Y));
            }
        }
        finally
        {
            Array.ForEach(runners, runner => runner.Shutdown());
            Traffic.Stepped = false;
        }

        // DeltaAngle folds 355 to -5, so the range holds for the short turn from -5 to 5, while
        // the long way round would pass 180.
        Assert.All(shown, pose => Assert.InRange(Num.DeltaAngle(0, pose.Yaw), -6.1f, 6.1f));
        // Pair k holds samples k and k + 1, so pairs 12 to 37 are checked: after the start and
        // before the teleport.
        Assert.All(
            shown.Zip(shown.Skip(1)).Take(12..38),
            pair => Assert.Equal(0.1f, pair.Second.X - pair.First.X, 0.02f)
        );
        // The owner walks no further than 39 * 0.1 = 3.9, so a value in this gap would come from
        // blending across the teleport.
        Assert.DoesNotContain(shown, pose => pose.X is > 4 and < 50);
        Assert.Equal(50, shown[^1].X);
    }

    [Theory]
    [InlineData(0, 90)]
    [InlineData(90, 0)]
    [InlineData(270, 180)]
    public void Pitch_travels_as_the_angle_from_straight_down(float eulerX, float sent) =>
        Assert.Equal(sent, CharacterNetwork.ToNetworkPitch(eulerX));

    [Theory]
    [InlineData(50, 6)]
    [InlineData(350, 25)]
    [InlineData(275, 169)]
    public void A_copy_aims_where_the_sent_pitch_and_yaw_point_the_camera(float eulerX, float yaw)
    {
        var camera = Quaternion.Euler(eulerX, yaw, 0) * Vector3.Forward;
        var sent = CharacterNetwork.AimOf(CharacterNetwork.ToNetworkPitch(eulerX), yaw) * Vector3.Forward;
        Assert.InRange(Vector3.Distance(camera, sent), 0, 1e-4f);
    }
}
