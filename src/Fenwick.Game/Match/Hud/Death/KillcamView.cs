namespace Fenwick.Game.Match.Hud.Death;

/// <summary>The views of a player without a body. Of those that are on, the last in this order is shown.</summary>
public enum KillcamShot
{
    Welcome,
    PlayerBody,
    Bomb,
    KilledBy,
    Watching,
}

/// <summary>The one camera behind all the killcam's shots. It glides from each to the next and keeps out of walls.</summary>
public sealed class KillcamView : Component
{
    private const float FieldOfView = 55;
    private const float Sharpness = 7,
        WallClearance = 0.3f,
        ChestHeight = 1.15f,
        CloseReach = 1.4f,
        OverBehind = 1.2f,
        OverHeight = 2.2f;

    private static readonly float[] SideTurns = [-45, 45, -90, 90];

    private readonly Transform?[] _targets = new Transform?[Enum.GetValues<KillcamShot>().Length];
    private SceneObject _eye = null!;

    public KillcamShot? Current { get; private set; }
    public Transform Eye => _eye.Transform;

    public static KillcamView Build() =>
        Template.Of<KillcamView>(view =>
        {
            view.Object.Add<GameObjectDestroyRegistered>();
            view._eye = view.Object.Child("Camera");
            view._eye.SetActive(false);
            view._eye.Add<Camera>(lens => lens.FieldOfView = FieldOfView);
            view._eye.Add<ActiveCameraChanger>();
        });

    /// <summary>Switches a shot on and aims it, or off when there is no target. The welcome shot stands at its target.</summary>
    public void Aim(KillcamShot shot, Transform? target)
    {
        if (!this.Exists())
            return;
        _targets[(int)shot] = target;
        var shown = Array.FindLastIndex(_targets, candidate => candidate is not null);
        if (Current is null && GameConfig.ActiveCameraTransform is { } last && last.Exists())
            Eye.SetPose(last.Position, last.Rotation);
        Current = shown < 0 ? null : (KillcamShot)shown;
        _eye.SetActive(Current is not null);
    }

    public void SwitchOff(params ReadOnlySpan<KillcamShot> shots)
    {
        foreach (var shot in shots)
            Aim(shot, null);
    }

    protected override void OnLateUpdate()
    {
        if (
            Current is not { } shot
            || _targets[(int)shot] is not { } target
            || !target.Exists()
            || !target.Object.ActiveInHierarchy
        )
            return;
        if (shot == KillcamShot.Welcome)
        {
            Eye.SetPose(target.Position, target.Rotation);
            return;
        }
        var facing = target.Forward.WithY(0).Normalized;
        var back = -Eye.Forward.WithY(0).Normalized;
        var (focus, offset) = shot switch
        {
            // Framed on the chest, so that his name over his head stays clear of the top of the picture.
            KillcamShot.KilledBy => (target.Position + Vector3.Up * ChestHeight, facing * 3.6f + Vector3.Up * 0.7f),
            KillcamShot.Watching => (
                target.Position + Vector3.Up * ChestHeight * 1.5f,
                facing * -3.2f + Vector3.Up * 0.7f
            ),
            KillcamShot.Bomb => (target.Position + Vector3.Up * 0.5f, back * 4 + Vector3.Up * 3),
            _ => (target.Position + Vector3.Up * 0.3f, back * 2.6f + Vector3.Up * 1.7f),
        };
        var reach = Reach(focus, offset);
        // With a wall at his back the camera would sit in the watched player's head: it looks over him instead.
        if (shot == KillcamShot.Watching && reach < CloseReach)
        {
            var over = facing * -OverBehind + Vector3.Up * OverHeight;
            if (Reach(focus, over) is var overReach && overReach > reach)
                (offset, reach) = (over, overReach);
        }
        // Up against a wall the killer, or the fallen body, would fill the picture: it is seen from a side with more room.
        if (shot != KillcamShot.Watching && reach < offset.Length() / 2)
        {
            foreach (var turn in SideTurns)
            {
                var side = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Num.Deg2Rad));
                if (Reach(focus, side) is var sideReach && sideReach > reach)
                    (offset, reach) = (side, sideReach);
            }
        }
        var share = 1 - MathF.Exp(-Sharpness * Clock.Delta);
        Eye.Position = Vector3.Lerp(Eye.Position, focus + offset.Normalized * reach, share);
        Eye.Rotation = Quaternion.Slerp(
            Eye.Rotation,
            Quaternion.LookRotation(focus - Eye.Position),
            Math.Min(1, 2 * share)
        );
    }

    /// <summary>How far along the offset the camera may go before it would touch the scenery.</summary>
    private static float Reach(Vector3 focus, Vector3 offset)
    {
        var reach = offset.Length();
        if (
            Physics.Raycast(
                focus,
                offset.Normalized,
                out var wall,
                reach + WallClearance,
                RaycastSettings.Instance.LaunchArchMask
            )
        )
            reach = Math.Max(wall.Distance - WallClearance, WallClearance);
        return reach;
    }
}
