namespace Fenwick.Game.Data.Owned;

/// <summary>A weapon skin as a player has it: unlocked, or some fragments of it.</summary>
public sealed class PlayerWeaponSkinItem : IFragmentItem
{
    public readonly ItemInstance? ItemInstance;
    private readonly Dictionary<string, string>? _customData;
    public readonly CatalogWeaponSkinData CatalogSkin;
    public CatalogWeaponSkinData.LevelData LevelData;

    /// <summary>0 until the fragments unlock the skin.</summary>
    private byte _level;

    public PlayerWeaponSkinItem(string skinId, Dictionary<string, string>? customData, ItemInstance itemInstance)
        : this(CatalogWeaponSkinData.GetCatalogSkinData(skinId))
    {
        _customData = customData;
        ItemInstance = itemInstance;
        FillCardItem();
        UpdateLevelData();
        CheckLevel();
    }

    /// <summary>An unlocked skin.</summary>
    public PlayerWeaponSkinItem(int weaponId, byte skinIndex)
        : this(CatalogWeaponSkinData.GetCatalogSkinData(weaponId, skinIndex))
    {
        _level = 1;
        UpdateLevelData();
    }

    public PlayerWeaponSkinItem(int weaponId, byte skinIndex, int fragmentCount)
        : this(CatalogWeaponSkinData.GetCatalogSkinData(weaponId, skinIndex))
    {
        CurrentFragmentCount = fragmentCount;
        CheckLevel();
    }

    private PlayerWeaponSkinItem(CatalogWeaponSkinData? skin)
    {
        CatalogSkin = skin ?? throw new KeyNotFoundException("The skin is not in the catalog.");
        LevelData = CatalogSkin.GetLevel(0);
    }

    public byte Level
    {
        get => LevelFromOldSystem != 0 ? LevelFromOldSystem : _level;
        set => _level = value;
    }

    /// <summary>The level of a skin that was granted whole.</summary>
    public byte LevelFromOldSystem { get; set; }
    public int CurrentFragmentCount { get; set; }

    /// <summary>Fragments that the next <see cref="FillCardItem"/> adds.</summary>
    public int ExtraCount { get; set; }

    /// <summary>The counts that the backend is asked to consume when the skin is dismantled.</summary>
    public readonly List<int> ConsumingForDismantleList = [];
    public readonly List<IRequirement> RequirementsList = [];

    /// <summary>Unlocks the skin once it has enough fragments.</summary>
    public void CheckLevel()
    {
        if (_level != 0 || CurrentFragmentCount < LevelData.NextLevelCount)
            return;
        _level = 1;
        CurrentFragmentCount -= LevelData.NextLevelCount;
        UpdateLevelData();
    }

    public void FillCardItem()
    {
        if (ItemInstance != null)
            PlayerInventoryHelper.FillCardItemBase(this, _customData, ItemInstance);
    }

    public void UpdateLevelData() => LevelData = CatalogSkin.GetLevel(Level);
}

/// <summary>An item that is unlocked by collecting fragments.</summary>
public interface IFragmentItem
{
    byte Level { get; set; }
    byte LevelFromOldSystem { get; set; }
    int CurrentFragmentCount { get; set; }
    int ExtraCount { get; set; }
}
