namespace Fenwick.Game.Economy.Offers.DailyOffers;

/// <summary>
/// Today's daily deals in a row, each with its level and whether it is taken, and the time to the server's new day;
/// when the day ends it says so, and fills the row anew once the daily missions have moved on.
/// </summary>
public sealed partial class PopupRenderViewMonoDailyOffer : PopupRenderViewMono
{
    private const int SecondsPerDay = 86399;

    /// <summary>The deals of a day, as many as the document gives each day.</summary>
    private const int MostDeals = 4;

    /// <summary>The name of the deals that greet the player by themselves, once a day.</summary>
    public const string OnceADayName = "DailyDeals";

    private Label _endDateText = null!;
    private readonly List<DailyOfferUIItem> _itemArray = [];
    private RoutineHandle _countdown;
    private SceneObject _serverReset = null!;

    /// <summary>
    /// The day's deals as they greet the player: at the first start of each day, and at the end of a new player's
    /// tutorial, which counts as that day's.
    /// </summary>
    public static PopupDataHandler OnceADay() =>
        new()
        {
            Name = OnceADayName,
            PopupData = new()
            {
                PopupName = OnceADayName,
                AnalyticName = OnceADayName,
                Type = PopupType.SystemMessage,
                Prefab = Build,
                PlacementArray = [MonetizationPlacements.GameStart],
                // After the start's offers.
                Order = 50,
                OnBoardCheckBases = [new OnBoardOnceInADay { Name = "once_a_day", _name = OnceADayName }],
            },
        };

    public override void Init(PopupData data)
    {
        base.Init(data);
        RefreshDailyOffers();
    }

    public void RefreshDailyOffers()
    {
        _serverReset.SetActive(false);
        var settings = DailyOfferSettings.Instance;
        var record = settings.DailyOfferUserData ??= new();
        if (DebugSettings.LogsActive)
            Log.Info("Current day:" + record.Day);
        var document = settings.DailyOfferData;
        var day = document?.GetDay(record.Day);
        for (var index = 0; index < _itemArray.Count; index++)
        {
            var claimed = record.CollectedItemIndex.Contains(index);
            // A place that the day gives no deal keeps what it showed; one that never had a deal stays out of sight.
            if (day?.ItemArray.ElementAtOrDefault(index) is not { } item)
                continue;
            _itemArray[index].Object.SetActive(true);
            _itemArray[index].Initialize(document!.LevelLimitArray.ElementAtOrDefault(index), claimed, item, index);
        }
        _countdown.Stop();
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        _countdown = StartRoutine(Countdown((float)(now.Date.AddSeconds(SecondsPerDay) - now).TotalSeconds));
    }

    private IEnumerable<Wait> Countdown(float timeLeft)
    {
        _endDateText.Text = Utility.GetHHMMSSTimeFormat(timeLeft);
        var day = MissionSettings.Instance.DailyMissionTime.Day;
        while (timeLeft > 0)
        {
            yield return Wait.Seconds(1);
            timeLeft--;
            _endDateText.Text = Utility.GetHHMMSSTimeFormat(timeLeft);
        }
        _serverReset.SetActive(true);
        while (MissionSettings.Instance.DailyMissionTime.Day == day)
            yield return Wait.Seconds(1);
        _serverReset.SetActive(false);
        RefreshDailyOffers();
    }

    public static PopupRenderViewMonoDailyOffer Build() =>
        Ui.Build<PopupRenderViewMonoDailyOffer>(view =>
        {
            var dialog = Ui.Dialog(
                    "FW_Offers/DailyDeals/Title",
                    null,
                    Ui.Row(
                            Ui.Icon(Icons.Clock, 28, Palette.Action),
                            Ui.Caption("FW_Offers/DailyDeals/EndsIn"),
                            view._endDateText = Ui.Number("", TextSize.Body, Palette.Action),
                            Ui.Spacer(),
                            Ui.Row(
                                    Ui.Icon(Icons.Refresh, 28, Palette.Good),
                                    Ui.Caption("FW_Offers/DailyDeals/Reset", Palette.Good)
                                )
                                .Gap(8)
                                .AsObject(out view._serverReset)
                                .Hidden()
                        )
                        .Gap(12),
                    Ui.Row(
                            Ui.Each(
                                Enumerable.Range(0, MostDeals),
                                _ =>
                                    DailyOfferUIItem
                                        .Build()
                                        .With(view._itemArray.Add)
                                        .Rect.Size(DailyOfferUIItem.Width, DailyOfferUIItem.Height)
                                        .Hidden()
                            )
                        )
                        .Gap(24)
                        .Align(Anchor.Centre)
                )
                .Width(MostDeals * DailyOfferUIItem.Width + (MostDeals - 1) * 24 + 64);
            view._closeButton = dialog.CloseButton.Hidden(false);
            return Ui.Modal(dialog);
        });
}
