using Fenwick.Engine.Loop;
using Fenwick.Engine.Storage;
using Fenwick.Online.Backend;
using Fenwick.Online.Chat;
using Fenwick.Online.Transport;

namespace Fenwick.Tests.Shared;

/// <summary>Keeps real sockets in step with game time, so that a test takes the same frames on a busy machine as on an idle one.</summary>
internal static class Wires
{
    /// <summary>Only a hang runs into this.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private const int MaxFrames = 60 * 60;

    /// <summary>
    /// Waits, with game time standing still, until everything sent so far has arrived or has failed, and the disk holds
    /// what was written: a backend change goes out only once the device keeps it.
    /// </summary>
    public static void Settle()
    {
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                    Traffic.IsIdle
                    && ChatClient.InFlight == 0
                    && (!BackendClient.HasCurrent || BackendClient.Current.InFlight == 0)
                    && !Prefs.IsAnyWriting,
                Patience
            ),
            "A request was neither answered nor failed, or a write to the disk never ended."
        );

        // The first round reaches the relay; the second collects what it passed on.
        foreach (var connection in Traffic.OpenConnections().Concat(Traffic.OpenConnections()))
            Assert.True(connection.Flush().Wait(Patience), "The relay did not answer.");
    }

    /// <summary>Steps frames, each of which sees everything that was sent before it.</summary>
    public static void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Settle();
            Runtime.Step();
        }
    }

    public static void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < MaxFrames, "The condition did not hold within a minute of game time.");
            Step();
        }
    }
}
