/*
 * Plays a whole match between two clients, where player 0 hunts and the other is the prey, and
 * checks and photographs the screen of each along the way. Play pairs a hunter's step with a
 * prey's step and joins them again with meetings, whose names must match on both sides. Hunt lets
 * both wait for one condition: the hunter fights until it holds, the prey only waits. The prey
 * dies in Wound, in ShootInTheHead and in the last Hunt, which ends the match.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>One player hunts another through a whole match, and each looks at what his screen tells him on the way.</summary>
internal sealed class HudJourney : Journey
{
    /// <summary>
    /// One kill each for Wound, ShootInTheHead and the closing Hunt. With a lower limit the match
    /// would end before the later steps.
    /// </summary>
    private const int KillLimit = 3;

    public override string Name => "hud";
    public override int Players => 2;
    public override bool Embedded => false;

    private static PlayerStats Own => RunningMatch.LocalPlayer;
    private static CharacterNetwork Other =>
        FenwickNetworkManager.Instance.AllPlayerList.Single(body => !body.Stats.IsLocal);
    private static KillcamView Killcam => KillcamCanvas.Instance!.View;
    private bool IsHunter => Me == 0;
    /// <summary>
    /// The same player on both clients, reached as the other on one and as oneself on the other, so
    /// one condition serves both.
    /// </summary>
    private PlayerStats Prey => IsHunter ? Other.Stats : Own;

    protected internal override async Task Play()
    {
        await ReachHome();
        // Set before the match is entered, because the counter must already show this limit at the
        // first spawn.
        RigDraw(GameModeIdConverting.TeamDeathMatch).GetState<GameModeTimedKillBaseState>()!.KillLimit = KillLimit;
        await EnterMatch(map: "Kiln", seats: 2);
        await Seconds(0.5f);
        Assert.True(
            Own.IlvulOn && Shows($"Kills to go: {KillLimit}") && Stage.Find<GameInfoCanvasItemBase>() is not null
        );
        Assert.Null(Killcam.Current);
        await Moment("spawn-shield");
        await (IsHunter ? TryWeapons() : TryMenus());
        await Meet("ready");
        await Wound();
        await (IsHunter ? KillAndLoot() : DieAndReturn());
        await Meet("back");
        await (IsHunter ? ShootInTheHead() : ReturnAtOnce());
        await Hunt(() => IsMatchOver);
        await SeeTheEnd();
    }

    private Task Hunt(Func<bool> until) => IsHunter ? Fight(until) : Until(until, within: 180);

    /// <summary>
    /// Takes the picture and checks the layout at a very wide size and at a common one, with two
    /// frames for the layout to follow. The screen is left at 1280 by 720 for the steps after it.
    /// </summary>
    private async Task Moment(string name)
    {
        foreach (var (width, height) in new[] { (2560, 1080), (1280, 720) })
        {
            Screen.Resize(width, height);
            await Frames(2);
            Shot($"{name}-{width}");
            CheckLayout();
        }
    }

    private async Task TryWeapons()
    {
        // Waits for the spawn protection to end before the first shot.
        await Until(() => !Own.IlvulOn);
        Hold(Key.MouseLeft);
        await Seconds(0.8f);
        await Moment("spread");
        await Until(() => ControllerCanvas.Instance!.IsCriticalAmmo);
        Release(Key.MouseLeft);
        await Moment("critical-ammo");
        await Press(Key.R);
        await Seconds(3);
        await Draw(SlotTypes.Ranged);
        Hold(Key.MouseRight);
        await Seconds(1);
        Assert.True(Own.IsAiming);
        await Moment("scope");
        Release(Key.MouseRight);
        await Draw(SlotTypes.Primary);
    }

    /// <summary>
    /// Turns the wheel one step at a time, with a second for each change, and stops at the wanted
    /// slot. If that is already in hand it does not turn at all; after eight steps without it the
    /// check fails.
    /// </summary>
    private async Task Draw(SlotTypes slot)
    {
        for (var turn = 0; turn < 8 && Own.Inventory.EquippedWeapon?.WeaponData.SlotType != slot; turn++)
        {
            await Wheel(-1);
            await Seconds(1);
        }
        Assert.Equal(slot, Own.Inventory.EquippedWeapon?.WeaponData.SlotType);
    }

    private async Task TryMenus()
    {
        Hold(Key.Tab);
        await See("Ping");
        await Seconds(0.3f);
        await Moment("scoreboard");
        Release(Key.Tab);
        await Seconds(0.3f);
        await Press(Key.Escape);
        await Seconds(0.3f);
        await Moment("pause");
        await AssertDeaf();
        await Click("Options");
        await Seconds(0.3f);
        await Moment("options");
        await Click("Controls");
        await Click<Button>(button => button.Name == "FW_Hud/EditorOpen button");
        await Until(() => CustomHudCanvas.Instance!.IsActive, within: 1);
        // The first Escape may close only the editor and must leave the options open; the second
        // closes those, which brings back the button for leaving.
        await Press(Key.Escape);
        Assert.True(OptionsCanvas.Instance!.IsActive);
        await Press(Key.Escape);
        await Click("Leave match");
        await Seconds(0.3f);
        await Moment("leave");
        // From the question about leaving, one Escape must lead back into play, with the pause
        // menu closed and the pointer captured.
        await Press(Key.Escape);
        await Seconds(0.3f);
        Assert.True(Input.PointerCaptured && !PauseMenuCanvas.Instance!.IsActive);
    }

    /// <summary>
    /// Holds the walk, jump and fire keys behind the open menu. The clip is compared with its full
    /// size, so this has to run before the prey has fired a shot.
    /// </summary>
    private async Task AssertDeaf()
    {
        var (feet, ammo) = (Feet, Own.Inventory.EquippedWeapon!.AmmoData);
        await PointAt(new(8, Screen.Height / 2f));
        Hold(Key.W, Key.Space, Key.MouseLeft);
        await Seconds(0.4f);
        Release(Key.W, Key.Space, Key.MouseLeft);
        Assert.True(
            Vector3.Distance(feet, Feet) < 0.01f && ammo.CurrentAmmoInClip == ammo.ClipSize,
            "The keys work behind the menu."
        );
    }

    /// <summary>Nothing allocates frame after frame. The chat service and the regeneration do, ten times a second each, and so does a new figure on a clock.</summary>
    private async Task AssertNoGarbage()
    {
        // At 60 frames a second, 120 frames last 2 seconds, in which two sources ticking ten times
        // a second touch at most 40 frames. That leaves 20 for the clocks.
        const int Watched = 120,
            MostWithTicks = 60;
        var (before, allocating) = (0L, 0);
        // Counts the frames in which this thread allocated between the network phase and the end
        // of the frame. How much it was does not matter.
        using (Runtime.On(FramePhase.Network, () => before = GC.GetAllocatedBytesForCurrentThread()))
        using (
            Runtime.On(
                FramePhase.EndOfFrame,
                () => allocating += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0
            )
        )
            await Frames(Watched);
        Note($"{allocating} of {Watched} frames allocated");
        Assert.InRange(allocating, 0, MostWithTicks);
    }

    private async Task ReturnAtOnce()
    {
        // The first death was in Wound, so the second is the head shot.
        await Until(() => Own.DeathCount == 2, within: 180);
        await Seconds(0.5f);
        // Sooner than the button allows, as a new round does.
        RunningMatch.Mode.GameModeSpawnSettings.OnSpawnButtonClicked();
        await Until(() => IsPlaying, within: 0.4f);
        // A killcam shot still due when he returned would show itself in this second.
        await Seconds(1);
        Assert.True(Killcam.Current is null && !Shows("Killed by"));
    }

    /// <summary>
    /// Brings the prey down in three stages: below full health, below 0.3 of it, then dead. In
    /// between each side looks at its own signs, the hunter at the damage number, the prey at the
    /// direction marker and the blood. The meeting keeps the hunter from killing him before his
    /// pictures are taken.
    /// </summary>
    private async Task Wound()
    {
        await Hunt(() => Prey.HealthAndArmorAmount < 1);
        await Frames(6);
        if (IsHunter)
            Assert.NotNull(Stage.Find<InGameDamagePopupUIItem>());
        else
            Assert.NotNull(Stage.Find<DamageCanvas>()?.MarkerBearing);
        await Moment(IsHunter ? "floating-damage" : "damage-direction");
        await Hunt(() => Prey.HealthAndArmorAmount < 0.3f);
        await Seconds(0.4f);
        if (!IsHunter)
        {
            Assert.True(Stage.Find<BloodCameraCanvas>()?.BloodEffect.Alpha > 0);
            await Moment("blood");
        }
        await Meet("wounded");
        await Hunt(() => Prey.IsDead);
    }

    private async Task KillAndLoot()
    {
        await See("First blood", within: 3);
        await Seconds(0.3f);
        Assert.Single(KillFeedCanvas.Instance!.Shown);
        Assert.True(Shows($"Kills to go: {KillLimit - 1}"));
        await Moment("first-blood");

        var dropped = Assert.Single(PickupWeaponCanvas.DroppedWeaponList!);
        var path = new NavPath();
        using (EveryFrame(() => Input.FeedKey(Key.W, WalkTowards(dropped.Transform.Position, path))))
            await Until(() => PickupWeaponCanvas.Instance!.WeaponPickupButton.Object.ActiveInHierarchy);
        Release(Key.W);
        await Seconds(0.4f);
        await Moment("pick-up");
        var spent = Own.Inventory.EquippedWeapon;
        await Press(Key.E);
        // Compared by reference, because the weapon picked up may be of the same kind as the one
        // given away.
        await Until(() => Own.Inventory.EquippedWeapon is { } taken && !ReferenceEquals(taken, spent), within: 3);
        Assert.Empty(PickupWeaponCanvas.DroppedWeaponList!);
        await Meet("looted");
    }

    /// <summary>
    /// Aims at the first corner of the path more than 0.4 away on the level, so the corner
    /// underfoot is skipped: with corners 0, 0.3 and 5 away it takes the last. Without a path or
    /// such a corner it aims at the goal. The result says whether he faces it well enough to walk,
    /// so he turns first.
    /// </summary>
    private static bool WalkTowards(Vector3 goal, NavPath path)
    {
        var feet = FenwickNetworkManager.Instance.LocalPlayer!.Transform.Position;
        var next = NavMesh.Current!.FindPath(feet, goal, path)
            ? path.Corners.FirstOrDefault(corner => (corner - feet).WithY(0).Length() > 0.4f, goal)
            : goal;
        return AimAt(next + Vector3.Up) < 40;
    }

    /// <summary>
    /// The prey's side of KillAndLoot. The killcam must show his body first and the killer after
    /// it, and only then does the respawn button appear. He meets the hunter after the looting,
    /// when the dropped weapon must be gone on this client too.
    /// </summary>
    private async Task DieAndReturn()
    {
        await Seconds(0.8f);
        Assert.Equal(KillcamShot.PlayerBody, Killcam.Current);
        Assert.True(Shows("Respawn in"));
        await Moment("respawn-timer");
        await See("Killed by", within: 1);
        await Seconds(1);
        Assert.Equal(KillcamShot.KilledBy, Killcam.Current);
        await Moment("killcam");
        await Until(() => SpawnTimerCanvas.Instance!.SpawnButton.Object.ActiveInHierarchy, within: 2);
        await Moment("respawn-button");
        await Click(SpawnTimerCanvas.Instance!.SpawnButton);
        await Until(() => IsPlaying, within: 1);
        await Seconds(0.2f);
        Assert.True(Killcam.Current is null && Input.PointerCaptured && !Shows("Killed by"));
        await Meet("looted");
        await Until(() => PickupWeaponCanvas.DroppedWeaponList is [], within: 1);
    }

    private async Task ShootInTheHead()
    {
        var path = new NavPath();
        var own = FenwickNetworkManager.Instance.LocalPlayer!.Transform;
        using (EveryFrame(() => Input.FeedKey(Key.W, WalkTowards(Other.Transform.Position, path))))
            await Until(() => Vector3.Distance(own.Position, Other.Transform.Position) < 2.5f, within: 60);
        Release(Key.W);
        await See(Prey.Name, within: 2);
        await Moment("enemy-bar");
        await Seconds(1);
        // Measured while the hunter stands still, before he opens fire.
        await AssertNoGarbage();
        var head = Other.PlayerInGameCharacterItemRenderView!.ThirdPersonViewHolderMono.EyePosition;
        // AimAt comes first so that it follows the head on each frame, while the button is pressed
        // on only one frame in thirty, for single aimed shots.
        using (EveryFrame(() => Input.FeedKey(Key.MouseLeft, AimAt(head.Position) < 0.5f && Clock.Frame % 30 == 0)))
            await Until(() => Prey.IsDead);
        Release(Key.MouseLeft);
        await Until(() => KillFeedCanvas.Instance!.Shown.Any(line => line.IsHeadShot), within: 1);
        await See("Head shot", within: 5);
        await Seconds(0.3f);
        await Moment("head-shot");
    }

    /// <summary>
    /// Both clients must reach the podium, though only the hunter clicks. His first two clicks must
    /// not bring up the button to continue; after the third it must come.
    /// </summary>
    private async Task SeeTheEnd()
    {
        await See(IsHunter ? "Victory" : "Defeat", within: 2);
        await Seconds(0.6f);
        Assert.False(ControllerCanvas.Instance!.IsActive);
        await Moment("result");
        if (IsHunter)
        {
            await ClickAt(Screen.Size / 2);
            await ClickAt(Screen.Size / 2);
            Assert.False(Shows("Continue"));
            await ClickAt(Screen.Size / 2);
            await See("Continue", within: 3.5f);
        }
        await See("Most kills", within: 6);
        await Seconds(2.5f);
        // Two players fill two of the three places, and the last must stay empty.
        Assert.Equal(
            [true, true, false],
            Stage.Find<VictoryPoseManager>()!.VictoryPoseCharacterArray.Select(slot => slot.IsInitialized)
        );
        await Moment("podium");
        await Meet("podium");
        await ReturnFromMatch();
        await Seconds(1);
        Assert.Null(GameEndCanvas.Instance);
        // A camera without a target draws to the screen, and just one may be left after the match.
        Assert.Single(Camera.All, camera => camera.Target is null);
        await Moment("menu");
    }
}
