namespace Fenwick.Game.Match.Hud;

// TODO(Match/Hud): everything; it publishes itself on the broker when its result shows.
/// <summary>The screen at the end of a match.</summary>
public sealed partial class GameEndCanvas : Component;
