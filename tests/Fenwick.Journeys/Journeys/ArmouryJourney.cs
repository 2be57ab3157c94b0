/*
 * Gives an account the primary weapons at known levels, then takes them into matches, one from
 * each slot at a time, and measures fire rate, damage, reload and aim against their data. The
 * target is a figure whose hits are sent to this journey's ReceiveDamage, which records them and
 * takes no health. SetUpFigure must run in each match before Draw, because it picks the _lane and
 * builds the _figure that Draw places. Draw empties _hits and _shots, so the checks after it see
 * their own shots alone.
 */
using System.Globalization;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A subscriber who owns every gun and blade takes them into matches, a loadout at a time, and uses each on a figure that takes hits and never falls.</summary>
internal sealed class ArmouryJourney : Journey, IDamageReceiver
{
    /// <summary>
    /// Serves as the figure's player id and as the owner of the weapons it holds.
    /// </summary>
    private const int FigureId = 40;
    private const int Rifle = 9;
    private const float GunRange = 5;
    private const float RocketRange = 12;
    /// <summary>
    /// Must stay below RocketRange: the player fires from 12 away, and Try checks both that a blast
    /// reaches no further than 8 and that his armour is untouched.
    /// </summary>
    private const float WidestBlast = 8;
    private const float BladeRange = 1.2f;

    private readonly List<DamageCalculationStruct> _hits = [];
    /// <summary>
    /// Clock times of the shots since the last Draw; the gap between the first two gives the
    /// measured fire rate.
    /// </summary>
    private readonly List<float> _shots = [];
    private PlayerInGameCharacterItemRenderViewMono _figure = null!;
    /// <summary>
    /// Level direction from the player along which the figure stands, chosen anew in each match.
    /// </summary>
    private Vector3 _lane;

    public override string Name => "armoury";

    private static PlayerStats Player => RunningMatch.LocalPlayer;
    /// <summary>
    /// Looked up on use rather than kept, since Play leaves one match and enters another for the
    /// next loadout.
    /// </summary>
    private static FirstPersonViewHolderMono View =>
        FenwickNetworkManager.Instance.LocalPlayer!.FirstPersonViewHolderMono!;
    private static FPSControllerVadedu Rig => View.FPSController;
    private static PlayerInGameInventoryWeaponView? Shown => View.InGameInventoryController.EquippedWeaponView;

    public void ReceiveDamage(DamageCalculationStruct damage) => _hits.Add(damage);

    protected internal override async Task Play()
    {
        await ReachHome();
        var arms = InventorySettings
            .Instance.AllWeaponData.Where(data => Utility.IsSlotPrimaryWeapon(data.SlotType))
            .ToList();
        // The account is edited on the first launch alone. The game is then killed and started
        // again, so what follows runs on a profile loaded with the new tag, date and levels.
        if (Launch == 0)
        {
            await OnServer(
                new Purchase(
                    PlayfabDataManager.LocalPlayerPlayfabID,
                    arms.ToDictionary(data => $"{data.ID}", LevelOf),
                    Clock.UtcNow.AddDays(30).ToString(CultureInfo.InvariantCulture)
                ),
                static (server, order) =>
                    server.Edit(
                        order.Account,
                        account =>
                        {
                            account.AddTag(ProfileTags.Subscriber);
                            account.Data.Set(
                                Keys.PlayerCustomData.SubscriptionExpirationDate,
                                order.SubscriptionEnd,
                                alsoUserData: true
                            );
                            foreach (var (item, level) in order.Levels)
                                account.Inventory.SetLevel(item, level);
                        }
                    )
            );
            await Relaunch(kill: true);
        }
        Assert.True(PlayfabLocalLayer.Instance.IsSubscriber);
        using var listening = EventManager.Subscribe<EventPlayerShoot>(fired =>
        {
            // A blast is announced as a shot too.
            if (!fired.ShootData.ByPassPhsyicalBullet)
                _shots.Add(Clock.Time);
        });

        // Turns slots into loadouts by position: the first weapon of each slot, then the second,
        // and so on. Slots holding A, B, C and X, Y give A with X, B with Y, then C alone, so the
        // largest slot sets the number of matches.
        var loadouts = arms.GroupBy(data => data.SlotType)
            .SelectMany(slot => slot.Index())
            .GroupBy(entry => entry.Index, entry => entry.Item);
        foreach (var loadout in loadouts)
        {
            foreach (var data in loadout)
                PlayfabLocalLayer.Instance.SetAsEquippedWeapon(data.ID);
            // An hour on the clock keeps the match from ending while the weapons are tried one
            // after another.
            var mode = RigDraw(GameModeIdConverting.TeamDeathMatch);
            (mode.CoopActive, mode.GetState<GameModeTimedKillBaseState>()!.Duration) = (false, 3600);
            await EnterMatch(map: "Harbour", seats: 1);
            await Seconds(2);
            await SetUpFigure();
            foreach (var data in loadout)
                await Try(data);
            // Draw can find just what the player carries, so the two rifle scenes have to run in
            // the match that has the rifle in its loadout.
            if (loadout.Any(data => data.ID == Rifle))
            {
                await ShootThroughWalls();
                await WatchFigure();
            }
            await Press(Key.Escape);
            await Click("Leave match");
            // Back to home before the next loadout, as equipping and entering a match both start
            // from there.
            await Click("Leave");
            await Until(() => IsAtHome, within: 40);
        }
    }

    /// <summary>A different level for each weapon, so that one read at the wrong level is noticed.</summary>
    private static int LevelOf(WeaponData data)
    {
        var entry = CatalogWeaponData.GetCatalogWeaponData(data.ID);
        // The remainder keeps the level between StartLevel and MaxLevel, both included. If levels
        // ran from 1 to 10, weapon 9 would get 1 + 63 % 10 = 4 and weapon 11 would get 1 + 77 % 10
        // = 8. The server edit, Draw and Try all use this method, so they agree on the level.
        return entry.StartLevel + data.ID * 7 % (entry.MaxLevel - entry.StartLevel + 1);
    }

    private async Task SetUpFigure()
    {
        var eye = Rig.GetCalculatedShootStartPosition;
        // Tries 24 directions, 15 degrees apart, and keeps the one with the longest clear way. A
        // thick sphere is cast instead of a ray so that a gap too narrow for the figure does not
        // win; a way with nothing in it scores the full 40.
        _lane = Enumerable
            .Range(0, 24)
            .Select(step => Quaternion.Euler(0, step * 15, 0) * Vector3.Forward)
            .MaxBy(way =>
                Physics.SphereCast(
                    eye + Vector3.Down * 0.6f,
                    0.7f,
                    way,
                    out var hit,
                    40,
                    LayerMask.Of(Marrow_Library.Layers.Default)
                )
                    ? hit.Distance
                    : 40
            );
        var stats = PlayerStatManager.Instance.Create(
            FigureId,
            Player.PlayfabData,
            "Figure",
            isAI: false,
            isClone: false
        )!;
        // The figure goes to the side opposite the player's, so that he is shooting at an enemy.
        stats.ChangeTeam(
            Player.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam,
            resetData: false
        );
        stats.ResetHealth();
        // The model arrives through a callback. Without this reset, the figure of the match before
        // would end the wait below at once.
        _figure = null!;
        CharacterInstantiateSettings.Instance.GetThirdPersonViewHolder(
            stats,
            new SceneObject("Figure").Transform,
            model => _figure = model
        );
        await Until(() => _figure is not null);

        var (holder, hands) = (
            _figure.ThirdPersonViewHolderMono,
            _figure.ThirdPersonViewHolderMono.InGameInventoryController
        );
        // Passing this journey as the damage receiver is what brings the figure's hits to
        // ReceiveDamage.
        holder.InitializeThirdPersonView(stats, this, hands, null);
        _figure.Initialize(stats.EquippedCharacterItem!, hands);
        stats.Inventory.Initialize(hands, stats, null);
        _figure.Respawn();
    }

    private async Task<PlayerWeaponItem> Draw(int id, float range)
    {
        // Faces the figure towards the player, turned 20 degrees aside.
        _figure.Transform.SetPose(
            Rig.Transform.Position + _lane * range,
            Quaternion.LookRotation(-_lane) * Quaternion.Euler(0, 20, 0)
        );
        _figure.ThirdPersonViewHolderMono.Stats.Inventory.EquipWeapon(
            new PlayerWeaponItem(id, FigureId, 1, 0, null, new OwnerProfile(FigureId))
        );
        // Sorted by slot to match the number keys: the weapon at index 0 is drawn with Digit1, the
        // next with Digit2. A change to the filter or the order would press the wrong key.
        var carried = Player
            .Inventory.PlayerWeaponItemList.Where(item => item.WeaponData.AvaibleToSwitchInControllerCanvas)
            .OrderBy(item => item.WeaponData.SlotType)
            .ToList();
        var weapon = carried.Single(item => item.WeaponId == id);
        Assert.Equal(LevelOf(weapon.WeaponData), weapon.Level);
        await Press(Key.Digit1 + carried.IndexOf(weapon));
        // Checks the weapon as well as readiness, because the one being put away may still report
        // itself ready.
        await Until(() => Shown is { IsReady: true } && Shown.TargetInventoryObject == weapon);
        await Seconds(0.5f);
        // The error starts at the largest value so that the wait cannot end before the first aim
        // has been taken.
        var (chest, error) = (_figure.ThirdPersonViewHolderMono.AimAssistTarget.RaycastTargets[0], float.MaxValue);
        using (EveryFrame(() => error = AimAt(chest.Position)))
            await Until(() => error < 0.1f, what: "the crosshair to be on the figure");
        await Frames(2);
        // Emptied last, after the switch and the aiming, so that callers count from zero.
        _hits.Clear();
        _shots.Clear();
        return weapon;
    }

    private async Task Try(WeaponData data)
    {
        var isBlade = data.WeaponType == WeaponTypes.Melee;
        var isLauncher = data.DamageType == DamageTypes.ExplosiveBullet;
        var weapon = await Draw(
            data.ID,
            isBlade ? BladeRange
                : isLauncher ? RocketRange
                : GunRange
        );
        var level = CatalogWeaponData.GetCatalogWeaponData(data.ID).Levels[LevelOf(data)];
        // The field of view is read at the hip, for comparison when the weapon aims further down.
        var (fov, ammo) = (Rig.Camera.FieldOfView, weapon.AmmoData);
        Shot($"{data.Name}-1-hip");

        Hold(Key.MouseLeft);
        await Until(() => _shots.Count > 0);
        await Frames(1);
        Shot($"{data.Name}-2-fire");
        // A blade or a large clip gives three shots; a clip of two or one gives what it holds,
        // since waiting for more would mean waiting for a reload.
        await Until(() => _shots.Count >= Math.Min(3, isBlade ? 3 : ammo.ClipSize));
        // From the hip a shot may stray, and a helmet has its own say in the damage.
        await Until(() => _hits.Exists(Counts), what: $"a hit from the {data.Name}");
        Release(Key.MouseLeft);
        // A clip of one leaves no second shot to measure against, and _shots[1] would not exist.
        if (isBlade || ammo.ClipSize > 1)
        {
            var delay = level.FireRateDelayInSecondsWithModififers(Player) + data.DelayForRaycastShoot;
            if (weapon is { ScopeType: ScopeType.ScopeAds, AutoScope: false })
                delay += data.WeaponViewSettings.SniperScopeAnimationDelay;
            // A shot can start no sooner than the frame that finds the delay over, hence two
            // frames of grace. At 60 frames a second, a delay of 0.1 passes from 0.099 to about
            // 0.133.
            Assert.InRange(_shots[1] - _shots[0], delay - 0.001f, delay + 2 * Clock.Delta);
        }

        var hit = _hits.First(Counts);
        // Where the listed damage is shared among several raycasts, one hit carries a part of it,
        // so it is multiplied back. With 80 listed over 8 raycasts, a hit of 10 gives 80, and 78.4
        // to 81.6 is accepted for a gun without an ability.
        var dealt =
            RunningMatch.Mode.DamageManager.GetDamage(hit)
            * (data.WeaponRaycastData.DivideDamageByRaycastCount ? data.WeaponRaycastData.RaycastCount : 1);
        var listed = level.DamageStat.Value;
        Note($"{data.Name}: {dealt} of {listed} to the {hit.BodyPart}");
        // A blast weakens with the distance from where the rocket struck, and a weapon's ability may add to its damage.
        Assert.InRange(dealt, listed * (isLauncher ? 0.7f : 0.98f), listed * (weapon.HasAbility ? 1.3f : 1.02f));
        if (isLauncher)
        {
            Assert.InRange(level.Range, 0, WidestBlast);
            Assert.Equal(Player.MaxArmor, Player.Armor);
        }
        // What follows is about clips and aiming, which a blade is not tested for.
        if (isBlade)
            return;

        // The reload is asked for once the last shot's delay is over. With an empty clip no key is
        // pressed: the weapon has to start reloading by itself.
        await Until(() => Clock.Time >= Player.Inventory.NextFireTime);
        if (ammo.CurrentAmmoInClip > 0)
            await Press(Key.R);
        await Until(
            () => Player.Inventory.IsReloading,
            what: $"the {data.Name} to reload from {ammo.CurrentAmmoInClip} of {ammo.ClipSize}"
        );
        // Two fifths of the way through, so that the picture catches the reload in motion.
        await Seconds(weapon.LevelData.ReloadTime * 0.4f);
        Shot($"{data.Name}-3-reload");
        await Until(() => !Player.Inventory.IsReloading);
        Assert.Equal(ammo.ClipSize, ammo.CurrentAmmoInClip);

        await Seconds(0.5f);
        Hold(Key.MouseRight);
        await Seconds(0.6f);
        // Being marked as aiming is not enough; the view must also have narrowed by more than 5.
        Assert.True(Player.IsAiming && Rig.Camera.FieldOfView < fov - 5, $"The {data.Name} does not aim.");
        Shot($"{data.Name}-4-aim");
        Release(Key.MouseRight);
        await Frames(2);

        bool Counts(DamageCalculationStruct damage) => isLauncher || damage.BodyPart != BodyParts.Head;
    }

    private async Task WatchFigure()
    {
        await Draw(Rifle, GunRange);
        var holder = _figure.ThirdPersonViewHolderMono;
        var across = Vector3.Cross(Vector3.Up, _lane);
        foreach (
            var stance in (PlayerMovementState[])
                [
                    PlayerMovementState.Standing,
                    PlayerMovementState.Sprinting,
                    PlayerMovementState.Crouch,
                    PlayerMovementState.InAir,
                ]
        )
        {
            holder.Stats.MovementState = stance;
            var speed = stance == PlayerMovementState.Crouch ? 3 : 6;
            // The figure starts 0.6 seconds of travel to one side and moves for 0.7, so the
            // picture finds it just past the middle. At speed 6 it starts 3.6 aside, covers 4.2
            // and ends 0.6 beyond; crouching at speed 3 halves these.
            _figure.Transform.SetPose(
                Rig.Transform.Position + _lane * GunRange + across * speed * 0.6f,
                Quaternion.LookRotation(-across)
            );
            using (EveryFrame(() => _figure.Transform.Position -= across * speed * Clock.Delta))
                await Seconds(0.7f);
            Shot($"figure-{stance}");
        }

        // Stands still for a second first, so that the fall does not begin from the stance in the
        // air.
        holder.Stats.MovementState = PlayerMovementState.Standing;
        await Seconds(1);
        holder.HeadTriggerMono.BodyProfile.AddForce(0.5f, _lane);
        // Hits on the figure are merely recorded, so its health has to be taken here before Kill;
        // the push on the head points away from the player.
        holder.Stats.DecreaseHealth(holder.Stats.HealthAndArmor);
        _figure.Kill(visibleToPlayer: true, isHeadShot: true);
        await Seconds(0.45f);
        Shot("figure-falling");
        await Seconds(2);
        Shot("figure-fallen");
        // Looks for scenery from just above the eyes to 0.7 below them; a body left hanging or
        // upright has its head too high for that.
        Assert.True(
            Physics.Linecast(
                holder.EyePosition.Position + Vector3.Up * 0.1f,
                holder.EyePosition.Position + Vector3.Down * 0.7f,
                out _,
                LayerMask.Of(Marrow_Library.Layers.Default)
            ),
            "The head does not lie on the ground."
        );
    }

    private async Task ShootThroughWalls()
    {
        foreach (var isThin in (bool[])[true, false])
        {
            // Aims and empties the records before the wall stands in the way, then puts the wall
            // halfway to the figure.
            await Draw(Rifle, GunRange);
            var wall = new SceneObject("Wall");
            wall.Transform.SetPose(Rig.Transform.Position + _lane * GunRange / 2, Quaternion.LookRotation(_lane));
            RaycastTriggerMono.AddScenery(
                wall.Add<BoxCollider>(box => (box.Size, box.BulletsPass) = (new(3, 6, isThin ? 0.1f : 1), isThin))
            );
            // Lets the new collider take part in the physics before the shot.
            await Frames(2);
            await Press(Key.MouseLeft, 0.05f);
            await Seconds(0.5f);
            // One shot is fired in both cases. It hits through the wall 0.1 thick, which lets
            // bullets pass, and not through the one 1 thick, which does not.
            Assert.Equal((1, isThin ? 1 : 0), (_shots.Count, _hits.Count));
            // Removed so that the thin wall is gone before the thick one is tried.
            wall.Destroy();
        }
    }

    /// <summary>
    /// Carries the values to the server edit in one argument, because the static lambda there
    /// cannot capture locals.
    /// </summary>
    private sealed record Purchase(string Account, Dictionary<string, int> Levels, string SubscriptionEnd);
}
