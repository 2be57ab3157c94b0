namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The strip at the top of the menu that shows announcements, one after another.</summary>
public sealed class TopBarPopup : SingletonMonoBehaviour<TopBarPopup>
{
    private readonly Queue<Annoucement> _annoucements = [];
    private readonly int _anoucementDelay = 5;

    /// <summary>The strip that shows one announcement.</summary>
    private UiRect _annoucementPopup = null!;
    private Label _sender = null!;
    private Label _text = null!;
    private bool _isShowing;

    public static TopBarPopup Build() =>
        Ui.Build<TopBarPopup>(popup =>
            Ui.Stack(
                    popup._annoucementPopup = Ui.Row(
                            Ui.Icon(Icons.Bell, 32, Palette.Action),
                            popup._sender = Ui.Name(color: Palette.Action).AtMost(240),
                            popup._text = Ui.PlayerText().Grow()
                        )
                        .Pad(24, 14)
                        .Width(820)
                        .Back(Palette.Glass)
                        .Edge()
                        .At(Anchor.Top, 0, 24)
                        .Appears()
                        .Hidden()
                )
                .Fill()
        );

    private readonly List<PopupData> _currentPopupDataList = [];

    public bool IsAnnouncing => _annoucementPopup.Object.ActiveSelf;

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

    public void Announce(string sender, string text) => Enqueue(new(text) { Sender = sender });

    private void Enqueue(Annoucement annoucement)
    {
        _annoucements.Enqueue(annoucement);
        if (!_isShowing)
            Routine.Start(CloseAnnoucementPopupAfterTime(), owner: this);
    }

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(OnAnnoucementNetworkChatData).AddTo(this);
    }

    private void OnAnnoucementNetworkChatData(EventAnnoucementNetworkChatData message)
    {
        if (message.NetworkChatData is not { StringMessages: [_, var text, ..] } data)
            return;
        // A warning: a player who has blocked another hears from him as a matter of course.
        if (NetworkChatHandler.Instance.IsUserBlocked(data.SenderId))
        {
            Log.Warning("blocked user");
            return;
        }
        // The texts name whomever the sender likes: only his account is the server's word.
        var annoucement = new Annoucement(text);
        Enqueue(annoucement);
        PlayfabDataManager.Instance.RequestDisplayName(data.SenderId, name => annoucement.Sender = name);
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
        _isShowing = true;
        while (_annoucements.TryPeek(out var next))
        {
            if (next.Sender == null)
            {
                _annoucementPopup.Hidden();
                yield return Wait.Until(() => next.Sender != null);
            }
            _annoucements.Dequeue();
            (_sender.Text, _text.Text) = (RichText.Escape(next.Sender!), next.Text);
            _annoucementPopup.Hidden(false);
            yield return Wait.Seconds(_anoucementDelay);
        }
        _annoucementPopup.Hidden();
        _isShowing = false;
    }

    /// <summary>The sender's name is known once the server has said it.</summary>
    private sealed class Annoucement(string text)
    {
        public string Text => text;
        public string? Sender { get; set; }
    }
}
