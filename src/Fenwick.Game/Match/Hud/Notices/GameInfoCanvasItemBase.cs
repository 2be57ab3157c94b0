/*
 * Draws one toast and times its life. Init fills the labels built by Build and may start a
 * countdown routine. When the routine ends, it passes the toast to the caller's callback, which
 * for GameInfoCanvas is SendToPool, so one object serves many announcements in turn.
 */
namespace Fenwick.Game.Match.Hud.Notices;

/// <summary>One toast of a match.</summary>
public sealed class GameInfoCanvasItemBase : Component
{
    private Label _localizedText = null!,
        _remainingTimeText = null!;

    public static GameInfoCanvasItemBase Build() =>
        Ui.Build<GameInfoCanvasItemBase>(item =>
            Ui.Plate(
                    Ui.Box(Palette.Action).Width(5).Along(Anchor.Left),
                    item._localizedText = Ui.Text().Bold(),
                    item._remainingTimeText = Ui.Number("", TextSize.Body, Palette.Action)
                )
                .Pad(24, 10)
                .Hidden()
                .Appears()
        );

    /// <summary>What the toast shows; null while it waits in the pool.</summary>
    internal GameModeDataInformationData? Info { get; set; }

    internal void Init(GameModeDataInformationData info, string text, Action<GameInfoCanvasItemBase> onExpired)
    {
        Info = info;
        _localizedText.Text = text;
        _remainingTimeText.Hidden(!info.ShowTimer || info.LifeSpan <= 0);
        // A life span of 0 or less starts no routine, so the toast stays until it is taken down.
        // Owning the routine lets SendToPool stop it; otherwise an old countdown could take down
        // the toast's next announcement.
        if (info.LifeSpan > 0)
            Routine.Start(Live(), owner: this);

        IEnumerable<Wait> Live()
        {
            if (info.ShowTimer)
                for (var remaining = info.LifeSpan; remaining > 0; remaining--)
                {
                    _remainingTimeText.Text = Utility.GetMMSSTimeFormat(remaining);
                    yield return Wait.Seconds(1);
                }
            yield return Wait.Seconds(info.ShowTimer ? 1 : info.LifeSpan);
            onExpired(this);
        }
    }
}
