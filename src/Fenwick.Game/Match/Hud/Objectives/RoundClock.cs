/*
 * Builds the countdown label and ties it to the timed state's tick event, each tick rewriting the
 * minutes and seconds and picking the warning colour when marked important.
 */
namespace Fenwick.Game.Match.Hud.Objectives;

/// <summary>The countdown in a mode's top panel.</summary>
internal static class RoundClock
{
    public static Label Build() => Ui.Number("").Centred().Width(112);

    public static IDisposable Drive(Label clock) =>
        ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(
            tick =>
                (clock.Text, clock.Color) = (
                    Utility.GetMMSSTimeFormat(tick.Duration),
                    tick.IsImportant ? Palette.Bad : Palette.Text
                ),
            clock,
            null
        );
}
