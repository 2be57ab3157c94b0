namespace Fenwick.Game.Kit;

/// <summary>The parts of <see cref="Ui.Dialog"/>.</summary>
public sealed class DialogFrame : Element
{
    private static readonly List<DialogFrame> Showing = [];

    public Label Title { get; internal set; } = null!;
    public Button CloseButton { get; internal set; } = null!;
    public UiRect Body { get; internal set; } = null!;

    /// <summary>The strip that holds the title and the close button, which what lies over the menu keeps clear of.</summary>
    public UiRect Header => Title.Transform.Parent!.Object.Rect;

    /// <summary>The dialogs that stand in the scene now, in the order in which they came up.</summary>
    public static IReadOnlyList<DialogFrame> Shown => Showing;

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    protected override void OnDestroy() => Showing.Remove(this);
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
