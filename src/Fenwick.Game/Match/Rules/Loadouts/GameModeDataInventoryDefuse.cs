namespace Fenwick.Game.Match.Rules.Loadouts;

/// <summary>The loadout of the bomb mode, which follows the common rules.</summary>
public sealed class GameModeDataInventoryDefuse : GameModeDataInventory;
