namespace Fenwick.Game.Kit;

/// <summary>A word, a count or a key on a small coloured shape.</summary>
public sealed class Badge : Element
{
    public Label Label { get; internal set; } = null!;
    public string Text
    {
        get => Label.Text;
        set => Label.Says(value);
    }
    public Color Color
    {
        get => Get<Image>()!.Color;
        set => (Get<Image>()!.Color, Label.Color) = (value, Palette.On(value));
    }
}
