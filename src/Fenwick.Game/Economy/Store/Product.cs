namespace Fenwick.Game.Economy.Store;

// TODO(Economy/Store): everything beyond what other areas already name.
/// <summary>Something sold for real money.</summary>
public class Product
{
    public string Id { get; init; } = "";
}
