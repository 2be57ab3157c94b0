/*
 * Checks the rules that start-up steps run by: retries, time-outs, late or repeated answers, and
 * how Sequence and Parallel pass completion on. Scripted and Backed are steps whose work is a
 * delegate, so a test decides when they succeed, fail or stay silent. Start adds "done" or
 * "failed" to _heard when a step ends, and many of the delegates add the clock's time to the same
 * list, which then shows the order of events.
 */
using static Fenwick.Game.Startup.Steps.InitializerMultiDataProcessor;

namespace Fenwick.Game.Tests.Startup;

public sealed class StepTests : GameTest
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Attempts start at 0, 2 and 4 seconds. With two failures the third attempt succeeds; with
    /// three the retries are used up and the tree fails.
    /// </summary>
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
                        // The entry is added before the check, so the count is the number of the
                        // current attempt, starting from 1.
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
        // A retry that leads to success leaves no error behind; giving up does.
        Assert.Equal(failures == 3, TakeErrors().Count > 0);
    }

    /// <summary>
    /// The first row has no retries and the second has two that _tryAgainOnError switches off, so
    /// both fail at 0. In the third the attempt at 0 fails, the retry at 2 gives no answer, and the
    /// time-out of 5 seconds ends it with its one retry spent.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, "0 failed")]
    [InlineData(2, false, 0, "0 failed")]
    [InlineData(1, true, 5, "0 2 failed")]
    public void A_step_without_retries_fails_at_its_first_error_and_a_time_out_of_zero_never_fires(
        int retries,
        bool tryAgain,
        int safeCheckDelay,
        string expected
    )
    {
        Start(
            new Scripted
            {
                _tryTime = retries,
                _tryAgainOnError = tryAgain,
                _safeCheck = true,
                _safeCheckDelay = safeCheckDelay,
                Work = step =>
                {
                    _heard.Add($"{Clock.Time:F0}");
                    // Later attempts report nothing, which leaves them to the time-out.
                    if (_heard.Count == 1)
                        step.Fail();
                },
            }
        );
        Runtime.StepFor(30);
        Assert.Equal(expected, string.Join(' ', _heard));
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void What_is_reported_to_the_asset_reaches_the_copy_that_runs_for_it_and_completes_it_once()
    {
        var asset = new Scripted { Work = _ => _heard.Add("work") };
        Start(asset);
        // Reported to the asset, yet it makes the running copy try again, hence the second "work".
        asset.OnError();
        // Three seconds outlast the two that pass before a retry.
        Runtime.StepFor(3);
        asset.OnInializationCompleted();
        asset.OnInializationCompleted();
        Assert.Equal(["work", "work", "done"], _heard);
    }

    /// <summary>
    /// A null reason in a row means that the "old" one has to stay. The ban replaces it with the
    /// empty text and opens the ban scene on the first attempt; the other error opens no ban scene
    /// and leads to a second attempt.
    /// </summary>
    [Theory]
    [InlineData(BackendErrorCode.AccountBanned, "", true)]
    [InlineData(BackendErrorCode.CloudScriptNotFound, null, false)]
    public void A_ban_without_details_still_leads_to_the_ban_scene_and_an_outdated_game_before_start_up_is_retried(
        BackendErrorCode code,
        string? banReason,
        bool banned
    )
    {
        var bans = 0;
        Stage.Register(nameof(Marrow_Library.SceneIndex._Awake), () => { });
        Stage.Register(nameof(Marrow_Library.SceneIndex._Loading), () => { });
        Stage.Register(nameof(Marrow_Library.SceneIndex.BAN), () => bans++);
        GameConfig.BanReason = "old";
        var attempts = 0;
        new Backed { Work = step => step.Fails(new() { Error = code }, ++attempts) }.InitAndStart(null);
        Runtime.StepFor(2.5f);

        Assert.Equal((banReason ?? "old", banned ? 1 : 0, banned ? 1 : 2), (GameConfig.BanReason, bans, attempts));
        TakeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wait_for_the_animation_completes_whichever_of_the_two_ends_first(bool animationFirst)
    {
        var helper = new SceneObject("Splash").Add<AnimationInitializerHelper>();
        var step = new InitializerAnimationWait();
        helper._Start(step);
        // Here the animation ends before the step has started, so Start has to complete it at
        // once. In the other case the step waits for the call further down.
        if (animationFirst)
            helper._Complete(step);
        Start(step);
        Assert.Equal(animationFirst, _heard.Count == 1);
        // Made in both cases: a step that is already complete must not add a second "done".
        helper._Complete(step);
        Step();
        Assert.Equal(["done"], _heard);
    }

    [Fact]
    public void A_bundle_step_that_finds_its_bundles_there_completes_at_once_without_asking()
    {
        Load(AssetBundleSettings.CreateAsset());
        // Downloaded and Loaded both count as being there, so the step completes within Start and
        // the settings do not become busy.
        BRAssetBundleData Bundle(string name, BundleStatus status) => new() { BundleName = name, BundleStatu = status };
        Start(
            new InitializerDownloadAssetBundle
            {
                _assetBundleData = [Bundle("quay", BundleStatus.Downloaded), Bundle("yard", BundleStatus.Loaded)],
            }
        );
        Assert.Equal(["done"], _heard);
        Assert.False(AssetBundleSettings.Instance.IsBusy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_asset_library_step_asks_for_every_model_at_once_and_completes_with_the_last(int models)
    {
        Load(AddressablesLoadSettings.CreateAsset());
        var made = 0;
        var addresses = Enumerable.Range(0, models).Select(i => $"steps-test/model-{i}").ToArray();
        foreach (var address in addresses)
            AssetLibrary.RegisterTemplate(
                address,
                () =>
                {
                    made++;
                    return new SceneObject(address);
                }
            );
        Start(new InitializerInstantiateAdressablesObjects { _assetReferences = addresses });
        // Without models there is nothing to wait for and the step is done within Start; with
        // three it is still open here.
        Assert.Equal(models == 0, _heard.Count == 1);
        Step();
        // One frame has made all the models, which shows that they were asked for together and not
        // one after the other.
        Assert.Equal(models, made);
        Assert.Equal(["done"], _heard);
    }

    [Fact]
    public void A_late_answer_completes_a_step_that_timed_out_and_a_second_one_is_ignored()
    {
        List<Scripted> attempts = [];
        Start(
            new Scripted
            {
                _safeCheck = true,
                _safeCheckDelay = 5,
                Work = attempts.Add,
            }
        );
        // The first attempt runs out of time at 5 and the second starts two seconds later at 7, so
        // at 8 there are two.
        Runtime.StepFor(8);
        Assert.Equal(2, attempts.Count);
        // Succeed is called once for each attempt. The first call completes the step, the second
        // is ignored, and the 60 seconds that follow bring no further attempt.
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
                _waitTimeForNextInitialization = 2,
                Work = step =>
                {
                    _heard.Add($"{Clock.Time:F0}");
                    Routine.After(seconds, step.Succeed);
                },
            };
        // The pair starts at 0 and lasts until its slower child ends at 3. The next step runs for
        // 1 second and then holds the sequence for its waiting time of 2, so the one after it
        // starts at 3 + 1 + 2 = 6.
        Start(Sequence("tree", Parallel("pair", Taking(1), Taking(3)), Taking(1), Taking(5), Taking(1)));
        Runtime.StepFor(7);
        // The step begun at 6 would end at 11. After the clear the last step does not start and
        // neither "done" nor "failed" is heard.
        InitializerBase.ClearInitializers();
        Runtime.StepFor(20);
        Assert.Equal(["0", "0", "3", "6"], _heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_composite_that_completes_at_its_start_lets_its_parent_go_on_while_its_children_still_run(
        bool parallel
    )
    {
        Scripted Taking(float seconds) =>
            new()
            {
                Work = step =>
                {
                    _heard.Add($"{Clock.Time:F0}");
                    Routine.After(seconds, step.Succeed);
                },
            };
        var steps = new[] { Taking(1), Taking(1) };
        var composite = parallel ? Parallel("early", steps) : Sequence("early", steps);
        composite._initializationCompleteAtStart = true;
        Start(composite);
        Runtime.StepFor(5);
        // "done" comes before the children's own entries. They run on regardless: both at 0 in
        // parallel, at 0 and 1 in sequence.
        Assert.Equal(parallel ? ["done", "0", "0"] : ["done", "0", "1"], _heard);
    }

    private void Start(InitializerBase step) =>
        step.InitAndStart(() => _heard.Add("done"), null, () => _heard.Add("failed"));

    /// <summary>
    /// Sends its error through OnPlayfabError, so that the base class's handling of backend error
    /// codes is what gets tested.
    /// </summary>
    private sealed class Backed : InitializerPlayfabRequestBase
    {
        public Action<Backed> Work { get; init; } = null!;

        public void Fails(BackendError error, int attempt)
        {
            // A retry is left unanswered, which keeps the count of attempts at 2.
            if (attempt == 1)
                OnPlayfabError(error);
        }

        protected override void StartInitialization() => Work(this);
    }

    private sealed class Scripted : InitializerBase
    {
        public Action<Scripted> Work { get; init; } = null!;

        public void Succeed() => OnInializationCompleted();

        public void Fail() => OnError();

        /// <summary>
        /// The step stays open when Work returns without calling Succeed or Fail, so a delegate
        /// that does neither plays a step that does not answer.
        /// </summary>
        protected override void StartInitialization() => Work(this);
    }
}
