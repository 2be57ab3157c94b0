namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>One level on the strip: its number, coloured by its kind and by whether it is past, now or to come.</summary>
public sealed class CardGameZoneScrollViewUIItem : Component
{
    public const float Size = 72;

    private Label _text = null!;
    private Image _back = null!;
    private int _level;

    public int Level => _level;
    public bool IsCurrent { get; private set; }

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
        var level = index + (screen.IsExpress ? CardGameSystem.Instance.CardGameContent.ExpressTicketStartLevel : 1);
        IsCurrent = level == screen.CardGameLevel;
        _text.Color =
            level == screen.CardGameLevel ? Palette.Action
            : level > screen.CardGameLevel ? Palette.Text
            : Palette.Faint;
    }
}
