/*
 * Fills the popup from its PopupData and counts down the time left on the offer that comes with
 * it. PreInit picks out the offer and the title and hides the warning; Init then lays out the
 * track and either starts the countdown or shows the offer as ended. The close button leads to
 * CloseWithoutPurchase, which closes at once or raises the warning. Home's column and the playtime
 * popup also use LiveMilestoneOf to find their track.
 */
namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>
/// A live track in a popup, with the time its offer has left. Once the offer is over, closing the popup first warns
/// that the offer goes with it.
/// </summary>
public sealed partial class PopupRenderViewMonoLiveMilestone : PopupRenderViewMono
{
    private RoutineHandle _countdownRoutine;
    private TimedOfferScriptableObject? _timedOfferData;

    public MilestoneLiveUIController _milestoneUIController = null!;
    public Label _endDateText = null!;
    public Label _title = null!;
    public SceneObject _timerObject = null!;
    public string _ended = "FW_LiveMilestone/Ended";
    public Image? _offerMainSprite;
    public SceneObject _areYouSureOfferWillbeRemoved = null!;
    public AudioComponent? _areYouSureSound = AudioComponent.Of("ui/warning");
    public List<SceneObject> _bonusItems = [];

    public bool IsWarning => _areYouSureOfferWillbeRemoved.ActiveSelf;

    public override void PreInit(PopupData data)
    {
        // Item data of another type becomes null, which later means an empty timer prefix, the
        // ended look and a warning on closing.
        _timedOfferData = data.ItemData as TimedOfferScriptableObject;
        _milestoneUIController.TimerPrefix = _timedOfferData?.Name ?? "";
        _title.Text = data.Title.ToString();
        _areYouSureOfferWillbeRemoved.SetActive(false);
        base.PreInit(data);
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        // The first of the popup's texts is a zero-based index, so "2" picks the third live track;
        // a text that is no number, or is out of range, gives null and the road is not laid out.
        if (LiveMilestoneOf(data) is { } track)
            _milestoneUIController.Init(track.MilestoneName);
        _milestoneUIController.TimerPrefix = _timedOfferData?.Name ?? "";
        // A countdown from an earlier Init would otherwise go on writing to the same label.
        _countdownRoutine.Stop();
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        // The end is measured against server time, not the device's clock; an end time equal to
        // now already counts as over.
        if (_timedOfferData?.TimerHandler.Timer is { } timer && now < timer.EndTime)
        {
            _timerObject.SetActive(true);
            _countdownRoutine = Routine.Start(Countdown((float)(timer.EndTime - now).TotalSeconds), owner: this);
        }
        else
            ShowEnded();
    }

    /// <summary>Closes while the offer runs; once it is over, warns first that it goes.</summary>
    public void CloseWithoutPurchase()
    {
        // Closing at once needs an offer that is not over and no CardGameView instance, so during
        // a card game even a running offer warns first.
        if (_timedOfferData?.TimerHandler is { IsOver: false } && CardGameView.Instance is null)
        {
            ClosePopup();
            return;
        }
        if (_areYouSureSound is { } sound)
            SoundSettings.Instance?.PlaySound(sound);
        _areYouSureOfferWillbeRemoved.SetActive(true);
        ShowObjectArray(_bonusItems, false);
    }

    /// <summary>The track that a live popup names by its place in the list of live tracks.</summary>
    public static LiveMilestoneData? LiveMilestoneOf(PopupData data) =>
        data.TextsToFill is [var index, ..] && int.TryParse(index, out var at)
            ? MonetizationSettings.Instance.AvailableRuntimeLiveMilestoneDataList.ElementAtOrDefault(at)
            : null;

    protected override void OnCloseButtonClick() => CloseWithoutPurchase();

    private static void ShowObjectArray(IEnumerable<SceneObject> objects, bool shown) =>
        MilestoneUIItem.ShowObjectArray(objects, shown);

    private void ShowEnded()
    {
        _timerObject.SetActive(false);
        _endDateText.Text = Loc.Text(_ended);
    }

    /// <summary>
    /// Counts its own one-second waits and doesn't read the server time again. From 2.5 it goes to
    /// 1.5, 0.5 and -0.5, the last shown as 0, and then ends.
    /// </summary>
    private IEnumerable<Wait> Countdown(float seconds)
    {
        var left = seconds;
        _endDateText.Text = left.GetHHMMSSTimeFormat();
        while (left > 0)
        {
            yield return Wait.Seconds(1);
            left--;
            _endDateText.Text = Math.Max(left, 0).GetHHMMSSTimeFormat();
        }
        ShowEnded();
    }
}
