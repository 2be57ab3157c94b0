using System.Diagnostics.CodeAnalysis;

namespace Fenwick.Online.Transport;

/// <summary>
/// What other threads have received for the main one. A frame sees only what came before it began, so that the order of events
/// never hangs on whether an answer outran the rest of the frame that asked for it.
/// </summary>
internal sealed class Inbox<T>
{
    private readonly Queue<(int Frame, T Item)> _items = new();

    public int Count
    {
        get
        {
            lock (_items)
                return _items.Count;
        }
    }

    /// <summary>Whether something that came in that frame may be seen now.</summary>
    public static bool IsDue(int frame) => frame != Clock.Frame || Runtime.Phase is null;

    public void Enqueue(T item)
    {
        lock (_items)
            _items.Enqueue((Clock.Frame, item));
    }

    public bool TryPeek([MaybeNullWhen(false)] out T item)
    {
        lock (_items)
        {
            var isThere = _items.TryPeek(out var next) && IsDue(next.Frame);
            item = next.Item;
            return isThere;
        }
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T item)
    {
        lock (_items)
            return TryPeek(out item) && _items.TryDequeue(out _);
    }
}
