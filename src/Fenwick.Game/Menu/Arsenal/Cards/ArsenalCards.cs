/*
 * Closes the generic card over each kind of item, keeping weapon and consumable cards apart as
 * type arguments though both show a PlayerWeaponItem.
 */
namespace Fenwick.Game.Menu.Arsenal.Cards;

public sealed class ArsenalCard_Weapon : AbstractArsenalCard<PlayerWeaponItem>;

public sealed class ArsenalCard_ConsumableWeapon : AbstractArsenalCard<PlayerWeaponItem>;

public sealed class ArsenalCard_Armor : AbstractArsenalCard<PlayerArmorItem>;

public sealed class ArsenalCard_Helmet : AbstractArsenalCard<PlayerHelmetItem>;

public sealed class ArsenalCard_Character : AbstractArsenalCard<PlayerCharacterItem>;
