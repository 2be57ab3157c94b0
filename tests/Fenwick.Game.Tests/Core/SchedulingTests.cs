/*
 * Checks the settings assets that spread work over frames: batches of jobs, the pace of physics,
 * and lanes that answer ray casts. A test loads an asset, enters a map, hands work to the shared
 * Instance and steps frame by frame, counting what happened in each. Quality, buffers and other
 * configuration are set before the asset is loaded. Forward and Block build the casts and targets,
 * all on the Z axis, so a target's Z position tells which one was hit.
 */
namespace Fenwick.Game.Tests.Core;

public sealed class SchedulingTests : GameTest
{
    [Fact]
    public void Jobs_run_in_batches_fifteen_times_a_second()
    {
        var asset = ThreadSettings.CreateAsset();
        asset.ProcessorBuffers =
        [
            new(ThreadProcessorTypes.AIUpdate, [new(Qualities.High, 10), new(Qualities.VeryLow, 3)]),
        ];
        Load(asset);
        // Delays the start, which does not matter to the result because frames are counted from
        // the first call.
        GameConfig.ExtraFrameWaitingForTheSystems = 3;
        EnterMap();
        List<(int Job, int Frame)> calls = [];
        foreach (var job in Enumerable.Range(0, 7))
            ThreadSettings.Instance.RunThread(new(ThreadProcessorTypes.AIUpdate, () => calls.Add((job, Clock.Frame))));

        Step(21);

        // Job 0 runs alone, then three jobs at a time come four frames apart: 1 to 3 at frame 4
        // and 4 to 6 at frame 8. Frame 12 stays empty and the next round opens with job 0 at frame
        // 16. Three is the number of the VeryLow entry, and four frames at sixty a second give
        // fifteen batches.
        Assert.Equal(
            [(0, 0), (1, 4), (2, 4), (3, 4), (4, 8), (5, 8), (6, 8), (0, 16)],
            calls.Select(call => (call.Job, call.Frame - calls[0].Frame))
        );
    }

    [Fact]
    public void Physics_is_coarse_except_for_a_while_after_a_throw()
    {
        Load(ThreadSettings.CreateAsset());
        var ball = new SceneObject("Ball");
        ball.Add<SphereCollider>();
        ball.Add<PhysicsBody>();
        EnterMap();
        // Counts the frames out of 20 in which the falling ball changes place; 10 means that
        // physics moves it every other frame.
        int FramesThatMoveIt() =>
            Enumerable
                .Range(0, 20)
                .Count(_ =>
                {
                    var before = ball.Transform.Position;
                    Step();
                    return ball.Transform.Position != before;
                });

        Runtime.StepFor(4);
        Assert.Equal(10, FramesThatMoveIt());
        EventManager.Send(EventPlayerThrowGrenade.Create(null!));
        // The range allows one frame without movement as the pace changes over.
        Assert.InRange(FramesThatMoveIt(), 19, 20);
        // Four seconds outlast the fine spell that the throw began.
        Runtime.StepFor(4);
        Assert.Equal(10, FramesThatMoveIt());
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void At_the_highest_qualities_things_fall_in_real_time_whatever_the_frame_rate(int framesPerSecond)
    {
        GameConfig.CurrentQuality = Qualities.Ultra;
        Load(ThreadSettings.CreateAsset());
        EnterMap();
        var ball = new SceneObject("Ball");
        ball.Add<SphereCollider>();
        ball.Add<PhysicsBody>();
        // As many frames as there are in a second, each of that fraction, so one second of game
        // time passes at every rate.
        for (var frame = 0; frame < framesPerSecond; frame++)
            Runtime.Step(1f / framesPerSecond);
        // After one second from rest a body has fallen half of gravity, so the ratio should be 1.
        // The margin leaves room for stepping: 20 steps that update speed before place would give
        // 1.05.
        Assert.InRange(ball.Transform.Position.Y / (Physics.Gravity.Y / 2), 0.9f, 1.1f);
    }

    [Fact]
    public void Each_lane_answers_one_cast_a_frame_and_none_in_the_menu()
    {
        var asset = RaycastSettings.CreateAsset();
        // Three lanes for eight casts: three answers after the first frame, six after the second,
        // and the last two are still waiting when the menu opens.
        asset._processorBuffers = [new(RaycastProcessorTypes.AI, Segment.Update, [new(Qualities.VeryLow, 3)])];
        Load(asset);
        EnterMap();
        var answers = 0;
        for (var i = 0; i < 8; i++)
            RaycastSettings.Instance.RaycastNonAlloc(Forward(_ => answers++));

        Step();
        Assert.Equal(3, answers);
        Step();
        WindowSettings.OnInitializedMainMenuAdditive.OnNext(default);
        Step();
        Assert.Equal(6, answers);
    }

    /// <summary>
    /// The block at 5 belongs to the caster and is always passed. Without a focus the nearest other
    /// player, at 7, is hit; focus on 3 passes player 2 and hits at 9; focus on 4, who has no
    /// block, passes both and reaches the wall at 11.
    /// </summary>
    [Theory]
    [InlineData(RaycastNonAllocQuery.NoPlayer, 7)]
    [InlineData(3, 9)]
    [InlineData(4, 11)]
    public void A_cast_passes_through_the_caster_and_through_players_out_of_focus(int focus, float hitAt)
    {
        Load(RaycastSettings.CreateAsset());
        EnterMap();
        // The blocks are made out of order, so the nearest valid hit cannot come merely from the
        // order of creation.
        Block(11, owner: -1);
        Block(5, owner: 1);
        Block(9, owner: 3);
        Block(7, owner: 2);
        // No frame passes before the cast, so the new positions have to be handed to physics here.
        Physics.SyncTransforms();
        // With InstantReturn the answer stands when the call returns, and no Step is needed.
        var query = Forward(null);
        (query.RaycastOwnerPlayerID, query.PlayerIdToBodyOnlyFocusCheck, query.InstantReturn) = (1, focus, true);

        RaycastSettings.Instance.RaycastNonAlloc(query);

        Assert.Equal(hitAt, query.ResultData.RaycastHit.Transform.Position.Z);
        // A caster that casts by itself gets the same answer from the record's own weighing.
        var own = new RaycastNonAllocResult(query.ResultData.RaycastBuffer, query.ResultData.HitCount, 1, true, focus);
        Assert.Equal(hitAt, own.RaycastHit.Transform.Position.Z);
        // A copy keeps the caster but drops the focus, and has a result of its own, so that one
        // cast cannot overwrite the other's answer.
        var copy = new RaycastNonAllocQuery(query);
        Assert.Equal(
            (1, RaycastNonAllocQuery.NoPlayer),
            (copy.RaycastOwnerPlayerID, copy.PlayerIdToBodyOnlyFocusCheck)
        );
        Assert.NotSame(query.ResultData, copy.ResultData);
    }

    [Fact]
    public void Dispatch_batches_and_lanes_allocate_nothing()
    {
        Load(ThreadSettings.CreateAsset(), RaycastSettings.CreateAsset());
        EnterMap();
        Block(5, owner: 2);
        var heard = 0;
        // The message and the query are made once and used again in every round, so the test's own
        // chain from job to cast to event adds no allocation.
        var message = EventMasterChange.Create();
        EventManager.RegisterHandler<EventMasterChange>(_ => heard++);
        var query = Forward(_ => EventManager.Send(message));
        ThreadSettings.Instance.RunThread(
            new(ThreadProcessorTypes.AIUpdate, () => RaycastSettings.Instance.RaycastNonAlloc(query))
        );
        // Warms up first, so that one-time allocations fall outside the measured stretches.
        Step(300);

        // What a frame allocates shows in every stretch of frames; something that the runtime makes once, late, such
        // as a table that grows for the first time, shows in one of them at most.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 3 && least > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(300);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // Guards against an empty success: a chain that never ran would allocate nothing either.
        Assert.True(heard > 200);
    }

    /// <summary>
    /// The caster's id is 0 and the answer is not instant, so the cast waits for a lane unless the
    /// test changes the query.
    /// </summary>
    private static RaycastNonAllocQuery Forward(Action<RaycastNonAllocResult>? result) =>
        new(
            RaycastProcessorTypes.AI,
            Vector3.Zero,
            Vector3.UnitZ,
            maxDistance: 100,
            LayerMask.All,
            result,
            raycastOwnerPlayerID: 0,
            calculateHitsAuto: false,
            instantReturn: false
        );

    /// <summary>
    /// A negative owner makes a piece of the environment, any other a player's body. The collider
    /// stands on the Z axis, in the path of the casts from Forward.
    /// </summary>
    private static void Block(float distance, int owner)
    {
        var block = new SceneObject("Block");
        block.Transform.Position = new(0, 0, distance);
        block.Add<BoxCollider>();
        block.Add<RaycastTriggerMono>(target =>
            (target.BodyProfile.AimAssistTarget, target.ObjectCategory) = (
                block.Add<AimAssistTarget>(player => player.PlayerID = owner),
                owner < 0 ? ObjectCategories.Environment : ObjectCategories.BodyProfile
            )
        );
    }
}
