namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>Holds the container content document and the lucky board's, as start-up last applied them.</summary>
public sealed class ChestContentSettings : AbstractScriptableManager<ChestContentSettings>
{
    public ContainerContentSettings Data { get; set; } = new();

    /// <summary>Kept as it was when a later start finds no board.</summary>
    public LuckyLoonsContentSettings LuckyLoonsContentSettings { get; set; } = new();

    public static ChestContentSettings CreateAsset() => new();
}
