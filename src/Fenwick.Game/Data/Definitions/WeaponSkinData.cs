namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a weapon skin. Skin 0 is the weapon as it comes.</summary>
public sealed class WeaponSkinData : SkinData
{
    private PlayerWeaponSkinItem? _temporaryItem;

    public byte Index { get; init; }
    public string NameKey { get; init; } = "";
    public WeaponData WeaponData { get; init; } = null!;
    public AudioComponent? FpDeploySkinSound { get; set; }
    public AudioComponent? TpDeploySkinSound { get; set; }
    public string? CardGameSuperzoneBackground { get; set; }

    public bool IsDefault => Index == 0;
    public string DisplayName => ItemText.Title("Skins", NameKey);
    public string AdressableRender =>
        IsDefault ? WeaponData.AdressableRender : $"{WeaponData.AdressableRender}/{Index}";
    public string AdressablesSkinSprite => AdressableRender;
    public string CardGameSuperzoneInfoImage => AdressableRender;
    public override RenderViewDataScriptableObject? ParentRenderViewData => WeaponData;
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
