using System.Globalization;
using Fenwick.Server.Hosting;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

// The other players, the server, and this player's own process.
internal abstract partial class Journey
{
    /// <summary>Waits until every player whose script is still running has come to a meeting of this name.</summary>
    protected Task Meet(string name, float within = 120) =>
        Ask(RequestKind.Meet, name, "", within, $"the others to meet at \"{name}\"");

    /// <summary>Leaves a value, as JSON, for the other players and for this player's later launches.</summary>
    protected void Share(string key, object? value) =>
        Host.Ask(RequestKind.Share, key, JsonConvert.SerializeObject(value));

    /// <summary>Waits until someone has shared a value under that key.</summary>
    protected async Task<T> Shared<T>(string key, float within = 120) =>
        JsonConvert.DeserializeObject<T>(await Ask(RequestKind.Read, key, "", within, $"someone to share \"{key}\""))!;

    /// <summary>A meeting at which everyone brings a value. Returns them all, in the order of the players.</summary>
    protected async Task<T[]> Exchange<T>(string name, T mine, float within = 120) =>
        JsonConvert.DeserializeObject<T[]>(
            await Ask(
                RequestKind.Meet,
                name,
                JsonConvert.SerializeObject(mine),
                within,
                $"the others to meet at \"{name}\""
            )
        )!;

    /// <summary>Fails unless all players bring the same value.</summary>
    protected async Task Agree<T>(string name, T mine)
    {
        var all = await Exchange(name, JsonConvert.SerializeObject(mine));
        Assert.True(all.Distinct().Count() == 1, $"The players disagree on {name}: {string.Join(" | ", all)}");
    }

    /// <summary>Runs a static lambda in the server's process. Its argument and its result travel as JSON.</summary>
    protected async Task<TResult> OnServer<TArgument, TResult>(
        TArgument argument,
        Func<ServerHost, TArgument, TResult> read
    ) => JsonConvert.DeserializeObject<TResult>(await RunOnServer(read, argument))!;

    /// <inheritdoc cref="OnServer{TArgument, TResult}"/>
    protected Task OnServer<TArgument>(TArgument argument, Func<ServerHost, TArgument, Task> change) =>
        RunOnServer(change, argument);

    /// <summary>Moves everyone's wall clock, the server's too, without any game time passing.</summary>
    protected Task SkipTime(TimeSpan time) => Ask(RequestKind.SkipTime, time.ToString("c"));

    /// <summary>Stops every instance of the server, or only the one given.</summary>
    protected Task StopServer(int? instance = null) =>
        Ask(RequestKind.StopServer, instance?.ToString(CultureInfo.InvariantCulture) ?? "");

    /// <summary>
    /// Kills an instance that runs in a process of its own, as a crash would, while it writes the account's balances:
    /// the account's next such write waits in the database until that instance is dead, and is then undone. Returns at
    /// once, so that the player can go on to make that write; from the frame in which it is made, the other instances
    /// count the killed one as gone.
    /// </summary>
    protected Task CutServer(int instance, string account) =>
        Ask(RequestKind.CutServer, instance.ToString(CultureInfo.InvariantCulture), account);

    /// <summary>Starts what was stopped again, on the same ports and database.</summary>
    protected Task StartServer() => Ask(RequestKind.StartServer);

    /// <summary>Ends this process, and starts the script anew on the same profile with the next <see cref="Launch"/>. Never returns.</summary>
    /// <param name="kill">Gives the game no chance to save or say goodbye.</param>
    /// <param name="after">How far the wall clock moves in between.</param>
    protected Task Relaunch(bool kill = false, TimeSpan after = default)
    {
        Host.Ask(RequestKind.SkipTime, after.ToString("c"));
        return Ask(RequestKind.Relaunch, kill.ToString());
    }

    /// <summary>Ends this player's process and script for good. A script that merely returns leaves its game running. Never returns.</summary>
    protected Task Leave(bool kill = false) => Ask(RequestKind.Leave, kill.ToString());

    /// <summary>Logs in without the game, for a test scene that needs a session.</summary>
    protected async Task LogIn()
    {
        BackendClient.Current = new BackendClient(Host.Setup.Server, Convert.ToHexString(DataFolder.Secret("device")));
        BackendClient.Current.LoginWithDevice(
            $"player-{Me}",
            null,
            error => Log.Error($"The login failed: {error.ErrorMessage}")
        );
        await Until(() => BackendClient.Current.IsLoggedIn);
    }

    private Task<string> RunOnServer(Delegate work, object? argument) =>
        Ask(RequestKind.OnServer, ServerSide.Describe(work), JsonConvert.SerializeObject(argument));

    private async Task<string> Ask(
        RequestKind kind,
        string key = "",
        string value = "",
        float within = DefaultPatience,
        string what = "the harness"
    )
    {
        var id = Host.Ask(kind, key, value);
        string? answer = null;
        await Until(() => Host.Answers.Remove(id, out answer), within, what);
        return answer!;
    }
}
