using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Loading;

/// <summary>
/// Things made on first use and shared by name. At <see cref="AssetLibrary.ReleaseUnused"/> the cache lets go of whatever
/// nobody has asked for since the release before last, so a game that plays on for hours keeps only the art of its last
/// two scenes. While a live object still holds something let go, asking again gives back that same one, so nothing is
/// ever made twice at once; otherwise it is made anew.
/// </summary>
public sealed class UsedCache<T>
    where T : class
{
    private readonly Dictionary<string, Entry> _kept = [];
    private readonly Dictionary<string, WeakReference<T>> _letGo = [];

    public UsedCache() => AssetLibrary.Track(Sweep);

    /// <summary>How many are kept for certain; those let go but still held elsewhere are not counted.</summary>
    public int Count => _kept.Count;

    public bool IsKept(string name) => _kept.ContainsKey(name);

    /// <summary>What is kept for certain, without counting it as asked for.</summary>
    public IEnumerable<T> Kept => _kept.Values.Select(entry => entry.Value);

    /// <summary>Whether <see cref="Get(string, Func{T})"/> would answer at once, without making it.</summary>
    public bool Holds(string name) =>
        _kept.ContainsKey(name) || (_letGo.TryGetValue(name, out var held) && held.TryGetTarget(out _));

    public T Get(string name, Func<T> make) => Get(name, make, static (_, make) => make());

    /// <summary>Hands <paramref name="state"/> to the recipe, so that a call that finds what it wants allocates nothing.</summary>
    public T Get<TState>(string name, TState state, Func<string, TState, T> make)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_kept, name);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.Used = AssetLibrary.Release;
            return entry.Value;
        }
        if (!_letGo.Remove(name, out var held) || !held.TryGetTarget(out var made))
            made = make(name, state);
        _kept[name] = new(made, AssetLibrary.Release);
        return made;
    }

    public void Forget(string name)
    {
        _kept.Remove(name);
        _letGo.Remove(name);
    }

    /// <summary>
    /// Lets go at once of what has been asked for since the last release, as a menu's screens ask between two scenes: what
    /// a live object still holds is handed back on its next ask, and the rest goes with the next whole collection. What
    /// was asked for only before that release is left to the release after it. Answers what those let go of take, by
    /// <paramref name="size"/>, those still held included.
    /// </summary>
    public long LetGoOfLatest(Func<T, long> size)
    {
        var bytes = 0L;
        foreach (var (name, entry) in _kept)
            if (entry.Used == AssetLibrary.Release)
            {
                _kept.Remove(name);
                _letGo[name] = new(entry.Value);
                bytes += size(entry.Value);
            }
        return bytes;
    }

    /// <summary>Lets go of what was last asked for before the release numbered <paramref name="oldestKept"/>.</summary>
    private void Sweep(int oldestKept)
    {
        foreach (var (name, held) in _letGo)
            if (!held.TryGetTarget(out _))
                _letGo.Remove(name);
        foreach (var (name, entry) in _kept)
            if (entry.Used < oldestKept)
            {
                _kept.Remove(name);
                _letGo[name] = new(entry.Value);
            }
    }

    private record struct Entry(T Value, int Used);
}
