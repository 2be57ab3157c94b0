/*
 * Exercises the player's movement and the input behind it with fed keys and stepped frames, sixty
 * to the second: turning, jumping, crouching, ladders, sprinting and the capture of the pointer.
 * Further tests cover key bindings, camera shake, trigger areas and the arc of a throw. They start
 * from the base class's rig, standing at the origin and looking along +Z, so expected positions
 * follow from speed, frame count and the size of the boxes placed.
 */
using Newtonsoft.Json;

namespace Fenwick.Game.Tests.Match.FirstPerson;

public sealed class MovementTests : FirstPersonTest
{
    [Fact]
    public void The_view_turns_in_the_frame_of_the_mouse_movement_and_the_keys_follow_it()
    {
        // At the base settings 900 counts turn 90 degrees, while 5000 would pitch far beyond 85
        // and stops there. The view then points almost straight up, with a Y of sin 85 = 0.996,
        // and slightly along +X.
        Input.FeedMouseDelta(new(900, 5000));
        Step();
        Assert.Equal((90, 85), (Rig.FPSRotationController.RotationYaw, Rig.FPSRotationController.RotationPitch));
        Assert.True(Rig.GetCalculatedShootDirection is { Y: > 0.99f, X: > 0 });

        Input.FeedKey(Key.D, true);
        Hold(Key.W, 30);
        // Thirty frames are half a second, so he covers half the speed even on the diagonal: two
        // keys are no faster than one. Facing +X, his right is -Z, hence the equal and opposite
        // parts.
        Assert.Equal(Rig.MovementSpeed / 2, Feet.WithY(0).Length(), 0.01f);
        Assert.Equal(Feet.X, -Feet.Z, 0.01f);
        Input.FeedKey(Key.D, false);
        Step();
        Assert.False(Rig.IsMoving);
        Assert.Equal(0, Me.VeloityMagnituteClamped);
        Assert.Equal(MaterialTypes.Snow, Rig.GroundMaterialDetector.GroundMaterialType.Value);
    }

    [Fact]
    public void A_jump_rises_about_a_metre_lands_once_and_slows_the_player_for_a_moment()
    {
        var landings = Record<EventInAirEnd>();
        Tap(Key.Space);
        var top = 0f;
        for (var frame = 0; frame < 60 && landings.Count == 0; frame++)
        {
            // A second press in mid-air must add no height, or the top would leave its range.
            if (frame == 10)
                Tap(Key.Space);
            Step();
            top = MathF.Max(top, Feet.Y);
        }
        Assert.InRange(top, 0.95f, 1.1f);
        Assert.True(Assert.Single(landings).InAirEndData.InAirWithJump);

        Hold(Key.W, 2);
        Assert.InRange(Rig.Velocity.Z / Rig.MovementSpeed, 0.8f, 0.9f);
    }

    [Fact]
    public void Under_a_low_roof_neither_crouch_nor_jump_stands_the_player_up()
    {
        // The roof's underside is at 2 - 0.5 = 1.5 m and it spans z from 1 to 3. The first walk
        // ends beneath it; the second carries him out, where the jump key stands him up.
        Wall(new(0, 2, 2), new(4, 1, 2));
        Tap(Key.C);
        Hold(Key.W, 40);
        Tap(Key.C);
        Tap(Key.Space);
        Assert.Equal(PlayerMovementState.Crouch, Me.MovementState);
        Assert.Equal(1.05f, Rig.GetCalculatedShootStartPosition.Y, 0.03f);

        Hold(Key.W, 40);
        Tap(Key.Space);
        Assert.Equal(PlayerMovementState.Standing, Me.MovementState);
    }

    [Fact]
    public void A_ladder_leads_to_the_roof_when_looking_up_and_lets_go_at_its_foot()
    {
        Wall(new(0, 2, 12), new(6, 4, 20));
        // The wall's face is at z = 2 and its top at 4 m. The ladder volume stands against that
        // face and reaches 4.1 m, a little above the roof he has to step onto.
        TriggerMono.AddTo(Box(new(0, 2.05f, 1.85f), new(0.9f, 4.1f, 0.3f)), TriggerTypes.Ladder);
        Look(0, 10);
        Hold(Key.W, 40);
        Assert.Equal(PlayerMovementState.OnLadder, Me.MovementState);
        Assert.InRange(Feet.Y, 1, 2);

        Hold(Key.S, 50);
        Assert.Equal(PlayerMovementState.Standing, Me.MovementState);
        Assert.True(Feet.Z < 0.5f);

        Hold(Key.W, 150);
        Assert.Equal(4, Feet.Y, 0.02f);
        Assert.True(Feet.Z > 3);
    }

    [Fact]
    public void A_long_run_becomes_a_sprint_and_a_shot_ends_it()
    {
        Draw(Rifle);
        Input.FeedKey(Key.W, true);
        Step(40);
        // Two thirds of a second of running is too short for a sprint, a whole second is enough. W
        // stays down through the shot, so letting go of the key cannot be what ends it.
        Assert.Equal(PlayerMovementState.Standing, Me.MovementState);
        Step(20);
        Assert.Equal(PlayerMovementState.Sprinting, Me.MovementState);
        Me.Inventory.Shoot();
        Step();
        Assert.Equal(PlayerMovementState.Standing, Me.MovementState);
    }

    [Fact]
    public void A_menu_frees_the_pointer_and_the_click_that_closes_it_does_not_fire()
    {
        Assert.True(Input.PointerCaptured);
        var menu = Template.Of<PointerClaim>(claim => claim.Use = PointerUse.Menu);
        Input.FeedKey(Key.MouseLeft, true);
        Input.FeedKey(Key.Escape, true);
        Input.FeedMouseDelta(new(300, 0));
        Hold(Key.W, 5);
        Assert.False(Input.PointerCaptured);
        Assert.True(Input.GetButton(InputNames.Pause));
        Assert.Equal((0, 0), (Feet.Z, Rig.FPSRotationController.RotationYaw));

        menu.Object.SetActive(false);
        Step(2);
        Assert.True(Input.PointerCaptured);
        // The button is still held from the menu, and regaining the pointer does not revive it. It
        // must be released, a frame must read that, and only the next press fires.
        Assert.Equal(0, Input.GetAxis(InputNames.Fire));
        Input.FeedKey(Key.MouseLeft, false);
        Step();
        Hold(Key.MouseLeft, 1);
        Assert.Equal(1, Input.GetAxis(InputNames.Fire));

        Hold(Key.LeftAlt, 1);
        Assert.False(Input.PointerCaptured);
    }

    [Fact]
    public void A_swapped_key_plays_at_once_is_kept_in_the_profile_and_the_defaults_come_back()
    {
        KeyBindings.Save(KeyBindings.Current.Swapped(InputNames.Jump, 0, Key.C));
        Assert.Equal([Key.C], KeyBindings.Current.KeysOf(InputNames.Jump));
        Assert.Equal([Key.Space], KeyBindings.Current.KeysOf(InputNames.Crouch));
        Assert.Empty(KeyBindings.Current.Clashes());
        Input.FeedKey(Key.C, true);
        Step();
        Assert.True(Input.GetButton(InputNames.Jump) && !Input.GetButton(InputNames.Crouch));
        Input.FeedKey(Key.C, false);

        var reread = JsonConvert.DeserializeObject<Dictionary<string, Key[]>>(Prefs.Plain.GetString("v1_KeyBindings"))!;
        // Only the two changed buttons are stored, not the whole set. Sorting makes the check
        // independent of the dictionary's order.
        Assert.Equal([InputNames.Jump, InputNames.Crouch], reread.Keys.Order(StringComparer.Ordinal).Reverse());
        KeyBindings.ResetToDefaults();
        Assert.Equal("SPACE", KeyBindings.Current.Cap(InputNames.Jump));
    }

    [Fact]
    public void A_key_given_to_a_second_button_is_a_clash_of_both_and_a_spare_place_can_be_cleared()
    {
        // With returns a changed copy and leaves its source alone, which is why clearing place 0
        // below still finds Up in place 1. Given a key that no button holds, Swapped has nothing
        // to exchange and just replaces the old one.
        var bindings = KeyBindings.Defaults.With(InputNames.Aim, 1, Key.R);
        Assert.Equal([InputNames.Aim, InputNames.Reload], bindings.Clashes().Order(StringComparer.Ordinal));
        Assert.Equal(InputNames.Reload, bindings.HolderOf(Key.R, InputNames.Aim));
        Assert.Equal([Key.W], bindings.With(InputNames.Forward, 1, Key.None).KeysOf(InputNames.Forward));
        Assert.Equal([Key.Up], bindings.With(InputNames.Forward, 0, Key.None).KeysOf(InputNames.Forward));
        Assert.Equal(
            [Key.W, Key.MouseSide],
            bindings.Swapped(InputNames.Forward, 1, Key.MouseSide).KeysOf(InputNames.Forward)
        );
    }

    [Fact]
    public void Unreadable_bindings_are_reported_and_replaced_by_the_standard_keys()
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, """{ "buttons": { "Jump": ["NoSuchKey"] } }""");
        var bindings = KeyBindings.Read(path);
        File.Delete(path);
        Assert.Equal("SPACE", bindings.Cap(InputNames.Jump));
        Assert.Contains("NoSuchKey", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_curve_shake_replaces_the_running_one_holds_its_last_pose_and_an_old_style_shake_does_nothing()
    {
        var shaker = InGameCameraShaker.Instance!;
        CameraShakeSettings Rise(float to, ShakeSystemTypes type = ShakeSystemTypes.New) =>
            new()
            {
                ShakeSystemType = type,
                ShakeDuration = 0.5f,
                PositionShakeX = Curve.Linear((0, 0), (1, to)),
            };

        shaker.Shake(Rise(1));
        // Ten of the shake's thirty frames carry it about a third of its way, so a reading of 0
        // after the next call means a restart, not a sum of both.
        Step(10);
        shaker.Shake(Rise(-1));
        Step();
        // The new shake's first frame starts from the start of its curves.
        Assert.Equal(0, shaker.Transform.LocalPosition.X, 0.001f);
        // The shake lasts 30 frames, so after 60 it is long over and the pose is still that of the
        // curve's last key.
        Step(60);
        Assert.Equal(-1, shaker.Transform.LocalPosition.X, 0.05f);
        shaker.Shake(Rise(1, ShakeSystemTypes.Old));
        Step(10);
        Assert.Equal(-1, shaker.Transform.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void A_spawn_clears_the_ladders_and_the_bomb_flags_of_the_local_player_only()
    {
        var detector = Rig.FPSTriggerDetector;
        var ladder = TriggerMono.AddTo(Box(new(0, 1, 0), new Vector3(1)), TriggerTypes.Ladder);
        (detector.Ladder, detector.CachedLadder, detector.PlantOrDefuseButtonWillBeActivated, detector.IsTriggered) = (
            ladder,
            ladder,
            true,
            true
        );
        // No frame runs between setting the fields and sending these events, so trigger detection
        // cannot have changed them instead.
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId + 1)));
        Assert.True(detector.IsTriggered);
        EventManager.Send(EventPlayerSpawn.Create(new(Me.PlayerId)));
        Assert.Equal(
            (null, null, false, false),
            (detector.Ladder, detector.CachedLadder, detector.PlantOrDefuseButtonWillBeActivated, detector.IsTriggered)
        );
    }

    [Fact]
    public void Smoke_that_appears_and_vanishes_around_the_player_is_noticed_once_each_way()
    {
        Draw(Rifle);
        var changes = Record<EventTriggerMonoTriggered>();
        // The volume appears around a player who stands still, so no step in or out announces it;
        // the detector has to notice within six frames.
        var smoke = TriggerMono.AddTo(Box(Vector3.Zero, new Vector3(6)), TriggerTypes.SmokeArea);
        Step(6);
        Assert.True(Me.IsSmokeActive.Value);
        smoke.Object.SetActive(false);
        Step(6);
        Assert.False(Me.IsSmokeActive.Value);
        Assert.Equal(
            [true, false],
            changes.Where(change => change.TriggeredMono == smoke).Select(change => change.IsTriggerBegin)
        );
    }

    [Theory]
    [InlineData(-80, 0, 2)]
    [InlineData(0, 15, 21)]
    [InlineData(30, 25, 36)]
    [InlineData(80, 8, 22)]
    public void The_throw_arc_always_ends_on_the_ground_ahead(float pitch, float nearest, float farthest)
    {
        // At yaw 90 the arc runs along +X, so the X of its last point is the length of the throw.
        Look(90, pitch);
        Step(2);
        var arc = LaunchArchRenderer.Instance!;
        arc.EnableArch(radius: 4, velocity: 25);
        var end = arc.GetPathInWorld()[^1];
        Assert.InRange(end.X, nearest, farthest);
        Assert.Equal(0, end.Y, 0.01f);
        Assert.Equal(Vector3.Up, arc.GetEndNormal());
        Assert.False(arc.IsArchShooting);
    }
}
