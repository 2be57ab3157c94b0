/*
 * Builds the controls that a player presses, drags, types in or scrolls. Each factory lays out
 * images and labels with the shared layout helpers, puts the component that handles input on them
 * or on a holder around them, and gives it the pieces it has to move or recolour. Looks that
 * depend on state live in closures over those pieces, run through Toggles or a change event.
 * Sliders, dropdowns and toggle groups get their starting value before the caller's handler is
 * subscribed, so building one does not report a change.
 */
namespace Fenwick.Game.Kit;

/// <summary><see cref="Action"/> is amber, and there is one to a screen.</summary>
public enum ButtonStyle
{
    /// <summary>
    /// Has no arm of its own in ColorOf: it takes the fallback, Palette.Bright, as would a style
    /// added here without an arm there.
    /// </summary>
    Plain,
    Action,
    Good,
    Danger,
    Info,
    Premium,
    Quiet,
}

public static partial class Ui
{
    /// <summary>
    /// Becomes the Shade of the image that Back puts on a button's row, so Back has to run before
    /// the Get&lt;Image&gt;() that looks for it. Red is 0.9 against 0.84 for the others, which
    /// leans the shading slightly warm.
    /// </summary>
    private static readonly Color ButtonShade = new(0.9f, 0.84f, 0.84f);

    public static Button Button(
        string text,
        Action? onClick = null,
        ButtonStyle style = ButtonStyle.Plain,
        Sprite? icon = null
    )
    {
        // Derived from the face colour, so a change in ColorOf carries over to both the icon and
        // the words.
        var ink = Palette.On(ColorOf(style));
        // Without an icon a null goes into the row's children, so whatever takes children must go
        // on accepting nulls; Page, HudButton and Tab rely on the same.
        return Button(
                style,
                onClick,
                icon is null ? null : Icon(icon, 30, ink),
                Heading(text, TextSize.Body, ink).Centred()
            )
            .Named($"{text} button");
    }

    /// <summary>A button around a row of anything, such as a caption and a price.</summary>
    public static Button Button(ButtonStyle style, Action? onClick, params Node[] content) =>
        Row(content)
            .Gap(12)
            .Pad(28, 0)
            .Align(Anchor.Centre)
            .Height(ControlHeight)
            .Back(ColorOf(style))
            .Edge(style is ButtonStyle.Plain or ButtonStyle.Quiet ? null : Color.White.WithAlpha(0.25f))
            .With(row => row.Get<Image>()!.Shade = ButtonShade)
            .Clickable(onClick);

    /// <summary>
    /// Pad and Size come after Button because they replace its side padding of 28 and its height of
    /// ControlHeight; without them the button would not be square. The glyph is half the button: 32
    /// in the default 64, 24 in a dialog's 48.
    /// </summary>
    public static Button IconButton(
        Sprite icon,
        Action? onClick = null,
        ButtonStyle style = ButtonStyle.Plain,
        float size = ControlHeight
    ) =>
        Button(style, onClick, Icon(icon, size / 2, Palette.On(ColorOf(style))))
            .Pad(0)
            .Size(size)
            .Named($"{icon.Name} button");

    /// <summary>A round on-screen control that holds a named input, with the cap of the key that does the same.</summary>
    public static VirtualButton HudButton(string inputName, Sprite icon, string? key = null, float size = 96) =>
        Stack(
                Box(Palette.Text.WithAlpha(0.35f), Shapes.ThinRing).Fill(),
                Icon(icon, size / 2),
                key is null ? null : KeyCap(key).At(Anchor.Bottom, 0, -14)
            )
            .Size(size)
            .Back(Palette.HudGlass, Shapes.Disc)
            .Named($"{inputName} button")
            .Object.Add<VirtualButton>(button => (button.InputName, button.Sound) = (inputName, ""));

    public static VirtualStick Stick(float size = 200)
    {
        // Two fifths of the pad, so 80 across on the default 200.
        var knob = Box(Palette.Text.WithAlpha(0.7f), Shapes.Disc).Size(size * 0.4f);
        var pad = Stack(Box(Palette.Text.WithAlpha(0.35f), Shapes.ThinRing).Fill(), knob)
            .Size(size)
            .Back(Palette.HudGlass, Shapes.Disc);
        // The component sits on a holder around the pad, not on the pad itself, so modifiers
        // chained on the returned stick act on the holder.
        return Make<VirtualStick>(stick => (stick.Base, stick.Knob) = (pad, knob.Rect)).Holding(pad);
    }

    public static Toggle Switch(bool isOn = false, Action<bool>? onChange = null)
    {
        var knob = Box(Palette.Text, Shapes.Disc).Size(32);
        var track = Box(Palette.Bright, Shapes.Pill).Size(76, 40).Holding(knob);
        return track
            .Named("Switch")
            .Toggles(
                isOn,
                onChange,
                on =>
                {
                    track.Color = on ? Palette.Good : Palette.Bright;
                    // Ends a slide still under way, so that two quick presses don't leave two
                    // tweens pulling the knob to opposite sides.
                    Tween.Kill(knob.Rect);
                    // Measured from the track's centre. The track is 76 wide and the knob 32, so
                    // 22 would touch the end; 18 leaves 4 units, the same as above and below the
                    // knob in the height of 40.
                    var place = new Vector2(on ? 18 : -18, 0);
                    // The knob slides only on a visible switch that already has its Toggle. A look
                    // applied before the Toggle is added, or while the object is inactive, puts
                    // the knob straight in place. Unscaled time keeps the slide going while the
                    // game's clock is stopped.
                    if (track.Object.ActiveInHierarchy && track.Get<Toggle>() is not null)
                        Tween.AnchoredMove(knob.Rect, place, 0.12f).SetUnscaled();
                    else
                        knob.Rect.AnchoredPosition = place;
                }
            );
    }

    /// <summary>
    /// A switch whose look is an animation graph on it, which reads the bool <paramref name="parameter"/>: its owner sets
    /// that to show the switch on or off, and the knob slides over while the track takes its colour.
    /// </summary>
    public static Toggle AnimatedSwitch(string parameter, Action<bool>? onChange = null)
    {
        var track = Box(Palette.Bright, Shapes.Pill)
            .Size(76, 40)
            .Holding(Box(Palette.Text, Shapes.Disc).Size(32).Named(SwitchKnob));
        // The animator goes on the track's own object because the clips find their targets from
        // there: the knob by its name, the track by an empty path.
        track.Object.Add<Animator>(animator => animator.Controller = SwitchGraph(parameter));
        // The look callback is empty on purpose: the graph owns the colour and the knob's place.
        // Pressing the switch only reports through onChange; nothing here sets the parameter, so
        // the owner must do so for the picture to change.
        return track.Named("Switch").Toggles(false, onChange, _ => { });
    }

    /// <summary>
    /// Names the knob's object and is also the path that SwitchPose binds to; the two must stay
    /// equal or the clip won't find the knob.
    /// </summary>
    private const string SwitchKnob = "Knob";
    /// <summary>
    /// Seconds, used both as the length of each pose and as the length of the change between them.
    /// </summary>
    private const float SwitchSlide = 0.12f;

    /// <summary>
    /// Both curves ignore the time they are given and return one value, so a clip is a still pose.
    /// The visible slide comes from the graph blending one pose into the other.
    /// </summary>
    private static AnimationClip SwitchPose(string name, float knob, Color track) =>
        new AnimationClip(name, SwitchSlide)
            .Float<UiRect>(SwitchKnob, (rect, x) => rect.AnchoredPosition = new(x, 0), _ => knob)
            .Tint<Image>("", (image, color) => image.Color = color, _ => track);

    /// <summary>
    /// The poses repeat the offsets of 18 and the colours that Switch uses, so a change to one look
    /// has to be made in the other for them to match.
    /// </summary>
    private static AnimatorGraph SwitchGraph(string parameter) =>
        new AnimatorGraph("Switch").Layer(layer =>
            layer
                .State(SwitchPose(SwitchOff, -18, Palette.Bright))
                .State(SwitchPose(SwitchOn, 18, Palette.Good))
                .Go(SwitchOff, SwitchOn, SwitchSlide, When.True(parameter))
                .Go(SwitchOn, SwitchOff, SwitchSlide, When.False(parameter))
        );

    /// <summary>The states of an animated switch, for an owner that shows one at once.</summary>
    public const string SwitchOn = "On",
        SwitchOff = "Off";

    public static Toggle CheckBox(string text, bool isOn = false, Action<bool>? onChange = null)
    {
        var tick = Icon(Icons.Check, 26, Palette.Ground);
        var box = Box(Palette.Well, Shapes.Rounded).Size(36).Edge(Palette.Faint).Holding(tick);
        // The toggle is made on the whole row, so the words belong to the control as well as the
        // box.
        return Row(box, Text(text))
            .Gap(12)
            .Named($"{text} check box")
            .Toggles(isOn, onChange, on => (tick.Enabled, box.Color) = (on, on ? Palette.Good : Palette.Well));
    }

    public static Toggle Tab(string text, Sprite? icon = null)
    {
        var label = Heading(text, TextSize.Body);
        var picture = icon is null ? null : Icon(icon, 28);
        // Fill and Along pin these to the tab itself instead of giving them a turn in the row, and
        // coming first among the children keeps them beneath the picture and label.
        var (glow, line) = (
            Fade(Palette.Action.WithAlpha(0.2f), Anchor.Top).Fill(),
            Box(Palette.Action).Height(4).Along(Anchor.Bottom)
        );
        // Starts off and has no handler of its own: OneOf switches the first tab on, and the group
        // reports the choice.
        return Row(glow, line, picture, label)
            .Gap(10)
            .Pad(28, 0)
            .Align(Anchor.Centre)
            .Height(ControlHeight)
            .Named($"{text} tab")
            .Toggles(
                false,
                null,
                on =>
                {
                    glow.Enabled = line.Enabled = on;
                    label.Color = on ? Palette.Text : Palette.Quiet;
                    picture?.Color = on ? Palette.Action : Palette.Quiet;
                }
            );
    }

    /// <summary>A bar of tabs with the first selected.</summary>
    public static ToggleGroup Tabs(IEnumerable<string> texts, Action<int>? onSelect = null) =>
        Tabs([.. texts.Select(text => Tab(text))], onSelect);

    public static ToggleGroup Tabs(Toggle[] tabs, Action<int>? onSelect = null)
    {
        foreach (var tab in tabs)
            tab.Grow();
        return OneOf(
            Row(tabs).Gap(0).Back(Palette.Raised.WithAlpha(0.55f), Shapes.Solid).Named("Tabs").StaysInSight(),
            tabs,
            onSelect
        );
    }

    /// <summary>
    /// Makes toggles that the holder holds one choice, with the first on. The group lives on the holder, so it goes with
    /// the screen that places the holder: toggles that a layout puts elsewhere would leave a group of their own behind,
    /// with its handler and the screen that the handler calls.
    /// </summary>
    public static ToggleGroup OneOf(UiRect holder, Toggle[] toggles, Action<int>? onSelect = null)
    {
        // Every toggle joins the group before the first is switched on, so the group is in place
        // when the choice is made.
        var group = holder.Object.Add<ToggleGroup>();
        foreach (var toggle in toggles)
            toggle.Group = group;
        // Silent, and ahead of the subscription below, so onSelect is not called for the first
        // choice; a caller has to show the first page itself. An empty array leaves the group with
        // nothing chosen.
        toggles.FirstOrDefault()?.SetSilently(true);
        if (onSelect is not null)
            group.Changed.Add(onSelect);
        return group;
    }

    public static Slider Slider(float min = 0, float max = 1, float value = 0, Action<float>? onChange = null)
    {
        var fill = Box(Palette.Info, Shapes.Pill).Fill();
        var handle = Box(Palette.Text, Shapes.Rounded).Size(18, 32);
        // The handle is 18 wide, so the inset of 10 leaves room for its half, 9, to overhang the
        // track at either end.
        var track = Box(Palette.Bright, Shapes.Pill).Holding(fill, handle).Height(8).Along(Anchor.Centre, inset: 10);
        // The tuple assigns from left to right, so Min and Max are in place before Value is set.
        var slider = Make<Slider>(made =>
                (made.Fill, made.Handle, made.Min, made.Max, made.Value) = (fill, handle.Rect, min, max, value)
            )
            .Holding(track)
            .Height(44)
            .AtLeast(160);
        if (onChange is not null)
            slider.Changed.Add(onChange);
        return slider;
    }

    /// <summary>A text field. With more than one line its text wraps.</summary>
    public static TextField Field(
        string placeholder = "",
        int limit = 0,
        Action<string>? onSubmit = null,
        int lines = 1
    )
    {
        var caret = Box(Palette.Action).Size(2, 30).At(Anchor.Centre).With(image => image.Enabled = false);
        var selection = Box(Palette.Info.WithAlpha(0.35f)).At(Anchor.Centre).With(image => image.Enabled = false);
        var display = (lines > 1 ? PlayerText().Fill() : Text().At(Anchor.Left))
            .Holding(selection, caret)
            .With(label => label.MayTruncate = true);
        // Takes its vertical alignment from the display, so the placeholder stands where typed
        // text will: at the top with several lines, otherwise as a plain label.
        var hint = Text(placeholder, color: Palette.Faint)
            .Fill()
            .With(label => label.VerticalAlign = display.VerticalAlign);
        var frame = Box(Palette.Hairline, Shapes.ChipEdge).Fill();
        // Each line past the first adds 33 units, just over the 24 of body text times a
        // paragraph's spacing of 1.35, so three lines make 64 + 66 = 130. The frame stays outside
        // the clipped stack, which cuts off only the text, caret and selection.
        var field = Make<TextField>(made =>
                (made.Display, made.Placeholder, made.Caret, made.Selection, made.CharacterLimit) = (
                    display,
                    hint,
                    caret,
                    selection,
                    limit
                )
            )
            .Holding(frame, Stack(hint, display).Fill(new(18, 14)).Clipped())
            .Back(Palette.Well)
            .Height(ControlHeight + (lines - 1) * 33)
            .AtLeast(240);
        field.FocusChanged.Add(focused => frame.Color = focused ? Palette.Action : Palette.Hairline);
        if (onSubmit is not null)
            field.Submitted.Add(onSubmit);
        return field;
    }

    public static Dropdown Dropdown(IEnumerable<string> options, int selected = 0, Action<int>? onChange = null)
    {
        const int MostRowsShown = 7;
        const float RowHeight = 52;
        var dropdown = Row(Text().Grow().As(out var caption), Icon(Icons.ChevronDown, 24, Palette.Quiet))
            .Pad(18, 0)
            .Height(ControlHeight)
            .AtLeast(240)
            .Back(Palette.Raised)
            .Edge()
            .Named("Dropdown")
            .Object.Add<Dropdown>();
        (dropdown.Caption, dropdown.Options) = (caption, [.. options.Select(Resolve)]);
        // Comes after the caption and options are assigned, since the selected index only has
        // meaning against them.
        dropdown.SetSilently(selected);
        // Runs when the list is wanted, not now, so it reads the options and the chosen value of
        // that moment. Three options make a list 156 high; ten stop at seven rows, 364, and
        // scroll. Grow(0) undoes the growth that Scrolling gives every view, which would otherwise
        // compete with that height.
        dropdown.BuildList = pick =>
            Scroll(
                    Repeat(
                        dropdown.Options.Count,
                        index =>
                            Row(Text(dropdown.Options[index], color: index == dropdown.Value ? Palette.Action : null))
                                .Pad(18, 0)
                                .Height(RowHeight)
                                .Back(Palette.Raised, Shapes.Solid)
                                .Clickable(() => pick(index))
                    )
                )
                .Gap(0)
                .Pad(0)
                .Grow(0)
                .Height(Math.Min(dropdown.Options.Count, MostRowsShown) * RowHeight)
                .Back(Palette.Raised, Shapes.Solid);
        if (onChange is not null)
            dropdown.Changed.Add(onChange);
        return dropdown;
    }

    /// <summary>A column that scrolls. It grows into the room it is given; add to it with <c>Holding</c> or under its <c>Content</c>.</summary>
    public static ScrollView Scroll(params Node[] children) => Scrolling<ScrollView>(Column(children), vertical: true);

    /// <summary>A row that scrolls sideways, its children as tall as the view.</summary>
    public static ScrollView ScrollRow(params Node[] children) =>
        Scrolling<ScrollView>(Row(children).Stretch(), vertical: false);

    /// <summary>A list of any length with recycled cells; see <see cref="RecyclingList.Show{TItem, TCell}"/>.</summary>
    public static RecyclingList List(float cellSize, int lanes = 1, bool vertical = true) =>
        Scrolling<RecyclingList>(Stack(), vertical).With(list => (list.CellSize, list.Lanes) = (cellSize, lanes));

    public static Carousel Carousel(float pitch) => Make<Carousel>(carousel => carousel.Pitch = pitch).Clipped();

    /// <summary>
    /// Buttons also pass this colour to Palette.On to choose their ink, so altering a shade here
    /// can alter the text on it.
    /// </summary>
    public static Color ColorOf(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Action => Palette.Action,
            ButtonStyle.Good => Palette.Good,
            ButtonStyle.Danger => Palette.Bad.Shade(0.88f),
            ButtonStyle.Info => Palette.Info.Shade(0.85f),
            ButtonStyle.Premium => Palette.Premium.Shade(0.85f),
            ButtonStyle.Quiet => Palette.Panel.WithAlpha(0.7f),
            _ => Palette.Bright,
        };

    /// <summary>
    /// Gives back a plain string, so a dropdown's options hold the wording found when it was built.
    /// The match is exact in case: "FW_" marks a term, "fw_" is shown as it stands.
    /// </summary>
    private static string Resolve(string text) =>
        text.StartsWith(TermPrefix, StringComparison.Ordinal) ? Loc.Text(text) : text;

    /// <summary>
    /// Shared by every scrolling view: it pins the content to its starting edge, keeps a gutter
    /// free for the thumb and hands both to the view. The thumb starts hidden, yet the gutter is
    /// reserved regardless, so content keeps its width when the thumb appears.
    /// </summary>
    private static T Scrolling<T>(UiRect content, bool vertical)
        where T : ScrollView, new()
    {
        const float ThumbWidth = 5;
        const float Gutter = ScrollGutter;
        var grip = Box(Palette.Faint, Shapes.Pill).Size(ThumbWidth).Along(vertical ? Anchor.Right : Anchor.Bottom);
        var thumb = Make<ScrollThumb>()
            .Holding(grip)
            .Size(Gutter)
            .At(vertical ? Anchor.TopRight : Anchor.BottomLeft)
            .Hidden();
        content.Named("Content").Along(vertical ? Anchor.Top : Anchor.Left).Pivot = Anchor.TopLeft;
        // A column or row gives up the gutter as padding, 14 on the right or at the bottom. A
        // recycling list's plain stack has no layout group, so its rectangle is made smaller
        // instead; that must follow Along, which sets the span being reduced.
        if (content.Get<LayoutGroup>() is { } layout)
            layout.Padding = vertical ? new(0, 0, Gutter, 0) : new(0, 0, 0, Gutter);
        else if (vertical)
            content.Width -= Gutter;
        else
            content.Height -= Gutter;
        return Make<T>()
            .Holding(content, thumb)
            .Grow()
            .With(view =>
                (view.Content, view.Thumb, view.Vertical, view.Horizontal) = (content, thumb.Rect, vertical, !vertical)
            );
    }
}
