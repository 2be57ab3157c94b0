namespace Fenwick.Game.Match.Gadgets.Abilities;

// The gadget does all the work; the class only names its icon and its texts.
public sealed class AirStrikeActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class BombCarActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class BombDroneActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class CloneActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class DroneTurretActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class GasMineActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class InvisibilityActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class RageActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class ShieldActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);

public sealed class TurretActiveAbility(float time, int weaponId, byte weaponLevel, float fillTarget)
    : AbstractActiveAbility(time, weaponId, weaponLevel, fillTarget);
