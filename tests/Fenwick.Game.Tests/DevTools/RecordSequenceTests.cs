/*
 * Plays single steps of a filmed scene and checks what they do to the player and when they report
 * that they are done. The constructor sets up a recorder with shared scene data, starts its clock
 * by sending a spawn and gives the inventory a serializer. A test then passes a step to Start,
 * which collects the ids of completed steps in _completed, and advances the clock with Frames.
 * Timed actions use the scene's clock, so their times are built with From just before the step
 * starts.
 */
using Fenwick.Game.Tests.Match.FirstPerson;

namespace Fenwick.Game.Tests.DevTools;

/// <summary>The steps of a filmed scene, played by the local player on a bare floor against the scene's clock.</summary>
public sealed class RecordSequenceTests : FirstPersonTest
{
    private readonly RecorderMonoData _scene = new();
    private readonly List<int> _completed = [];

    public RecordSequenceTests()
    {
        new SceneObject("Recorder").Add<RecorderMono>(driver => driver.Data = _scene);
        // The scene's clock starts on the local player's spawn; without a room he has the id of no player.
        EventManager.Send(EventPlayerSpawn.Create(new(PlayerStats.NoPlayer)));
        // The inventory reports its actions to a serializer; this one does nothing with them,
        // which is enough without a network.
        Me.Inventory.InitializeStatSerializer(new Wire());
    }

    /// <summary>
    /// The flag is set before the start so that the step acts on the local player. The id comes
    /// back through the callback, so an empty _completed means that no step has ended.
    /// </summary>
    private void Start(RecordMode_AbstractSequenceBase step, int id = 7)
    {
        step.IsLocalPlayerSequence = true;
        step.StartSequence(id, _completed.Add);
    }

    /// <summary>Times of the scene's clock, counted from now.</summary>
    private static IEnumerable<float> From(float[] offsets) =>
        offsets.Select(offset => RecorderMono.GetCurveKey() + offset);

    /// <summary>
    /// Steps in frames of a chosen length, so a test can tell exactly which frame crosses a step's
    /// time.
    /// </summary>
    private static void Frames(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }

    [Fact]
    public void A_walk_replays_its_curves_for_its_time_and_keeps_the_length_it_really_ran()
    {
        var walk = new RecorderMode_MoveSequenceBase { TotalTime = 2 };
        walk.RealPositionX.AddKey(0, 0);
        walk.RealPositionX.AddKey(10, 20);
        walk.RealPositionZ.AddKey(0, 3);
        walk.RealRotationY.AddKey(0, 90);
        Start(walk);
        // Only a recording starts its curves afresh.
        Assert.Single(walk.RealRotationY.Keys);

        // Six frames make 1.8 s, still short of the 2 s. The seventh reaches 2.1 s, which ends the
        // walk and is stored as its new length.
        Frames(6, 0.3f);
        Assert.Empty(_completed);
        // The controller is off while the curves set the position and must come back on at the
        // end, or the player could not move by himself.
        Assert.False(Rig.CharacterController.Enabled);
        Assert.Equal(walk.RealPositionX.Evaluate(RecorderMono.GetCurveKey()), Feet.X, 0.01f);
        // The curve runs from 0 to 20, so a value well inside it shows that the position is
        // interpolated and not stuck at either key.
        Assert.InRange(Feet.X, 1, 19);
        Assert.Equal(3, Feet.Z, 0.01f);

        Frames(1, 0.3f);
        Assert.Equal([7], _completed);
        Assert.Equal(2.1f, walk.TotalTime, 0.01f);
        Assert.True(Rig.CharacterController.Enabled);
    }

    [Fact]
    public void A_watched_scene_walks_on_past_its_time_and_no_timed_press_is_ever_due()
    {
        // Watching switches off both the end of a step and its timed actions: after 2 s neither
        // 0.5 s step has completed, the zoom set for time 0 has not happened, and the walk's
        // length is not rewritten.
        _scene.WatchMode = true;
        var walk = new RecorderMode_MoveSequenceBase { TotalTime = 0.5f };
        Start(walk);
        Start(new RecorderMode_InputSequence { TotalTime = 0.5f, LocalPlayerZoomTimes = [0] });

        Frames(20, 0.1f);
        Assert.Empty(_completed);
        Assert.False(Me.IsAiming);
        Assert.Equal(0.5f, walk.TotalTime);
    }

    [Fact]
    public void A_teleport_puts_the_player_at_its_pose_and_is_done_at_once()
    {
        Start(new RecorderMode_TeleportSequenceBase { Target = new(3, 0, 4) }, id: 2);

        // No frame is stepped: the move and the completion both happen inside the start.
        Assert.Equal([2], _completed);
        Assert.Equal(new Vector3(3, 0, 4), Feet);
        Assert.True(Rig.CharacterController.Enabled);
    }

    /// <summary>
    /// Disabling damage wins over the multiplier of 2 and holds the modifier at 0 while the step
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 0f)]
    public void Timed_shots_fire_when_due_and_the_damage_modifier_holds_only_for_the_steps_time(
        bool disableDamage,
        float modifierMeanwhile
    )
    {
        var rifle = Draw(Rifle);
        var clip = rifle.AmmoData.CurrentAmmoInClip;
        var shoot = new RecorderMode_ShootSequenceBase
        {
            TotalTime = 1,
            DamageMultiplier = 2,
            DisableDamage = disableDamage,
            LocalPlayerShootTimes = [.. From([0.1f, 0.5f, 30])],
        };
        Start(shoot);

        Frames(7, 0.1f);
        // After 0.7 s the shots at 0.1 and 0.5 have each spent a round and the one at 30 is still
        // waiting.
        Assert.Equal((clip - 2, modifierMeanwhile), (rifle.AmmoData.CurrentAmmoInClip, Me.DamageModifier));
        // Due times are taken from a working copy, so the authored list keeps all three and the
        // step can be played again.
        Assert.Equal(shoot.LocalPlayerShootTimes[2], Assert.Single(shoot.LocalPlayerShootTimesCopy));
        Assert.Equal(3, shoot.LocalPlayerShootTimes.Count);

        // Brings the total to 1.2 s, past the step's 1 s. Both modifiers must then be back at 1,
        // or later shots would keep the scene's values.
        Frames(5, 0.1f);
        Assert.Equal([7], _completed);
        Assert.Equal((1f, 1f), (Me.DamageModifier, Me.FireRateModifier));
    }

    [Fact]
    public void A_timed_shot_due_while_a_throwable_is_in_hand_is_dropped()
    {
        var rifle = Draw(Rifle);
        var clip = rifle.AmmoData.CurrentAmmoInClip;
        Me.Inventory.AddWeaponItem(Weapon(Frag));
        Me.Inventory.EquipWeapon(Frag);
        var shoot = new RecorderMode_ShootSequenceBase { TotalTime = 1, LocalPlayerShootTimes = [.. From([0.1f])] };
        Start(shoot);

        Frames(3, 0.1f);
        // The time is used up although nothing was fired, so the shot does not go off late when
        // the rifle is drawn again.
        Assert.Empty(shoot.LocalPlayerShootTimesCopy);
        Assert.Equal(clip, rifle.AmmoData.CurrentAmmoInClip);
    }

    [Fact]
    public void A_reload_on_a_full_clip_first_spends_a_round_so_that_the_reload_happens()
    {
        var rifle = Draw(Rifle);
        var clip = rifle.AmmoData.CurrentAmmoInClip;
        Start(new RecorderMode_InventorySequence { SequenceType = InventorySequenceType.Reload, TotalTime = 0.2f });

        // A full clip leaves nothing to reload, so the step takes one round out first; the clip
        // reads one less while the reload runs.
        Assert.True(Me.Inventory.IsReloading);
        Assert.Equal(clip - 1, rifle.AmmoData.CurrentAmmoInClip);
        Frames(2, 0.1f);
        Assert.Empty(_completed);
        Frames(2, 0.1f);
        Assert.Equal([7], _completed);
    }

    [Fact]
    public void An_inventory_action_outside_the_list_does_nothing_and_never_ends()
    {
        // The cast makes a value that no case handles. Even with a total time of 0 the step never
        // reports, so a scene waiting for it would not go on.
        Start(new RecorderMode_InventorySequence { SequenceType = (InventorySequenceType)42, TotalTime = 0 });
        Frames(10, 0.1f);
        Assert.Empty(_completed);
    }

    [Fact]
    public void Each_timed_zoom_flips_the_aim_so_two_restore_it_and_a_timed_reload_reloads()
    {
        var rifle = Draw(Rifle);
        // Takes a round out so that the reload has something to do; a timed reload is not relied
        // on to do this itself, unlike the inventory step.
        rifle.AmmoData.DeductAmmo();
        var heard = Record<EventLocalPlayerAimChange>();
        Start(
            new RecorderMode_InputSequence
            {
                TotalTime = 1,
                LocalPlayerZoomTimes = [.. From([0.1f, 0.3f])],
                LocalPlayerReloadTimes = [.. From([0.1f])],
            }
        );

        // Two frames pass 0.1 s but not 0.3 s, so only the first zoom has flipped the aim. The
        // next two pass the second, which flips it back.
        Frames(2, 0.1f);
        Assert.True(Me.IsAiming);
        Assert.True(Me.Inventory.IsReloading);
        Frames(2, 0.1f);
        Assert.False(Me.IsAiming);
        Assert.Equal([true, false], heard.Select(change => change.IsScopeOn));
        // By now 1.4 s have gone by, more than the total time of 1, and this kind of step still
        // does not report an end.
        Frames(10, 0.1f);
        Assert.Empty(_completed);
    }

    [Fact]
    public void A_radio_line_says_its_own_words_under_the_speakers_name_or_only_calls()
    {
        var said = Record<EventChatMessageSend>();
        // Without text the step sends no chat message but still completes, so only the second line
        // is heard.
        Start(new RecorderMode_RadioVoice { _includeText = false }, id: 1);
        Start(new RecorderMode_RadioVoice { _customText = "Cover me", TypeOfMessage = MessageTypes.Team }, id: 2);

        Assert.Equal([1, 2], _completed);
        var line = Assert.Single(said);
        Assert.Equal(
            (Me, Me.Name, "Cover me", MessageTypes.Team),
            (line.MessageInfo.SenderStats, line.MessageInfo.Name, line.MessageInfo.Message, line.MessageType)
        );
    }

    /// <summary>
    /// Implements the serializer with empty methods, so inventory actions run their course locally
    /// and nothing is sent.
    /// </summary>
    private sealed class Wire : IStatsNetworkSerializer
    {
        public void Serialize_Reload(PlayerStats stats) { }

        public void Serialize_ReloadCompleted(PlayerStats stats) { }

        public void Serialize_Shoot(PlayerStats stats) { }

        public void Serialize_EquipWeapon(PlayerStats stats, PlayerWeaponItem weapon) { }

        public void Serialize_RemoveWeapon(PlayerStats stats, PlayerWeaponItem weapon) { }

        public void Serialize_Damage(DamageCalculationStruct damage) { }

        public void Serialize_Kill(DamageCalculationStruct damage) { }

        public void Serialize_Spawn(PlayerStats stats, byte spawnPointId) { }
    }
}
