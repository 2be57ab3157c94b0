namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>One level on the strip: its number, coloured by its kind and by whether it is past, now or to come.</summary>
public sealed class CardGameZoneScrollViewUIItem : Component
{
    public const float Size = 72;

    private const string ZoneType = "zone_type";

    private static AnimatorGraph? _graph;

    private Label _text = null!;
    private Image _back = null!;
    private Animator _animator = null!;
    private Image _safeZone = null!;
    private Image _superZone30 = null!;
    private Image _superZone60 = null!;
    private int _level;

    // Each kind of level keeps its own colour, brightest for the level being played and faded once it is behind.
    public Color _normalCurrentColor = Palette.Action;
    public Color _normalPastColor = Palette.Faint;
    public Color _normalUpcomingColor = Palette.Text;
    public Color _safeCurrentColor = Palette.Action;
    public Color _safePastColor = Palette.Good.WithAlpha(0.5f);
    public Color _safeUpcomingColor = Palette.Good;
    public Color _superCurrentColor = Palette.Action;
    public Color _superPastColor = Palette.Gold.WithAlpha(0.5f);
    public Color _superUpcomingColor = Palette.Gold;

    public int Level => _level;
    public bool IsCurrent { get; private set; }
    public Color TextColor => _text.Color;
    public Color BackColor => _back.Color;
    public Animator Animator => _animator;

    public static CardGameZoneScrollViewUIItem Build() =>
        Ui.Build<CardGameZoneScrollViewUIItem>(cell =>
        {
            var root = Ui.Stack(
                    cell._back = Ui.Box(Palette.Raised, Shapes.Cut).Fill().Named("Back"),
                    cell._safeZone = Frame(Palette.Good),
                    cell._superZone30 = Frame(Palette.Gold),
                    cell._superZone60 = Frame(Palette.Premium),
                    cell._text = Ui.Number("", TextSize.Heading)
                )
                .Size(Size)
                .Named("Level");
            cell._animator = root.Object.Add<Animator>(animator => animator.Controller = Graph);
            return root;
        });

    /// <summary>
    /// "zone_type" 0 for a plain level, 1 for the first and every fifth, 2 for the thirtieth and 6 for the sixtieth.
    /// </summary>
    public void UpdateContent(CardGameLevel level)
    {
        _level = level.Level;
        _animator.SetFloat(
            ZoneType,
            _level switch
            {
                30 => 2,
                60 => 6,
                1 => 1,
                _ when _level % CardGameSystem.SAFE_ZONE_MOD == 0 => 1,
                _ => 0,
            }
        );
        _text.Text = $"{_level}";
        var zone = CardGameSystem.GetZoneType(_level);
        SetZone(
            zone is CardGameZoneType.FirstZone or CardGameZoneType.SafeZone,
            zone is CardGameZoneType.SuperZone30,
            zone is CardGameZoneType.SuperZone60
        );
        UpdateTextColor(_level - FirstLevel);
    }

    /// <summary>Rims the cell in the colour of its kind: green for a safe level, gold at 30, violet at 60.</summary>
    public void SetZone(bool safe, bool super30, bool super60)
    {
        _safeZone.Object.SetActive(safe);
        _superZone30.Object.SetActive(super30);
        _superZone60.Object.SetActive(super60);
    }

    public void UpdateTextColor(int index)
    {
        if (CardGameView.Instance is not { } screen)
            return;
        var level = index + FirstLevel;
        IsCurrent = level == screen.CardGameLevel;
        var (current, past, upcoming) = CardGameSystem.GetZoneType(level) switch
        {
            CardGameZoneType.FirstZone or CardGameZoneType.SafeZone => (
                _safeCurrentColor,
                _safePastColor,
                _safeUpcomingColor
            ),
            CardGameZoneType.SuperZone30 or CardGameZoneType.SuperZone60 => (
                _superCurrentColor,
                _superPastColor,
                _superUpcomingColor
            ),
            _ => (_normalCurrentColor, _normalPastColor, _normalUpcomingColor),
        };
        _text.Color =
            level == screen.CardGameLevel ? current
            : level > screen.CardGameLevel ? upcoming
            : past;
    }

    private static Image Frame(Color color)
    {
        var frame = Ui.Box(color, Shapes.CutEdge).Fill();
        frame.Object.SetActive(false);
        return frame;
    }

    /// <summary>Each zone value has a fill of its own; the rim says the same more plainly.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(CardGameZoneScrollViewUIItem)).Layer(layer =>
            layer.State(
                "Zone",
                new Blend(
                    ZoneType,
                    (0, Fill("Normal", Palette.Raised)),
                    (1, Fill("Safe", Palette.Good.WithAlpha(0.35f))),
                    (2, Fill("Super 30", Palette.Action.WithAlpha(0.45f))),
                    (6, Fill("Super 60", Palette.Premium.WithAlpha(0.5f)))
                )
            )
        );

    private static AnimationClip Fill(string name, Color color) =>
        new AnimationClip(name, 1).Tint<Image>("Back", (image, value) => image.Color = value, _ => color);

    /// <summary>The level of the strip's first cell: an express game starts further up the ladder.</summary>
    private static int FirstLevel =>
        CardGameView.Instance is { IsExpress: true }
            ? CardGameSystem.Instance.CardGameContent.ExpressTicketStartLevel
            : 1;
}
