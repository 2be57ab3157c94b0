namespace Fenwick.Game.Economy.Store.Window;

/// <summary>One block of goods in the store's row, and the red dots of its items.</summary>
public sealed record StoreBlock(StoreCategory Category, string Title, UiRect Rect)
{
    public List<SceneObject> RedDots { get; } = [];
    public List<UiRect> RedDotItems { get; } = [];
}
