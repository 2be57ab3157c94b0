namespace Fenwick.Game.Match.Combat.Network;

/// <summary>Where a character stands. The yaw is in whole degrees; a new teleport key means that it did not walk there.</summary>
public readonly record struct FW_NetworkTRSPData(Vector3 Position, int RotationY, int TeleportKey);

/// <summary>Sends an object's position and yaw from its holder, and draws it between the last samples everywhere else.</summary>
public sealed class FW_NetworkTransform : NetBehaviour
{
    private const float LongestHold = 1;

    private int _teleportKey;
    private (int Key, float Until) _hold;

    public FW_NetworkTRSPData Data => Samples.Value;

    [Synced]
    private Snapshots<FW_NetworkTRSPData> Samples { get; } = new();

    /// <summary>Moves the object so that the others see it jump there, not slide.</summary>
    public void Teleport(Vector3? position = null, Quaternion? rotation = null)
    {
        Transform.SetPose(position ?? Transform.Position, rotation ?? Transform.Rotation);
        _teleportKey++;
        if (HasAuthority)
            CopyToBuffer();
    }

    /// <summary>On a copy: goes at once where a teleport is known to lead, and stays until the samples have come that far.</summary>
    /// <param name="keyBefore">The teleport key of the samples from before it.</param>
    public void AnticipateTeleport(int keyBefore, Vector3 position, Quaternion rotation)
    {
        if (Samples.PairAt(HolderRenderTime).From.TeleportKey != keyBefore)
            return;
        Transform.SetPose(position, rotation);
        _hold = (keyBefore, Clock.Time + LongestHold);
    }

    protected override void OnSpawned()
    {
        if (HasAuthority)
            CopyToBuffer();
        else
            Show(Data, Data, 1);
    }

    protected override void OnBeforeSend() => CopyToBuffer();

    protected override void OnAuthorityChanged() => _teleportKey = Data.TeleportKey;

    protected override void OnRender()
    {
        if (HasAuthority)
            return;
        var (from, to, blend) = Samples.PairAt(HolderRenderTime);
        if (from.TeleportKey == _hold.Key && Clock.Time < _hold.Until)
            return;
        Show(from, to, from.TeleportKey == to.TeleportKey ? blend : MathF.Floor(blend + 0.5f));
    }

    private void CopyToBuffer() =>
        Samples.Value = new(Transform.LocalPosition, Num.CeilToInt(Transform.LocalEulerAngles.Y), _teleportKey);

    private void Show(FW_NetworkTRSPData from, FW_NetworkTRSPData to, float blend)
    {
        var position = Vector3.Lerp(from.Position, to.Position, blend);
        if (!float.IsFinite(position.LengthSquared()))
            return;
        Transform.LocalPosition = position;
        Transform.LocalRotation = Quaternion.Euler(
            0,
            from.RotationY + Num.DeltaAngle(from.RotationY, to.RotationY) * blend,
            0
        );
    }
}
