/*
 * Lays out a single result line and hands its parts to the private fields that Init writes to.
 * Those fields are null until the lambda in Build has run, so a line has to be made here before
 * Init is called.
 */
namespace Fenwick.Game.Progression.AfterMatch;

public sealed partial class MatchResultScreenItem
{
    public static MatchResultScreenItem Build() =>
        Ui.Build<MatchResultScreenItem>(line =>
            Ui.Row(
                    Ui.Icon(Icons.Star, 24, Palette.Action).AsObject(out line._localPlayerIndicator),
                    line._flagImage = Ui.Picture(null, 36, 24),
                    line._nameText = Ui.Name().Width(220),
                    Ui.Icon(Icons.Crosshair, 24, Palette.Quiet),
                    line._killText = Ui.Number("0", TextSize.Body).Width(48),
                    Ui.Icon(Icons.Skull, 24, Palette.Quiet),
                    line._deathText = Ui.Number("0", TextSize.Body).Width(48)
                )
                .Gap(10)
                .Named("Result line")
        );
}
