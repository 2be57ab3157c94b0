/*
 * Describes changes to the player's items as pooled messages: upgrades, fitted or equipped items,
 * skins, dismantle tokens and purchases. A static Create takes an instance from the pool of its
 * own type, copies its arguments into the properties and returns it for the caller to pass on. The
 * upgrade messages share one shape but no base type of their own, so a change to that shape has to
 * be repeated in each of them. Nothing here charges a price, raises a level or talks to the
 * backend; the messages only report what the sender supplies. Every declared property is assigned
 * on each Create, which keeps values from an earlier use of an instance out of the new message.
 */
using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Game.Core.Events;

/// <summary>The backend's answer to an upgrade.</summary>
public enum WeaponUpgradeResponse
{
    /// <summary>
    /// Zero is also the enum's default, so a response that was never assigned reads as Success.
    /// </summary>
    Success = 0,
    Error = 1,
}

/// <summary>Why the dismantle tokens changed.</summary>
public enum DismantleChangeType
{
    /// <summary>
    /// This is the default value as well, so a sender must set the kind explicitly for it to mean
    /// anything.
    /// </summary>
    DismantleDuplicates = 0,
    WeaponSkinPurchase = 1,
}

/// <summary>A weapon has gained a level, at this price.</summary>
public sealed class EventWeaponUpgradeComplete : CustomEvent
{
    public int WeaponId { get; set; }
    public int Level { get; set; }
    /// <summary>
    /// The price has two parts: a currency with its amount, and a card type with its count. Each
    /// number means something only beside its own type.
    /// </summary>
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    /// <summary>
    /// Create(12, 3, currency, 500, cardType, 20) reports weapon 12 at level 3 for 500 of the
    /// currency and 20 cards. The level is stored as passed and not raised here. The id and the
    /// level are neighbouring integers, so swapping them compiles; named arguments guard against
    /// that.
    /// </summary>
    public static EventWeaponUpgradeComplete Create(
        int weaponId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    )
    {
        var created = EventPool<EventWeaponUpgradeComplete>.Create();
        created.WeaponId = weaponId;
        created.Level = level;
        created.UpgradeCurrency = upgradeCurrency;
        created.UpgradePrice = upgradePrice;
        created.WeaponPoinType = weaponPoinType;
        created.WeaponPointCount = weaponPointCount;
        return created;
    }
}

/// <summary>A piece of armour has gained a level, at this price.</summary>
public sealed class EventArmorUpgradeComplete : CustomEvent
{
    public int ArmorId { get; set; }
    public int Level { get; set; }
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    /// <summary>
    /// Takes its arguments in the same order as the weapon upgrade. Only the event type tells a
    /// handler that the id belongs to armour, since ids are plain integers in all these messages.
    /// </summary>
    public static EventArmorUpgradeComplete Create(
        int armorId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    )
    {
        var created = EventPool<EventArmorUpgradeComplete>.Create();
        created.ArmorId = armorId;
        created.Level = level;
        created.UpgradeCurrency = upgradeCurrency;
        created.UpgradePrice = upgradePrice;
        created.WeaponPoinType = weaponPoinType;
        created.WeaponPointCount = weaponPointCount;
        return created;
    }
}

/// <summary>A helmet has been unlocked, at this price.</summary>
public sealed class EventHelmetUpgradeComplete : CustomEvent
{
    /// <summary>
    /// The helmet's id is held under the same property name as in the armour message, so a handler
    /// shared by both must look at the event type before using it to find an item.
    /// </summary>
    public int ArmorId { get; set; }
    public int Level { get; set; }
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    /// <summary>
    /// Keeps the full upgrade shape although it reports an unlock, so the sender has to supply a
    /// level and both parts of the price here too.
    /// </summary>
    public static EventHelmetUpgradeComplete Create(
        int armorId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    )
    {
        var created = EventPool<EventHelmetUpgradeComplete>.Create();
        created.ArmorId = armorId;
        created.Level = level;
        created.UpgradeCurrency = upgradeCurrency;
        created.UpgradePrice = upgradePrice;
        created.WeaponPoinType = weaponPoinType;
        created.WeaponPointCount = weaponPointCount;
        return created;
    }
}

/// <summary>A pair of boots has gained a level, at this price.</summary>
public sealed class EventBootUpgradeComplete : CustomEvent
{
    public int BootId { get; set; }
    public int Level { get; set; }
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    /// <summary>
    /// The first argument is a boot id. The rest matches the other upgrade messages, so code moved
    /// between them compiles even when the id is of the wrong kind.
    /// </summary>
    public static EventBootUpgradeComplete Create(
        int bootId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    )
    {
        var created = EventPool<EventBootUpgradeComplete>.Create();
        created.BootId = bootId;
        created.Level = level;
        created.UpgradeCurrency = upgradeCurrency;
        created.UpgradePrice = upgradePrice;
        created.WeaponPoinType = weaponPoinType;
        created.WeaponPointCount = weaponPointCount;
        return created;
    }
}

/// <summary>A character has gained a level, at this price.</summary>
public sealed class EventCharacterUpgradeComplete : CustomEvent
{
    public int CharacterId { get; set; }
    public int Level { get; set; }
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    /// <summary>
    /// Follows the same order again, with the character's id first. A property added to one upgrade
    /// message is not picked up by the others.
    /// </summary>
    public static EventCharacterUpgradeComplete Create(
        int characterId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    )
    {
        var created = EventPool<EventCharacterUpgradeComplete>.Create();
        created.CharacterId = characterId;
        created.Level = level;
        created.UpgradeCurrency = upgradeCurrency;
        created.UpgradePrice = upgradePrice;
        created.WeaponPoinType = weaponPoinType;
        created.WeaponPointCount = weaponPointCount;
        return created;
    }
}

/// <summary>The backend has answered a weapon upgrade.</summary>
public sealed class EventWeaponUpgradeRequestEnded : CustomEvent
{
    public WeaponUpgradeResponse ReturnResponse { get; set; }

    /// <summary>
    /// Carries only the outcome, not which weapon was meant or what it cost. A listener that needs
    /// those has to take them from the upgrade message or remember its own request.
    /// </summary>
    public static EventWeaponUpgradeRequestEnded Create(WeaponUpgradeResponse returnResponse)
    {
        var created = EventPool<EventWeaponUpgradeRequestEnded>.Create();
        created.ReturnResponse = returnResponse;
        return created;
    }
}

/// <summary>An attachment has been fitted.</summary>
public sealed class EventAttachmentEquip : CustomEvent
{
    public AttachmentData AttachmentData { get; set; } = null!;

    public static EventAttachmentEquip Create(AttachmentData attachmentData)
    {
        var created = EventPool<EventAttachmentEquip>.Create();
        // Stores the reference itself, so listeners see the sender's object and any later change
        // to it.
        created.AttachmentData = attachmentData;
        return created;
    }
}

/// <summary>A weapon has been put into the loadout.</summary>
public sealed class EventMenuEquippedWeapon : CustomEvent
{
    public WeaponData Details { get; set; } = null!;

    public static EventMenuEquippedWeapon Create(WeaponData details)
    {
        var created = EventPool<EventMenuEquippedWeapon>.Create();
        // Nothing is copied: the details are the very object the sender holds.
        created.Details = details;
        return created;
    }
}

/// <summary>A glove skin is previewed or applied.</summary>
public sealed class EventGloveSkinProcess : CustomEvent
{
    public SkinProcessType SkinProcessType { get; set; }
    public GloveSkinData GloveSkinItem { get; set; } = null!;
    public GloveData GloveData { get; set; } = null!;
    /// <summary>
    /// The flag is negative: false, the default in Create, leaves the view update wanted, and true
    /// asks listeners to skip it.
    /// </summary>
    public bool DontUpdateView { get; set; }

    public static EventGloveSkinProcess Create(
        SkinProcessType skinProcessType,
        GloveSkinData gloveSkinItem,
        GloveData gloveData,
        bool dontUpdateView = false
    )
    {
        var created = EventPool<EventGloveSkinProcess>.Create();
        created.SkinProcessType = skinProcessType;
        created.GloveSkinItem = gloveSkinItem;
        created.GloveData = gloveData;
        // Written even when false, because a reused instance could otherwise still hold true from
        // an earlier message.
        created.DontUpdateView = dontUpdateView;
        return created;
    }
}

/// <summary>Dismantle tokens have been earned or spent.</summary>
public sealed class EventDismantleCurrencyChange : CustomEvent
{
    /// <summary>
    /// Tells earning from spending; the amount is not given a sign here, so read the two together.
    /// </summary>
    public DismantleChangeType ChangeType { get; set; }
    public int ChangeAmount { get; set; }
    public int SkinFragmentCount { get; set; }

    /// <summary>The senders name the skin or the dismantling; listeners go by the kind of change alone.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The senders pass it; it is kept nowhere.")]
    public static EventDismantleCurrencyChange Create(
        DismantleChangeType changeType,
        int changeAmount,
        int skinFragmentCount,
        string source
    )
    {
        // The source argument goes no further than this call. It is still a required parameter, so
        // removing it means changing the senders as well.
        var created = EventPool<EventDismantleCurrencyChange>.Create();
        created.ChangeType = changeType;
        created.ChangeAmount = changeAmount;
        created.SkinFragmentCount = skinFragmentCount;
        return created;
    }
}

/// <summary>A weapon has been bought.</summary>
public sealed class EventWeaponBought : CustomEvent
{
    public WeaponData BoughtWeaponData { get; set; } = null!;

    public static EventWeaponBought Create(WeaponData boughtWeaponData)
    {
        var created = EventPool<EventWeaponBought>.Create();
        // Holds the sender's own object, and neither price nor currency travels with it.
        created.BoughtWeaponData = boughtWeaponData;
        return created;
    }
}
