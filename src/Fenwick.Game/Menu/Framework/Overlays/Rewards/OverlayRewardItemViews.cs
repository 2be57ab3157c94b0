/*
 * Lists the card views a reward can show and defines those for weapons, consumable weapons,
 * armour, characters and helmets. Each of these views pairs the class of item it answers for,
 * ItemClass, with a Build method that hands its own type and its kind of card to the shared
 * generic Build. All wraps the Build methods as templates with samples, so a caller can read
 * ItemClass and choose a view before one is built.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>The card views of a reward, one for each class of item that has a card, and one for boots.</summary>
public static class OverlayRewardItemViews
{
    /// <summary>
    /// Each read runs the whole list again, with a new array and new samples, so keep the result
    /// instead of reading it in a loop. WithSample asks for a public parameterless constructor,
    /// which a view added here must have too.
    /// </summary>
    public static Prefab<AbstractOverlayRewardItemView>[] All =>
        [
            Prefab<AbstractOverlayRewardItemView>.WithSample(OverlayRewardItemViewWeapon.Build),
            Prefab<AbstractOverlayRewardItemView>.WithSample(OverlayRewardItemViewConsumableWeapon.Build),
            Prefab<AbstractOverlayRewardItemView>.WithSample(OverlayRewardItemViewArmor.Build),
            Prefab<AbstractOverlayRewardItemView>.WithSample(OverlayRewardItemViewCharacter.Build),
            Prefab<AbstractOverlayRewardItemView>.WithSample(OverlayRewardItemViewHelmet.Build),
            Prefab<AbstractOverlayRewardItemView>.WithSample(OverlayRewardItemViewBoot.Build),
        ];
}

public sealed class OverlayRewardItemViewWeapon : AbstractOverlayRewardItemViewUpgradable<PlayerWeaponItem>
{
    public override string ItemClass => Keys.ItemClass.Weapon;

    public static OverlayRewardItemViewWeapon Build() => Build<OverlayRewardItemViewWeapon, ArsenalCard_Weapon>();
}

/// <summary>
/// Works on the same PlayerWeaponItem as the weapon view; the two differ in their ItemClass and
/// their card.
/// </summary>
public sealed class OverlayRewardItemViewConsumableWeapon : AbstractOverlayRewardItemViewUpgradable<PlayerWeaponItem>
{
    public override string ItemClass => Keys.ItemClass.ConsumableWeapon;

    public static OverlayRewardItemViewConsumableWeapon Build() =>
        Build<OverlayRewardItemViewConsumableWeapon, ArsenalCard_ConsumableWeapon>();
}

public sealed class OverlayRewardItemViewArmor : AbstractOverlayRewardItemViewUpgradable<PlayerArmorItem>
{
    public override string ItemClass => Keys.ItemClass.Armor;

    public static OverlayRewardItemViewArmor Build() => Build<OverlayRewardItemViewArmor, ArsenalCard_Armor>();
}

public sealed class OverlayRewardItemViewCharacter : AbstractOverlayRewardItemViewUpgradable<PlayerCharacterItem>
{
    public override string ItemClass => Keys.ItemClass.Character;

    public static OverlayRewardItemViewCharacter Build() =>
        Build<OverlayRewardItemViewCharacter, ArsenalCard_Character>();
}

public sealed class OverlayRewardItemViewHelmet : AbstractOverlayRewardItemViewUpgradable<PlayerHelmetItem>
{
    public override string ItemClass => Keys.ItemClass.Helmet;

    public static OverlayRewardItemViewHelmet Build() => Build<OverlayRewardItemViewHelmet, ArsenalCard_Helmet>();
}
