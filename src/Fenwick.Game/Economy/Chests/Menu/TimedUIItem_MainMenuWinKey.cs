/*
 * Keeps the win key counter current in two modes chosen by RefreshUI. In the normal mode Refill
 * ticks each second until the count changes or is full; in the unlimited mode UnlimitedKeys counts
 * the subscription time down. Both routines end by calling RefreshUI, which picks the mode afresh,
 * and a subscription purchase calls it too. They outlive a disabled tile and stop in OnDestroy, so
 * they check visibility before writing to the shared timer label.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// The win keys on the home screen: how many are held of the most that can wait, the time to the next, and a countdown
/// instead while a subscription gives keys without limit. A tap on its info opens a note that the next tap closes.
/// </summary>
public sealed partial class TimedUIItem_MainMenuWinKey : AbstractTimedUIItem<TimedItemData>
{
    private const float TickSeconds = 1;

    private SceneObject? _unlimitedKeyIcon;
    private Label _totalCountText = null!;
    private Label? _maxChargeText;
    private Label _timerText = null!;
    private SceneObject _timerParent = null!;
    /// <summary>
    /// Rows laid out by hand after their texts change; Build supplies the count row.
    /// </summary>
    private UiRect[] _forceUpdates = [];
    public Label? _extraText;
    private SceneObject? _infoPopup;
    private Button _infoPopupButton = null!;
    private Label _infoPopupText = null!;
    private bool _infoPopupActive;
    private float _infoPopupActiveFrame;
    /// <summary>
    /// The count last written to the label, against which Refill notices a change.
    /// </summary>
    private int _lastTotalCount;
    private RoutineHandle _remainingTime;
    private RoutineHandle _unlimited;
    private IDisposable? _subscription;

    public Color _totalCountColor = Color.White;
    public string _refillLocalization = "FW_Chests/WinKeyRefill";
    public string _contentLocalization = "FW_Chests/WinKeyInfo";

    /// <summary>
    /// True for 3 of 5 keys, false for 5 of 5 or more, when no refill is being waited for.
    /// </summary>
    public bool ShouldShowTimer => Data is { } data && data.TotalCount < data.MaximumCharge;
    /// <summary>
    /// The count is written inside a colour tag, so its plain text is taken to give a string such
    /// as 3/5.
    /// </summary>
    public string CountText => _totalCountText.PlainText + (_maxChargeText?.Text ?? "");
    public bool InfoShown => _infoPopupActive;
    public Button InfoButton => _infoPopupButton;

    private static bool Unlimited => PlayfabLocalLayer.Instance.RemainingUnlimitedTimeInSeconds > 0;

    public void RefreshUI()
    {
        if (Data is not { } data)
            return;
        if (Unlimited && data.UnlimitedAvailable)
        {
            _totalCountText.Text = "";
            _maxChargeText?.Text = "";
            _timerParent.SetActive(true);
            // Both routines write to _timerText, so the refill countdown has to stop before the
            // unlimited one takes the label over.
            _remainingTime.Stop();
            _unlimited.Stop();
            _unlimited = Routine.Start(UnlimitedKeys(), owner: this);
            _unlimitedKeyIcon?.SetActive(true);
            _extraText?.Object.SetActive(false);
        }
        else
        {
            _totalCountText.Text = $"<color=#{_totalCountColor.ToHex(alpha: true)}>{data.TotalCount}</color>";
            _maxChargeText?.Text = "/" + data.MaximumCharge;
            // Recorded before Refill starts; a stale value would look like a change there and
            // cause a needless refresh.
            _lastTotalCount = data.TotalCount;
            _timerParent.SetActive(ShouldShowTimer);
            if (ShouldShowTimer)
            {
                _remainingTime.Stop();
                _remainingTime = Routine.Start(Refill(), owner: this);
            }
            if (data.UnlimitedAvailable)
                _unlimitedKeyIcon?.SetActive(false);
            if (_extraText is { } extra)
            {
                extra.Object.SetActive(true);
                extra.Text = Loc.Text(_refillLocalization);
            }
        }
        if (_infoPopup is not null)
            _infoPopupText.Text = Loc.Text(_contentLocalization);
    }

    public void _OpenInfoPopup()
    {
        _infoPopup?.SetActive(true);
        _infoPopupButton.Interactable = false;
        (_infoPopupActive, _infoPopupActiveFrame) = (true, Clock.Frame);
    }

    /// <summary>
    /// Also unlocks the info button, which _OpenInfoPopup locked while the note was open. Does
    /// nothing when the tile has no note.
    /// </summary>
    public void DisableInfoPopup()
    {
        if (_infoPopup is null)
            return;
        _infoPopupActive = false;
        _infoPopup.SetActive(false);
        _infoPopupButton.Interactable = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _infoPopupButton.Clicked.Add(_OpenInfoPopup);
        _infoPopup?.SetActive(false);
    }

    protected override void OnStart()
    {
        foreach (var rect in _forceUpdates)
            rect.LayOutNow();
    }

    protected override void OnEnable()
    {
        RefreshUI();
        // A purchase can switch the tile to unlimited keys at once. The subscription lasts only
        // while the tile is enabled, and the RefreshUI just before it catches what happened
        // meanwhile.
        _subscription = EventManager.Subscribe<EventSubscriptionBuy>(_ => RefreshUI());
    }

    protected override void OnDisable() => _subscription?.Dispose();

    protected override void OnDestroy()
    {
        _remainingTime.Stop();
        _unlimited.Stop();
    }

    /// <summary>The tap that opened the note never closes it; any later release does.</summary>
    protected override void OnUpdate()
    {
        if (_infoPopupActive && Clock.Frame != _infoPopupActiveFrame && Input.WasReleased(Key.MouseLeft))
            DisableInfoPopup();
    }

    private IEnumerable<Wait> Refill()
    {
        while (ShouldShowTimer)
        {
            // The routine goes on while the tile is disabled, so the text is written only when it
            // can be seen.
            if (Enabled && _timerText.Object.ActiveInHierarchy && Data is { } data)
                _timerText.Text = data.TimeNextFillTimeString;
            // A rise from 2 to 3 of 5 lands here: RefreshUI writes the new count and starts a
            // fresh Refill, so this one must end. A rise from 4 to 5 seen at the loop's test
            // leaves the loop instead.
            if (_lastTotalCount != Data?.TotalCount)
            {
                RefreshUI();
                yield break;
            }
            yield return Wait.Seconds(TickSeconds);
        }
        yield return Wait.Frame;
        RefreshUI();
        foreach (var wait in RebuildLayouts())
            yield return wait;
    }

    /// <summary>
    /// Lays the emptied count row out first, then ticks until less than a second is left and lets
    /// RefreshUI choose the mode again.
    /// </summary>
    private IEnumerable<Wait> UnlimitedKeys()
    {
        foreach (var wait in RebuildLayouts())
            yield return wait;
        while (PlayfabLocalLayer.Instance.RemainingUnlimitedTimeInSeconds >= 1)
        {
            if (Enabled && _timerText.Object.ActiveInHierarchy)
                _timerText.Text = (
                    (float)PlayfabLocalLayer.Instance.RemainingUnlimitedTimeInSeconds
                ).GetHHMMSSTimeFormat();
            yield return Wait.Seconds(TickSeconds);
        }
        yield return Wait.Frame;
        RefreshUI();
        foreach (var wait in RebuildLayouts())
            yield return wait;
    }

    private IEnumerable<Wait> RebuildLayouts()
    {
        foreach (var rect in _forceUpdates)
        {
            // A frame passes before each layout, so the texts just changed are in place; several
            // rows take one frame each.
            yield return Wait.Frame;
            rect.LayOutNow();
        }
    }
}
