namespace Fenwick.Game.Core.Events;

/// <summary>The backend's answer to an upgrade.</summary>
public enum WeaponUpgradeResponse
{
    Success = 0,
    Error = 1,
}

/// <summary>Why the dismantle tokens changed.</summary>
public enum DismantleChangeType
{
    DismantleDuplicates = 0,
    WeaponSkinPurchase = 1,
}

/// <summary>A weapon has gained a level, at this price.</summary>
public sealed class EventWeaponUpgradeComplete : CustomEvent
{
    public int WeaponId { get; set; }
    public int Level { get; set; }
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    public static EventWeaponUpgradeComplete Create(
        int weaponId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    ) =>
        new()
        {
            WeaponId = weaponId,
            Level = level,
            UpgradeCurrency = upgradeCurrency,
            UpgradePrice = upgradePrice,
            WeaponPoinType = weaponPoinType,
            WeaponPointCount = weaponPointCount,
        };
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

    public static EventArmorUpgradeComplete Create(
        int armorId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    ) =>
        new()
        {
            ArmorId = armorId,
            Level = level,
            UpgradeCurrency = upgradeCurrency,
            UpgradePrice = upgradePrice,
            WeaponPoinType = weaponPoinType,
            WeaponPointCount = weaponPointCount,
        };
}

/// <summary>A helmet has been unlocked, at this price.</summary>
public sealed class EventHelmetUpgradeComplete : CustomEvent
{
    public int ArmorId { get; set; }
    public int Level { get; set; }
    public CurrencyTypes UpgradeCurrency { get; set; }
    public int UpgradePrice { get; set; }
    public ItemUpgradeCardTypes WeaponPoinType { get; set; }
    public int WeaponPointCount { get; set; }

    public static EventHelmetUpgradeComplete Create(
        int armorId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    ) =>
        new()
        {
            ArmorId = armorId,
            Level = level,
            UpgradeCurrency = upgradeCurrency,
            UpgradePrice = upgradePrice,
            WeaponPoinType = weaponPoinType,
            WeaponPointCount = weaponPointCount,
        };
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

    public static EventBootUpgradeComplete Create(
        int bootId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    ) =>
        new()
        {
            BootId = bootId,
            Level = level,
            UpgradeCurrency = upgradeCurrency,
            UpgradePrice = upgradePrice,
            WeaponPoinType = weaponPoinType,
            WeaponPointCount = weaponPointCount,
        };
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

    public static EventCharacterUpgradeComplete Create(
        int characterId,
        int level,
        CurrencyTypes upgradeCurrency,
        int upgradePrice,
        ItemUpgradeCardTypes weaponPoinType,
        int weaponPointCount
    ) =>
        new()
        {
            CharacterId = characterId,
            Level = level,
            UpgradeCurrency = upgradeCurrency,
            UpgradePrice = upgradePrice,
            WeaponPoinType = weaponPoinType,
            WeaponPointCount = weaponPointCount,
        };
}

/// <summary>The backend has answered a weapon upgrade.</summary>
public sealed class EventWeaponUpgradeRequestEnded : CustomEvent
{
    public WeaponUpgradeResponse ReturnResponse { get; set; }

    public static EventWeaponUpgradeRequestEnded Create(WeaponUpgradeResponse returnResponse) =>
        new() { ReturnResponse = returnResponse };
}

/// <summary>An attachment has been fitted.</summary>
public sealed class EventAttachmentEquip : CustomEvent
{
    public AttachmentData AttachmentData { get; set; } = null!;

    public static EventAttachmentEquip Create(AttachmentData attachmentData) =>
        new() { AttachmentData = attachmentData };
}

/// <summary>A weapon has been put into the loadout.</summary>
public sealed class EventMenuEquippedWeapon : CustomEvent
{
    public WeaponData Details { get; set; } = null!;

    public static EventMenuEquippedWeapon Create(WeaponData details) => new() { Details = details };
}

/// <summary>A glove skin is previewed or applied.</summary>
public sealed class EventGloveSkinProcess : CustomEvent
{
    public SkinProcessType SkinProcessType { get; set; }
    public GloveSkinData GloveSkinItem { get; set; } = null!;
    public GloveData GloveData { get; set; } = null!;
    public bool DontUpdateView { get; set; }

    public static EventGloveSkinProcess Create(
        SkinProcessType skinProcessType,
        GloveSkinData gloveSkinItem,
        GloveData gloveData,
        bool dontUpdateView = false
    ) =>
        new()
        {
            SkinProcessType = skinProcessType,
            GloveSkinItem = gloveSkinItem,
            GloveData = gloveData,
            DontUpdateView = dontUpdateView,
        };
}

/// <summary>Dismantle tokens have been earned or spent.</summary>
public sealed class EventDismantleCurrencyChange : CustomEvent
{
    public DismantleChangeType ChangeType { get; set; }
    public int ChangeAmount { get; set; }
    public int SkinFragmentCount { get; set; }

    public static EventDismantleCurrencyChange Create(
        DismantleChangeType changeType,
        int changeAmount,
        int skinFragmentCount
    ) =>
        new()
        {
            ChangeType = changeType,
            ChangeAmount = changeAmount,
            SkinFragmentCount = skinFragmentCount,
        };
}

/// <summary>A weapon has been bought.</summary>
public sealed class EventWeaponBought : CustomEvent
{
    public WeaponData BoughtWeaponData { get; set; } = null!;

    public static EventWeaponBought Create(WeaponData boughtWeaponData) =>
        new() { BoughtWeaponData = boughtWeaponData };
}
