namespace Fenwick.Game.Startup.Config;

/// <summary>The server's loose remote values, which switch pieces of the interface. Until they arrive there are none.</summary>
public static class RemoteValues
{
    static RemoteValues() => Runtime.Resetting += () => All = [];

    public static Dictionary<string, string> All { get; set; } = [];

    /// <summary>0 for a value that is missing or no number.</summary>
    public static float Number(string key) => float.TryParse(All.GetValueOrDefault(key), out var number) ? number : 0;
}

/// <summary>Asks for the remote values. Nothing waits for them, and the game does without if they do not come.</summary>
public sealed class InitializerRemoteValues : InitializerBase
{
    protected override void StartInitialization()
    {
        BackendClient.Current.Send(Routes.RemoteConfig, new(), result => RemoteValues.All = result.Data);
        OnInializationCompleted();
    }
}
