/*
 * Shows a ring that empties while the local player's spawn protection lasts. InitCanvas reads the
 * length from the game mode and subscribes to two events: a local spawn shows the canvas and
 * starts CountDown, and the local player's protection ending hides it early. Both handlers and
 * DestroyCanvas go through _shieldRoutine, so at most one countdown drives the ring.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>Counts down the protection that a player has after spawning.</summary>
public sealed class ShieldCanvas : InGameCanvasBase
{
    private Image _shieldLoadingImage = null!;
    private int _shieldTime;
    private RoutineHandle _shieldRoutine;

    public static ShieldCanvas Build() =>
        Ui.Build<ShieldCanvas>(canvas =>
            Ui.Screen(
                    HudOrder.Readouts,
                    Ui.Stack(
                            Ui.Icon(Shapes.Disc, 80, Palette.HudGlass).At(Anchor.Centre),
                            canvas._shieldLoadingImage = Ui.Ring(Palette.OwnTeam, 80).At(Anchor.Centre),
                            Ui.Icon(Icons.Shield, 40).At(Anchor.Centre)
                        )
                        .Size(80)
                        .At(Anchor.Bottom, 0, 190)
                )
                .Hidden()
        );

    public override void InitCanvas()
    {
        base.InitCanvas();
        // The cast drops the fraction: 3.7 becomes 3, and 0.5 becomes 0. At 0, as without a mode,
        // the spawn handler does nothing.
        _shieldTime = (int)(RunningMatch.Mode?.GameModeSpawnSettings.InvulnerabilityTime ?? 0);
        Handle<EventPlayerSpawn>(spawn =>
        {
            if (IsLocal(spawn.PlayerSpawnData.PlayerID) && _shieldTime > 0)
            {
                SetCanvasActive(true);
                // A countdown left from an earlier spawn would hide the canvas before the new one
                // is over.
                _shieldRoutine.Stop();
                _shieldRoutine = Routine.Start(CountDown(), RunningMatch.RoutineTag, Object);
            }
        });
        Handle<EventIlvulnerability>(change =>
        {
            if (change is { IsLocal: true, IsOn: false })
            {
                _shieldRoutine.Stop();
                SetCanvasActive(false);
            }
        });
        SetCanvasActive(false);
    }

    public override void DestroyCanvas()
    {
        _shieldRoutine.Stop();
        base.DestroyCanvas();
    }

    /// <summary>Whole seconds only, so that the ring never runs past the protection it shows.</summary>
    private IEnumerable<Wait> CountDown()
    {
        // The fill is the share left: of 3 seconds, 1.5 remaining gives 0.5. The loop is not
        // entered at zero, so the division always has a positive divisor.
        for (var remaining = (float)_shieldTime; remaining > 0; remaining -= Clock.Delta)
        {
            _shieldLoadingImage.FillAmount = remaining / _shieldTime;
            yield return Wait.Frame;
        }
        SetCanvasActive(false);
    }
}
