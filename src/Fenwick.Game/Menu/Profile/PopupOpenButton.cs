namespace Fenwick.Game.Menu.Profile;

/// <summary>Makes the button on its object open a popup at once, even from inside another popup.</summary>
public sealed class PopupOpenButton : Component
{
    private const string CheckTitle = "DENEME";
    private const string CheckText = "DENEME CONTEXT";

    private Button? _button;
    private PopupDataHandler? _popupToShow;
    private bool _openAsSystemMessage;
    private bool _orderAllPopups;
    private bool _isOfferResponse;
    private bool _checkOfferAvability;
    private bool _makeNoTranscationAfterPopup;
    private bool _moveToNext = true;
    private bool _cacheOldPopup;

    public PopupDataHandler? PopupToShow => _popupToShow;

    /// <param name="orderAllPopups">It goes ahead of every popup in the queue.</param>
    /// <param name="cacheOldPopup">The popup that it replaces comes back after it.</param>
    /// <param name="checkOfferAvailability">It opens only when the popup's own rules allow.</param>
    /// <param name="moveToNext">With no popup on screen, the queue moves on at once.</param>
    /// <param name="noTransitionAfter">The popup window skips its transitions afterwards.</param>
    /// <param name="openAsSystemMessage">It shows the fixed check message instead, to try a button out.</param>
    /// <param name="isOfferResponse">That message reads as good news.</param>
    public static Button On(
        Button button,
        PopupDataHandler popup,
        bool orderAllPopups = false,
        bool cacheOldPopup = false,
        bool checkOfferAvailability = false,
        bool moveToNext = true,
        bool noTransitionAfter = false,
        bool openAsSystemMessage = false,
        bool isOfferResponse = false
    )
    {
        button.Object.Add<PopupOpenButton>(made =>
        {
            (made._popupToShow, made._orderAllPopups, made._cacheOldPopup) = (popup, orderAllPopups, cacheOldPopup);
            (made._openAsSystemMessage, made._isOfferResponse) = (openAsSystemMessage, isOfferResponse);
            (made._checkOfferAvability, made._moveToNext, made._makeNoTranscationAfterPopup) = (
                checkOfferAvailability,
                moveToNext,
                noTransitionAfter
            );
        });
        return button;
    }

    public void _Click()
    {
        if (_openAsSystemMessage)
        {
            SystemMessagePopUp.Show(CheckTitle, CheckText, _isOfferResponse);
            return;
        }
        if (_popupToShow is not { } popup || (_checkOfferAvability && !popup.Show))
            return;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        if (_orderAllPopups)
        {
            window.OrderAndLimitPopupGroups();
            var order = int.MinValue;
            foreach (var queued in window.CurrentPopupDataList)
                queued.Order = order += 10;
            popup.PopupData.Order = int.MinValue;
        }
        window.EnqueuePopup(popup.PopupData);
        var replaced = window.CurrentPopupData;
        if (_cacheOldPopup && replaced is not null)
        {
            replaced.Order = popup.PopupData.Order + 1;
            window.EnqueuePopup(replaced);
        }
        window._CloseCurrentPopup();
        if (_moveToNext)
        {
            // The closed popup would move the queue on a frame later; the new one takes its place now instead.
            window.ClearReferance();
            window.NextPopup(increaseCounter: false);
        }
        if (_makeNoTranscationAfterPopup)
            window.DontUseTranscations = true;
    }

    protected override void OnCreate()
    {
        _button = Get<Button>();
        _button?.Clicked.Add(_Click);
    }

    protected override void OnDestroy() => _button?.Clicked.Remove(_Click);
}
