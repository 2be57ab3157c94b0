namespace Fenwick.Game.Data.Definitions;

/// <summary>Something that gives a text its colour.</summary>
public interface IColorableText
{
    void UpdateTextMeshProText(Label text, bool apply);
}

/// <summary>The name and the colours of one rarity.</summary>
public sealed class ItemRaritySettings : Asset, IColorableText
{
    public ItemRarity ItemRarity { get; init; }
    public LocalizedStringMarrow LocalizedName { get; init; }
    public Color Color { get; init; }
    public Color HighlightColor { get; init; }
    public Color ShadowColor { get; init; }
    public Color PopupColor { get; init; }
    public Color PopupFrameColor { get; init; }
    public Color PopupShadowColor { get; init; }
    public Color DefaultTextColor { get; init; }
    public string? RarityIcon { get; set; }
    public string LocalizeNameWithColors => LocalizedName.ToString().Colorize(Color);

    public void UpdateTextMeshProText(Label text, bool apply)
    {
        if (apply)
            text.Color = Color;
    }
}
