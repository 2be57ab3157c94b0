/*
 * Stores the children in an array that may be longer than Count, with the slots past Count kept
 * null. Insert and Remove shift the tail to keep sibling order and raise a version number, which
 * an enumerator compares with the one it began with. Transform walks through AsSpan instead, which
 * makes no such check.
 */
using System.Collections;

namespace Fenwick.Engine.Objects;

/// <summary>
/// The children of a transform in sibling order. A class of its own, so that walking the tree reads them by plain calls
/// rather than through an interface.
/// </summary>
public sealed class TransformChildren : IReadOnlyList<Transform>
{
    private Transform[] _items = [];
    private int _version;

    internal TransformChildren() { }

    public int Count { get; private set; }

    public Transform this[int index] =>
        (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The span must not be used across a change to the children: a removal shifts items under it,
    /// and growth leaves it on the old array.
    /// </summary>
    internal ReadOnlySpan<Transform> AsSpan() => _items.AsSpan(0, Count);

    internal int IndexOf(Transform child) => Array.IndexOf(_items, child, 0, Count);

    internal void Add(Transform child) => Insert(Count, child);

    internal void Insert(int index, Transform child)
    {
        // The cast turns a negative index into a huge one, so one test refuses both ends; an index
        // equal to Count appends.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)Count, nameof(index));
        if (Count == _items.Length)
            Array.Resize(ref _items, Math.Max(4, 2 * Count));
        Array.Copy(_items, index, _items, index + 1, Count - index);
        _items[index] = child;
        Count++;
        _version++;
    }

    internal bool Remove(Transform child)
    {
        var index = IndexOf(child);
        if (index < 0)
            return false;
        Count--;
        // Count is already lowered, so the length is that of the tail: removing index 1 of 4 moves
        // two items, and slot 3 is then cleared to let go of its transform.
        Array.Copy(_items, index + 1, _items, index, Count - index);
        _items[Count] = null!;
        _version++;
        return true;
    }

    /// <summary>Like a list's, it refuses to go on once the children have changed under it.</summary>
    public struct Enumerator : IEnumerator<Transform>
    {
        private readonly TransformChildren _children;
        private readonly int _version;
        private int _index;

        internal Enumerator(TransformChildren children) =>
            (_children, _version, _index) = (children, children._version, -1);

        public readonly Transform Current => _children._items[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _children._version)
                throw new InvalidOperationException("The children changed while they were being walked.");
            return ++_index < _children.Count;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
