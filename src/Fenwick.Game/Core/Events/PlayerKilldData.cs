/*
 * Takes the facts of one kill in its constructor and derives the weapon id, the headshot flag and
 * the visibility from them. IsSeen settles the visibility from the quality setting, the aim assist
 * targets and the local player's id as they stand at construction. The settable properties can be
 * overwritten later, and nothing derived is then worked out again.
 */
namespace Fenwick.Game.Core.Events;

/// <summary>Everything that is known of one kill.</summary>
public struct PlayerKilldData
{
    public PlayerKilldData(
        int killerId,
        PlayerTeam killerTeam,
        int victimId,
        PlayerTeam victimTeam,
        PlayerWeaponItem? weapon,
        int victimWeaponId,
        byte bodyPart,
        float secondsAfterSpawn,
        AbilityTypes abilityType
    )
    {
        KillerID = killerId;
        KillerTeam = killerTeam;
        VictimID = victimId;
        VictimTeam = victimTeam;
        Weapon = weapon;
        // A kill without a weapon gets id 0.
        WeaponId = weapon?.WeaponData.ID ?? 0;
        VictimWeaponID = victimWeaponId;
        LastBodyPart = bodyPart;
        // Both tests must pass: a head hit with another damage type is no headshot, and neither is
        // one without a weapon, because null does not equal Bullet.
        IsHeadShot = bodyPart == (byte)BodyParts.Head && weapon?.WeaponData.DamageType == DamageTypes.Bullet;
        SecondsAfterSpawn = secondsAfterSpawn;
        IsVisibleToPlayer = IsSeen(killerId, victimId);
        AbilityType = abilityType;
    }

    public int KillerID { get; }
    public PlayerTeam KillerTeam { get; }
    public int VictimID { get; }
    public PlayerTeam VictimTeam { get; }
    public PlayerWeaponItem? Weapon { get; }
    public int WeaponId { get; set; }
    public int VictimWeaponID { get; }
    public byte LastBodyPart { get; }
    public bool IsHeadShot { get; }
    public float SecondsAfterSpawn { get; }

    /// <summary>Whether the kill earns a smooth ragdoll. Kills among others do only at the highest qualities.</summary>
    public bool IsVisibleToPlayer { get; set; }
    public AbilityTypes AbilityType { get; set; }

    private static bool IsSeen(int killerId, int victimId)
    {
        if (GameConfig.CurrentQuality > Qualities.High)
        {
            if (AimAssistInGameSettings.Instance?.FindAimAssistTarget(victimId) is not { } target)
                return false;
            if (target.IsVisible)
                return true;
        }
        // Reached at High quality and below, or above it when the target exists but is not
        // visible. Without a network manager the pattern fails and the answer is false.
        return FenwickNetworkManager.Instance?.LocalPlayerID is { } localId
            && (killerId == localId || victimId == localId);
    }
}
