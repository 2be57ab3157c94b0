namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>A player's last seconds, oldest first. The look's yaw and pitch are known for the local player only.</summary>
public sealed class ShiftActiveAbilityData
{
    public List<Vector3> WayPoints { get; } = new(ShiftActiveAbility.WayPointLimit);
    public List<Quaternion> RotationPoints { get; } = new(ShiftActiveAbility.WayPointLimit);
    public List<float> LocalPlayerFPSRotationControllerLastRotationYaws { get; } =
        new(ShiftActiveAbility.WayPointLimit);
    public List<float> LocalPlayerFPSRotationControllerLastRotationPitches { get; } =
        new(ShiftActiveAbility.WayPointLimit);
}

/// <summary>Records where its living wearers have been, for the shift to take them back.</summary>
public sealed class ShiftActiveAbility : AbstractActiveAbility
{
    public const float SHIFT_MAX_DURATION = 4;

    /// <summary>The most entries of each list of a history, set anew whenever a recording starts.</summary>
    public static int WayPointLimit = 500;

    public readonly Dictionary<int, ShiftActiveAbilityData> ShiftActiveAbilityDataDictionary = [];
    private readonly Dictionary<int, RoutineHandle> _recordings = [];

    static ShiftActiveAbility() => Runtime.Resetting += () => WayPointLimit = 500;

    public ShiftActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<ShiftActiveAbility>();

    internal static FPSRotationController? LocalLook =>
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono?.FPSController.FPSRotationController;

    public ShiftActiveAbilityData GetShiftActiveAbilityData(PlayerStats player) =>
        ShiftActiveAbilityDataDictionary.TryGetValue(player.PlayerId, out var history)
            ? history
            : ShiftActiveAbilityDataDictionary[player.PlayerId] = new();

    /// <summary>Starts the player's history anew from where he stands.</summary>
    public void ResetShift(PlayerStats? player)
    {
        if (player is null)
            return;
        var recording = Routine.Start(SaveWaypoints(player, GetShiftActiveAbilityData(player)));
        if (_recordings.TryGetValue(player.PlayerId, out var last))
            last.Stop();
        _recordings[player.PlayerId] = recording;
    }

    public override void OnPlayerSpawn(EventPlayerSpawn spawn) =>
        ResetShift(PlayerStatManager.Instance.TryFind(spawn.PlayerSpawnData.PlayerID));

    public override void OnPlayerKilled(EventPlayerKilled kill) => Forget(kill.PlayerKillData.VictimID);

    public override void OnPlayerAbilityReset(EventPlayerAbilityReset reset)
    {
        base.OnPlayerAbilityReset(reset);
        if (reset.Restart)
            ResetShift(PlayerStatManager.Instance.TryFind(reset.PlayerId));
        else
            Forget(reset.PlayerId);
    }

    /// <summary>Ends the recordings; the histories stay, and the next spawn replaces them.</summary>
    public override void MainMenuReset()
    {
        foreach (var recording in _recordings.Values)
            recording.Stop();
    }

    /// <summary>The player's body: a bot's brain, or the transform that the match keeps for him.</summary>
    internal static Transform? BodyTransformOf(PlayerStats player) =>
        player.IsAI
            ? AIInstantiateManager.Instance?.AINetworkedDictionary.GetValueOrDefault(player.PlayerId)?.Transform
            : BodyOf(player);

    /// <summary>A history of <see cref="WayPointLimit"/> steps at most: the last four seconds at the target frame rate.</summary>
    public IEnumerable<Wait> SaveWaypoints(PlayerStats player, ShiftActiveAbilityData history)
    {
        // At a spawn, another client's copy of the body may still lie where he died.
        yield return player.IsControlledHere ? Wait.Frame : Wait.Seconds(0.5f);
        Transform? body;
        while ((body = BodyTransformOf(player)) is null)
            yield return Wait.Frame;
        var isLocal = player.IsLocal;
        history.WayPoints.Clear();
        history.RotationPoints.Clear();
        history.WayPoints.Add(body.Position);
        history.RotationPoints.Add(body.Rotation);
        var look = isLocal ? LocalLook : null;
        if (isLocal)
        {
            history.LocalPlayerFPSRotationControllerLastRotationYaws.Clear();
            history.LocalPlayerFPSRotationControllerLastRotationPitches.Clear();
            history.LocalPlayerFPSRotationControllerLastRotationYaws.Add(look?.RotationYaw ?? 0);
            history.LocalPlayerFPSRotationControllerLastRotationPitches.Add(look?.RotationPitch ?? 0);
        }
        WayPointLimit = Num.CeilToInt(Clock.TargetFrameRate * SHIFT_MAX_DURATION);
        while (!player.IsDead && body.Exists())
        {
            Keep(history.WayPoints, body.Position);
            Keep(history.RotationPoints, body.Rotation);
            if (isLocal)
            {
                Keep(history.LocalPlayerFPSRotationControllerLastRotationYaws, look?.RotationYaw ?? 0);
                Keep(history.LocalPlayerFPSRotationControllerLastRotationPitches, look?.RotationPitch ?? 0);
            }
            yield return Wait.Frame;
        }
    }

    private static void Keep<T>(List<T> list, T value)
    {
        if (list.Count >= WayPointLimit)
            list.RemoveRange(0, list.Count - WayPointLimit + 1);
        list.Add(value);
    }

    private void Forget(int playerId)
    {
        if (!ShiftActiveAbilityDataDictionary.Remove(playerId))
            return;
        if (_recordings.TryGetValue(playerId, out var recording))
            recording.Stop();
    }
}
