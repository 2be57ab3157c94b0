using System.Runtime.InteropServices;

namespace Fenwick.Game.Data.Network;

/// <summary>One hit as it travels between clients: 19 little-endian words.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct DamageCalculationNetworkStruct
{
    public const int NoBodyProfile = -1;

    public int ShooterId;
    public int TargetPlayerId;

    /// <summary>Which of the target's routers was hit, or <see cref="NoBodyProfile"/>.</summary>
    public int ArrayIndexForPlayerCharacterItem;
    public BodyParts BodyPart;
    public AbilityTypes AbilityType;
    private int _damageType;
    private int _hasWeapon;
    public int WeaponId;
    public float Distance;
    public Vector3 DamageSourcePosition;
    public Vector3 HitPosition;
    private int _firstDamageToPlayer;
    public int BodyBlock;
    public int EnvironmentBlock;
    public int CalculatedDamage;

    public byte DamageType
    {
        readonly get => (byte)_damageType;
        set => _damageType = value;
    }
    public bool HasWeapon
    {
        readonly get => _hasWeapon == 1;
        set => _hasWeapon = value ? 1 : 0;
    }
    public bool FirstDamageToPlayer
    {
        readonly get => _firstDamageToPlayer == 1;
        set => _firstDamageToPlayer = value ? 1 : 0;
    }
}
