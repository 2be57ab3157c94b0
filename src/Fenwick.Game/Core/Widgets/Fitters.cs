namespace Fenwick.Game.Core.Widgets;

/// <summary>Takes the size of another rectangle, up to a limit on each axis that it resizes.</summary>
public sealed class UIRectSizeHandler : Element
{
    public UiRect _targetRectTransform = null!;
    public bool _resizeHeight;
    public float _maxHeight;
    public bool _resizeWidth;
    public float _maxWidth;

    public void Resize()
    {
        if (_resizeHeight)
            Rect.Height = Math.Min(_targetRectTransform.Height, _maxHeight);
        if (_resizeWidth)
            Rect.Width = Math.Min(_targetRectTransform.Width, _maxWidth);
    }
}

/// <summary>Widens a text field to what has been typed into it.</summary>
public sealed class InputFieldContentSizeFitter : Element
{
    private const float CaretRoom = 10;

    public TextField _inputField = null!;
    public float _minWidth = 60;

    protected override void OnStart()
    {
        Rect.Width = Math.Max(Rect.Width, _minWidth);
        _inputField.Changed.Add(_ => Rect.Width = Math.Max(_inputField.Display.PreferredWidth + CaretRoom, _minWidth));
    }
}
