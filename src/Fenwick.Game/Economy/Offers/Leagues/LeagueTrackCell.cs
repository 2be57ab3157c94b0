/*
 * Shows a league threshold as a clickable card on the track. Build stores the points and wraps a
 * league card; OnEnable passes the points to that card, which works out the league from them.
 */
namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>A point threshold on the league track: where a league begins.</summary>
public sealed class LeagueTrackCell : Component
{
    public const float Width = 260;

    public int NeededProgress { get; private set; }
    public UiRect Rect { get; private set; } = null!;
    private LeagueCardUIItem _card = null!;

    public static LeagueTrackCell Build(int neededProgress, Action<LeagueTrackCell> onClick) =>
        Ui.Build<LeagueTrackCell>(cell =>
        {
            cell.NeededProgress = neededProgress;
            cell.Rect = Ui.Column(cell._card = LeagueCardUIItem.Build()).Width(Width).Pad(12).Back(Palette.Raised);
            // The handler receives the cell itself, so one handler can serve many cells and read
            // NeededProgress.
            return cell.Rect.Clickable(() => onClick(cell));
        });

    protected override void OnEnable() => _card.Initialize(NeededProgress);
}
