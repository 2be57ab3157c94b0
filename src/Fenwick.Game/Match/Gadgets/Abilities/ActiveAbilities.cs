/*
 * Declares active abilities that differ only in the class under which they register.
 * AbstractActiveAbility keeps the time, the gadget's weapon id, the fallback level and the charge
 * for one use, and creates the gadget's record in GetWeaponItem. Each constructor passes these on
 * and then registers its own type, which selects the effect data and the translated texts.
 */
namespace Fenwick.Game.Match.Gadgets.Abilities;

// The gadget does all the work; the class only names its icon and its texts.
public sealed class AirStrikeActiveAbility : AbstractActiveAbility
{
    /// <summary>
    /// The type argument decides the key, not the runtime type, so a class copied from this one
    /// must name itself here.
    /// </summary>
    public AirStrikeActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<AirStrikeActiveAbility>();
}

public sealed class BombCarActiveAbility : AbstractActiveAbility
{
    public BombCarActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<BombCarActiveAbility>();
}

public sealed class BombDroneActiveAbility : AbstractActiveAbility
{
    public BombDroneActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<BombDroneActiveAbility>();
}

public sealed class CloneActiveAbility : AbstractActiveAbility
{
    /// <summary>
    /// The level given here counts only without a character: with weaponLevel 1 and a character at
    /// level 3, GetWeaponItem makes a level 3 gadget; for a null player it makes level 1.
    /// </summary>
    public CloneActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<CloneActiveAbility>();
}

public sealed class DroneTurretActiveAbility : AbstractActiveAbility
{
    public DroneTurretActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<DroneTurretActiveAbility>();
}

public sealed class GasMineActiveAbility : AbstractActiveAbility
{
    public GasMineActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<GasMineActiveAbility>();
}

public sealed class InvisibilityActiveAbility : AbstractActiveAbility
{
    public InvisibilityActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<InvisibilityActiveAbility>();
}

public sealed class RageActiveAbility : AbstractActiveAbility
{
    public RageActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<RageActiveAbility>();
}

public sealed class ShieldActiveAbility : AbstractActiveAbility
{
    public ShieldActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<ShieldActiveAbility>();
}

public sealed class TurretActiveAbility : AbstractActiveAbility
{
    /// <summary>
    /// Renaming the class also changes its translation keys, which RegisterType takes from the
    /// class name.
    /// </summary>
    public TurretActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
        : base(time, weaponId, weaponLevel, fillTarget) => RegisterType<TurretActiveAbility>();
}
