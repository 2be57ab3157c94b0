namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>One frame of a player's way. The pitch is known for the local player only.</summary>
public readonly record struct ShiftStep(Vector3 Position, Quaternion Rotation, float Pitch);

/// <summary>A player's last seconds, oldest first.</summary>
public sealed class ShiftActiveAbilityData
{
    public Queue<ShiftStep> Steps { get; } = new();
    internal RoutineHandle Recording { get; set; }
}

/// <summary>Records where its living wearers have been, for the shift to take them back.</summary>
public sealed class ShiftActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget)
{
    public const float SHIFT_MAX_DURATION = 4;

    /// <summary>Shared by all levels, so that one reset ends every recording.</summary>
    private static readonly Dictionary<int, ShiftActiveAbilityData> Histories = [];

    static ShiftActiveAbility() => Runtime.Resetting += Histories.Clear;

    public static int WayPointLimit => Num.CeilToInt(Clock.TargetFrameRate * SHIFT_MAX_DURATION);
    internal static FPSRotationController? LocalLook =>
        FenwickNetworkManager.Instance?.LocalPlayer?.FirstPersonViewHolderMono?.FPSController.FPSRotationController;

    public ShiftActiveAbilityData GetShiftActiveAbilityData(PlayerStats player) =>
        Histories.TryGetValue(player.PlayerId, out var history) ? history : Histories[player.PlayerId] = new();

    /// <summary>Starts the player's history anew from where he stands.</summary>
    public void ResetShift(PlayerStats? player)
    {
        if (player is null)
            return;
        Forget(player.PlayerId);
        var history = GetShiftActiveAbilityData(player);
        history.Recording = Routine.Start(SaveWaypoints(player, history));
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

    public override void MainMenuReset()
    {
        foreach (var playerId in Histories.Keys.ToArray())
            Forget(playerId);
    }

    private static void Forget(int playerId)
    {
        if (Histories.Remove(playerId, out var history))
            history.Recording.Stop();
    }

    private static IEnumerable<Wait> SaveWaypoints(PlayerStats player, ShiftActiveAbilityData history)
    {
        // At a spawn, another client's copy of the body may still lie where he died.
        yield return player.IsControlledHere ? Wait.Frame : Wait.Seconds(0.5f);
        while (!player.IsDead)
        {
            if (BodyOf(player) is { } body)
            {
                while (history.Steps.Count >= WayPointLimit)
                    history.Steps.Dequeue();
                history.Steps.Enqueue(
                    new(body.Position, body.Rotation, player.IsLocal ? LocalLook?.RotationPitch ?? 0 : 0)
                );
            }
            yield return Wait.Frame;
        }
    }
}
