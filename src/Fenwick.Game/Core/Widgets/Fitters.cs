namespace Fenwick.Game.Core.Widgets;

/// <summary>Takes the size of another rectangle, up to a limit on each axis that has one.</summary>
public sealed class UIRectSizeHandler : Element
{
    public UiRect Target { get; set; } = null!;
    public float? MaxWidth { get; set; }
    public float? MaxHeight { get; set; }

    public void Resize()
    {
        if (MaxHeight is { } height)
            Rect.Height = Math.Min(Target.Height, height);
        if (MaxWidth is { } width)
            Rect.Width = Math.Min(Target.Width, width);
    }
}

/// <summary>Widens a text field to what has been typed into it.</summary>
public sealed class InputFieldContentSizeFitter : Element
{
    private const float CaretRoom = 10;

    public TextField Field { get; set; } = null!;
    public float MinWidth { get; set; } = 60;

    protected override void OnStart()
    {
        Rect.Width = Math.Max(Rect.Width, MinWidth);
        Field.Changed.Add(_ => Rect.Width = Math.Max(Field.Display.PreferredWidth + CaretRoom, MinWidth));
    }
}
