namespace Fenwick.Game.Menu.Framework;

/// <summary>Something that a red dot can point at.</summary>
public interface IRedDotIdentifier
{
    RedDotMainCategory[] RedDotCategories { get; }
    string RedDotUniqueId { get; }
}
