namespace Fenwick.Game.Services;

/// <summary>Holds calls to the analytics and crash services back until start-up has them ready, in the order they were made.</summary>
internal static class ServiceGate
{
    private static readonly Queue<Action> Waiting = new();
    private static RoutineHandle _watch;

    static ServiceGate() => Runtime.Resetting += Waiting.Clear;

    public static void WhenOpen(Action call)
    {
        Waiting.Enqueue(call);
        if (InitializerFirebase.IsReadyDependency)
            Flush();
        else if (!_watch.IsRunning)
            _watch = Routine.Start(Watch());
    }

    private static IEnumerable<Wait> Watch()
    {
        while (!InitializerFirebase.IsReadyDependency)
            yield return Wait.Frame;
        Flush();
    }

    private static void Flush()
    {
        while (Waiting.TryDequeue(out var call))
            call();
    }
}
