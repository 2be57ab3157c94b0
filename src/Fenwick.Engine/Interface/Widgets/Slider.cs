/*
 * Turns presses and drags along a track into a number, shown by an optional fill and handle.
 * Pointer input passes through NormalizedValue and Value into Store, which limits the number and
 * updates the look before Changed is raised. SetSilently takes the same path without raising it.
 */
namespace Fenwick.Engine.Interface.Widgets;

/// <summary>A value between two limits. It clamps, and raises <see cref="Changed"/> also when code moves it.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    public Listeners<float> Changed { get; } = new();
    public float Min
    {
        get;
        set
        {
            field = value;
            // Storing the old value again pulls it inside the new limit, so Changed may be raised
            // here. With Max at 1, setting Min to 5 gives 5, as Min wins.
            Value = _value;
        }
    }
    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;
    public bool WholeNumbers
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    /// <summary>Filled as far as the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Moves along its parent, which is also the track that the pointer is measured on.</summary>
    public UiRect? Handle { get; set; }
    public float Value
    {
        get => _value;
        set
        {
            if (Store(value))
                Changed.Invoke(_value);
        }
    }
    public float NormalizedValue
    {
        // An empty or reversed range reads as 0, which avoids dividing by zero.
        get => Max > Min ? (_value - Min) / (Max - Min) : 0;
        set => Value = Num.Lerp(Min, Max, value);
    }

    private protected override bool Swells => false;

    public void SetSilently(float value) => Store(value);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            OnPress(pointer);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Rect;
        NormalizedValue = Num.InverseLerp(
            track.Local.Min.X,
            track.Local.Max.X,
            track.ScreenToLocal(pointer.Position).X
        );
    }

    protected override void OnRelease() => ReportUse();

    private bool Store(float value)
    {
        float before = _value;
        // NaN keeps the old value but still refreshes the look. MathF.Round takes halves to the
        // even number, so 2.5 becomes 2.
        if (!float.IsNaN(value))
            _value = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        Fill?.FillAmount = NormalizedValue;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new(NormalizedValue, 0.5f);
        return _value != before;
    }
}
