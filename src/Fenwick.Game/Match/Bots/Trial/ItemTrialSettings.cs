/*
 * Holds the one item that the player tries out, puts it into his hands, and decides which weapon
 * buttons stay visible meanwhile. InitializeTrialItem swaps the chosen item for a copy at its
 * start level, EquipTrialWeapon buys and equips a first weapon, and TryToChangeTrialItemLevel
 * swaps in copies at other levels and hands them out. The panel sets steer both ShowWeaponButton
 * and the choice of the first weapon. Whatever is handed out goes to the local player of
 * RunningMatch, so those calls need a running match.
 */
namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>The item that the player has on loan at the firing range, and what else he may use meanwhile.</summary>
public sealed partial class ItemTrialSettings : AbstractScriptableManager<ItemTrialSettings>
{
    private bool _overridePlayerSettings,
        _autoFire,
        _autoAim;
    private WeaponPanelTypes weaponPanelType;
    private ConsumablePanelTypes consumablePanelType;
    private CharacterPanelTypes characterPanelType;
    private WeaponData? _defaultStartWeapon;
    private IUpgradableItem? _lastEquippedTrialItem;

    /// <summary>The item under trial while a trial is on, and otherwise null.</summary>
    public static IUpgradableItem? ItemOnLoan => GameConfig.IsTrialGameMode ? Instance?.LastEquippedTrialItem : null;

    /// <summary>
    /// The trial's own value counts only under the override; otherwise the saved setting is asked
    /// for at each read.
    /// </summary>
    public bool AutoFire => _overridePlayerSettings ? _autoFire : Saved.AutoFireEnabled;
    public bool AutoAim => _overridePlayerSettings ? _autoAim : Saved.AutoAimEnabled;
    public WeaponData? DefaultStartWeapon => _defaultStartWeapon;

    /// <summary>Replaced, never edited, so the player's own record is safe. It outlasts the trial.</summary>
    public IUpgradableItem? LastEquippedTrialItem
    {
        get => _lastEquippedTrialItem;
        set => _lastEquippedTrialItem = value;
    }

    private static BRPlayerSettings Saved => BRPlayerSettings.GetDefaultOrSavedSettings();
    private static PlayerInGameInventory Inventory => RunningMatch.LocalPlayer.Inventory;

    /// <summary>Whether a trial that is on keeps this weapon's button off the HUD.</summary>
    public static bool Hides(WeaponData weaponData) => ItemOnLoan is not null && !Instance.ShowWeaponButton(weaponData);

    public void InitializeTrialItem()
    {
        if (LastEquippedTrialItem is { } item)
            LastEquippedTrialItem = AtLevel(item, item.StartLevel);
    }

    public void EquipTrialWeapon()
    {
        switch (LastEquippedTrialItem)
        {
            case PlayerWeaponItem { WeaponData.IsConsumable: false } weapon:
                Inventory.BuyWeapon(weapon.GlobalID);
                Inventory.EquipWeapon(weapon.WeaponData.SlotType);
                break;
            // For a consumable or a character the default gun steps in, but only where the panel
            // set lacks the Weapons bit. With CreateAsset's values, Weapons and All, both guards
            // fail and nothing is bought here.
            case PlayerWeaponItem when !consumablePanelType.HasFlag(ConsumablePanelTypes.Weapons):
            case PlayerCharacterItem when !characterPanelType.HasFlag(CharacterPanelTypes.Weapons):
                if (_defaultStartWeapon is not { } standIn)
                    break;
                Inventory.BuyWeapon(standIn.ID);
                Inventory.EquipWeapon((int)standIn.ID);
                break;
        }
    }

    /// <summary>
    /// The item's own button shows whatever the sets say; another button needs its bit. With a gun
    /// on trial and OtherWeapons (1) set, a second gun tests bit 1 and shows, while a consumable
    /// tests bit 2 and is hidden. With no item the answer is false, which is why Hides tests
    /// ItemOnLoan first.
    /// </summary>
    public bool ShowWeaponButton(WeaponData weaponData) =>
        LastEquippedTrialItem switch
        {
            PlayerWeaponItem weapon when weaponData.ID == weapon.GlobalID => true,
            PlayerWeaponItem { WeaponData.IsConsumable: true } => consumablePanelType.HasFlag(
                weaponData.IsConsumable ? ConsumablePanelTypes.OtherConsumables : ConsumablePanelTypes.Weapons
            ),
            PlayerWeaponItem => weaponPanelType.HasFlag(
                weaponData.IsConsumable ? WeaponPanelTypes.Consumables : WeaponPanelTypes.OtherWeapons
            ),
            PlayerCharacterItem character when weaponData.ID == character.GlobalID => true,
            PlayerCharacterItem => characterPanelType.HasFlag(
                weaponData.IsConsumable ? CharacterPanelTypes.Consumables : CharacterPanelTypes.Weapons
            ),
            _ => false,
        };

    public void TryToChangeTrialItemLevel(int levelDifference)
    {
        if (LastEquippedTrialItem is not { } item)
            return;
        // A step past either end stops there: from level 5 with a start level of 1, a step of -10
        // gives 1. A step of 0 is valid and hands the item out again, which TrialModeInGameCanvas
        // uses after a spawn.
        var level = (byte)Math.Clamp(item.Level + levelDifference, item.StartLevel, item.MaxLevel);
        var player = RunningMatch.LocalPlayer;
        switch (LastEquippedTrialItem = AtLevel(item, level))
        {
            case PlayerWeaponItem weapon:
                weapon.OwnerProfile = new(player.PlayerId);
                Inventory.AddWeaponItem(weapon);
                // A consumable is drawn by its button, and put away by being used.
                if (!weapon.WeaponData.IsConsumable)
                    Inventory.EquipWeapon(weapon);
                break;
            case PlayerCharacterItem:
                player.ResetHealth();
                HealthCanvas.Instance?.UpdateHealthAndArmorBar();
                break;
        }
    }

    /// <summary>
    /// Other kinds of item come back as the same object, with their level unchanged.
    /// </summary>
    private static IUpgradableItem AtLevel(IUpgradableItem item, byte level) =>
        item switch
        {
            PlayerWeaponItem weapon => new PlayerWeaponItem(weapon, weapon.SkinId, level),
            PlayerCharacterItem character => new PlayerCharacterItem(character.ID, level, character.SkinIndex),
            _ => item,
        };
}
