namespace Fenwick.Game.Kit;

/// <summary>
/// The vocabulary that screens are written in. Everything takes the size of its content until it is given one; see
/// <see cref="UiModifiers"/>. Any text that starts with <see cref="TermPrefix"/> is a term and follows the language.
/// </summary>
public static partial class Ui
{
    public const string TermPrefix = "FW_";
    private const string SoundEventPrefix = "event:/";
    public const float Spacing = 16;

    /// <summary>What a scrolling list keeps free beside its content for its thumb, scrolling or not.</summary>
    public const float ScrollGutter = 14;
    public const float ControlHeight = 64;

    /// <summary>The distance that a page's content keeps from the window's edge.</summary>
    public const float Margin = 48;

    static Ui()
    {
        Control.AnyHovered += _ => Play("event:/ui/hover");
        Control.AnyUsed += control =>
            Play(control.Sound ?? (control is Toggle ? "event:/ui/toggle" : "event:/ui/click"));
    }

    /// <summary>
    /// A template whose component sits on the root of its layout. The component has no object until the layout is built,
    /// and wakes with all its fields filled.
    /// </summary>
    public static T Build<T>(Func<T, Component> layout)
        where T : Component, new() =>
        Template.Build(() =>
        {
            var owner = new T();
            return layout(owner).Object.Add(owner).Named(typeof(T).Name);
        });

    /// <summary>A canvas over the whole window. Its children are centred unless placed with <c>At</c> or <c>Fill</c>.</summary>
    public static Canvas Screen(int sortOrder, params Node[] children) =>
        Make<Canvas>(canvas =>
            {
                canvas.SortOrder = sortOrder;
                canvas.Rect.Cover();
            })
            .Holding(children);

    /// <summary>Children on top of each other, centred unless placed.</summary>
    public static UiRect Stack(params Node[] children) => Make<UiRect>(name: "Stack").Holding(children);

    /// <summary>Children from left to right, centred on the line.</summary>
    public static UiRect Row(params Node[] children) => Stack(children).Named("Row").AsRow();

    /// <summary>Children from top to bottom, each as wide as the column unless it has a width.</summary>
    public static UiRect Column(params Node[] children) => Stack(children).Named("Column").AsColumn();

    /// <summary>Columns of equal width, as tall as the tallest child.</summary>
    public static UiRect Grid(int columns, params Node[] children) =>
        Grid(Vector2.Zero, children).With(grid => grid.Get<GridLayout>()!.Columns = columns);

    /// <summary>As many cells of a size as fit across.</summary>
    public static UiRect Grid(Vector2 cell, params Node[] children) =>
        Make<GridLayout>(grid => (grid.CellSize, grid.Spacing) = (cell, new(Spacing))).Rect.Holding(children);

    /// <summary>A column on dark glass.</summary>
    public static UiRect Panel(params Node[] children) =>
        Column(children).Named("Panel").Pad(24).Back(Palette.Glass, Shapes.Cut).Edge().Solid();

    /// <summary>A raised row, for one entry of a list.</summary>
    public static UiRect Tile(params Node[] children) => Row(children).Named("Tile").Pad(16, 12).Back(Palette.Raised);

    /// <summary>A sunken column inside a panel.</summary>
    public static UiRect Well(params Node[] children) => Column(children).Named("Well").Pad(16).Back(Palette.Well);

    /// <summary>A see-through row for the match's HUD.</summary>
    public static UiRect Plate(params Node[] children) =>
        Row(children).Named("Plate").Gap(12).Pad(16, 8).Back(Palette.HudGlass);

    /// <summary>Takes the room left over in a row or column.</summary>
    public static UiRect Spacer() => Stack().Named("Spacer").Grow();

    public static UiRect Space(float size) => Stack().Named("Space").Size(size);

    public static Image Divider() => Box(Palette.Hairline).Height(2);

    /// <summary>A tinted shape. It has no size of its own.</summary>
    public static Image Box(Color color, Sprite? shape = null) =>
        Make<Image>(image => (image.Color, image.Sprite) = (color, shape ?? Shapes.Solid), "Box");

    /// <summary>A colour that fades out towards one side.</summary>
    public static Image Fade(Color color, Vector2 towards) =>
        Box(color).With(image => (image.Shade, image.ShadeTowards) = (Color.White.WithAlpha(0), towards));

    public static Image Icon(Sprite? sprite, float size = 32, Color? color = null) =>
        Picture(sprite, size, size).Named("Icon").Tint(color ?? Color.White);

    /// <summary>A sprite kept in proportion. It may start without one, to be given it before it is shown.</summary>
    public static Image Picture(Sprite? sprite, float width, float height) =>
        Make<Image>(image => (image.Sprite, image.PreserveAspect) = (sprite, true), "Picture").Size(width, height);

    /// <summary>A ring that fills clockwise.</summary>
    public static Image Ring(Color color, float size, Sprite? shape = null) =>
        Box(color, shape ?? Shapes.Ring).Size(size).With(ring => ring.FillMethod = FillMethod.Clockwise);

    /// <summary>A 3D model in a rectangle; see <see cref="ModelView.Show"/>.</summary>
    public static ModelView Model() => Make<ModelView>();

    /// <summary>One child for each item.</summary>
    public static Node Each<T>(IEnumerable<T> items, Func<T, Component> build) => items.Select(build).ToArray();

    /// <summary>Equal children, as an array that a field can keep.</summary>
    public static T[] Repeat<T>(int count, Func<int, T> build)
        where T : Component => [.. Enumerable.Range(0, count).Select(build)];

    private static T Make<T>(Action<T>? fill = null, string? name = null)
        where T : Component, new() => new SceneObject(name ?? typeof(T).Name).Add(fill).With(made => _ = made.Rect);

    /// <summary>An interface sound by its path, with or without the events' prefix; one that is not there is silence.</summary>
    public static void Play(string sound)
    {
        var path = sound.StartsWith(SoundEventPrefix, StringComparison.Ordinal) ? sound : SoundEventPrefix + sound;
        if (AssetLibrary.Has(path))
            Sounds.PlayOneShot(path);
    }
}
