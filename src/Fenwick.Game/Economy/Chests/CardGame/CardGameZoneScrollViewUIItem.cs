namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>One level on the strip: its number, coloured by its kind and by whether it is past, now or to come.</summary>
public sealed class CardGameZoneScrollViewUIItem : Component
{
    public const float Size = 72;

    private Label _text = null!;
    private Image _back = null!;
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

    public static CardGameZoneScrollViewUIItem Build() =>
        Ui.Build<CardGameZoneScrollViewUIItem>(cell =>
            Ui.Stack(
                    cell._back = Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    cell._text = Ui.Number("", TextSize.Heading)
                )
                .Size(Size)
                .Named("Level")
        );

    public void UpdateContent(CardGameLevel level)
    {
        _level = level.Level;
        _text.Text = $"{_level}";
        SetZone(CardGameSystem.GetZoneType(_level));
        UpdateTextColor(_level - FirstLevel);
    }

    public void SetZone(CardGameZoneType zone) =>
        _back.Color = zone switch
        {
            CardGameZoneType.FirstZone or CardGameZoneType.SafeZone => Palette.Good.WithAlpha(0.35f),
            CardGameZoneType.SuperZone30 or CardGameZoneType.SuperZone60 => Palette.Action.WithAlpha(0.45f),
            _ => Palette.Raised,
        };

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

    /// <summary>The level of the strip's first cell: an express game starts further up the ladder.</summary>
    private static int FirstLevel =>
        CardGameView.Instance is { IsExpress: true }
            ? CardGameSystem.Instance.CardGameContent.ExpressTicketStartLevel
            : 1;
}
