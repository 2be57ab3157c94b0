namespace Fenwick.Game.Social.Chat.Screens;

/// <summary>
/// One channel's lines, as a list that keeps only the cells in sight, and the field that sends to it. Lines that come
/// while the player reads further up wait under a count on the button that takes him back down.
/// </summary>
public class NetworkChatUIController : Component
{
    public const float DefaultCellSize = 100;
    public const int MessageLimit = 120;
    private const float ScrollSeconds = 0.25f;
    private const float SendPause = 1;

    protected RecyclingList _scroller = null!;
    protected TextField? _inputField;
    protected Button? _sendButton;
    protected Button? _goLastMessageButton;
    protected Badge? _receivedNewMessagesBadge;
    protected Label? _empty;
    protected Func<NetworkChatUIItem> _cellTemplate = () => NetworkChatUIItem.Build();
    protected float _cellSize = DefaultCellSize;
    protected bool _sendWhenTextCompleted;
    protected int _receivedNewMessages;
    protected MessageCommandTypes[] _messageCommandTypes =
    [
        MessageCommandTypes.DefaultMessage,
        MessageCommandTypes.Annoucement,
    ];
    private readonly List<IDisposable> _subscriptions = [];
    private NetworkChatData[] _rows = [];
    private float _reachingEndUntil = float.NegativeInfinity;

    /// <summary>The channel shown, once one is bound.</summary>
    public NetworkChatChannelData? CurrentChatChannelData;

    public int ReceivedNewMessages => _receivedNewMessages;
    internal RecyclingList Scroller => _scroller;
    internal TextField? InputField => _inputField;
    public IReadOnlyList<NetworkChatData> Rows => _rows;

    /// <summary>A plain view of a channel: lines of "name : text", with a field that sends on Enter.</summary>
    public static NetworkChatUIController Build(string placeholder, float height, float cellSize = DefaultCellSize) =>
        Ui.Build<NetworkChatUIController>(view =>
        {
            (view._cellSize, view._sendWhenTextCompleted) = (cellSize, true);
            return Ui.Column(ListLayout(view).Height(height), InputLayout(view, placeholder)).Gap(12);
        });

    /// <summary>The list with its way back to the newest line.</summary>
    protected static UiRect ListLayout(NetworkChatUIController view, string? empty = null) =>
        Ui.Stack(
            view._scroller = Ui.List(view._cellSize).With(list => list.Spacing = 6).Fill(),
            view._empty = empty == null ? null : Ui.Caption(empty).At(Anchor.Centre),
            view._goLastMessageButton = Ui.IconButton(Icons.ChevronDown, null, ButtonStyle.Info)
                .Named("Newest lines")
                .Holding(view._receivedNewMessagesBadge = Ui.Dot())
                .At(Anchor.BottomRight, 16, 16)
        );

    /// <summary>The field and its send button.</summary>
    protected static UiRect InputLayout(NetworkChatUIController view, string placeholder, params Node[] more) =>
        Ui.Row([
                (view._inputField = Ui.Field(placeholder, MessageLimit)).Grow(),
                view._sendButton = Ui.IconButton(Icons.Send, null, ButtonStyle.Action).Named("Send"),
                .. more,
            ])
            .Gap(12);

    protected override void OnCreate()
    {
        if (_inputField != null)
        {
            _inputField.Submitted.Add(_ => OnEndEditInputField());
            // A click on the lines is a wish to answer them.
            _scroller.Object.Add(new FocusDifferentObject { Target = _inputField });
        }
        _sendButton?.Clicked.Add(SendDefaultText);
        _goLastMessageButton?.Clicked.Add(OnClickGoLastMessage);
        UpdateBadge();
    }

    protected override void OnEnable()
    {
        if (CurrentChatChannelData == null)
            return;
        UpdateContent();
        OnClickGoLastMessage();
    }

    protected override void OnDestroy()
    {
        ReleaseSubscriptions();
        StopRoutines();
    }

    public void Init(NetworkChatChannelData channel)
    {
        CurrentChatChannelData = channel;
        ReleaseSubscriptions();
        _subscriptions.Add(channel.OnMessageCommand.Subscribe(OnNetworkChatData));
        UpdateContent();
    }

    private void OnNetworkChatData(NetworkChatData line) => UpdateContent(line);

    public void UpdateContent() => UpdateContent(null);

    /// <summary>
    /// Shows the channel's lines of the codes this view takes. A reader at the end follows the newest line; one who has
    /// scrolled up stays where he is, and each line from someone else adds to the count.
    /// </summary>
    private void UpdateContent(NetworkChatData? arrived)
    {
        if (CurrentChatChannelData == null)
            return;
        var atEnd = IsAtEnd();
        _rows =
        [
            .. CurrentChatChannelData.NetworkChatDataList.Where(line =>
                _messageCommandTypes.Contains(line.MessageCommandType)
            ),
        ];
        _scroller.Show(_rows, _cellTemplate, (cell, line) => cell.UpdateContent(line));
        _empty?.Object.SetActive(_rows.Length == 0);
        if (atEnd)
        {
            _receivedNewMessages = 0;
            ScrollToLast();
        }
        else if (
            arrived is { } line
            && line.SenderId != PlayfabDataManager.LocalPlayerPlayfabID
            && _messageCommandTypes.Contains(line.MessageCommandType)
        )
            _receivedNewMessages++;
        UpdateBadge();
    }

    /// <summary>At the end, or on the way there: a burst of lines while the list glides down is still followed.</summary>
    private bool IsAtEnd()
    {
        if (Clock.Time < _reachingEndUntil && !_scroller.IsDragging)
            return true;
        var max = _scroller.MaxOffset.Y;
        var position = _scroller.Offset.Y;
        return max <= 0 || position >= max - 1 || (position < 2 && max < 2);
    }

    private void ScrollToLast()
    {
        if (_rows.Length == 0)
            return;
        _scroller.ScrollTo(_scroller.MaxOffset with { Y = float.MaxValue }, ScrollSeconds);
        _reachingEndUntil = Clock.Time + ScrollSeconds;
    }

    public void OnClickGoLastMessage()
    {
        ScrollToLast();
        _receivedNewMessages = 0;
        UpdateBadge();
    }

    private void UpdateBadge()
    {
        if (_receivedNewMessagesBadge == null)
            return;
        _receivedNewMessagesBadge.Object.SetActive(_receivedNewMessages > 0);
        _receivedNewMessagesBadge.Text = _receivedNewMessages.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
    }

    public void OnEndEditInputField()
    {
        if (_sendWhenTextCompleted)
            SendText(MessageCommandTypes.DefaultMessage);
    }

    public void SendDefaultText() => SendText(MessageCommandTypes.DefaultMessage);

    /// <summary>
    /// Sends what the player typed. The sender sees his line at once; a line that the chat's rules refuse is not sent at
    /// all, and the answer is false, so that nothing is charged for it.
    /// </summary>
    public virtual bool SendText(MessageCommandTypes command)
    {
        var text = _inputField?.Text.Trim() ?? "";
        if (text == "")
        {
            Log.Warning("null or empty field");
            return false;
        }
        if (CurrentChatChannelData == null)
            return false;
        var line = new NetworkChatData(CurrentChatChannelData.ChannelName, command, false, SenderName(), text);
        if (ChatModeration.ReasonNotToSend(line) is { } reason)
        {
            Log.Info(reason);
            _inputField!.Text = "";
            SystemMessagePopUp.Show(Loc.Text("FW_GlobalChat/Title"), Loc.Text("FW_GlobalChat/NotSent"));
            return false;
        }
        CurrentChatChannelData.AddChatData(line);
        NetworkChatHandler.PublishMessage(line);
        _inputField!.Text = "";
        if (command == MessageCommandTypes.DefaultMessage && _sendButton != null)
            StartRoutine(PauseSending(_sendButton));
        return true;
    }

    /// <summary>
    /// The name that the player's lines carry, his clan's tag first. A name in a right-to-left script keeps the order in
    /// which it was typed after the tag: every reader's text renderer lays out a right-to-left run itself, so a name
    /// turned round here would read backwards on every screen.
    /// </summary>
    protected static string SenderName()
    {
        var local = PlayfabLocalLayer.Instance;
        return local.LocalPlayerClan is { } clan
            ? clan.GetTagDisplayName + local.DisplayNameWithoutClan
            : local.DisplayName;
    }

    private static IEnumerable<Wait> PauseSending(Button send)
    {
        send.Interactable = false;
        yield return Wait.Seconds(SendPause);
        send.Interactable = true;
    }

    private void ReleaseSubscriptions()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }
}
