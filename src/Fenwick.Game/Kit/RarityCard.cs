/*
 * Tints four images that whoever builds the card must assign first, since both setters write
 * straight to them.
 */
namespace Fenwick.Game.Kit;

/// <summary>A card washed in a rarity's colour.</summary>
public sealed class RarityCard : Element
{
    public Color Rarity
    {
        // Only the stripe takes the colour unchanged, so it alone can give it back.
        get => Stripe.Color;
        set => (Stripe.Color, Wash.Color, Glow.Color) = (value, value.WithAlpha(0.36f), value.WithAlpha(0.4f));
    }
    public bool Selected
    {
        get;
        set
        {
            field = value;
            (Frame.Sprite, Frame.Color) = value
                ? (Shapes.ChipFrame, Palette.Text)
                : (Shapes.ChipEdge, Palette.Hairline);
        }
    }

    internal Image Wash { get; set; } = null!;
    internal Image Glow { get; set; } = null!;
    internal Image Stripe { get; set; } = null!;
    internal Image Frame { get; set; } = null!;
}
