namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond what other areas already name.
/// <summary>Offers and leagues.</summary>
public sealed partial class MonetizationSettings : AbstractScriptableManager<MonetizationSettings>
{
    public static MonetizationSettings CreateAsset() => new();

    public ItemBoostData? GetItemBoostData(string itemId) => null;
}
