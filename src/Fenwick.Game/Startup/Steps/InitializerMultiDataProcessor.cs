namespace Fenwick.Game.Startup.Steps;

/// <summary>A step made of other steps, side by side or one after another. It fails when one of them has failed for good.</summary>
public sealed class InitializerMultiDataProcessor : InitializerBase
{
    private RoutineHandle _sequence;

    /// <summary>Lets the parent go on while the children of a parallel step still run.</summary>
    public bool InitializationCompleteAtStart { get; init; }
    public bool AsyncInitialization { get; init; }
    public InitializerBase[] InitializerBases { get; set; } = [];

    public static InitializerMultiDataProcessor Sequence(string name, params InitializerBase[] steps) =>
        new()
        {
            Name = name,
            InitializerBases = steps,
            LoadingAdditionOnStart = 0,
            LoadingAdditionOnEnd = 0,
        };

    public static InitializerMultiDataProcessor Parallel(string name, params InitializerBase[] steps) =>
        new()
        {
            Name = name,
            InitializerBases = steps,
            AsyncInitialization = true,
            LoadingAdditionOnStart = 0,
            LoadingAdditionOnEnd = 0,
        };

    protected override void StartInitialization()
    {
        if (InitializationCompleteAtStart || InitializerBases.Length == 0)
            OnInializationCompleted();
        if (!AsyncInitialization)
        {
            _sequence.Stop();
            _sequence = Run(InTurn());
            return;
        }

        var running = InitializerBases.Length;
        foreach (var step in InitializerBases)
            step.InitAndStart(
                () =>
                {
                    if (--running == 0)
                        OnInializationCompleted();
                },
                null,
                OnErrorTestsEnded
            );
    }

    private IEnumerable<Wait> InTurn()
    {
        foreach (var step in InitializerBases)
        {
            var completed = false;
            step.InitAndStart(() => completed = true, null, OnErrorTestsEnded);
            while (!completed)
                yield return Wait.Frame;
            if (step.WaitTimeForNextInitialization != 0)
                yield return Wait.Seconds(step.WaitTimeForNextInitialization);
        }
        OnInializationCompleted();
    }
}
