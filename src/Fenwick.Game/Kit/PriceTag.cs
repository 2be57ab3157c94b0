namespace Fenwick.Game.Kit;

/// <summary>A currency's icon and an amount.</summary>
public sealed class PriceTag : Element
{
    private Color? _ownColor;

    public Image Icon { get; internal set; } = null!;
    public Label Label { get; internal set; } = null!;
    public long Amount
    {
        get;
        set
        {
            field = value;
            Label.Text = $"{value:N0}";
        }
    }

    /// <summary>The amount turns red while the player cannot pay it.</summary>
    public bool Affordable
    {
        get;
        set
        {
            field = value;
            _ownColor ??= Label.Color;
            Label.Color = value ? _ownColor.Value : Palette.Bad;
        }
    } = true;

    public void Show(Sprite currency, long amount) => (Icon.Sprite, Amount) = (currency, amount);
}
