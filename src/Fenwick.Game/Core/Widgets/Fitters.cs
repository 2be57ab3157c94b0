namespace Fenwick.Game.Core.Widgets;

/// <summary>Takes the size of another rectangle, up to a limit on each axis that it resizes.</summary>
public sealed class UIRectSizeHandler : Element
{
    public UiRect _rectTransform = null!;
    public UiRect _targetRectTransform = null!;
    public bool _resizeHeight;
    public float _maxHeight;
    public bool _resizeWidth;
    public float _maxWidth;

    public void Resize()
    {
        _rectTransform ??= Rect;
        if (_resizeHeight)
            _rectTransform.Height = Math.Min(_targetRectTransform.Height, _maxHeight);
        if (_resizeWidth)
            _rectTransform.Width = Math.Min(_targetRectTransform.Width, _maxWidth);
    }
}

/// <summary>Widens a text field to what has been typed into it.</summary>
public sealed class InputFieldContentSizeFitter : Element
{
    private const float CaretRoom = 10;

    public float _minWidth = 60;
    public UiRect _rectTransform = null!;
    public TextField _inputField = null!;

    /// <summary>The width last given, and with it the height, which typing leaves as it is.</summary>
    public Vector2 _size;
    public bool Initialized;

    protected override void OnCreate()
    {
        if (Initialized)
            return;
        Initialized = true;
        _rectTransform ??= Rect;
        _inputField.Changed.Add(OnValueChanged);
        _size = new(Math.Max(_rectTransform.Width, _minWidth), _rectTransform.Height);
        _rectTransform.Width = _size.X;
    }

    private void OnValueChanged(string _)
    {
        _size = new(
            Math.Max(_inputField.Display.PreferredWidth + InnerPadding() + CaretRoom, _minWidth),
            _rectTransform.Height
        );
        _rectTransform.Width = _size.X;
    }

    /// <summary>What the field keeps between its edges and the area its text is written in, so the text is never cut.</summary>
    private float InnerPadding() =>
        _inputField.Display.Rect.Parent is { } area && area != _rectTransform ? _rectTransform.Width - area.Width : 0;
}
