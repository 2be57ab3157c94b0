/*
 * Lays one hit out as a run of four-byte words. The order and width of its fields are therefore
 * the wire format, which both ends must share. A byte or flag sits in a private int, and its
 * property converts on the way in and out.
 */
using System.Runtime.InteropServices;

namespace Fenwick.Game.Data.Network;

/// <summary>One hit as it travels between clients: 19 little-endian words.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct DamageCalculationNetworkStruct
{
    public const int NoBodyProfile = -1;

    public int ShooterId { get; set; }
    public int TargetPlayerId { get; set; }

    /// <summary>Which of the target's routers was hit, or <see cref="NoBodyProfile"/>.</summary>
    public int ArrayIndexForPlayerCharacterItem { get; set; }
    public BodyParts BodyPart { get; set; }
    public AbilityTypes AbilityType { get; set; }
    private int _damageType;
    private int _hasWeapon;
    public int WeaponId { get; set; }
    public float Distance { get; set; }
    public Vector3 DamageSourcePosition { get; set; }
    public Vector3 HitPosition { get; set; }
    private int _firstDamageToPlayer;
    public int BodyBlock { get; set; }
    public int EnvironmentBlock { get; set; }
    public int CalculatedDamage { get; set; }

    public byte DamageType
    {
        // Keeps the low eight bits, so a word of 257 reads as 1.
        readonly get => (byte)_damageType;
        set => _damageType = value;
    }
    public bool HasWeapon
    {
        // Only the word 1 reads as true; a 2 from a peer reads as false.
        readonly get => _hasWeapon == 1;
        set => _hasWeapon = value ? 1 : 0;
    }
    public bool FirstDamageToPlayer
    {
        readonly get => _firstDamageToPlayer == 1;
        set => _firstDamageToPlayer = value ? 1 : 0;
    }
}
