namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything.
/// <summary>Something that a popup sets off.</summary>
public abstract class AbstractScriptableAction : Asset;
