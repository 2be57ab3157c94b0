using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A developer films the scene: with the switches on, the game shows its frame rate and opens the map in a room of its
/// own, with the scene's bots and no others; the enemy bot steps out, fires and kills the teammate on cue, the same way in
/// both runs. Filmed for the bomb, the
/// scene starts with the round under way and the bomb goes down three seconds in.
/// </summary>
internal sealed class RecordModeJourney : Journey
{
    private const float Cue = 0.5f;
    private const string Map = "Harbour";
    private static readonly string[] Filming =
    [
        nameof(DebugSettings.ShowFPSPanel),
        nameof(DebugSettings.RecordModeActive),
        nameof(DebugSettings.RecordMode_StartMapDirectly),
        $"{nameof(DebugSettings.RecordMode_Map)}={Map}",
    ];

    private readonly List<(string What, float When)> _cues = [];

    public override string Name => "record-mode";

    private static float SceneTime => RecorderMono.GetCurveKey();

    protected internal override async Task Play()
    {
        var bomb = Launch == 1;
        string[] scenario = bomb ? [$"{nameof(DebugSettings.RecordModeScenario)}=BombPlantedDefuse"] : [];
        StartGame([.. Filming, .. scenario]);
        Watch();
        await Find<InitialLoadingVisuals>();
        if (!GDPRCanvas.IsAccepted)
            await Click("Accept");
        await See("FPS: ", within: 60);
        var recorder = await Get(() => RecorderMono.Instance, within: 120);
        await Until(() => recorder.Data.IsCreated, within: 60);
        Assert.Equal(Map, Stage.Active?.Name);
        Assert.False(MatchMakingSettings.Instance.MatchMakingEnabled);
        Assert.Equal(
            bomb ? GameModeIdConverting.Defuse : GameModeIdConverting.TutorialTeamDeatchMatchAI,
            RunningMatch.Mode.Id
        );
        Assert.Equal(
            [RunningMatch.LocalPlayerId],
            FenwickNetworkManager.Instance.AllPlayerList.Where(body => !body.Stats.IsAI).Select(body => body.PlayerID)
        );

        if (bomb)
            Assert.IsType<GameModeRoundKillState>(RunningMatch.Mode.CurrentGameModeState);
        var stick = await Find<VideoMode_Joystick>();
        var pushed = 0f;
        using var watchStick = EveryFrame(() => pushed = MathF.Max(pushed, stick.Knob.AnchoredPosition.Y));
        var shooter = await Get(() => AIManager.Instance.FindAI(RecorderMonoData.Shooter), within: 5);
        var step = (RecorderMode_TeleportSequenceBase)
            recorder.Data.AllSequencers[1].AllSequencerList[0].SequenceList[0];
        await Until(() => Vector3.Distance(shooter.Transform.Position, step.Target) < 1, within: 5);

        // The camera walks up to its cover with the stick pushed forward, and the filmed stick shows it.
        await Until(() => SceneTime > (RecorderMonoData.WalkStart + RecorderMonoData.WalkEnd) / 2, within: 5);
        Shot(bomb ? "bomb-walking" : "walking");
        await Until(() => SceneTime > RecorderMonoData.WalkEnd + 0.1f, within: 5);
        var walk = (RecorderMode_MoveSequenceBase)recorder.Data.AllSequencers[0].AllSequencerList[0].SequenceList[1];
        var cover = new Vector3(
            walk.RealPositionX.Evaluate(RecorderMonoData.WalkEnd),
            walk.RealPositionY.Evaluate(RecorderMonoData.WalkEnd),
            walk.RealPositionZ.Evaluate(RecorderMonoData.WalkEnd)
        );
        Assert.InRange(Vector3.Distance(Stage.Find<FPSControllerVadedu>()!.Transform.Root.Position, cover), 0, 0.3f);
        Assert.True(pushed > 50, $"The filmed stick went {pushed} forward.");
        await See("Holding A. Eyes up.");
        await Seconds(1.5f);
        Shot(bomb ? "bomb-aiming" : "aiming");
        var weapon = await Find<VideoMode_CurrentWeapon>();
        Assert.Equal("30", weapon._ownWeaponAmmoText.Text);
        await Until(() => _cues.Any(cue => cue.What == "killed"), within: 10);
        Shot(bomb ? "bomb-kill" : "kill");

        var fired = _cues.First(cue => cue.What == "fired").When;
        var killed = _cues.First(cue => cue.What == "killed").When;
        Assert.InRange(fired, 2, 2 + Cue);
        Assert.InRange(killed, 3.5f, 3.5f + Cue);
        Assert.True(PlayerStatManager.Instance.Find(RecorderMonoData.Victim).IsDead);
        // The camera looks down its sights from the first press to the second.
        Assert.True(RunningMatch.LocalPlayer.IsAiming);
        await Until(() => SceneTime > 5.2f);
        Assert.False(RunningMatch.LocalPlayer.IsAiming);
        // The scene's own people, and no more: the room is not filled, and the local player plays on the scene's side.
        var actors = recorder.Data.AllSequencers;
        Assert.Equal(
            actors.Where(actor => !actor.IsLocalPlayerSequence).Select(actor => (int)actor.PlayerId).Order(),
            AIManager.Instance.AIList.Select(bot => (int)bot.Id).Order()
        );
        Assert.Equal(
            actors.Single(actor => actor.IsLocalPlayerSequence).PlayerTeam,
            RunningMatch.LocalPlayer.PlayerTeamValue
        );
        Assert.True(
            ControllerCanvas.Instance is not { FireButton.ActiveSelf: true },
            "The fire button is in the film."
        );
        Assert.Equal(300, Clock.TargetFrameRate);

        if (!bomb)
        {
            await OpenTheStatesFromTheSettings();
            // Once he has reloaded, the enemy is handed back to his own fighting.
            await Until(() => shooter.BehaviorController!.WarBehavior.Enabled, within: 5);
            Assert.InRange(SceneTime, 7, 9);
            await Relaunch();
            return;
        }
        var planted = _cues.First(cue => cue.What == "planted").When;
        Assert.InRange(planted, 3, 3 + Cue);
        await Until(() => RunningMatch.Mode.CurrentGameModeState is GameModeBombPlantedState, within: 5);
        Shot("bomb-planted");

        // The overlay's tools work over the film, with the pointer freed: a stopwatch from one press to the next.
        Hold(Key.LeftAlt);
        await Click("Tools");
        await Click("Stopwatch");
        await Seconds(0.5f);
        await Click("Stopwatch");
        await See("Stopwatch: ");
        await Click("Match");
        Shot("overlay-tools");
        Release(Key.LeftAlt);
    }

    /// <summary>With the frame rate on screen, the settings over the match lead to the overlay's panel of match states.</summary>
    private async Task OpenTheStatesFromTheSettings()
    {
        Assert.False(Shows("Drop oldest"));
        await Press(Key.Escape);
        await Click("Options");
        await Click("States");
        await See("Drop oldest");
        Shot("states");
    }

    private void Watch()
    {
        EventManager.Subscribe<EventPlayerShoot>(shot =>
        {
            if (shot.ShootData.ShooterID == RecorderMonoData.Shooter)
                _cues.Add(("fired", SceneTime));
        });
        EventManager.Subscribe<EventPlayerKilled>(kill =>
        {
            if (kill.PlayerKillData is { KillerID: RecorderMonoData.Shooter, VictimID: RecorderMonoData.Victim })
                _cues.Add(("killed", SceneTime));
        });
        EventManager.Subscribe<EventBombPlanted>(_ => _cues.Add(("planted", SceneTime)));
    }
}
