namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a weapon skin. Skin 0 is the weapon as it comes.</summary>
public sealed class WeaponSkinData : SkinData
{
    /// <summary>The skin's index within its weapon.</summary>
    public byte _id = byte.MaxValue;

    /// <summary>The term of the skin's name, so that the name follows the player's language.</summary>
    public string _displayName = "";
    public bool _isDefault;
    public WeaponData _weaponData = null!;

    /// <summary>The skin's icon.</summary>
    public Sprite? _image;

    /// <summary>The address of the skin's icon in the skin window.</summary>
    public string AdressablesSkinSprite = "";

    /// <summary>The skin's full picture.</summary>
    public Sprite? Render;

    /// <summary>The address of the skin's full picture.</summary>
    public string AdressableRender = "";

    /// <summary>The material of the skin's preview in the menus.</summary>
    public Material? _uiMaterial;

    /// <summary>The addresses of the pictures that the card game's super zone shows for this skin.</summary>
    public string? CardGameSuperzoneBackground;
    public string CardGameSuperzoneInfoImage = "";

    public AudioComponent? TpDeploySkinSound;
    public AudioComponent? FpDeploySkinSound;

    private PlayerWeaponSkinItem? _temporaryItem;

    public byte Index
    {
        get => _id;
        set => _id = value;
    }

    public string DisplayName
    {
        get => ItemText.Translate(_displayName);
        set => _displayName = value;
    }

    public bool IsDefault => _isDefault;

    public WeaponData WeaponData
    {
        get => _weaponData;
        set => _weaponData = value;
    }

    public Material? UIMaterial
    {
        get => _uiMaterial;
        set => _uiMaterial = value;
    }

    public override RenderViewDataScriptableObject? ParentRenderViewData => _weaponData;
    public override RedDotMainCategory[] RedDotCategories => [RedDotMainCategory.Dismantle];
    public override string RedDotUniqueId => $"{WeaponData.ID}_{Index}";
    public override bool IsBought =>
        ItemRarity == ItemRarity.Subscription ? PlayfabLocalLayer.Instance.IsSubscriber : PlayerItem.Level != 0;

    /// <summary>The local player's record, or one without fragments until he has any.</summary>
    public PlayerWeaponSkinItem PlayerItem
    {
        get
        {
            if (
                PlayfabLocalLayer.Instance.WeaponSkins.GetValueOrDefault(WeaponData.ID)?.GetValueOrDefault(Index)
                is not { } held
            )
                return _temporaryItem ??= new(WeaponData.ID, Index, fragmentCount: 0);
            _temporaryItem = null;
            return held;
        }
    }

    /// <summary>None past the skin's last level, where nothing is left to buy.</summary>
    private CatalogWeaponSkinData.LevelData? CurrentLevel =>
        PlayerItem.CatalogSkin.Levels.GetValueOrDefault(PlayerItem.Level);

    public int GetRemainingSkinFragmentCount() =>
        CurrentLevel is { } level ? level.NextLevelCount - PlayerItem.CurrentFragmentCount : 0;

    /// <summary>The price of the missing fragments, in dismantle tokens.</summary>
    public int GetPrice() => GetRemainingSkinFragmentCount() * (CurrentLevel?.UnitPrice ?? 0);
}
