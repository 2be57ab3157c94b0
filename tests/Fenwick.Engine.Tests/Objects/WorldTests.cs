/*
 * Exercises the engine's runtime through its public calls: the life of objects and scenes,
 * transforms, routines, tweens, messages, input, stored files and asset copies. The constructor
 * resets the runtime and listens to the log, and Dispose stops listening, since the event would
 * otherwise keep a finished test's list. Many tests set something up, advance time with
 * Runtime.Step or StepFor, and compare the order of what hooks and callbacks wrote into _seen.
 */
using R3;

namespace Fenwick.Engine.Tests.Objects;

public sealed class WorldTests : IDisposable
{
    private readonly List<string> _seen = [];
    private readonly List<LogEntry> _log = [];

    public WorldTests()
    {
        Runtime.Reset();
        Log.Written += _log.Add;
    }

    /// <summary>
    /// This makes a new delegate, but delegates with the same target and method are equal, so it
    /// removes the one the constructor added.
    /// </summary>
    public void Dispose() => Log.Written -= _log.Add;

    [Fact]
    public void Hooks_run_in_order_and_only_once_the_object_is_active()
    {
        var probe = Template.Of<Probe>(p => p.Saw = _seen.Add, active: false);
        Runtime.Step();
        Assert.Empty(_seen);
        // Activation runs create and enable inside the call, while start waits for the next frame.
        probe.Object.SetActive(true);
        Assert.Equal(["create", "enable"], _seen);
        probe.Object.Destroy();
        // Destroy only marks the object. It still gets its start, update and late update in the
        // coming step, and disable and destroy follow at the end.
        Assert.True(probe.Exists());
        Runtime.Step();
        Assert.Equal(["create", "enable", "start", "update", "late", "disable", "destroy"], _seen);
        Assert.False(probe.Exists());
        Assert.Equal(0, Stage.ObjectCount);
    }

    [Fact]
    public void An_object_that_switches_itself_off_in_create_is_not_enabled()
    {
        Template.Of<Probe>(p =>
            p.Saw = hook =>
            {
                _seen.Add(hook);
                // Runs inside OnCreate, before enable is due, so enable must be decided after
                // create returns. As the object was never enabled, no disable is reported either.
                p.Object.SetActive(false);
            }
        );
        Runtime.Step();
        Assert.Equal(["create"], _seen);
    }

    [Fact]
    public void Nested_templates_wake_parent_first_when_the_outermost_ends()
    {
        Template.Of<Probe>(outer =>
        {
            Template.Under(
                outer.Transform,
                () => Template.Of<Probe>(inner => inner.Saw = hook => _seen.Add($"inner {hook}"))
            );
            // The inner template has ended here, but its hooks wait for the outer one. That is why
            // Saw can still be set on the outer probe afterwards and catch its create.
            Assert.Empty(_seen);
            outer.Saw = _seen.Add;
        });
        Assert.Equal(["create", "enable", "inner create", "inner enable"], _seen);
    }

    [Fact]
    public void A_throwing_component_or_routine_is_logged_and_the_frame_goes_on()
    {
        Template.Of<Probe>(p =>
            p.Saw = hook =>
            {
                if (hook == "update")
                    throw new InvalidOperationException();
            }
        );
        Routine.After(0, () => throw new InvalidOperationException());
        // This probe is made after the one that throws, so its "late" shows that the frame went on
        // past the failure.
        Template.Of<Probe>(p => p.Saw = _seen.Add);
        Runtime.Step();
        Assert.Contains("late", _seen);
        // One entry comes from the component and one from the routine.
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void A_single_load_keeps_only_persistent_roots_and_ends_what_was_tied_to_the_rest()
    {
        SceneObject kept = null!,
            lost = null!;
        var value = new ReactiveProperty<int>();
        Stage.Register(
            "One",
            () =>
            {
                // Only this root is marked persistent, so it alone should outlive the later single
                // load.
                Stage.MakePersistent(kept = new("Kept"));
                lost = new("Lost");
            }
        );
        Stage.Register("Two", () => { });
        // Scenes are numbered in the order they were registered, so 0 is "One".
        Stage.Load(0);
        Runtime.Step();
        // Subscribing delivers the current value at once, which is the "0" expected at the end.
        value.Subscribe(v => _seen.Add($"{v}")).AddTo(lost);
        var routine = Routine.After(5, () => { }, owner: lost);
        var tween = Tween.Scale(lost.Transform, 2, 5);
        Stage.Load("Two", additive: true);
        Runtime.Step();
        // An additive load leaves the objects already there alone; the single load of the same
        // scene below is what removes them.
        Assert.True(lost.Exists());
        Stage.Load("Two");
        Runtime.Step();
        // Set after the owner is gone: if the subscription had outlived it, "1" would be seen too.
        value.Value = 1;
        Assert.Equal((true, false, false, false), (kept.Exists(), lost.Exists(), routine.IsRunning, tween.IsActive));
        Assert.Equal(["0"], _seen);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var parent = new SceneObject("Parent")
        {
            Transform =
            {
                Position = new(1, 2, 3),
                EulerAngles = new(0, 90, 0),
                LocalScale = new(2),
            },
        }.Transform;
        var child = new SceneObject("Child") { Transform = { Position = Vector3.Forward } }.Transform;
        child.SetParent(parent, keepWorldPose: false);
        // The local offset Vector3.Forward, doubled by the scale and turned 90 degrees about Y,
        // becomes (2, 0, 0); added to (1, 2, 3) this gives (3, 2, 3).
        Assert.True(Vector3.Distance(new(3, 2, 3), child.Position) < 1e-4f);
        // By default the world pose is kept, so the local position and scale take over what the
        // parent had contributed.
        child.SetParent(null);
        Assert.True(Vector3.Distance(new(3, 2, 3), child.LocalPosition) < 1e-4f);
        Assert.Equal(new(2), child.LocalScale);
    }

    /// <summary>A rig wide enough that a move reaches more transforms at once than the walk keeps room for at first.</summary>
    [Fact]
    public void Moving_a_transform_moves_everything_below_it_however_much_was_read_since()
    {
        var root = new SceneObject("Root").Transform;
        var arms = Enumerable
            .Range(0, 100)
            .Select(i => new SceneObject($"Arm{i}", root) { Transform = { LocalPosition = new(i, 0, 0) } })
            .ToArray();
        // Each entry is a finger two levels below its arm, at (0, 1, 1) from it, so finger 7
        // starts at (7, 1, 1).
        var hands = arms.Select(arm => arm.Child("Hand", new(0, 1, 0)).Child("Finger", new(0, 0, 1)).Transform)
            .ToArray();
        Assert.Equal(new(7, 1, 1), hands[7].Position);

        root.Position = new(0, 10, 0);
        // Only some of the branches are read before the next move.
        Assert.Equal(new(3, 11, 1), hands[3].Position);
        // Branch 3 has just been read and the others have not. Both kinds must take up this second
        // move, so a branch still waiting to be recomputed may not be skipped for good.
        root.Position = new(0, 20, 0);
        arms[3].Transform.LocalPosition = new(-3, 0, 0);
        // The height is the root's 20 plus the hand's 1, and only branch 3 has a changed x.
        Assert.All(
            hands.Index(),
            hand => Assert.Equal(new(hand.Index == 3 ? -3 : hand.Index, 21, 1), hand.Item.Position)
        );
    }

    /// <summary>
    /// Negative angles come back with 360 added, so -30 reads 330. At a pitch of 90, yaw and roll
    /// turn about the same axis, and the last case expects the whole turn back as yaw.
    /// </summary>
    [Theory, InlineData(-30, -90, 10, 330, 270, 10), InlineData(0, 180, 0, 0, 180, 0), InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_in_a_full_positive_turn(
        float x,
        float y,
        float z,
        float rx,
        float ry,
        float rz
    ) => Assert.True(Vector3.Distance(new(rx, ry, rz), Quaternion.Euler(x, y, z).EulerAngles) < 0.05f);

    [Fact]
    public void A_look_rotation_survives_zero_and_straight_up()
    {
        // A zero vector has no direction to look in, so the result is no rotation instead of NaN.
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // Straight up is parallel to the usual up vector, so a cross product of the two would be
        // zero and give no sideways axis.
        Assert.True(Vector3.Distance(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward) < 1e-4f);
    }

    /// <summary>
    /// With -5 as the first bound and -15 as the second, the values run from -14 to -5, ten in all.
    /// 500 draws make it practically certain that each turns up.
    /// </summary>
    [Fact]
    public void Reversed_integer_bounds_leave_out_the_second() =>
        Assert.Equal(
            Enumerable.Range(-14, 10),
            Enumerable.Range(0, 500).Select(_ => Rng.Range(-5, -15)).Distinct().Order()
        );

    [Fact]
    public void A_routine_starts_inside_the_call_and_when_stopped_runs_no_clean_up()
    {
        Routine.Start(Steps(), tag: "match");
        // No frame has run yet: Start itself carries the steps as far as the first yield.
        Assert.Equal(["first"], _seen);
        // Ends just short of the half-second wait; the 0.1 seconds stepped after it carry the
        // routine past it.
        Runtime.StepFor(0.49f - 1 / 60f);
        Assert.Single(_seen);
        Runtime.StepFor(0.1f);
        Assert.Equal(["first", "second"], _seen);
        IEnumerable<Wait> Steps()
        {
            try
            {
                _seen.Add("first");
                yield return Wait.Seconds(0.5f);
                _seen.Add("second");
                // The routine stops itself by tag, but its code runs on to the next yield. After
                // that it is neither resumed nor disposed, so neither "third" nor the finally
                // block is reached.
                Routine.Stop("match");
                yield return Wait.Frame;
                _seen.Add("third");
            }
            finally
            {
                _seen.Add("clean-up");
            }
        }
    }

    [Fact]
    public void A_handle_to_an_ended_routine_neither_stops_nor_reports_the_one_started_after_it()
    {
        var ended = Routine.Start([Wait.Frame]);
        Runtime.Step();
        Runtime.Step();
        var later = Routine.Start([Wait.Seconds(9)]);
        // Both this call and the pause below act on a handle whose routine has ended, and must not
        // reach the later one, even if it took over the ended one's place in the scheduler.
        ended.Stop();
        ended.IsPaused = true;
        Assert.Equal((false, false), (ended.IsRunning, ended.IsPaused));
        Assert.Equal((true, false), (later.IsRunning, later.IsPaused));
        Assert.NotEqual(ended, later);
    }

    [Fact]
    public void Starting_a_routine_again_and_again_leaves_no_garbage_but_the_steps()
    {
        // All 40 iterators are made before measuring. Each is enumerated once on the thread that
        // made it, so it serves as its own enumerator and allocates nothing more.
        var steps = Enumerable.Range(0, 40).Select(_ => Steps()).ToList();
        // The first round fills the scheduler's spares.
        for (var i = 0; i < 20; i++)
            Routine.Start(steps[i]);
        // These steps let the first 20 routines end, so that the second 20 can reuse what they
        // held.
        Runtime.Step();
        Runtime.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 20; i < 40; i++)
            Routine.Start(steps[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
        }
    }

    [Fact]
    public void Hosted_routines_survive_stop_all_and_shared_ones_survive_deactivation()
    {
        var probe = Template.Of<Probe>();
        var hosted = probe.StartRoutine([Wait.Seconds(9)]);
        var shared = Routine.Start([Wait.Seconds(9)]);
        // Ends the shared routine but not the one started through the component.
        Routine.StopAll();
        Assert.Equal((true, false), (hosted.IsRunning, shared.IsRunning));
        shared = Routine.Start([Wait.Seconds(9)], owner: probe);
        // The reverse case: switching the object off ends the routine it hosts, while a shared one
        // that merely names it as owner runs on.
        probe.Object.SetActive(false);
        Assert.Equal((false, true), (hosted.IsRunning, shared.IsRunning));
    }

    [Fact]
    public void A_sequence_plays_in_order_and_completing_it_jumps_to_its_end()
    {
        var target = new SceneObject("Target").Transform;
        Tween
            .Sequence(target)
            .Append(Tween.Move(target, Vector3.Right, 1).SetEase(Ease.Linear))
            .AppendCallback(() => _seen.Add("half"))
            .Append(Tween.Move(target, Vector3.Up, 1).SetLoops(2, yoyo: true))
            .OnComplete(() => _seen.Add("done"));
        Runtime.StepFor(0.5f);
        Assert.Equal(0.5f, target.Position.X, 0.01f);
        Assert.Empty(_seen);
        // Jumping to the end must still run the callback that was passed over, and before the
        // completion.
        Tween.Complete(target);
        Assert.Equal(Vector3.Right, target.Position);
        Assert.Equal(["half", "done"], _seen);
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void Listeners_may_change_while_a_message_is_going_round()
    {
        // Declared first so that the first listener can capture it; it is assigned before anything
        // is published.
        IDisposable second = null!;
        MessageBroker.Subscribe<int>(n =>
        {
            _seen.Add($"first {n}");
            // Disposed while message 1 is still going round, so the second listener must be
            // skipped even in that round. The nested message 2 disposes it again, which must do no
            // harm.
            second.Dispose();
            if (n == 1)
                MessageBroker.Publish(2);
        });
        second = MessageBroker.Subscribe<int>(_ => _seen.Add("second"));
        MessageBroker.Publish(1);
        Assert.Equal(["first 1", "first 2"], _seen);
    }

    [Fact]
    public void A_tap_inside_one_frame_is_held_for_one()
    {
        Input.FeedKey(Key.R, true);
        Input.FeedKey(Key.R, false);
        Runtime.Step();
        // Press and release both arrived before this frame. The press counts as held for the whole
        // frame and the release is reported in the next, so play code that polls cannot miss the
        // tap.
        Assert.True(Input.WasPressed(Key.R) && Input.IsHeld(Key.R));
        Runtime.Step();
        Assert.True(Input.WasReleased(Key.R));
    }

    [Fact]
    public void A_caught_press_reaches_nobody_else_and_only_the_first_is_caught()
    {
        Input.CatchesPress = true;
        Input.FeedKey(Key.MouseSide, true);
        Runtime.Step();
        Assert.Equal(Key.MouseSide, Input.Caught);
        // The caught key must not show up as an ordinary press, or choosing a key would also
        // trigger its action.
        Assert.False(Input.WasPressed(Key.MouseSide) || Input.IsHeldForPlay(Key.MouseSide));
        Input.FeedKey(Key.Q, true);
        Runtime.Step();
        // Catching ended with the first press, so Q passes through as usual and Caught is empty
        // again.
        Assert.Equal(Key.None, Input.Caught);
        Assert.True(Input.WasPressed(Key.Q));
    }

    [Fact]
    public void Writes_of_one_file_from_several_threads_at_once_each_land_whole()
    {
        var path = DataFolder.PathOf("drafts.txt");
        // Each text repeats one letter and has its own length, from 4096 to 4159, so a file mixed
        // from two writes matches none of them.
        var written = Enumerable.Range(0, 64).Select(i => new string((char)('a' + i % 26), 4096 + i)).ToArray();
        Parallel.ForEach(written, text => DataFolder.WriteAtomic(path, text));
        Assert.Contains(File.ReadAllText(path), written);
        // The file itself must be the only match, so no temporary file may stay behind under a
        // similar name.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!).Where(file => file.Contains("drafts")));
    }

    [Theory, InlineData(false, "preferences.json"), InlineData(true, "preferences.bin")]
    public void Preferences_last_and_a_corrupt_file_is_set_aside(bool enciphered, string file)
    {
        var prefs = enciphered ? Prefs.Enciphered : Prefs.Plain;
        prefs.SetFloat("sensitivity", 1.5f);
        Runtime.Step();
        // Naming the same folder again makes the preferences come from disk, so the next read
        // tests the file and not memory.
        DataFolder.Use(DataFolder.Root, DataFolder.Private);
        Assert.Equal(1.5f, prefs.GetFloat("sensitivity"));
        // The key's name is readable in the plain file and must not be in the enciphered one.
        Assert.Equal(!enciphered, File.ReadAllText(DataFolder.PathOf(file)).Contains("sensitivity"));
        File.WriteAllText(DataFolder.PathOf(file), "{ this is not what was written to the file");
        DataFolder.Use(DataFolder.Root, DataFolder.Private);
        // The damaged file yields no 1.5, so the fallback passed in is returned; the bad file is
        // kept under a new name.
        Assert.Equal(2, prefs.GetFloat("sensitivity", 2));
        Assert.True(File.Exists(DataFolder.PathOf(file + ".corrupt")));
    }

    [Fact]
    public void Preferences_written_beside_the_frame_land_in_order_and_a_wipe_keeps_none_of_them()
    {
        var path = DataFolder.PathOf("preferences.json");
        // Each round starts another write, so an older one that finished late could overwrite a
        // newer value; only 21 may remain.
        for (var volume = 1; volume <= 20; volume++)
        {
            Prefs.Plain.SetInt("volume", volume);
            Runtime.Step();
        }
        Prefs.Plain.SetInt("volume", 21);
        Prefs.Plain.Save();
        Runtime.Step();
        DataFolder.Use(DataFolder.Root, DataFolder.Private);
        Assert.Equal(21, Prefs.Plain.GetInt("volume"));

        Prefs.Plain.SetInt("volume", 22);
        Runtime.Step();
        // The write of 22 may still be under way here. Wipe must not let it bring the file back
        // afterwards.
        DataFolder.Wipe();
        Assert.False(File.Exists(path));
        Assert.Equal(0, Prefs.Plain.GetInt("volume"));
    }

    [Fact]
    public void A_copied_asset_has_its_own_lists_and_fresh_run_time_state()
    {
        var asset = new Table
        {
            Rows = [1, 5],
            Names = new() { ["b"] = 2, ["a"] = 1 },
            Tags = ["x"],
            Uses = 3,
        };
        // Set on the source so that a copy sharing the property, or its value, would show 7 and
        // not 0.
        asset.Current.Value = 7;
        var copy = asset.Copy();
        copy.Rows.Add(2);
        copy.Names["c"] = 3;
        copy.Tags.Add("y");
        // The source keeps its 2 rows while the copy has 3. Uses is 0 in the copy, not 3, because
        // its backing field is marked RunTime.
        Assert.Equal((2, 3, 0, 0), (asset.Rows.Count, copy.Rows.Count, copy.Uses, copy.Current.Value));
        Assert.Equal([1, 5, 2], copy.Rows);
        // The copy keeps the order in which names were added, b before a; sorting them would fail
        // here.
        Assert.Equal(["b", "a", "c"], copy.Names.Keys);
        Assert.Equal((2, 1, 2), (asset.Names.Count, asset.Tags.Count, copy.Tags.Count));
    }

    [Fact]
    public void A_load_answers_later_and_names_an_unknown_address()
    {
        var handle = AssetLibrary.LoadAsync<object>("weapon/none");
        Assert.False(handle.IsDone);
        Runtime.Step();
        // The failure is stored in the handle and not thrown, and it appears only once a frame has
        // run.
        Assert.Contains("weapon/none", handle.Error!.Message);
    }

    private sealed class Table : Asset
    {
        public List<int> Rows { get; set; } = [];
        public Dictionary<string, int> Names { get; set; } = [];
        public HashSet<string> Tags { get; set; } = [];

        [field: RunTime]
        public int Uses { get; set; }
        public ReactiveProperty<int> Current { get; } = new();
    }

    /// <summary>
    /// Reports each life cycle hook by name through Saw. Tests set Saw while the template is being
    /// configured, before any hook runs, so that even create is caught.
    /// </summary>
    private sealed class Probe : Component
    {
        public Action<string> Saw { get; set; } = _ => { };

        protected override void OnCreate() => Saw("create");

        protected override void OnEnable() => Saw("enable");

        protected override void OnStart() => Saw("start");

        protected override void OnUpdate() => Saw("update");

        protected override void OnLateUpdate() => Saw("late");

        protected override void OnDisable() => Saw("disable");

        protected override void OnDestroy() => Saw("destroy");
    }
}
