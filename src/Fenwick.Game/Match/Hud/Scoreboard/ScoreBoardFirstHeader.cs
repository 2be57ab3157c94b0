/*
 * Builds one line of mode, map and room figure, whose three texts a caller may replace at any
 * time; the setters write straight into labels that only Build creates, so a header has to be made
 * through it.
 */
namespace Fenwick.Game.Match.Hud.Scoreboard;

/// <summary>The mode, the map and how full the room is, above a scoreboard.</summary>
public sealed class ScoreBoardFirstHeader : Component
{
    private Label _roomInfoText = null!,
        _mapText = null!,
        _modeText = null!;

    public static ScoreBoardFirstHeader Build() =>
        Ui.Build<ScoreBoardFirstHeader>(header =>
            Ui.Row(
                header._modeText = Ui.Title(),
                header._mapText = Ui.Heading("", TextSize.Body, Palette.Quiet).Grow(),
                Ui.Icon(Icons.Friends, 28, Palette.Quiet),
                header._roomInfoText = Ui.Number("", TextSize.Body)
            )
        );

    public void SetRoomInfoText(string text) => _roomInfoText.Text = text;

    public void SetMapText(string text) => _mapText.Text = text;

    public void SetModeText(string text) => _modeText.Text = text;
}
