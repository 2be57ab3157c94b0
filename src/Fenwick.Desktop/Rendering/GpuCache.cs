using System.Runtime.CompilerServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>Keeps a video-memory twin of an engine object for as long as that object lives.</summary>
internal sealed class GpuCache<TSource, TTwin>(Func<TSource, TTwin> create)
    where TSource : class
    where TTwin : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, TTwin> _twins = [];
    private readonly Dictionary<TTwin, WeakReference> _sources = [];

    public TTwin this[TSource source]
    {
        get
        {
            if (_twins.TryGetValue(source, out var twin))
                return twin;
            _twins.Add(source, twin = create(source));
            _sources.Add(twin, new WeakReference(source));
            return twin;
        }
    }

    /// <summary>The twin made already, if any.</summary>
    public TTwin? Find(TSource source) => _twins.TryGetValue(source, out var twin) ? twin : null;

    public IEnumerable<TTwin> Twins => _sources.Keys;

    public void Free(TSource source)
    {
        if (_twins.Remove(source, out var twin) && _sources.Remove(twin))
            twin.Dispose();
    }

    /// <summary>Done by polling, since finalisers run on a thread that has no context.</summary>
    public void FreeCollected()
    {
        foreach (var (twin, source) in _sources)
            if (!source.IsAlive && _sources.Remove(twin))
                twin.Dispose();
    }
}
