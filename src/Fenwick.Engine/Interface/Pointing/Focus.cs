namespace Fenwick.Engine.Interface.Pointing;

/// <summary>Something that takes the keyboard when it is pressed.</summary>
public interface IFocusable
{
    bool CanFocus { get; }
    void OnFocusChanged(bool focused);

    /// <summary>Called in every frame in which it has the keyboard, before the game reads its keys.</summary>
    void ReadKeyboard();
}

/// <summary>Who has the keyboard.</summary>
public static class Focus
{
    private static IFocusable? _current;

    static Focus() => Runtime.Resetting += () => _current = null;

    public static IFocusable? Current
    {
        get => _current;
        set
        {
            if (_current == value)
                return;
            var previous = _current;
            _current = value;
            previous?.OnFocusChanged(false);
            if (_current == value)
                value?.OnFocusChanged(true);
        }
    }

    internal static void Update()
    {
        if (_current is { CanFocus: false })
            Current = null;
        _current?.ReadKeyboard();
    }
}
