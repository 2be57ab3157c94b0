/*
 * Puts a card on the home screen that opens the lucky board's window, and hides it while no board
 * runs. A routine that starts in OnEnable and stops in OnDisable checks IsRunning once a second,
 * so a board's start or end shows within about a second. While a board runs, the same pass
 * rewrites the time left and the token count.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The card on the home screen that leads to the lucky board while one runs, with the time it has left.</summary>
public sealed class LuckyBoardEntry : Component
{
    private const float TickSeconds = 1;

    private Label _timeLeft = null!;
    private Label _tokens = null!;
    private UiRect _card = null!;
    private RoutineHandle _ticking;

    private static LuckyLoonsContentSettings Board => ChestContentSettings.Instance.LuckyLoonsContentSettings;

    /// <summary>
    /// A board needs at least one content entry and an end later than the server's time; at the
    /// exact moment of its end it no longer runs.
    /// </summary>
    public static bool IsRunning =>
        Board.ContentArray.Length > 0 && Board.EndTime > PlayfabDataManager.Instance.CurrentPlayfabServerTime;

    /// <summary>
    /// The card sits inside a stack so that it can be hidden while the entry's own object stays
    /// active. Hiding the entry itself would bring OnDisable, which stops the routine that has to
    /// show the card again.
    /// </summary>
    public static UiRect Build() =>
        Ui.Build<LuckyBoardEntry>(entry =>
            Ui.Stack(
                entry._card = HomeEventCard
                    .Build(
                        Icons.Balloon,
                        "FW_LuckyBoard/Entry",
                        entry._timeLeft = Ui.Text("", TextSize.Small, Palette.Quiet),
                        Ui.Row(Ui.Icon(Icons.Balloon, 28), entry._tokens = Ui.Number("0", TextSize.Body)).Gap(6),
                        () => WindowButton._OpenWindow(WindowTypes.LuckyLoonsWindow)
                    )
                    .Named("Lucky board button")
            )
        ).Rect;

    protected override void OnEnable()
    {
        _ticking.Stop();
        _ticking = Routine.Start(Ticking(), owner: this);
    }

    protected override void OnDisable() => _ticking.Stop();

    private IEnumerable<Wait> Ticking()
    {
        while (true)
        {
            var running = IsRunning;
            _card.Object.SetActive(running);
            if (running)
            {
                var left = Board.EndTime - PlayfabDataManager.Instance.CurrentPlayfabServerTime;
                _timeLeft.Text = Loc.Text("FW_LuckyBoard/EndsInTime", ("time", left.GetDDHHMMSSTimeFormat()));
                // A player with no entry for this currency gets the default, 0, instead of an
                // exception.
                _tokens.Text = PlayfabLocalLayer
                    .Instance.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.LuckyDrawNew)
                    .ToCurrencyFormatString();
            }
            yield return Wait.Seconds(TickSeconds);
        }
    }
}
