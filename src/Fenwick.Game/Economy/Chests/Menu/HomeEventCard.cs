namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>A wide card on the home screen for a game beside the matches: its picture, its name, a line of what is on, and a badge.</summary>
public static class HomeEventCard
{
    public const float Width = 500;
    public const float Height = 96;

    public static UiRect Build(Sprite icon, string title, Label status, Node badge, Action onClick) =>
        Ui.Row(Ui.Icon(icon, 56, Palette.Action), Ui.Column(Ui.Heading(title), status).Gap(0).Grow(), badge)
            .Gap(20)
            .Pad(24, 12)
            .Size(Width, Height)
            .Back(Palette.Glass)
            .Edge()
            .Clickable(onClick)
            .Rect;
}
