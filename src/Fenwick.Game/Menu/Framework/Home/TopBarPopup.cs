namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The strip at the top of the menu that shows announcements, one after another.</summary>
public sealed class TopBarPopup : SingletonMonoBehaviour<TopBarPopup>
{
    private readonly Queue<NetworkChatData> _annoucements = [];
    private readonly int _anoucementDelay = 5;

    /// <summary>The strip that shows one announcement.</summary>
    private NetworkChatUIItem_Announcement _annoucementPopup = null!;

    public static TopBarPopup Build() =>
        Ui.Build<TopBarPopup>(popup =>
            Ui.Stack((popup._annoucementPopup = NetworkChatUIItem_Announcement.Build()).Object.Rect.Hidden()).Fill()
        );

    private readonly List<PopupData> _currentPopupDataList = [];

    public bool IsAnnouncing => _annoucementPopup.Object.ActiveSelf;

    /// <summary>The name on the strip; empty until the server has given it.</summary>
    public string AnnouncedSender => _annoucementPopup.Sender;

    private PopupRenderViewMono? _currentPopupPanel;

    /// <summary>The notice on screen.</summary>
    public PopupRenderViewMono? CurrentPopupPanel => _currentPopupPanel;

    public void AskQuestion(string name, string text, Action<object?> declineCallback, Action<object?> acceptCallback)
    {
        if (PopupSettings.Instance.TopBarQuestionPopup?.PopupData is not { } popup)
            return;
        (popup.TextsToFill, popup.ActionsToFill) = ([name, text], [declineCallback, acceptCallback]);
        EnqueuePopup(popup);
    }

    public void ShowInformation(string text) => Notice(PopupSettings.Instance.TopBarInformationPopup, text);

    public void ShowSuccess(string text) => Notice(PopupSettings.Instance.TopBarSuccessPopup, text);

    public void ShowError(string text) => Notice(PopupSettings.Instance.TopbarErrorPopup, text);

    /// <summary>Notices wait in the order of their popups, the earlier first among equals.</summary>
    public void EnqueuePopup(PopupData data)
    {
        _currentPopupDataList.Add(data);
        var sorted = _currentPopupDataList.OrderBy(queued => queued.Order).ToList();
        _currentPopupDataList.Clear();
        _currentPopupDataList.AddRange(sorted);
    }

    /// <summary>Queued notices are kept but not shown: nothing in the menu asks for one yet.</summary>
    public void NextPopup(bool increaseCounter) { }

    public void CloseCurrentPopup() => CloseCurrentPopupWithReturn();

    public bool CloseCurrentPopupWithReturn()
    {
        if (CurrentPopupPanel is not { } shown)
            return false;
        shown.ClosePopup();
        _currentPopupPanel = null;
        return true;
    }

    public void ClearReferance()
    {
        if (_currentPopupPanel.Exists())
            _currentPopupPanel.MoveToPool();
        _currentPopupPanel = null;
    }

    /// <summary>An announcement made on this device, in the name given.</summary>
    public void Announce(string sender, string text) =>
        OnAnnoucementNetworkChatData(
            new(new NetworkChatData("", "", MessageCommandTypes.Annoucement, false, sender, text))
        );

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(OnAnnoucementNetworkChatData).AddTo(this);
    }

    private void OnAnnoucementNetworkChatData(EventAnnoucementNetworkChatData message)
    {
        var data = message.NetworkChatData;
        // A warning: a player who has blocked another hears from him as a matter of course.
        if (NetworkChatHandler.Instance.IsUserBlocked(data.SenderId))
        {
            Log.Warning("blocked user");
            return;
        }
        if (IsAnnouncing)
        {
            _annoucements.Enqueue(data);
            return;
        }
        _annoucementPopup.Object.SetActive(true);
        _annoucementPopup.UpdateContent(data);
        Routine.Start(CloseAnnoucementPopupAfterTime(), owner: this);
    }

    private void Notice(PopupDataHandler? handler, string text)
    {
        if (handler?.PopupData is not { } popup)
            return;
        popup.TextsToFill = [text];
        EnqueuePopup(popup);
    }

    private IEnumerable<Wait> CloseAnnoucementPopupAfterTime()
    {
        while (true)
        {
            yield return Wait.Seconds(_anoucementDelay);
            if (!_annoucements.TryDequeue(out var next))
                break;
            _annoucementPopup.UpdateContent(next);
        }
        _annoucementPopup.Object.SetActive(false);
    }
}
