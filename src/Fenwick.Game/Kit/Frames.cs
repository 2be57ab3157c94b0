namespace Fenwick.Game.Kit;

/// <summary>The parts of <see cref="Ui.Dialog"/>.</summary>
public sealed class DialogFrame : Element
{
    public Label Title { get; internal set; } = null!;
    public Button CloseButton { get; internal set; } = null!;
    public UiRect Body { get; internal set; } = null!;
}

/// <summary>The parts of <see cref="Ui.Toast"/>.</summary>
public sealed class ToastFrame : Element
{
    public Image Icon { get; internal set; } = null!;
    public Label Title { get; internal set; } = null!;
    public Label Text { get; internal set; } = null!;
    public Color Accent
    {
        get => Stripe.Color;
        set => Stripe.Color = Icon.Color = value;
    }
    internal Image Stripe { get; set; } = null!;
}
