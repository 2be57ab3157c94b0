using System.Net;
using System.Net.Sockets;
using Fenwick.Server.Hosting;

namespace Fenwick.Journeys.Harness;

/// <summary>All that an instance of the server in a process of its own is told at its start.</summary>
/// <param name="Port">Where the conductor waits for it.</param>
/// <param name="HasPorts">Whether the options name the ports to take, as after an earlier start.</param>
internal sealed record ServerSetup(
    string Journey,
    int Instance,
    int Port,
    int PortSeed,
    bool HasPorts,
    ServerOptions Options,
    DateTimeOffset Now
);

/// <summary>
/// One instance of the journey's server, in a process of its own that can die as a real one does. It keeps to the
/// conductor's clock: each time the conductor sends the time, it answers with what it has not yet delivered and with
/// the first error that it logged. When the conductor hangs up, it stops.
/// </summary>
internal static class ServerProcess
{
    public static int Run(ServerSetup setup)
    {
        var clock = new SteppedClock(setup.Now);
        using var log = new ServerLog($"server {setup.Instance}");
        var options = setup.Options;
        var host = ServerSide.Open(options, clock, log, setup.Instance, setup.HasPorts, setup.PortSeed);
        JourneyCatalog.Create(setup.Journey).Arrange(host);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
        };
        socket.Connect(IPAddress.Loopback, setup.Port);
        using var stream = new NetworkStream(socket);
        using var reader = new BinaryReader(stream);
        using var writer = new BinaryWriter(stream);
        writer.Write(options.Url);
        writer.Write(options.RelayPort);
        writer.Write(host.Backend.Redis?.Instance ?? "");
        writer.Flush();
        try
        {
            while (true)
            {
                clock.Now = new DateTimeOffset(reader.ReadInt64(), TimeSpan.Zero);
                writer.Write(host.MessagesInFlight);
                writer.Write(log.Error ?? "");
                writer.Flush();
            }
        }
        catch (EndOfStreamException)
        {
            // The conductor is done with this instance.
        }
        catch (IOException)
        {
            // The conductor has gone.
        }
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }
}
