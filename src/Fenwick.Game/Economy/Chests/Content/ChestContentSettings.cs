namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>Holds the container content document, as start-up last applied it.</summary>
public sealed class ChestContentSettings : AbstractScriptableManager<ChestContentSettings>
{
    public ContainerContentSettings Data { get; set; } = new();

    public static ChestContentSettings CreateAsset() => new();
}
