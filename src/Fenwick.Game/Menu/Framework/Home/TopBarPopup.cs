namespace Fenwick.Game.Menu.Framework.Home;

/// <summary>The strip at the top of the menu that shows announcements, one after another.</summary>
public sealed class TopBarPopup : SingletonMonoBehaviour<TopBarPopup>
{
    private const float AnnoucementSeconds = 5;

    private readonly Queue<Annoucement> _annoucements = [];
    private UiRect _strip = null!;
    private Label _sender = null!;
    private Label _text = null!;
    private bool _isShowing;

    public static TopBarPopup Build() =>
        Ui.Build<TopBarPopup>(popup =>
            Ui.Stack(
                    popup._strip = Ui.Row(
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

    public bool IsAnnouncing => _strip.Object.ActiveSelf;

    /// <summary>The notice on screen.</summary>
    public PopupRenderViewMono? CurrentPopupPanel { get; private set; }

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
        CurrentPopupPanel = null;
        return true;
    }

    public void ClearReferance()
    {
        if (CurrentPopupPanel.Exists())
            CurrentPopupPanel.MoveToPool();
        CurrentPopupPanel = null;
    }

    public void Announce(string sender, string text) => Enqueue(new(text) { Sender = sender });

    private void Enqueue(Annoucement annoucement)
    {
        _annoucements.Enqueue(annoucement);
        if (!_isShowing)
            Routine.Start(ShowAnnoucements(), owner: this);
    }

    protected override void OnCreate()
    {
        InitSingleton(this, false);
        MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(OnAnnoucementNetworkChatData).AddTo(this);
    }

    private void OnAnnoucementNetworkChatData(EventAnnoucementNetworkChatData message)
    {
        if (
            message.NetworkChatData is not { StringMessages: [_, var text, ..] } data
            || NetworkChatHandler.Instance.IsUserBlocked(data.SenderId)
        )
            return;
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

    private IEnumerable<Wait> ShowAnnoucements()
    {
        _isShowing = true;
        while (_annoucements.TryPeek(out var next))
        {
            if (next.Sender == null)
            {
                _strip.Hidden();
                yield return Wait.Until(() => next.Sender != null);
            }
            _annoucements.Dequeue();
            (_sender.Text, _text.Text) = (RichText.Escape(next.Sender!), next.Text);
            _strip.Hidden(false);
            yield return Wait.Seconds(AnnoucementSeconds);
        }
        _strip.Hidden();
        _isShowing = false;
    }

    /// <summary>The sender's name is known once the server has said it.</summary>
    private sealed class Annoucement(string text)
    {
        public string Text => text;
        public string? Sender { get; set; }
    }
}
