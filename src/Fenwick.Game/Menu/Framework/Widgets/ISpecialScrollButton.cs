namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>What a page of a <see cref="SpecialScroll"/> does when the carousel settles on it.</summary>
public interface ISpecialScrollButton
{
    string Name { get; }
    Vector2 Position { get; }
    Vector2 Size { get; }
    SpecialScrollButton SpecialScrollButton { get; }

    void Click();
}
