/*
 * Looks up the victim by id, pushes the chosen part of its body away from the shooter's muzzle,
 * then sends one kill through the network manager, all inside StartSequence. The chosen part
 * steers only the push; the kill itself is reported on the torso.
 */
namespace Fenwick.Game.DevTools.RecordMode.Sequences;

/// <summary>Has the actor kill a player on cue, throwing the body from the part hit. The track ends with it.</summary>
public sealed class RecorderMode_KillSequenceBase : RecordMode_AbstractSequenceBase
{
    [RecordMode_IdToName]
    public int _targetPlayerToKill = -1;
    public BodyParts _targetBodyPart = BodyParts.Torso;
    public float _ragdollForce = 1;

    public override SequenceTypes TypeOfSequence => SequenceTypes.Kill;

    public override void StartSequence(int sequenceId, Action<int> onCompleted)
    {
        base.StartSequence(sequenceId, onCompleted);
        var players = PlayerStatManager.Instance;
        var hub = FenwickNetworkManager.Instance;
        // Without a victim or a network manager the step stops here, with no push and no kill.
        if (players.TryFind(_targetPlayerToKill) is not { } victim || hub is null)
            return;
        var killer = Actor;
        var victimAt = hub.GetTransform(victim.PlayerId)?.Position ?? Vector3.Zero;
        var killerAt = hub.GetTransform(killer.PlayerId)?.Position ?? Vector3.Zero;
        // The push needs a starting point: the local player's comes from the controller, or from
        // the player's position when the stage has none; a bot's comes from its mind.
        var muzzle = IsLocalPlayerSequence
            ? Stage.Find<FPSControllerVadedu>()?.GetCalculatedShootStartPosition ?? killerAt
            : Mind.GetCalculatedShootStartPosition;
        foreach (var router in AimAssistInGameSettings.Instance?.FindAimAssistTarget(victim.PlayerId)?.Routers ?? [])
            if (router.BodyPart == _targetBodyPart)
                router.BodyProfile.AddForce(_ragdollForce, Direction(muzzle, router.Transform.Position));

        hub.Serialize_Kill(
            new DamageCalculationStruct
            {
                TargetPlayerId = victim.PlayerId,
                BodyPart = BodyParts.Torso,
                CalculatedDamage = 1,
                AbilityType = AbilityTypes.None,
                Distance = Vector3.Distance(victimAt, killerAt),
                ShootData = new ShootData(killer.PlayerId, killer.PlayerTeamValue, killer.Inventory.EquippedWeapon),
            }
        );
    }
}
