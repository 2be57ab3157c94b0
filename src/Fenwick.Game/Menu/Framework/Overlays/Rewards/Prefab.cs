namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>A template that says, before it is built, which class it builds.</summary>
public sealed class Prefab<T>
    where T : Component
{
    private Prefab(Type type, Func<T> build, T? sample) => (Type, Build, Sample) = (type, build, sample);

    public Type Type { get; }
    public Func<T> Build { get; }

    /// <summary>An instance on no object, to read what its class says of itself.</summary>
    public T? Sample { get; }

    public static Prefab<T> Of<TMade>(Func<TMade> build)
        where TMade : T => new(typeof(TMade), () => build(), null);

    public static Prefab<T> WithSample<TMade>(Func<TMade> build)
        where TMade : T, new() => new(typeof(TMade), () => build(), new TMade());
}
