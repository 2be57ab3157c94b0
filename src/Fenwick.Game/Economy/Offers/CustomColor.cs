namespace Fenwick.Game.Economy.Offers;

/// <summary>A colour for the pictures or labels of a view that have a certain object name.</summary>
public sealed class CustomColor
{
    public string ObjectName = "";
    public string ColorHex = "";

    /// <summary>Null for a text that is no colour, which then leaves the view as it is.</summary>
    private Color? Parsed =>
        ColorHex is ['#', .. { Length: 6 or 8 } digits] && digits.All(char.IsAsciiHexDigit)
            ? Color.Hex(ColorHex)
            : null;

    public void UpdateTexts(IEnumerable<Label?> labels)
    {
        foreach (var label in labels)
            if (label?.Object.Name == ObjectName && Parsed is { } color)
                label.Color = color;
    }

    public void UpdateImages(IEnumerable<Image?> images)
    {
        foreach (var image in images)
            if (image?.Object.Name == ObjectName && Parsed is { } color)
                image.Color = color;
    }
}

/// <summary>A named look for offer popups.</summary>
public sealed class ColorPreset
{
    public string Name = "";
    public CustomColor[]? CustomColorImageArray;
    public CustomColor[]? CustomColorTextArray;
}
