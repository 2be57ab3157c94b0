/*
 * Binds one arsenal card to one catalogue entry and refills it whenever its component is enabled.
 * The static Build of a subclass makes the card, wraps it at half size through Small, and adds the
 * subclass to the wrapper's object. From then on OnEnable does the work: it reads OwnedItem, hands
 * it to the card and switches off the objects that the card stands in for. The base class holds
 * this flow; the subclasses supply the typed card and the data entry that the item is read from.
 */
namespace Fenwick.Game.Menu.Arsenal.Cards;

/// <summary>
/// The card of one fixed item, outside any list: each time it shows it reads the player's item anew, so an offer or a
/// reward shows the item as the player has it now.
/// </summary>
public abstract class ArsenalCardAutoInitializer<TCard, TItem> : Component
    where TCard : AbstractArsenalCard<TItem>, new()
    where TItem : class, IUpgradableItem
{
    /// <summary>
    /// Switched off on each enable and not switched on again when the card is disabled. The empty
    /// default makes the loop in OnEnable do nothing.
    /// </summary>
    protected SceneObject[] _gameObjectToDisableArray = [];

    protected abstract TCard Card { get; }
    /// <summary>
    /// The subclasses read this through the data entry's PlayerItem on each access. Caching the
    /// value would make the card show an old item. Null is allowed and goes to the card's Init as
    /// it is.
    /// </summary>
    protected abstract TItem? OwnedItem { get; }

    protected override void OnEnable()
    {
        Card.Init(OwnedItem, null);
        foreach (var hidden in _gameObjectToDisableArray)
            hidden.SetActive(false);
    }

    /// <summary>The card at half its size, for a row of a popup.</summary>
    protected static UiRect Small(TCard card) =>
        Ui.Stack(card.Object.Rect.At(Anchor.Centre).With(rect => rect.Transform.LocalScale = new(0.5f)))
            .Size(AbstractArsenalCard<TItem>.Width / 2, AbstractArsenalCard<TItem>.Height / 2);
}

public sealed class ArsenalCardAutoInitializerWeapon : ArsenalCardAutoInitializer<ArsenalCard_Weapon, PlayerWeaponItem>
{
    /// <summary>
    /// Declared with null! because Build sets it in the object initializer, before the component is
    /// added to an object.
    /// </summary>
    private ArsenalCard_Weapon _arsenalCardWeapon = null!;
    private WeaponData _weaponData = null!;

    protected override ArsenalCard_Weapon Card => _arsenalCardWeapon;
    protected override PlayerWeaponItem? OwnedItem => _weaponData.PlayerItem;

    /// <param name="hidden">What the card stands in for, hidden once it shows.</param>
    public static UiRect Build(WeaponData weapon, params SceneObject[] hidden)
    {
        var card = AbstractArsenalCard<PlayerWeaponItem>.Build<ArsenalCard_Weapon>();
        // The component sits on the wrapper that Small returns, so enabling the wrapper refreshes
        // the card. The object initializer finishes before Add is called, so OnEnable finds the
        // card, the data and the hidden objects already set.
        return Small(card)
            .With(rect =>
                rect.Object.Add(
                    new ArsenalCardAutoInitializerWeapon
                    {
                        _arsenalCardWeapon = card,
                        _weaponData = weapon,
                        _gameObjectToDisableArray = hidden,
                    }
                )
            );
    }
}

public sealed class ArsenalCardAutoInitializerArmor : ArsenalCardAutoInitializer<ArsenalCard_Armor, PlayerArmorItem>
{
    private ArsenalCard_Armor _arsenalCardArmor = null!;
    private ArmorData _armorData = null!;

    protected override ArsenalCard_Armor Card => _arsenalCardArmor;
    protected override PlayerArmorItem? OwnedItem => _armorData.PlayerItem;

    /// <summary>
    /// Called with no objects after the armor, hidden is an empty array, and the card shows without
    /// hiding anything.
    /// </summary>
    public static UiRect Build(ArmorData armor, params SceneObject[] hidden)
    {
        var card = AbstractArsenalCard<PlayerArmorItem>.Build<ArsenalCard_Armor>();
        return Small(card)
            .With(rect =>
                rect.Object.Add(
                    new ArsenalCardAutoInitializerArmor
                    {
                        _arsenalCardArmor = card,
                        _armorData = armor,
                        _gameObjectToDisableArray = hidden,
                    }
                )
            );
    }
}

public sealed class ArsenalCardAutoInitializerCharacter
    : ArsenalCardAutoInitializer<ArsenalCard_Character, PlayerCharacterItem>
{
    private ArsenalCard_Character _arsenalCardCharacter = null!;
    private CharacterData _characterData = null!;

    protected override ArsenalCard_Character Card => _arsenalCardCharacter;
    /// <summary>
    /// Goes through the character data each time, so a PlayerItem replaced since the last enable is
    /// picked up.
    /// </summary>
    protected override PlayerCharacterItem? OwnedItem => _characterData.PlayerItem;

    public static UiRect Build(CharacterData character, params SceneObject[] hidden)
    {
        var card = AbstractArsenalCard<PlayerCharacterItem>.Build<ArsenalCard_Character>();
        return Small(card)
            .With(rect =>
                rect.Object.Add(
                    new ArsenalCardAutoInitializerCharacter
                    {
                        _arsenalCardCharacter = card,
                        _characterData = character,
                        _gameObjectToDisableArray = hidden,
                    }
                )
            );
    }
}

/// <summary>A helmet's card stands alone: it replaces nothing.</summary>
public sealed class ArsenalCardAutoInitializerHelmet : ArsenalCardAutoInitializer<ArsenalCard_Helmet, PlayerHelmetItem>
{
    private ArsenalCard_Helmet _arsenalCardHelmet = null!;
    private HelmetData _helmetData = null!;

    protected override ArsenalCard_Helmet Card => _arsenalCardHelmet;
    protected override PlayerHelmetItem? OwnedItem => _helmetData.PlayerItem;

    public static UiRect Build(HelmetData helmet)
    {
        // The initializer below leaves _gameObjectToDisableArray out, so the base class's empty
        // array stays and OnEnable only fills the card.
        var card = AbstractArsenalCard<PlayerHelmetItem>.Build<ArsenalCard_Helmet>();
        return Small(card)
            .With(rect =>
                rect.Object.Add(
                    new ArsenalCardAutoInitializerHelmet { _arsenalCardHelmet = card, _helmetData = helmet }
                )
            );
    }
}
