using System.Collections;
using System.Reflection;

namespace Fenwick.Engine.Objects;

/// <summary>Marks a field (or, as <c>[field: RunTime]</c>, a property) that a copy of an asset starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>Named, shared and mutable data that lives outside any scene.</summary>
public abstract class Asset : Entity
{
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    /// <summary>Makes the asset test as absent, and ends the subscriptions, routines and tweens tied to it.</summary>
    public void Discard() => Release();

    public override string ToString() => Name;

    /// <summary>Runs once each time the asset library makes the asset from its recipe, before anyone gets it.</summary>
    protected virtual void OnLoaded() { }

    internal void NotifyLoaded() => OnLoaded();

    internal Asset MakeCopy()
    {
        var type = GetType();
        var copy = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        copy.Name = Name;
        for (; type != typeof(Asset); type = type.BaseType!)
            foreach (
                var member in type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                var value = member.GetValue(this);
                if (
                    member.IsDefined(typeof(RunTimeAttribute))
                    || value is IDisposable or RoutineHandle or Tween or IListeners
                )
                    continue;
                member.SetValue(copy, OwnCollection(value));
            }
        return copy;
    }

    // Lists and maps are filled through their own interfaces: the first copy of each kind then costs an empty
    // construction, where looking up and binding a copying constructor cost a start-up tens of milliseconds.
    private static object? OwnCollection(object? value) =>
        value switch
        {
            Array array => array.Clone(),
            _ when value?.GetType() is not { IsGenericType: true, Namespace: "System.Collections.Generic" } => value,
            IList list => Fill((IList)Activator.CreateInstance(list.GetType())!, list),
            IDictionary map => Fill((IDictionary)Activator.CreateInstance(map.GetType())!, map),
            IEnumerable => Activator.CreateInstance(value!.GetType(), value),
            _ => value,
        };

    private static IList Fill(IList copy, IList items)
    {
        foreach (var item in items)
            copy.Add(item);
        return copy;
    }

    private static IDictionary Fill(IDictionary copy, IDictionary entries)
    {
        foreach (DictionaryEntry entry in entries)
            copy.Add(entry.Key, entry.Value);
        return copy;
    }
}

public static class AssetExtensions
{
    /// <summary>
    /// A shallow copy with its own arrays and collections. Reactive state, subscriptions, listeners, routine handles and
    /// <see cref="RunTimeAttribute"/> fields are as the constructor leaves them.
    /// </summary>
    public static T Copy<T>(this T asset)
        where T : Asset => (T)asset.MakeCopy();
}

/// <summary>A shared asset that is made on first use, so that assets can refer to each other in cycles.</summary>
public sealed class AssetRef<T>(Func<T> make)
    where T : class
{
    private T? _value;
    private int _generation;
    private bool _looksUp;

    /// <summary>
    /// One that the asset library makes, looked up there on every use and never kept here, so that what the library lets
    /// go of between scenes is not held on to by whatever refers to it.
    /// </summary>
    public static AssetRef<T> At(string address) => new(() => AssetLibrary.Get<T>(address)) { _looksUp = true };

    public T Value
    {
        get
        {
            if (_looksUp)
                return make();
            if (_value is null || _generation != Runtime.Generation)
            {
                _generation = Runtime.Generation;
                _value = make();
            }
            return _value;
        }
    }

    public static implicit operator T(AssetRef<T> handle) => handle.Value;
}
