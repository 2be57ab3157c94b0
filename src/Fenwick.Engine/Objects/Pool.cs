namespace Fenwick.Engine.Objects;

/// <summary>Scratch objects for re-entrant code on the main thread. Return them empty.</summary>
internal static class Pool<T>
    where T : new()
{
    private static readonly Stack<T> Spare = [];

    public static T Take() => Spare.TryPop(out var item) ? item : new();

    public static void Return(T item) => Spare.Push(item);
}
