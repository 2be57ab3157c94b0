/*
 * Plays the local player's first-person hands frame by frame and checks what they show, when they
 * fire and what they let go of. Tests start from the scene that the ViewTest constructor leaves,
 * equip through Draw, which also steps the game, then read the view through Shown or the answer of
 * Inventory.Shoot. Frame counts carry the timing: a short wait catches a draw still under way, a
 * long one lets it finish. Two tests stand apart from the hands: one holds types to a list of
 * field names, the other orders weapon models directly from their controller.
 */
namespace Fenwick.Game.Tests.Match.Views;

public sealed class HandsTests : ViewTest
{
    /// <summary>
    /// Looks the view up anew on each read, so it follows whatever is equipped now. A test that
    /// watches a weapon after it is put away must store the view first. With nothing equipped the
    /// cast passes null through and the next member access throws.
    /// </summary>
    private FirstPersonPlayerInGameInventoryWeaponView Shown =>
        (FirstPersonPlayerInGameInventoryWeaponView)Hands.EquippedWeaponView!;

    [Fact]
    public void Hands_once_destroyed_are_let_go_by_the_players_inventory()
    {
        View.Object.DestroyNow();
        // The field is private, so it is reached by its name; renaming it makes GetField return
        // null and the test throw instead of fail on the assertion.
        var held = typeof(PlayerInGameInventory).GetField(
            "_inventoryController",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        Assert.Null(held.GetValue(Me.Inventory));
    }

    [Fact]
    public void Quick_switches_end_with_the_last_weapon_alone_and_it_fires_only_once_drawn()
    {
        // No frames pass between these requests, so each is overtaken by the next before its draw
        // can finish.
        foreach (var id in (int[])[Rifle, Sniper, Rifle])
            Draw(Me, id, frames: 0);
        // Twelve frames are enough for the pistol to be the only view left but not for it to be
        // ready, so the first shot is Busy; 60 frames more and it succeeds.
        Draw(Me, Pistol, frames: 12);
        Assert.Equal(Pistol, Assert.Single(Hands.ViewList).TargetInventoryObject.WeaponId);
        Assert.Equal(ShootResult.Busy, Me.Inventory.Shoot());
        Step(60);
        Assert.Equal(ShootResult.Success, Me.Inventory.Shoot());
        Step(2);
        // The whole sequence is compared, so the view must have exactly two animators, both in the
        // Fire state.
        Assert.Equal(["Fire", "Fire"], Shown.Animators.Select(animator => animator.StateName()));
    }

    [Fact]
    public void A_weapon_put_away_while_it_is_being_drawn_stays_away()
    {
        Draw(Me, Rifle);
        var view = Shown;
        // Equip and put away follow each other with no frame between them. The five frames after
        // that give a draw still pending the chance to switch the model back on, which is what
        // must not happen.
        Me.Inventory.EquipWeapon(Rifle);
        Hands.UnEquipWeaponCurrentWeapon();
        Step(5);
        Assert.False(view.Object.ActiveSelf);
    }

    [Fact]
    public void Dying_while_aiming_leaves_the_next_life_with_a_lowered_weapon_that_fires()
    {
        Draw(Me, Sniper);
        Hands.ChangeAimActivity(true);
        Step(20);
        // The death is played by switching the view object off while the aim is still up; health
        // is not touched. The sniper is then drawn again, so a leftover aim would show in IsAiming
        // or in renderers still hidden by the scope.
        View.Object.SetActive(false);
        Step(30);
        View.Object.SetActive(true);
        Draw(Me, Sniper);
        Assert.False(Me.IsAiming);
        Assert.True(
            Shown.Renderers[0].IsActiveAndEnabled && Shown.CharacterArmRenderView!.Renderers[0].IsActiveAndEnabled
        );
        Assert.Equal(ShootResult.Success, Me.Inventory.Shoot());
    }

    [Fact]
    public void A_burst_climbs_and_aiming_zooms_and_both_come_back()
    {
        Draw(Me, Rifle);
        // Read after the draw and before the aim, so fov is the resting value that the end of the
        // test must return to.
        var (camera, fov) = (View.FPSController.Camera, View.FPSController.Camera.FieldOfView);
        Hands.ChangeAimActivity(true);
        for (var frame = 0; frame < 90; frame++)
        {
            // The result is ignored because a shot is asked for on every frame, and requests
            // refused between two shots do not matter here.
            Me.Inventory.Shoot();
            Step();
        }
        // The zoom must take off at least ten, so a resting value of 60 would pass from 40 to 50.
        // A forward Y of 0.01 to 0.1 is an upward tilt of roughly 0.6 to 5.7 degrees: the burst
        // must climb, but not far.
        Assert.InRange(camera.FieldOfView, 40, fov - 10);
        Assert.InRange(camera.Transform.Forward.Y, 0.01f, 0.1f);

        Hands.ChangeAimActivity(false);
        Step(120);
        Assert.Equal(fov, camera.FieldOfView, tolerance: 0.2);
        Assert.Equal(0, camera.Transform.Forward.Y, tolerance: 0.002);
    }

    [Fact]
    public void A_scoped_rifle_hides_behind_its_scope_and_shows_again_when_lowered()
    {
        Draw(Me, Sniper);
        Hands.ChangeAimActivity(true);
        Step(15);
        // Searches by transform and not through the view's own renderer list, so a mesh on a
        // nested child of the weapon counts too.
        Assert.DoesNotContain(
            Renderer.All,
            renderer => renderer is MeshRenderer && renderer.Transform.IsChildOf(Shown.Transform)
        );
        // The rifle is drawn without lowering the scope first, so the switch itself has to end the
        // aim; otherwise the sniper would come back hidden.
        Draw(Me, Rifle);
        Assert.False(Me.IsAiming);
        Draw(Me, Sniper);
        Assert.True(Shown.Renderers[0].IsActiveAndEnabled);
        Assert.All(Shown.CharacterArmRenderView!.Renderers, sleeve => Assert.True(sleeve.IsActiveAndEnabled));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_bolt_lowers_the_scope_and_raises_it_again_unless_a_reload_has_begun(bool reloads, bool aimsAgain)
    {
        Draw(Me, Sniper);
        Hands.ChangeAimActivity(true);
        Step(15);
        Assert.Equal(ShootResult.Success, Me.Inventory.Shoot());
        // Two frames after the shot the scope is already down. The reload is requested in this
        // gap, before the bolt can raise the aim again.
        Step(2);
        Assert.False(Me.IsAiming);
        if (reloads)
            Me.Inventory.ReloadSystem();
        Step(100);
        // Without a reload the pair must be (true, false), aiming again and not reloading. With
        // one it must be (false, true), so the reload is still running after 100 frames and has
        // kept the aim down.
        Assert.Equal((aimsAgain, reloads), (Me.IsAiming, Me.Inventory.IsReloading));
    }

    [Theory]
    [InlineData(false, Rifle)]
    [InlineData(true, Frag)]
    public void A_throw_brings_the_last_weapon_back_unless_the_thrower_has_died(bool dies, int held)
    {
        // The order matters: the rifle has to be drawn before the grenade to be the last weapon
        // that the throw returns to.
        Draw(Me, Rifle);
        Draw(Me, Frag);
        Me.Inventory.Shoot();
        // Set before a frame has run since the throw, so the thrower is already dead when the
        // return to the rifle would come. The grenade's view then stays equipped.
        if (dies)
            Me.Health = Me.Armor = 0;
        Step(60);
        Assert.Equal(held, Shown.TargetInventoryObject.WeaponId);
    }

    [Fact]
    public void The_quick_knife_strikes_as_soon_as_it_shows_with_the_arms_in_step()
    {
        // Has to be set before the draw, since no Shoot call follows: the strike comes from this
        // flag alone, after the same twelve frames at which a drawn pistol is still Busy.
        Me.Inventory.ShootOnEquip = true;
        Draw(Me, Knife, frames: 12);
        Assert.Equal(["Fire", "Fire"], Shown.Animators.Select(animator => animator.StateName()));
        // Equal state names would still allow the two animators to have started at different
        // moments, so their progress is compared as well.
        Assert.Equal(Shown.Animators[0].NormalizedTime(), Shown.Animators[1].NormalizedTime(), tolerance: 0.01);
    }

    [Fact]
    public void A_weapon_taken_away_is_put_to_its_model_once_more_before_the_model_goes()
    {
        Draw(Me, Rifle);
        var view = Shown;
        var taken = Weapon(Rifle);
        // No frame is stepped afterwards, so all three effects must be complete when the call
        // returns. Assert.Same compares references: the view has to end on the very item passed in
        // here.
        Hands.UnEquipWeapon(taken, sendToPool: true);
        Assert.Same(taken, view.TargetInventoryObject);
        Assert.Null(Hands.EquippedWeaponView);
        Assert.DoesNotContain(view, Hands.ViewList);
    }

    /// <summary>
    /// Each case is a type and its field names, split at commas without trimming, so a blank after
    /// a comma would become part of a name.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(AbstractPlayerInGameInventoryController),
        "Stats,_inventory,_shooter,_fireSettings,OnEquipWeaponEndedForView,_defaultFireSettings"
    )]
    [InlineData(
        typeof(FirstPersonPlayerInGameInventoryViewController),
        "_cameraAnimatorActive,_equippedWeaponData,_equipedWeaponReady,_cameraRecoilParent,_rotationBobbingTransform,_currentCameraRotationScale,_cameraRecoilLocalRotation,_currentWeaponRotationScale,_weaponRecoilLocalRotation"
    )]
    [InlineData(
        typeof(FirstPersonPlayerInGameInventoryViewController),
        "_idleBobbingLocalPosition,_idleBobbingLocalRotation,_bobbingTargetPosition,_currentVelocity,_leanVelocity,_limitRotationEular,_positionBobApplier,_idleEvaluatePositionTimeValue,_idleEvaluateRotationTimex10,_idleEvaluateRotationTimeValue,_idleEvaluateRotationValueDecreasing,_zeroVector"
    )]
    [InlineData(
        typeof(PlayerInGameInventoryWeaponView),
        "_leftMonoReference,_localRotation,_localPosition,_effectIndex,_effectRenderScale,_effectRenderLocalPosition"
    )]
    [InlineData(
        typeof(FirstPersonPlayerInGameInventoryWeaponView),
        "_alternativeAnimation,_emptyBulletTriggerAmount,_overrideDeploySound,_isPreFireanimatorActive,_attachmentSight_ScaleMultiply,_attachmentSight_PositionOffset2,_initialized,_characterArmRenderView,_shootEmptyAnimationIndex"
    )]
    [InlineData(
        typeof(ThirdPersonPlayerInGameInventoryWeaponView),
        "ConsumableUsedLocalCount,_deployOverrideSounds,_alternativeDamageTypeSound,_thirdPersonIKHolder,_rigidbodyArray,_colliderArray,_gameObjectArrayToActivateWhenDrop,_onGroundDuration,LocalPositionHolder,_rotateVector,_vectorOne,_tpShootClip,FrameToConsume,FrameToSwitch"
    )]
    [InlineData(
        typeof(FenwickNetworkManager),
        "_allPlayerList,AllTransformList,AllNetworkCustomFunctionReceiverList,_latestSpawnPointId,_latestSpawnedTeam,_requestSpawnCount"
    )]
    public void The_weapon_controllers_and_views_keep_their_state_in_fields(Type type, string names)
    {
        const System.Reflection.BindingFlags All =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic;
        // GetField does not return private fields declared by a base class, so each name is tried
        // on the type and on three levels above it. A field declared higher than that would not be
        // found.
        Assert.All(
            names.Split(','),
            name =>
                Assert.Contains(
                    Enumerable.Range(0, 4).Select(depth => Up(type, depth)?.GetField(name, All)),
                    field => field is not null
                )
        );

        // Climbs one base per depth: 0 is the type itself, 2 the base of its base. Past the top of
        // the hierarchy it gives null, which the caller's null-conditional access turns into no
        // field.
        static Type? Up(Type type, int depth) => depth == 0 ? type : Up(type, depth - 1)?.BaseType;
    }

    [Fact]
    public void Reload_requests_answer_true_with_or_without_a_weapon_in_hand()
    {
        // Asked before anything is drawn, which covers the case without a weapon.
        Assert.True(Hands.Reload());
        Draw(Me, Rifle);
        Assert.True(Hands.ReloadStart());
        Assert.True(Hands.Reload());
    }

    [Fact]
    public void Weapon_models_asked_for_in_one_frame_come_one_after_the_other_each_for_its_item()
    {
        var came = new List<(int Id, int Frame)>();
        // Declared outside the loop because the callbacks capture it and read its value when they
        // run; that is how each model records the frame it arrived in.
        var frame = 0;
        foreach (var id in (int[])[Rifle, Pistol, Rifle])
            GlobalPlayerWeaponItemInventoryController.GetRenderIntoParent(
                Weapon(id),
                RenderParentType.ThirdPerson,
                RenderTypes.PickupWeaponCanvas,
                null,
                view => came.Add((view.TargetInventoryObject.WeaponId, frame))
            );
        for (; frame < 30; frame++)
            Step();
        Assert.Equal([Rifle, Pistol, Rifle], came.Select(view => view.Id));
        // Frames 1, 2, 3 would pass, while 1, 1, 2 give three arrivals against two distinct frames
        // and fail.
        Assert.Equal(came.Count, came.Select(view => view.Frame).Distinct().Count());
    }
}
