namespace Fenwick.Game.Match.Player.Views;

/// <summary>The gloves of a body or of a pair of arms, which take a skin of their own.</summary>
public sealed class PlayerGloveItemRenderViewMono : AbstractInventoryRenderViewMono<PlayerGloveItem>;
