namespace Fenwick.Game.Tests.Startup;

public sealed class BootTests : GameTest
{
    [Fact]
    public void The_flavour_follows_the_app_identifier_and_a_second_boot_keeps_the_network_version()
    {
        var other = new SkinnableGameData { AndroidBundle = "game.other", NetworkVersionPrefix = "o_" };
        // Only the iOS identifier matches the running app, so this entry proves that either
        // platform's identifier can select a skin. It comes after a null and a non-matching entry,
        // which the search must pass over.
        var ours = new SkinnableGameData
        {
            AndroidBundle = "game.unused",
            iOSBundleId = SkinnableGameSystem.RunningAppId,
            NetworkVersionPrefix = "f_",
        };
        string Boot()
        {
            SkinnableGameSystem.DestroyInstance();
            Load(new SkinnableGameSystem { AllSkinnables = [null, other, ours] });
            return GameConfig.PhotonNetworkVersion;
        }

        var first = Boot();
        // Tuple elements are evaluated from left to right, so CurrentSkin is read after the second
        // boot. A prefix added again on each boot would give "f_f_0.70" here instead of "f_0.70".
        Assert.Equal((first, ours), (Boot(), SkinnableGameSystem.Instance.CurrentSkin));
        Assert.Equal("f_0.70", first);
    }

    [Fact]
    public void A_restart_spares_only_the_listed_roots_and_boots_again_while_a_routine_that_asked_for_it_stops()
    {
        var boots = 0;
        Stage.Register(
            nameof(Marrow_Library.SceneIndex._Awake),
            () =>
            {
                boots++;
                SceneChangeHelper.Build(new Idle(), new Idle());
                Stage.MakePersistent(new SceneObject("Persistent root"));
            }
        );
        Stage.Register(nameof(Marrow_Library.SceneIndex._Loading), () => new SceneObject("Menu"));
        Stage.Register(nameof(Marrow_Library.SceneIndex.BAN), () => { });
        Stage.Register(nameof(Marrow_Library.SceneIndex.EMPTY_SCENE), () => { });
        Stage.Register("Pier", () => new SceneObject("Pier props"));
        Stage.Load(Marrow_Library.SceneIndex._Awake);
        Step(3);
        // Made outside the _Awake scene, so a second boot cannot recreate it: if it exists
        // afterwards, the restart spared it.
        var engineRoot = new SceneObject(ImmediateText.RootName);
        Stage.MakePersistent(engineRoot);

        var changes = Record<EventSceneChange>();
        SceneChangeHelper.LoadScene("Pier", additive: true);
        Step(3);
        // An additive load leaves the current scene index at 1 and sends no scene change event.
        Assert.Equal((1, 0), (SceneChangeHelper.BuildIndex, changes.Count));

        var first = SceneChangeHelper.Instance;
        // The five are the four roots named at the end of the test plus "Pier props", which the
        // restart must remove.
        Assert.Equal(5, Stage.Roots.Count);
        var resumed = false;
        Routine.Start(Resetting());
        Step(8);

        Assert.Equal((2, false), (boots, resumed));
        Assert.True(engineRoot.Exists() && !first.Exists());
        Assert.Equal(
            [ImmediateText.RootName, "Menu", "Persistent", "Persistent root"],
            Stage.Roots.Select(root => root.Name).Order(StringComparer.Ordinal)
        );

        // The routine asks for the reset from inside itself and then yields. If the restart left
        // it running, the next frame would set the flag.
        IEnumerable<Wait> Resetting()
        {
            yield return Wait.Frame;
            SceneChangeHelper.ResetGame();
            yield return Wait.Frame;
            resumed = true;
        }
    }

    /// <summary>
    /// The limit is inclusive: 179 seconds leaves one boot and 180 makes two. The first two rows
    /// send no pause notice, so the absence must be noticed from the clock alone.
    /// </summary>
    [Theory]
    [InlineData(false, 179, 1)]
    [InlineData(false, 180, 2)]
    [InlineData(true, 180, 2)]
    public void A_return_from_three_minutes_away_restarts_the_game(bool heardOfThePause, int secondsAway, int boots)
    {
        var booted = 0;
        Stage.Register(
            nameof(Marrow_Library.SceneIndex._Awake),
            () =>
            {
                booted++;
                SceneChangeHelper.Build(new Idle(), new Idle());
                PlayfabDataManager.Build();
            }
        );
        Stage.Register(nameof(Marrow_Library.SceneIndex._Loading), () => { });
        Stage.Register(nameof(Marrow_Library.SceneIndex.EMPTY_SCENE), () => { });
        var clock = new Later(Clock.Provider);
        Clock.Provider = clock;
        Stage.Load(Marrow_Library.SceneIndex._Awake);
        Step(3);

        if (heardOfThePause)
            Runtime.NotifyPaused(true);
        clock.By = TimeSpan.FromSeconds(secondsAway);
        Runtime.NotifyPaused(false);
        Step(8);

        Assert.Equal(boots, booted);
    }

    [Fact]
    public void A_game_that_runs_on_in_the_background_is_not_restarted_on_its_return()
    {
        Stage.Register(nameof(Marrow_Library.SceneIndex._Awake), () => SceneChangeHelper.Build(new Idle(), new Idle()));
        Stage.Register(nameof(Marrow_Library.SceneIndex._Loading), () => { });
        // Built outside the _Awake scene, so a restart that destroyed it would not bring it back
        // and the final check would fail.
        var manager = PlayfabDataManager.Build();
        Stage.Load(Marrow_Library.SceneIndex._Awake);
        Step(3);

        Runtime.NotifyPaused(true);
        // The two steps add up to 200, above the 180 of the test before, but frames run during the
        // pause, so it does not count as time away.
        Runtime.Step(100);
        Runtime.Step(100);
        Runtime.NotifyPaused(false);
        Step(3);

        Assert.True(manager.Exists());
    }

    /// <summary>The frames' clock, moved on by hand as a machine that slept would find it.</summary>
    private sealed class Later(TimeProvider frames) : TimeProvider
    {
        public TimeSpan By { get; set; }

        /// <summary>
        /// With UTC as the local zone, local and UTC readings agree on whatever machine runs the
        /// test. Timestamps and timers are not overridden and do not follow By.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => frames.GetUtcNow() + By;
    }

    private sealed class Idle : InitializerBase
    {
        /// <summary>
        /// Completes within the call, so the boot does not wait on a real service.
        /// </summary>
        protected override void StartInitialization() => OnInializationCompleted();
    }
}
