using static Fenwick.Game.Startup.Steps.InitializerMultiDataProcessor;

namespace Fenwick.Game.Tests.Startup;

public sealed class StepTests : GameTest
{
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(2, "0 2 4 done")]
    [InlineData(3, "0 2 4 failed")]
    public void A_failing_step_is_retried_twice_before_its_tree_gives_up(int failures, string expected)
    {
        Start(
            Sequence(
                "tree",
                new Scripted
                {
                    Work = step =>
                    {
                        _heard.Add($"{Clock.Time:F0}");
                        if (_heard.Count <= failures)
                            step.Fail();
                        else
                            step.Succeed();
                    },
                }
            )
        );
        Runtime.StepFor(30);
        Assert.Equal(expected, string.Join(' ', _heard));
        Assert.Equal(failures == 3, TakeErrors().Count > 0);
    }

    [Fact]
    public void A_late_answer_completes_a_step_that_timed_out_and_a_second_one_is_ignored()
    {
        List<Scripted> attempts = [];
        Start(
            new Scripted
            {
                SafeCheck = true,
                SafeCheckDelay = 5,
                Work = attempts.Add,
            }
        );
        Runtime.StepFor(8);
        Assert.Equal(2, attempts.Count);
        attempts.ForEach(step => step.Succeed());
        Runtime.StepFor(60);
        Assert.Equal(["done"], _heard);
        Assert.Equal(2, attempts.Count);
    }

    [Fact]
    public void A_sequence_waits_for_the_slowest_of_a_parallel_step_and_a_clear_ends_it()
    {
        Scripted Taking(float seconds) =>
            new()
            {
                WaitTimeForNextInitialization = 2,
                Work = step =>
                {
                    _heard.Add($"{Clock.Time:F0}");
                    Routine.After(seconds, step.Succeed);
                },
            };
        Start(Sequence("tree", Parallel("pair", Taking(1), Taking(3)), Taking(1), Taking(5), Taking(1)));
        Runtime.StepFor(7);
        InitializerBase.ClearInitializers();
        Runtime.StepFor(20);
        Assert.Equal(["0", "0", "3", "6"], _heard);
    }

    private void Start(InitializerBase step) =>
        step.InitAndStart(() => _heard.Add("done"), null, () => _heard.Add("failed"));

    private sealed class Scripted : InitializerBase
    {
        public Action<Scripted> Work { get; init; } = null!;

        public void Succeed() => OnInializationCompleted();

        public void Fail() => OnError();

        protected override void StartInitialization() => Work(this);
    }
}
