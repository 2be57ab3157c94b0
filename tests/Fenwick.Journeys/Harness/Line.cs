using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

internal sealed record JourneyOptions(
    bool Window = false,
    string? Shots = null,
    int Seed = 1,
    bool KeepGoing = false,
    string Argument = "",
    bool Uncapped = false
);

/// <summary>All that a player's process is told at its start.</summary>
internal sealed record PlayerSetup(
    string Journey,
    int Player,
    int Launch,
    int Port,
    Uri Server,
    string Folder,
    DateTimeOffset Now,
    JourneyOptions Options
);

/// <summary>What the conductor has a player do. Each but the last is answered with a report.</summary>
internal enum Order : byte
{
    Step,
    Flush,
    Quit,
}

internal enum RequestKind
{
    Note,
    Error,
    Failed,
    Finished,
    Meet,
    Share,
    Read,
    OnServer,
    SkipTime,
    StopServer,
    StartServer,
    CutServer,
    Relaunch,
    Leave,
}

internal sealed record Request(int Id, RequestKind Kind, string Key, string Value);

internal sealed record Answer(int Id, string Value);

/// <summary>The socket between the conductor and one player. It is crossed twice a frame, so an empty message costs no JSON.</summary>
internal sealed class Line(Socket socket) : IDisposable
{
    // Both only wrap the socket, which Dispose closes.
    [SuppressMessage("Reliability", "CA2213")]
    private readonly BinaryReader _reader = new(new BufferedStream(new NetworkStream(socket)));

    [SuppressMessage("Reliability", "CA2213")]
    private readonly BinaryWriter _writer = new(new BufferedStream(new NetworkStream(socket)));

    public void SendOrder(Order order, DateTimeOffset now, List<Answer> answers)
    {
        _writer.Write((byte)order);
        _writer.Write(now.UtcTicks);
        Send(answers);
    }

    public (Order Order, DateTimeOffset Now, Answer[] Answers) ReadOrder() =>
        ((Order)_reader.ReadByte(), new DateTimeOffset(_reader.ReadInt64(), TimeSpan.Zero), Read<Answer>());

    public void SendReport(bool isInRoom, bool hasUnsent, List<Request> requests)
    {
        _writer.Write(isInRoom);
        _writer.Write(hasUnsent);
        Send(requests);
    }

    public (bool IsInRoom, bool HasUnsent, Request[] Requests) ReadReport() =>
        (_reader.ReadBoolean(), _reader.ReadBoolean(), Read<Request>());

    public void Dispose() => socket.Dispose();

    private void Send<T>(List<T> items)
    {
        _writer.Write(items.Count == 0 ? "" : JsonConvert.SerializeObject(items));
        _writer.Flush();
        items.Clear();
    }

    private T[] Read<T>() =>
        _reader.ReadString() is { Length: > 0 } json
            ? JsonConvert.DeserializeObject<T[]>(
                json,
                new JsonSerializerSettings { DateParseHandling = DateParseHandling.None }
            )!
            : [];
}
