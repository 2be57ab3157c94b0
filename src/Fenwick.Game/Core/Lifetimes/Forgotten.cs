namespace Fenwick.Game.Core.Lifetimes;

/// <summary>
/// A static that points at an object of a match keeps that whole match alive after it, through everything the object
/// refers to, so such statics are cleared once their object is destroyed.
/// </summary>
public static class Forgotten
{
    /// <summary>
    /// Runs <paramref name="clear"/> as soon as <paramref name="owner"/> is destroyed. For an <c>Instance</c> whose getter
    /// already hides a destroyed object the call is <c>() =&gt; Instance ??= null</c>, which leaves a living successor be.
    /// </summary>
    public static void WhenDestroyed(Entity owner, Action clear) => Disposable.Create(clear).AddTo(owner);
}
