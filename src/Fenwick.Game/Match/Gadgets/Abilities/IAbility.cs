namespace Fenwick.Game.Match.Gadgets.Abilities;

/// <summary>Marks every ability that an item can carry.</summary>
public interface IAbility;
