/*
 * Holds the look of a rarity and lends its main colour to texts, either by setting a label's
 * colour or by wrapping the localized name in colour markup.
 */
namespace Fenwick.Game.Data.Definitions;

/// <summary>Something that gives a text its colour.</summary>
public interface IColorableText
{
    void UpdateTextMeshProText(Label text, bool apply);
}

/// <summary>The name and the colours of one rarity.</summary>
public sealed class ItemRaritySettings : Asset, IColorableText
{
    public ItemRarity ItemRarity;
    public Color Color;
    public Color HighlightColor;
    public Color ShadowColor;
    public Color PopupColor;
    public Color PopupFrameColor;
    public Color PopupShadowColor;
    public Color DefaultTextColor;
    public string? RarityIcon;
    public LocalizedStringMarrow LocalizedName;
    public string LocalizeNameWithColors => LocalizedName.ToString().Colorize(Color);

    public void UpdateTextMeshProText(Label text, bool apply)
    {
        // Without apply the label keeps whatever colour it has; nothing is reset.
        if (apply)
            text.Color = Color;
    }
}
