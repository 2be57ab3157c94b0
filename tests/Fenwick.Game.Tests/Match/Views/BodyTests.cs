/*
 * Checks what a third-person body shows and lets go of during a player's life: his side's marks,
 * fall and respawn, clothing, heal effects, holsters, aim and the return to the pool. A test joins
 * a player, gives him a body with Embody, drives it by calls or events, and lets frames pass with
 * Step before reading the result. Some effects come at once and others frames later, so moving a
 * Step changes what is tested. Bodies and weapon views are pooled, so several tests use one a
 * second time and look for leftovers.
 */
namespace Fenwick.Game.Tests.Match.Views;

public sealed class BodyTests : ViewTest
{
    private const int Medkit = 57;
    private const RenderParentType First = RenderParentType.FirstPerson,
        Third = RenderParentType.ThirdPerson;

    [Theory]
    [InlineData(
        PlayerTeam.BlueTeam,
        true,
        Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam,
        "material/team/enemy"
    )]
    [InlineData(PlayerTeam.RedTeam, false, Marrow_Library.Layers.RaycastTriggerDynamic_FriendTeam, "material/team/own")]
    public void Outline_paint_and_hit_layer_follow_the_local_players_side(
        PlayerTeam team,
        bool outlined,
        int layer,
        string paint
    )
    {
        // In these tests a blue player is the local player's enemy and a red one his friend: the
        // enemy is outlined, and paint and hit layer differ between the two.
        var model = Embody(Join(2, team));
        var holder = model.ThirdPersonViewHolderMono;
        Assert.Equal(outlined, holder.PersonViewHighlighController.IsOutlined);
        Assert.Same(AssetLibrary.Get<Material>(paint), model.Renderers[0].Material);
        Assert.All(holder.RaycastTriggerHolder.RaycastTriggerArray, part => Assert.Equal(layer, part.Object.Layer));
        // Tells something in the blue case alone, as a friend has no outline to lose.
        holder.AimAssistTarget.InvisibilityActive = true;
        Assert.False(holder.PersonViewHighlighController.IsOutlined);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_head_shot_fells_the_body_and_a_respawn_puts_it_together_again(bool seen)
    {
        var enemy = Join(2, PlayerTeam.BlueTeam);
        var model = Embody(enemy);
        var holder = model.ThirdPersonViewHolderMono;
        // The eye position is taken while the body still stands, as the measure for the pose after
        // the respawn.
        var (head, standing) = (holder.HeadTriggerMono, holder.EyePosition.Position);
        head.BodyProfile.AddForce(0.5f, Vector3.Forward);
        enemy.Health = enemy.Armor = 0;
        model.Kill(seen, isHeadShot: true);
        // Two and a half seconds, after which the eyes must lie no higher than 0.6 whether or not
        // the death was seen.
        Step(150);
        Assert.InRange(holder.EyePosition.Position.Y, 0, 0.6f);
        // A seen death frees the head to physics and parts the helmet from the body. An unseen one
        // keeps the head kinematic and the helmet on, but the head's layer changes in both cases.
        Assert.Equal(
            (!seen, !seen, Marrow_Library.Layers.DynamicCollider),
            (
                head.BodyProfile.Rigidbody!.IsKinematic,
                holder.HelmetRender!.Transform.IsChildOf(model.Transform),
                head.Object.Layer
            )
        );

        enemy.ResetHealth();
        model.Respawn();
        // The animator takes its step while still dead, and the standing pose starts from its first frame.
        var animator = holder.AnimatorControllerVadedu.Animator;
        Assert.Equal(
            ("Default", 0f, false),
            (animator.StateName(5), animator.NormalizedTime(5), animator.GetBool("IsDead"))
        );
        // The pose is compared after a second, since the body needs time to stand up; the helmet
        // must then sit exactly on its parent again, even after it has flown off.
        Step(60);
        Assert.InRange(Vector3.Distance(standing, holder.EyePosition.Position), 0, 0.1f);
        Assert.Equal(holder.HelmetParent.Position, holder.HelmetRender.Transform.Position);
        Assert.True(holder.PersonViewHighlighController.IsOutlined);
    }

    [Fact]
    public void The_own_body_wears_no_helmet_gloves_or_holsters_until_a_frame_after_its_death()
    {
        var holder = Embody(Me).ThirdPersonViewHolderMono;
        // Turns false as soon as one piece is hidden, which is why the end of the test looks at
        // the helmet and the gloves one by one.
        bool Dressed() =>
            holder.HelmetRender!.Object.ActiveSelf
            && holder.GloveRender.Renderers.All(glove => glove.Object.ActiveSelf);
        Assert.Same(holder.AnimatorControllerVadedu, holder.ThirdPersonAnimatorControllerVadedu);
        Assert.Empty(holder.HolsterRenderList);
        Assert.False(Dressed());

        // Dressing waits for the next frame, so the check right after this is still false.
        // Undressing, further down, must work without a step in between.
        Me.IsDeadCompleted.Value = true;
        Assert.False(Dressed());
        Step();
        Assert.True(Dressed());
        Me.IsDeadCompleted.Value = false;
        Assert.False(holder.HelmetRender!.Object.ActiveSelf);
        Assert.All(holder.GloveRender.Renderers, glove => Assert.False(glove.Object.ActiveSelf));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Taking_the_helmet_off_brings_the_hair_back_on_others_and_leaves_the_own_body_as_it_was(
        bool own,
        bool hairShown
    )
    {
        var player = own ? Me : Join(2, PlayerTeam.BlueTeam);
        var holder = Embody(player).ThirdPersonViewHolderMono;
        var hair = holder._headHairMeshArray.Single().Target.Single();
        // Hidden by hand, so that hair seen at the end was brought back by the helmet's removal
        // and the update. On the own body it must stay hidden.
        hair.SetActive(false);

        player.EquippedHelmetItem = null;
        holder.UpdateHeadHairMesh();
        Assert.Null(holder.HelmetRender);
        Assert.Equal(hairShown, hair.ActiveSelf);
    }

    [Fact]
    public void A_medkit_glows_in_first_person_for_its_own_player_and_on_the_body_for_others_each_ended_its_own_way()
    {
        var (own, other) = (Embody(Me), Embody(Join(2, PlayerTeam.RedTeam)));
        var medkit = Weapon(Medkit);
        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 100, medkit));
        EventManager.Send(EventPlayerHeal.Create(2, 100, medkit));
        Step(5);
        var mine = own.ThirdPersonViewHolderMono.PersonViewHighlighController._medkitEffectDic;
        var theirs = other.ThirdPersonViewHolderMono.PersonViewHighlighController._medkitEffectDic;
        // The own player's effect is filed under first person and the other's under third person,
        // with nothing in the opposite list of either.
        Assert.Equal((1, 0, 0, 1), (mine[First].Count, mine[Third].Count, theirs[First].Count, theirs[Third].Count));
        var (glow, aura) = (mine[First].Values.Single(), theirs[Third].Values.Single());
        Assert.True(glow.IsPlaying && aura.Object.ActiveSelf);

        // An end that names no medkit hides what others see and leaves the own view to its medkit's end.
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, null, true));
        EventManager.Send(EventPlayerHealEnd.Create(2, null, true));
        Assert.True(glow.IsPlaying);
        Assert.False(aura.Object.ActiveSelf);
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, medkit, true));
        Assert.False(glow.IsPlaying);
    }

    [Fact]
    public void On_a_medium_device_a_heals_end_leaves_its_glows_until_a_spawn_hides_the_one_on_the_body()
    {
        // At this quality the end of a heal leaves the effects running, whether or not it names
        // the medkit.
        GameConfig.CurrentQuality = Qualities.Medium;
        var (own, other) = (Embody(Me), Embody(Join(2, PlayerTeam.RedTeam)));
        var medkit = Weapon(Medkit);
        EventManager.Send(EventPlayerHeal.Create(Me.PlayerId, 100, medkit));
        EventManager.Send(EventPlayerHeal.Create(2, 100, medkit));
        Step(5);
        var glow = own.ThirdPersonViewHolderMono.PersonViewHighlighController._medkitEffectDic[First].Values.Single();
        var aura = other.ThirdPersonViewHolderMono.PersonViewHighlighController._medkitEffectDic[Third].Values.Single();
        EventManager.Send(EventPlayerHealEnd.Create(Me.PlayerId, medkit, true));
        EventManager.Send(EventPlayerHealEnd.Create(2, medkit, true));
        // The kind of end that hides the aura in the test before this one; here it must leave it
        // alone.
        EventManager.Send(EventPlayerHealEnd.Create(2, null, true));
        Assert.True(glow.IsPlaying && aura.Object.ActiveSelf);
        // The spawn event carries the id of the body's player, and it is what hides the aura in
        // the end.
        EventManager.Send(EventPlayerSpawn.Create(new() { PlayerID = 2 }));
        Assert.False(aura.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_blood_line_flies_beside_a_visible_one_and_a_hidden_one_is_used_again()
    {
        var (drinker, victim) = (Join(2, PlayerTeam.BlueTeam), Join(3, PlayerTeam.RedTeam));
        var (model, _) = (Embody(drinker), Embody(victim));
        var highlight = model.ThirdPersonViewHolderMono.PersonViewHighlighController;
        // Looks the lines up afresh at each call and counts hidden ones too, without which a
        // reused line could not be told from a newly made one.
        List<HealingLineRenderer> Lines() => highlight.GetAllInChildren<HealingLineRenderer>(includeInactive: true);

        EventManager.Send(EventPlayerHealVampire.Create(drinker, victim));
        EventManager.Send(EventPlayerHealVampire.Create(drinker, victim));
        // With the roles swapped, this event must add no line to the drinker's two.
        EventManager.Send(EventPlayerHealVampire.Create(victim, drinker));
        Step();
        Assert.Equal([true, true], Lines().Select(line => line.Object.ActiveSelf));
        // Within a second both lines have run out, so the next event finds a hidden one to use and
        // the count stays at two.
        Step(60);
        Assert.All(Lines(), line => Assert.False(line.Object.ActiveSelf));
        EventManager.Send(EventPlayerHealVampire.Create(drinker, victim));
        Assert.Equal(2, Lines().Count);
    }

    [Fact]
    public void A_soldier_in_a_match_carries_his_medkit_flat_against_the_other_thigh_from_his_sidearm()
    {
        var record = Own(Held("65"), Held("49"), Held("9"), Held("19"), Held("57"));
        record.SetEquippedCharacter(65);
        var player = PlayerStatManager.Instance.Create(5, record, "p5", isAI: false, isClone: false)!;
        player.ChangeTeam(PlayerTeam.BlueTeam, resetData: false);
        player.ResetHealth();
        var model = Embody(player);
        // With the rifle in his hands, the medkit and the sidearm are what the holsters are
        // searched for.
        Draw(player, Rifle);

        var holsters = model.ThirdPersonViewHolderMono.HolsterRenderList;
        var kit = Assert.IsType<HealingHolsterRenderViewMono>(
            Assert.Single(holsters, holster => holster.HolsterTargetSkin!.WeaponData.ID == Medkit)
        );
        var side = Assert.Single(holsters, holster => holster.HolsterTargetSkin!.WeaponData.ID == Pistol);
        Assert.Equal(player.PlayerId, kit.OwnerPlayerId);
        Assert.NotSame(kit.Transform.Parent, side.Transform.Parent);
        Assert.True(kit.Object.ActiveInHierarchy && kit.Transform.LocalScale.X > 0);

        // How far the case reaches out from the hip, and how far up and down the leg.
        var size = kit.Get<Fenwick.Art.Weapons.WeaponModel>()!.Bounds.Extents;
        // Half the length that the turned box covers along a direction: each half size counts by
        // how far its axis points that way. With a half size X of 0.1 and that axis straight up
        // the leg, X adds 0.1 upright and nothing outwards.
        float Reach(Vector3 along) =>
            Math.Abs(Vector3.Dot(kit.Transform.Right, along)) * size.X
            + Math.Abs(Vector3.Dot(kit.Transform.Up, along)) * size.Y
            + Math.Abs(Vector3.Dot(kit.Transform.Forward, along)) * size.Z;
        var (outwards, upright) = (Reach(model.Transform.Right), Reach(model.Transform.Up));
        // Flat means less than 0.08 out from the middle of the case and less than the upright
        // reach divided by 1.4: 0.07 outwards needs more than 0.098 upright.
        Assert.True(outwards < 0.08f && outwards < upright / 1.4f, $"{outwards} out, {upright} up");
    }

    [Fact]
    public void A_respawn_during_the_fall_wins_over_the_dying_body()
    {
        var enemy = Join(2, PlayerTeam.BlueTeam);
        var model = Embody(enemy);
        var holder = model.ThirdPersonViewHolderMono;
        var head = holder.HeadTriggerMono;
        head.BodyProfile.AddForce(0.5f, Vector3.Forward);
        model.Kill(visibleToPlayer: true, isHeadShot: true);
        // Three frames are enough to begin the fall and far too few to end it, so the respawn cuts
        // into a death still under way.
        Step(3);
        enemy.ResetHealth();
        model.Respawn();
        // Read before any further step, so it must equal the body's spawn time exactly.
        var born = Clock.Time;
        // Over four seconds, longer than the fall is given in the head shot test, so that whatever
        // the death still had pending would have shown itself by the checks.
        Step(250);
        Assert.Equal(
            (born, Vector3.Zero, Marrow_Library.Layers.RaycastTriggerDynamic_EnemyTeam, true),
            (
                model.SpawnTime,
                head.BodyProfile.TargetForce,
                head.Object.Layer,
                holder.AnimatorControllerVadedu.Animator.Enabled
            )
        );
        Assert.Equal(holder.HelmetParent.Position, holder.HelmetRender!.Transform.Position);
    }

    [Fact]
    public void A_drawn_weapon_leaves_its_holster_and_a_pooled_body_forgets_its_player()
    {
        var first = Join(2, PlayerTeam.BlueTeam);
        var model = Embody(first);
        var holder = model.ThirdPersonViewHolderMono;
        Draw(first, Rifle);
        // A holster counts as full by its scale and not by its active flag: the drawn rifle's has
        // no scale above zero, which leaves the pistol's.
        Assert.Equal(
            [Pistol],
            holder
                .HolsterRenderList.Where(holster => holster.Transform.LocalScale.X > 0)
                .Select(holster => (int)holster.HolsterTargetSkin!.WeaponData.ID)
        );

        model.MoveToPool();
        // Getting the same object back is what gives the checks below their meaning: they look at
        // a used body, now worn by another player.
        Assert.Same(model, Embody(Join(3, PlayerTeam.RedTeam)));
        Assert.Null(holder.InGameInventoryController.EquippedWeaponView);
        // The new player has drawn nothing, so both of his weapons are in holsters, and none of
        // the first player's may be left among them.
        Assert.Equal(2, holder.HolsterRenderList.Count);
        Assert.False(holder.PersonViewHighlighController.IsOutlined);
        Assert.All(
            holder.HelmetRender!.Renderers,
            shell => Assert.True(shell is { IsActiveAndEnabled: true, ExtraMaterial: null })
        );
    }

    [Fact]
    public void A_pooled_body_lets_go_of_the_weapon_that_it_held_its_grip_and_its_sprint_once_their_pools_destroy_them()
    {
        var player = Join(2, PlayerTeam.BlueTeam);
        var model = Embody(player);
        var holder = model.ThirdPersonViewHolderMono;
        var hands = holder.InGameInventoryController;
        Draw(player, Rifle);
        var weapon = hands.EquippedWeaponView!;
        const System.Reflection.BindingFlags Own =
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // Private fields are read by their names here, so renaming one in the class breaks this
        // test without a compile error.
        var sprint = typeof(ThirdPersonViewHighlightControllerMono).GetField("_fxSprint", Own)!;
        // This and the next check make sure that there is something to let go of; without them the
        // nulls at the end would prove nothing.
        Assert.NotNull(sprint.GetValue(holder.PersonViewHighlighController));
        Assert.NotNull(hands.AnimatorIKController._leftHandIKTarget);

        model.MoveToPool();
        Step(2);
        // Makes the pools destroy what they hold, so that a reference left in the body would now
        // point to a dead object.
        GlobalRenderViewMonoPool<PlayerInGameInventoryWeaponView>.Instance.ReleaseAll();
        GlobalRenderViewMonoPool<CharacterVFXRenderViewMono>.Instance.ReleaseAll();
        Step();

        Assert.True(weapon.IsDestroyed);
        // Asks the generic base class itself, because a lookup on a derived type does not find the
        // private fields of its base.
        var latest = typeof(AbstractRenderViewController<PlayerInGameInventoryWeaponView>).GetField(
            "_latestInstantiatedItem",
            Own
        )!;
        Assert.Null(latest.GetValue(hands));
        Assert.Null(hands.AnimatorIKController._leftHandIKTarget);
        Assert.Null(sprint.GetValue(holder.PersonViewHighlighController));
    }

    [Fact]
    public void A_pooled_body_holds_nothing_of_the_bot_that_it_showed_once_the_bot_goes()
    {
        var model = Embody(Join(2, PlayerTeam.BlueTeam));
        var bot = ShowAndPool(model);
        // The first pass may only queue finalizers; once these have run, the second can collect
        // what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(bot.IsAlive);
    }

    /// <summary>Apart, so that no local of the test keeps the bot alive.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference ShowAndPool(PlayerInGameCharacterItemRenderViewMono model)
    {
        var holder = model.ThirdPersonViewHolderMono;
        var bot = new SceneObject("bot").Add<Bot>();
        // The bot goes in three times, and a single one of these references left in the pooled
        // body would keep it alive.
        holder.InitializeThirdPersonView(holder.Stats, bot, bot, bot);
        Step(2);
        model.MoveToPool();
        Step(2);
        bot.Object.DestroyNow();
        return new WeakReference(bot);
    }

    /// <summary>
    /// Does as little as a view's owner can: it aims along its own axes from its own position and
    /// ignores damage and triggers.
    /// </summary>
    private sealed class Bot : Component, IDamageReceiver, IShootDirectionCalculator, ITriggerDetector
    {
        public Vector3 GetCalculatedShootDirection => Transform.Forward;
        public Vector3 GetCalculatedShootDirectionUp => Transform.Up;
        public Vector3 GetCalculatedShootDirectionRight => Transform.Right;
        public Vector3 GetCalculatedShootStartPosition => Transform.Position;

        public void ReceiveDamage(DamageCalculationStruct damage) { }

        public void OnTriggerDetection(TriggerMono volume) { }

        public void OnTriggerDetectionEnd(TriggerMono volume) { }
    }

    [Theory]
    [InlineData(Rifle, 90)]
    [InlineData(Rifle, 125)]
    [InlineData(Pistol, 60)]
    public void A_replayed_shot_leaves_the_way_the_player_aims(int weaponId, float pitch)
    {
        var enemy = Join(2, PlayerTeam.BlueTeam);
        var holder = Embody(enemy).ThirdPersonViewHolderMono;
        holder.AnimatorControllerVadedu.ChangeAnglePitch(pitch);
        Draw(enemy, weaponId);
        Assert.InRange(
            Vector3.Angle(
                Quaternion.Euler(90 - pitch, 0, 0) * Vector3.Forward,
                holder.InGameInventoryController.GetCalculatedShootDirection
            ),
            0,
            2
        );
    }

    [Fact]
    public void A_dropped_weapon_falls_to_the_floor_and_is_later_held_without_its_physics()
    {
        ThirdPersonPlayerInGameInventoryWeaponView dropped = null!;
        // The view arrives through the callback, so the variable stays null until then, and the
        // ten steps below give it time to come.
        GlobalPlayerWeaponItemInventoryController.GetRenderIntoParent(
            Weapon(Rifle),
            RenderParentType.ThirdPerson,
            RenderTypes.NONE,
            null,
            view => dropped = (ThirdPersonPlayerInGameInventoryWeaponView)view
        );
        Step(10);
        dropped.Transform.Position = new(5, 1.5f, 5);
        InventoryUtility.Drop(dropped, Vector3.Forward * 5, null);
        Step(150);
        Assert.InRange(dropped.Transform.Position.Y, -0.05f, 0.4f);

        // Waits out the time that a dropped weapon lies on the ground, turned into steps, after
        // which it can be handed out again.
        Step((int)(dropped.OnGroundDuration * 60));
        var enemy = Join(2, PlayerTeam.BlueTeam);
        var hands = Embody(enemy).ThirdPersonViewHolderMono.InGameInventoryController;
        Draw(enemy, Rifle);
        // The same object must come back, or the checks on its place and colliders would look at a
        // weapon that was never dropped.
        Assert.Same(dropped, hands.EquippedWeaponView);
        Assert.Equal(hands._parent!.Position, dropped.Transform.Position);
        Assert.Empty(dropped.GetAllInChildren<Collider>().FindAll(collider => collider.IsActiveAndEnabled));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_run_looks_the_same_at_any_frame_rate(int rate)
    {
        var model = Embody(Join(2, PlayerTeam.BlueTeam));
        // Two seconds at either rate, 60 frames or 288. The body moves 6 units a second, 0.2 a
        // frame at a rate of 30, and the step is given the matching frame length.
        for (var frame = 0; frame < 2 * rate; frame++)
        {
            model.Transform.Position += Vector3.Forward * 6 / rate;
            Runtime.Step(1f / rate);
        }
        // Both rates must reach the same value, so a smoothing that counted frames instead of time
        // would miss it at one of them.
        Assert.Equal(
            0.4,
            model.ThirdPersonViewHolderMono.AnimatorControllerVadedu.Animator.GetFloat("Vertical"),
            tolerance: 0.01
        );
    }
}
