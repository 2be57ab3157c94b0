namespace Fenwick.Game.Menu.Arsenal;

// TODO(Menu/Arsenal): everything beyond what other areas already name.
/// <summary>Skin fragments and their prices.</summary>
public sealed partial class WeaponSkinSettings : AbstractScriptableManager<WeaponSkinSettings>
{
    public SkinFragmentData SkinFragmentData { get; set; } = new();

    public static WeaponSkinSettings CreateAsset() => new();
}

/// <summary>What skins take and cost, by rarity.</summary>
public sealed class SkinFragmentData
{
    public SkinRarityTable SkinRarityFragmentCount { get; set; } = new(10, 20, 30, 50, 50);
    public SkinRarityTable SkinRarityBuyPrices { get; set; } = new(100, 400, 900, 2500, 2500);
    public SkinRarityTable SkinRarityUnitPrices { get; set; } = new(10, 20, 30, 50, 50);
}

public sealed record SkinRarityTable(int Common, int Rare, int Epic, int Legendary, int Special) : ISkinRarityData;
