/*
 * On one client, the script moves the mouse and presses keys, then counts frames until the view or
 * the body answers. FramesUntil does the counting, View and Speed read the current state from the
 * player's rig, and Note records the figures beside the limits that are asserted. The order
 * matters: Turn moves the mouse back, and Recoil all but empties the clip, which gives HoldToAim
 * something to reload.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Measures how the game answers the hands, frame by frame.</summary>
internal sealed class FeelJourney : Journey
{
    private const int FramesPerSecond = 60;

    public override string Name => "feel";

    private static PlayerStats Player => RunningMatch.LocalPlayer;
    /// <summary>
    /// Usable only once the local player has spawned with his first-person view.
    /// </summary>
    private static FPSControllerVadedu Rig =>
        FenwickNetworkManager.Instance.LocalPlayer!.FirstPersonViewHolderMono!.FPSController;

    /// <summary>Degrees to the right and upwards.</summary>
    private static Vector2 View =>
        new(
            Rig.Camera.Transform.Rotation.EulerAngles.Y,
            -Num.DeltaAngle(0, Rig.Camera.Transform.Rotation.EulerAngles.X)
        );
    /// <summary>
    /// Leaves out the vertical part, so that falling does not count as running.
    /// </summary>
    private static float Speed => Rig.Velocity.WithY(0).Length();

    protected internal override async Task Play()
    {
        await ReachHome();
        // A bot's grenade would shake the view.
        RigDraw(GameModeIdConverting.TeamDeathMatch).CoopActive = false;
        await EnterMatch(map: "Harbour");
        var start = RunningMatch.Mode.GameModeSpawnSettings.GetSpawnPointByID(
            FenwickNetworkManager.Instance.LatestSpawnPointId
        )!;
        await Frames(2);
        Assert.InRange(Num.DeltaAngle(start.PointTransform.Rotation.EulerAngles.Y, View.X), -1, 1);
        // Lets the player come to rest after the spawn before anything is measured.
        await Seconds(1.5f);
        await Turn();
        await Move();
        await Recoil();
        await HoldToAim();
    }

    /// <summary>
    /// Yaw is compared around the circle, so from 350 to 10 is 20 and not -340. Pitch is already
    /// signed in View and can simply be subtracted.
    /// </summary>
    private static Vector2 TurnedFrom(Vector2 view) => new(Num.DeltaAngle(view.X, View.X), View.Y - view.Y);

    private async Task<int> FramesUntil(Func<bool> condition)
    {
        var first = Clock.Frame;
        await Until(condition, within: 3);
        return Clock.Frame - first;
    }

    private async Task Turn()
    {
        var before = View;
        MoveMouse(100, 50);
        await Frames();
        // Taken one frame after the move and compared with the view 0.3 seconds later, so
        // smoothing that spreads the turn over several frames would fail.
        var atOnce = TurnedFrom(before);
        await Seconds(0.3f);
        Note($"100 by 50 pixels turn {atOnce} degrees in their own frame, and {TurnedFrom(before)} in all.");
        Assert.InRange(Vector2.Distance(atOnce, new(10, 5)), 0, 0.1f);
        Assert.InRange(Vector2.Distance(atOnce, TurnedFrom(before)), 0, 0.1f);
        MoveMouse(-100, -50);
    }

    private async Task Move()
    {
        Hold(Key.W);
        var starting = await FramesUntil(() => Speed > 0.9f * Rig.MovementSpeed);
        // The count ends at nine tenths of full speed, so the pace is read a little later.
        await Frames(15);
        var pace = Speed;
        Release(Key.W);
        var stopping = await FramesUntil(() => !Rig.IsMoving);
        var (floor, top) = (Feet.Y, Feet.Y);
        Hold(Key.Space);
        var leaving = await FramesUntil(() => !Rig.IsGrounded);
        Release(Key.Space);
        // The condition also records the highest point, so it has to be evaluated while he is in
        // the air.
        var flying = await FramesUntil(() => (top = MathF.Max(top, Feet.Y)) > floor && Rig.IsGrounded);
        Note(
            $"Runs at {pace:0.0} m/s after {starting} frames and stops in {stopping}; jumps after {leaving}, {top - floor:0.00} m high, for {flying}."
        );
        Assert.All([starting, stopping, leaving], frames => Assert.InRange(frames, 1, 8));
        Assert.InRange(top - floor, 0.8f, 1.2f);
        await Seconds(0.5f);
    }

    private async Task Recoil()
    {
        // The ammo object is kept, not its number, because the wait below watches its count go
        // down.
        var (before, ammo) = (View, Player.Inventory.EquippedWeapon!.AmmoData);
        List<Vector2> kicks = [];
        List<float> misses = [];
        using var shots = EventManager.Subscribe<EventPlayerShoot>(fired =>
        {
            if (!fired.ShootData.IsLocal)
                return;
            // How far the view has moved from where it was before the first shot, not since the
            // previous one. The last entry is therefore the climb of the whole burst.
            kicks.Add(TurnedFrom(before));
            misses.Add(Vector3.Angle(fired.ShootData.Directions[0], Rig.GetCalculatedShootDirection));
        });
        Hold(Key.MouseLeft);
        var trigger = await FramesUntil(() => kicks.Count > 0);
        await Until(() => ammo.CurrentAmmoInClip == 1);
        Release(Key.MouseLeft);
        // The view has to come back to within 0.2 degrees by itself, as the mouse is not moved.
        var settling = await FramesUntil(() => TurnedFrom(before).Length() < 0.2f);
        Note(
            $"Fires after {trigger} frames and settles in {settling}. Every fourth shot, view and spread: "
                + string.Join(
                    ", ",
                    Enumerable
                        .Range(0, kicks.Count)
                        .Where(shot => shot % 4 == 0)
                        .Select(shot => $"{kicks[shot]:0.0} {misses[shot]:0.0}")
                )
        );
        // The shot must come in the very next frame. The first one may stray by 1 degree at most,
        // kick and spread together.
        Assert.Equal(1, trigger);
        Assert.InRange(kicks[0].Length() + misses[0], 0, 1);
        Assert.InRange(kicks[^1].Y, 2, 6);
        Assert.InRange(settling, 1, FramesPerSecond);
    }

    private async Task HoldToAim()
    {
        await Press(Key.R);
        await Until(() => Player.Inventory.IsReloading);
        // The button goes down during the reload and is held, so aiming must begin without a
        // second press.
        Hold(Key.MouseRight);
        await Until(() => Player.IsAiming, within: 5);
        Release(Key.MouseRight);
        await Frames(2);
        Assert.False(Player.IsAiming);
    }
}
