namespace Fenwick.Game.Kit;

public static partial class Ui
{
    /// <summary>
    /// A whole menu page over the 3D backdrop: a title bar and a column. It leaves <paramref name="top"/> units free for the
    /// menu's own bar, and has a back button when given something to do with it.
    /// </summary>
    public static UiRect Page(string title, Action? onBack, float top, params Node[] children) =>
        Column(
                Box(Palette.Ground.WithAlpha(0.72f)).Fill(),
                Fade(Palette.Ground, Anchor.Bottom).Height(260).Along(Anchor.Top),
                Row(onBack is null ? null : IconButton(Icons.ChevronLeft, onBack), Title(title))
                    .Gap(24)
                    .Height(ControlHeight)
                    .Named("Title bar")
            )
            .Holding(children)
            .Gap(24)
            .Pad(new Edges(Margin, top + 24, Margin, 40))
            .Fill()
            .Solid()
            .Named("Page");

    /// <summary>Darkens what lies under it and keeps the pointer from it.</summary>
    public static Image Backdrop(Action? onClick = null) =>
        Box(Palette.Dim)
            .Fill()
            .Solid()
            .Named("Backdrop")
            .With(shade =>
            {
                if (onClick is not null)
                    shade.Object.Add<PointerArea>().Clicked.Add(_ => onClick());
            });

    /// <summary>A framed window with a title, and a close button when given something to do with it.</summary>
    public static DialogFrame Dialog(string title, Action? onClose, params Node[] body) =>
        Build<DialogFrame>(dialog =>
            Column(
                    Box(Color.Black.WithAlpha(0.6f), Shapes.Shadow).Fill(new(-32, -20, -32, -44)),
                    Box(Palette.Panel, Shapes.Cut).Fill().Edge(),
                    Row(
                            Box(Palette.Action).Width(6).Along(Anchor.Left),
                            dialog.Title = Heading(title).Grow(),
                            dialog.CloseButton = IconButton(Icons.Close, onClose, ButtonStyle.Quiet, 48)
                                .Hidden(onClose is null)
                        )
                        .Pad(new Edges(32, 0, 16, 0))
                        .Height(80)
                        .Back(Palette.Raised, Shapes.Solid)
                        .StaysInSight(),
                    dialog.Body = Column(body).Gap(24).Pad(32).Grow()
                )
                .Gap(0)
                .Width(760)
                .Solid()
                .Appears()
        );

    /// <summary>A dialog over a backdrop, covering its parent.</summary>
    public static UiRect Modal(Node dialog, Action? onClickOutside = null) =>
        Stack(Backdrop(onClickOutside), dialog).Fill().Named("Modal");

    /// <summary>A row of equally wide buttons at the foot of a dialog.</summary>
    public static UiRect Actions(params Button[] buttons) => Row(Each(buttons, button => button.Grow()));

    /// <summary>A section's name with a line after it.</summary>
    public static UiRect Section(string text) => Row(Caption(text), Divider().Grow());

    /// <summary>A named control in a list of settings.</summary>
    public static UiRect Setting(string text, params Node[] controls) =>
        Tile(Text(text).Grow()).Holding(controls).Pad(24, 8).AtLeast(0, 80);

    /// <summary>An icon, a name and a value on one line.</summary>
    public static UiRect Stat(Sprite icon, string text, Node value) =>
        Row(Icon(icon, 28, Palette.Quiet), Caption(text).Grow(), value).Gap(12);

    /// <summary>What an empty list shows.</summary>
    public static UiRect Empty(Sprite icon, string text) =>
        Column(Icon(icon, 96, Palette.Faint), Paragraph(text).Centred()).Align(Anchor.Centre).Pad(32);

    /// <summary>A column on a card in a rarity's colour; see <see cref="Palette.Rarity"/>.</summary>
    public static RarityCard Card(Color rarity, params Node[] children) =>
        Build<RarityCard>(card =>
                Column(
                        card.Wash = Box(rarity, Shapes.Chip)
                            .Fill()
                            .With(wash =>
                                (wash.Shade, wash.ShadeTowards) = (Color.White.WithAlpha(0.05f), Anchor.Bottom)
                            ),
                        card.Glow = Box(rarity, Shapes.Glow).Fill(new(0, 0, 0, 40)),
                        card.Stripe = Box(rarity).Height(5).Along(Anchor.Top)
                    )
                    .Holding(children)
                    .Holding(card.Frame = Box(Palette.Hairline, Shapes.ChipEdge).Fill())
                    .Gap(8)
                    .Pad(16)
                    .Back(Palette.Panel)
            )
            .With(card => card.Rarity = rarity);

    public static ProgressBar Bar(Color color, float value = 1, float height = 12, int segments = 1) =>
        Build<ProgressBar>(bar =>
                (bar.Track = Box(Palette.Ground.WithAlpha(0.75f)))
                    .Holding(
                        bar.Trail = Box(Palette.Text.WithAlpha(0.8f)).Fill().With(trail => trail.FillAmount = 0),
                        bar.Fill = Box(color)
                            .Fill()
                            .With(fill => (fill.Shade, fill.ShadeTowards) = (new(0.78f, 0.78f, 0.82f), Anchor.Left)),
                        bar.Label = Number("", TextSize.Small).Centred().Outlined().Fill()
                    )
                    .Height(height)
                    .AtLeast(40)
            )
            .With(bar => (bar.Value, bar.Segments) = (value, segments));

    public static PriceTag Price(
        Sprite currency,
        long amount = 0,
        TextSize size = TextSize.Body,
        Color? color = null
    ) =>
        Build<PriceTag>(price =>
                Row(price.Icon = Icon(currency, (int)size * 1.35f), price.Label = Number("", size, color))
                    .Gap(8)
                    .Align(Anchor.Centre)
            )
            .With(price => price.Amount = amount);

    /// <summary>A short word on a coloured slip.</summary>
    public static Badge Badge(string text, Color? color = null) =>
        Build<Badge>(badge =>
                Row(badge.Label = Heading(text, TextSize.Small))
                    .Pad(18, 0)
                    .Align(Anchor.Centre)
                    .Height(32)
                    .Back(default, Shapes.Slant)
            )
            .With(badge => badge.Color = color ?? Palette.Action);

    /// <summary>A red dot with a count, on the top right corner of its parent.</summary>
    public static Badge Dot(string text = "") =>
        Build<Badge>(badge =>
            Row(badge.Label = Number(text, TextSize.Small))
                .Pad(8, 0)
                .Align(Anchor.Centre)
                .Height(28)
                .AtLeast(28)
                .Back(Palette.Bad, Shapes.Pill)
                .At(Anchor.TopRight, -8, -8)
        );

    public static Badge KeyCap(string key) =>
        Build<Badge>(cap =>
            Row(cap.Label = Heading(key, TextSize.Small, Palette.Ground))
                .Pad(8, 0)
                .Align(Anchor.Centre)
                .Height(30)
                .AtLeast(30)
                .Back(Palette.Text, Shapes.Rounded)
                .With(row => row.Get<Image>()!.Shade = new(0.72f, 0.76f, 0.84f))
        );

    /// <summary>A row of stars, of which some are lit.</summary>
    public static UiRect Stars(int lit, int total, float size = 24) =>
        Row(Repeat(total, star => Icon(Icons.Star, size, star < lit ? Palette.Gold : Palette.Text.WithAlpha(0.2f))))
            .Gap(2);

    private const float ToastInset = 28;

    /// <summary>A notice with a coloured edge; whoever shows it places it and takes it away.</summary>
    public static ToastFrame Toast(string title = "", string text = "", Color? color = null, Sprite? icon = null) =>
        Build<ToastFrame>(toast =>
                Row(
                        toast.Stripe = Box(default).Width(6).Along(Anchor.Left),
                        toast.Icon = Icon(icon ?? Icons.Info, 44),
                        Column(
                                // A toast narrowed beside a popup breaks a long title rather than cut it.
                                toast.Title = Heading(title, TextSize.Body).With(label => label.Wraps = true),
                                toast.Text = Paragraph(text, TextSize.Small)
                            )
                            .Gap(2)
                            .Grow()
                    )
                    // The glyph keeps as much room from the words as from the edge.
                    .Gap(ToastInset)
                    .Pad(ToastInset, 16)
                    .Width(640)
                    .Back(Palette.Panel)
                    .Edge()
                    .Appears()
            )
            .With(toast => toast.Accent = color ?? Palette.Info);

    public static Image Spinner(float size = 56) =>
        Box(Palette.Text.WithAlpha(0.15f), Shapes.Ring)
            .Size(size)
            .Named("Spinner")
            .Holding(Ring(Palette.Action, size).With(arc => arc.FillAmount = 0.3f).Fill().Spins(360));
}
