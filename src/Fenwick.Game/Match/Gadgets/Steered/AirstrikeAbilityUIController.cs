namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>Marks the screen of an air strike, whose controller and markers do the work.</summary>
public sealed class AirstrikeAbilityUIController : Component;
