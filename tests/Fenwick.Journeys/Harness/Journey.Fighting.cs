namespace Fenwick.Journeys.Harness;

internal abstract partial class Journey
{
    private const float FiringRange = 18;
    private const float StabbingRange = 1.5f;
    private const float ChestHeight = 1.2f;

    /// <summary>A bullet has a width, and stops at a corner that the eye just clears.</summary>
    private const float Clearance = 0.15f;

    /// <summary>The share of the aiming error that one frame takes out; the view answers a frame late, so more would overshoot.</summary>
    private const float AimGain = 0.35f;

    protected static bool IsMatchOver => GameConfig.CurrentDisconnectReason == DisconnectReason.GameEnd;

    private static FPSControllerVadedu? OwnRig =>
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono?.FPSController;

    /// <summary>Plays with keys and mouse until the condition holds: runs at the nearest enemy, and fires once he is in the sights.</summary>
    protected async Task Fight(Func<bool> until, float within = 180, PlayerStats? prey = null)
    {
        var path = new NavPath();
        using (EveryFrame(() => FightOneFrame(path, prey)))
            await Until(until, within, "the fight to be decided");
        Release(Key.W, Key.MouseLeft);
    }

    /// <summary>Turns the view a step towards a point, and returns by how many degrees it was off.</summary>
    protected static float AimAt(Vector3 point)
    {
        var rig = OwnRig!;
        var wanted = Quaternion.LookRotation(point - rig.GetCalculatedShootStartPosition).EulerAngles;
        var view = rig.Camera.Transform.Rotation.EulerAngles;
        var error = new Vector2(Num.DeltaAngle(view.Y, wanted.Y), Num.DeltaAngle(wanted.X, view.X));
        var pixels =
            error
            * AimGain
            / (KeyBindings.Current.MouseScale * GameConfig.RotationSensivity * rig.CurrentMouseSensivity);
        MoveMouse(pixels.X, pixels.Y);
        return error.Length();
    }

    private static void FightOneFrame(NavPath path, PlayerStats? prey)
    {
        var (runs, fires) = (false, false);
        if (IsPlaying && OwnRig is { } rig && NearestEnemy(rig.Transform.Position, prey) is { } enemy)
        {
            var (feet, eye, chest) = (
                rig.Transform.Position,
                rig.GetCalculatedShootStartPosition,
                enemy + Vector3.Up * ChestHeight
            );
            if (
                Vector3.Distance(eye, chest)
                    < (
                        RunningMatch.LocalPlayer.Inventory.EquippedWeapon?.WeaponData.SlotType == SlotTypes.Melee
                            ? StabbingRange
                            : FiringRange
                    )
                && !Physics.SphereCast(
                    eye,
                    Clearance,
                    (chest - eye).Normalized,
                    out _,
                    Vector3.Distance(eye, chest),
                    RaycastSettings.Instance.LaunchArchMask
                )
            )
                // The trigger is let go now and then, for guns that fire once for each pull.
                fires = AimAt(chest) < 3 && Clock.Frame % 20 != 0;
            else if (NavMesh.Current!.FindPath(feet, enemy, path))
                runs =
                    AimAt(
                        path.Corners.FirstOrDefault(corner => (corner - feet).WithY(0).Length() > 0.4f, enemy)
                            .WithY(eye.Y)
                    ) < 40;
        }
        Input.FeedKey(Key.W, runs);
        Input.FeedKey(Key.MouseLeft, fires);
    }

    /// <summary>Asked every frame of a measured fight, so it makes no garbage of its own for the game's collector.</summary>
    private static Vector3? NearestEnemy(Vector3 from, PlayerStats? prey)
    {
        (Transform? Body, float Distance) nearest = (null, float.MaxValue);
        foreach (var body in FenwickNetworkManager.Instance.AllPlayerList)
            Consider(body.Stats, body.Transform);
        foreach (var bot in AIManager.Instance.AIList)
            Consider(bot.Stats, bot.Transform);
        return nearest.Body?.Position;

        void Consider(PlayerStats? stats, Transform body)
        {
            if (
                stats is { IsLocal: false, IsEnemyToLocalPlayer: true, IsDead: false }
                && (prey is null || stats == prey)
                && Vector3.Distance(body.Position, from) is var distance
                && distance < nearest.Distance
            )
                nearest = (body, distance);
        }
    }
}
