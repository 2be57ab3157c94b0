/*
 * Gives the trial settings their values: CreateAsset sets the flags that the other half of the
 * class reads, and OnInitilaztionComplete looks up the default gun.
 */
namespace Fenwick.Game.Match.Bots.Trial;

public sealed partial class ItemTrialSettings
{
    private const int StarterRifle = 9;

    /// <summary>
    /// The gun comes from InventorySettings, so that has to be in place first.
    /// </summary>
    protected override void OnInitilaztionComplete() =>
        _defaultStartWeapon = InventorySettings.Instance.GetWeapon(StarterRifle);

    /// <summary>The player keeps his aiming preferences, and his own guns to compare with.</summary>
    public static ItemTrialSettings CreateAsset() =>
        new()
        {
            _overridePlayerSettings = false,
            _autoFire = false,
            _autoAim = false,
            weaponPanelType = WeaponPanelTypes.OtherWeapons,
            consumablePanelType = ConsumablePanelTypes.Weapons,
            characterPanelType = CharacterPanelTypes.All,
        };
}
