namespace Fenwick.Game.Menu.Framework.Flow;

public sealed partial class MainMenuFlowSettings
{
    /// <summary>The items that a rent offer may show.</summary>
    public static readonly RedDotMainCategory[] REDDOT_RENT_OFFER_CATEGORY = [RedDotMainCategory.AvailableRents];

    public static readonly RedDotMainCategory[] REDDOT_UPGRADE_OFFER_CATEGORY =
    [
        RedDotMainCategory.WeaponUpgrade,
        RedDotMainCategory.CharacterUpgrade,
        RedDotMainCategory.ArmorUpgrade,
    ];

    /// <summary>The items that an upgrade offer and the arsenal's pointer may show.</summary>
    public static readonly RedDotMainCategory[] REDDOT_BUY_UPGRADE_OFFER_CATEGORY =
    [
        RedDotMainCategory.WeaponUpgrade,
        RedDotMainCategory.CharacterUpgrade,
        RedDotMainCategory.ArmorUpgrade,
    ];
}
